namespace Orvo.Tests;

/// <summary>The story's input through the real window. The debug build's log says which line and which panel is up.</summary>
[Trait("Needs", "Window")]
public sealed class StoryInputTests
{
    private const string FirstLine = "MainTextID: Dialogue_Opening_Arrival";

    /// <summary>
    /// The first three lines of a new game: a press ends the first, and a press of each length while the next is typing
    /// only finishes it. A press that counted twice would start the line after or close the box.
    /// </summary>
    [WindowTheory]
    [InlineData(16, 80)]
    [InlineData(50, 150)]
    public void APressWhileALineTypesOnlyFinishesIt(int firstHold, int secondHold)
    {
        using var home = new TempFolder();
        using var game = new RealGame(environment: ("XDG_DATA_HOME", home.Path));
        // The logo is the first video.
        game.RepeatUntil("the opening video", () => Count(game.Log, "VideoUI Show") > 1, () => game.Press("e"));
        game.Send("keydown", "ctrl").RepeatUntil("the first line", () => game.Log.Contains(FirstLine), () => { });
        game.Send("keyup", "ctrl");

        foreach (var (hold, line) in new[] { (firstHold, ".2"), (secondHold, ".3") })
        {
            // The line before may still be typing, and then the first press only finishes it.
            var before = game.Log.Length;
            bool IsUp() => game.Log[before..].Contains(FirstLine + line);
            for (var press = 0; !IsUp(); press++)
            {
                Assert.True(press < 30, $"Never saw line {line}:\n{game.Log}");
                game.Hold("e", 30);
                SpinWait.SpinUntil(IsUp, 1000);
            }

            var typing = game.Log.Length;
            game.Hold("e", hold).RepeatUntil("the press", () => game.Log[typing..].Contains("DialogueNext"), () => { });
            Thread.Sleep(1000);

            var after = game.Log[typing..];
            Assert.True(
                Count(after, "DialogueNext") == 1 && !after.Contains("MainTextID") && !after.Contains("DialogueUI Close"),
                $"A press of {hold} ms on line {line} did more than finish it:\n{after}");
        }
    }

    /// <summary>With the pointer alone: a tap on the locker hides her, and a click on the prompt over her gets her out.</summary>
    [WindowFact]
    public void ThePointerAloneHidesHerAndGetsHerOutByThePrompt()
    {
        using var home = new TempFolder();
        SaveBesideALocker(home);
        using var game = new RealGame(environment: ("XDG_DATA_HOME", home.Path));
        game.RepeatUntil("the workshop", () => game.Log.Contains("AddEventTrigger : 1"), () => game.Press("e"));
        Thread.Sleep(1500);

        var before = game.Log.Length;
        game.RepeatUntil("the prompt to come out", () => game.Log[before..].Contains("StoryPrompt Show S_UI_ComeOut"), () =>
            game.Click(640, 330), TimeSpan.FromSeconds(5));
        var prompt = PromptAt(game.WaitUntil("the prompt drawn", FindPrompt));

        var hidden = game.Log.Length;
        game.Click(prompt.X, prompt.Y)
            .RepeatUntil("her out", () => game.Log[hidden..].Contains("EventManager State : EState.Ready"), () => { });
        game.WaitUntil("the prompt gone", picture => !FindPrompt(picture));
    }

    private static int Count(string text, string word) => text.Split(word).Length - 1;

    /// <summary>The first slot, with her standing at a locker of the test rooms, who has learnt to hide.</summary>
    private static void SaveBesideALocker(TempFolder home)
    {
        Vector3 at;
        using (var scene = TestGame.In(Orvo.Game.SceneSettingManager.EScene.Test))
        {
            scene.Player.PlaceAt(scene.Find<Orvo.Game.PlayerWaypoint>("Workshop/TightLocker"));
            scene.Step();
            at = scene.Player.Owner.Position;
        }

        using var writer = new TestGame(home["Orvo"]);
        writer.Boot();
        var saves = Orvo.Game.SaveManager.Instance;
        var slot = saves.InGameSaveDatas[0];
        (slot.IsEmpty, slot.Scene, slot.PlayerPositionX, slot.PlayerPositionY) =
            (false, Orvo.Game.SceneSettingManager.EScene.Test, at.X, at.Y);
        slot.QuestDictionary[Orvo.Game.OrvoDefine.UniqueQuestID.HidingTutorialQuestID] = true;
        Assert.True(saves.SaveInGameSaveDatas());
    }

    /// <summary>The tops of the key caps, which the world has no pixel of.</summary>
    private static bool IsKeyCap(SkiaSharp.SKColor pixel) =>
        Math.Abs(pixel.Red - 0xef) < 4 && Math.Abs(pixel.Green - 0xe6) < 4 && Math.Abs(pixel.Blue - 0xcc) < 4;

    private static bool FindPrompt(SkiaSharp.SKBitmap picture) => CapPixels(picture).Count() > 200;

    private static (int X, int Y) PromptAt(RealGame game)
    {
        using var picture = game.Screenshot();
        var caps = CapPixels(picture).ToList();
        return ((int)caps.Average(cap => cap.X), (int)caps.Average(cap => cap.Y));
    }

    /// <summary>Over the middle of the screen, where she stands: the HUD's own keys keep to the corners.</summary>
    private static IEnumerable<(int X, int Y)> CapPixels(SkiaSharp.SKBitmap picture)
    {
        for (var y = 60; y < 560; y++)
        {
            for (var x = 300; x < 980; x++)
            {
                if (IsKeyCap(picture.GetPixel(x, y)))
                {
                    yield return (x, y);
                }
            }
        }
    }
}
