using Orvo.Game;
using SkiaSharp;

namespace Orvo.Tests;

public sealed class NewPlayerTests
{
    [WindowFact]
    public void ANewPlayerStartsAGameQuitsAndFindsItAgain()
    {
        using var home = new TempFolder();
        using var left = PlayUntilSaved(home);

        using var game = OpenSlots(home);
        game.Press("e").WaitUntil("Load beside the slot", picture => IsRed(picture.GetPixel(765, 118))).Pause(1).Press("e");
        game.WaitUntil("the place she was left in", picture => IsMuchAlike(picture, left));
    }

    /// <summary>Sits through the video and talks on until the first chapter has saved itself. Gives the last picture.</summary>
    private static SKBitmap PlayUntilSaved(TempFolder home)
    {
        using var game = OpenSlots(home);
        for (var round = 0; !IsFirstSlotFilled(home); round++)
        {
            Assert.True(round < 300, $"The game never saved. It said:\n{game.Log}");
            game.Press("e").Pause(0.3).Press("Right").Pause(0.1).Press("q").Pause(0.2);
        }

        return game.Pause(1).Screenshot();
    }

    private static RealGame OpenSlots(TempFolder home)
    {
        var game = new RealGame(environment: ("XDG_DATA_HOME", home.Path));
        try
        {
            game.WaitUntil("the focus on Play", picture => IsRed(picture.GetPixel(220, 378))).Press("e");
            return game.WaitUntil("the focus on the first slot", picture => picture.GetPixel(700, 100).Red > 190).Pause(1);
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    private static bool IsFirstSlotFilled(TempFolder home)
    {
        // Reads a copy, since a game that starts may write to its folder.
        using var copy = new TempFolder();
        File.Copy(new OrvoSaveData(home["Orvo"]).FilePath, new OrvoSaveData(copy.Path).FilePath);
        using var reader = new TestGame(copy.Path);
        reader.Boot();
        return !SaveManager.Instance.InGameSaveDatas[0].IsEmpty;
    }

    private static bool IsRed(SKColor pixel) => pixel is { Red: > 130, Green: < 70, Blue: < 70 };

    private static bool IsMuchAlike(SKBitmap one, SKBitmap other) =>
        one.Pixels.Zip(other.Pixels).Average(pair => Math.Abs(pair.First.Green - pair.Second.Green)) < 8;
}
