using Orvo.Game;
using SkiaSharp;

namespace Orvo.Tests;

/// <summary>Progress is read from the save file, so that neither the machine's speed nor a redrawn menu matters.</summary>
[Trait("Needs", "Window")]
public sealed class NewPlayerTests
{
    private static bool HasStarted => SaveManager.Instance.OutGameSaveData.UserHistory.ContainsKey("Opening_KLD");

    private static bool HasSaved => !SaveManager.Instance.InGameSaveDatas[0].IsEmpty;

    [WindowFact]
    public void ANewPlayerStartsAGameQuitsAndFindsItAgain()
    {
        using var home = new TempFolder();
        using (var game = new RealGame(environment: ("XDG_DATA_HOME", home.Path)))
        {
            // Play and the first slot; then the video, the first lines and a tutorial, after which the chapter saves itself.
            game.RepeatUntil("the opening video", () => FromSave(home, _ => HasStarted), () => game.Press("e"));
            game.RepeatUntil("a saved game", () => FromSave(home, _ => HasSaved), () => game.Press("e").Press("Right").Press("q"));
        }

        // Play, the first slot and Load. With this key alone, a new game would not get past the tutorial.
        using var saved = FromSave(home, PictureOfFirstSlot)!;
        using var again = new RealGame(environment: ("XDG_DATA_HOME", home.Path));
        again.RepeatUntil("the place she was left in", () => again.Shows(picture => IsMuchAlike(picture, saved)), () => again.Press("e"));
    }

    /// <summary>Reads a copy, since a game that starts may write to its folder.</summary>
    private static T? FromSave<T>(TempFolder home, Func<TestGame, T> read)
    {
        var file = new OrvoSaveData(home["Orvo"]).FilePath;
        if (!File.Exists(file))
        {
            return default;
        }

        using var copy = new TempFolder();
        File.Copy(file, new OrvoSaveData(copy.Path).FilePath);
        using var reader = new TestGame(copy.Path);
        reader.Boot();
        return read(reader);
    }

    private static SKBitmap PictureOfFirstSlot(TestGame game)
    {
        game.UI.SaveLoadUI.Show();
        game.UI.SaveLoadUI.PlayGame(SaveManager.EInGameSaveSlotType.Slot0);
        game.WaitUntil(() => InstanceManager.Instance.PlayerController is { IsControllable: true }, "the controls").Wait(seconds: 2);
        return FramePicture.Take(new Resolution(1280, 720));
    }

    private static bool IsMuchAlike(SKBitmap one, SKBitmap other) =>
        one.Pixels.Zip(other.Pixels).Average(pair => Math.Abs(pair.First.Green - pair.Second.Green)) < 8;
}
