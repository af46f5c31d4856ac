/*
 * Runs the built game as a process of its own and judges it from outside: by the pixels of its
 * window, its exit code, its error output or log, and a recording of its sound. Tests that need
 * other content than usual lay it out in a temporary folder and start a copy of the program there.
 * The game is declared after its folder, so it is disposed first and is gone before the folder is.
 */
using System.Runtime.InteropServices;

namespace Orvo.Tests;

[Trait("Needs", "Window")]
public sealed class WindowTests
{
    /// <summary>
    /// Each thing to be seen has a colour channel of its own: blue for the switch, red for its
    /// mark, green for the typed letter.
    /// </summary>
    private const string SwitchAndField = """
        - name: Canvas
          Canvas: {}
          children:
            - name: Switch
              Rect: { at: [0, 300], size: [400, 300] }
              Image: { color: "#0000ff" }
              Toggle: { mark: Mark }
              children:
                - { name: Mark, Rect: { size: [200, 200] }, Image: { color: "#ff0000" } }
            - name: Field
              Rect: { at: [0, -300], size: [800, 300] }
              Image: { color: "#000040" }
              InputField: { label: Label }
              children:
                - { name: Label, Rect: { size: [800, 300] }, Text: { size: 200, color: "#00ff00" } }
        """;

    [WindowFact]
    public void AClickAndAKeyShorterThanAFrameChangeThePicture()
    {
        using var folder = new TempFolder().Write("assets/scenes/00-test/widgets.yaml", SwitchAndField);
        Assert.Empty(new ContentBuild(folder["assets"], folder["game"], folder["cache"]).Run());
        using var game = new RealGame(RealGame.CopyProgramTo(folder["game"]));
        // Blue without red is the switch with its mark hidden, so the red awaited next can only
        // come from the click.
        game.WaitUntil("the switch", picture => picture.GetPixel(640, 160) is { Red: < 50, Blue: > 150 });

        game.Click(640, 160).WaitUntil("the switch's mark", picture => picture.GetPixel(640, 160).Red > 150);

        // Far more green than the caret alone has.
        game.Click(640, 560).RepeatUntil(
            "the letter", () => game.Shows(picture => picture.Pixels.Count(pixel => pixel.Green > 150) > 2000), () => game.Press("W"));
    }

    [WindowFact]
    public void WithNoDisplayItSaysSoInOneLineAndFails()
    {
        using var game = RealGame.Start("dotnet", [RealGame.Executable]);
        // Read to the end before waiting for the exit: a process that fills its error pipe while
        // nobody reads it would never exit.
        var said = game.StandardError.ReadToEnd();
        game.WaitForExit();

        Assert.Equal(1, game.ExitCode);
        Assert.Contains("no display", Assert.Single(said.Trim().Split('\n')));
    }

    [WindowFact]
    public void WithNoTablesItNamesTheFileInOneLineAndFails()
    {
        using var folder = new TempFolder();
        // The package is linked in from the built content, so that what the start fails on is the
        // tables and not the package.
        Directory.CreateSymbolicLink(folder[Content.PackageFolder], Path.Combine(TestRun.BuildContent(), Content.PackageFolder));
        using var game = new RealGame(RealGame.CopyProgramTo(folder.Path));

        Assert.Equal(1, game.WaitForExitCode());
        // Trim takes off the last line break, which would otherwise count as a second, empty line.
        Assert.Contains(".json is missing or damaged", Assert.Single(game.Log.Trim().Split('\n')));
    }

    [WindowFact]
    public void TheLogoIsHeard()
    {
        using var folder = new TempFolder();
        // The file is made beforehand, so that reading it works even before the game has written
        // any sound.
        var recording = folder.Write("sound.raw", "")["sound.raw"];
        using var game = new RealGame(null, ("SDL_AUDIO_DRIVER", "disk"), ("SDL_AUDIO_DISK_OUTPUT_FILE", recording));

        // The disk driver writes the mixer's floats, at the pace of a real device.
        game.WaitUntil("sound in the recording", _ =>
            MemoryMarshal.Cast<byte, float>(File.ReadAllBytes(recording)).ToArray().Any(sample => sample is > 0.05f and <= 1));
    }

    [WindowFact]
    public void WithNoSoundDeviceTheWindowStillShowsTheGame()
    {
        using var game = new RealGame(environment: ("SDL_AUDIO_DRIVER", "none-such"));
        // More than 100 different colours tell a drawn scene from a blank window.
        game.WaitUntil("a picture", picture => picture.Pixels.Distinct().Count() > 100);
    }
}
