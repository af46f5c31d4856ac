/*
 * Runs the cutscene panel's coroutines directly and checks page fades, the skip tutorial, the
 * placing of text boxes and skipping. Open prepares and shows the panel, Turn plays one page
 * change to its end, and a test that must look in the middle starts the coroutine itself.
 * Durations are taken from Host.Seconds, which Time.Scale does not affect.
 */
using Orvo.Game;

namespace Orvo.Tests;

public sealed class CutscenePanelTests
{
    private const string Picture = "Slide_Test";
    private const string OtherPicture = "Slide_Gym_Forty";

    [Theory]
    [InlineData("first", 1, 2.0)]
    [InlineData("new picture", 1, 0.6)]
    [InlineData("new picture", 100, 0.6)]
    [InlineData("same picture", 1, 0)]
    public void APageFadesThroughTheCoverInRealTime(string page, float timeScale, double seconds)
    {
        using var game = TestGame.Booted();
        var slides = Open(game, canSkip: false);
        // The first page has a longer fade of its own, so it is turned before the clock starts. At
        // a time scale of 100 the next fade still takes 0.6 seconds.
        if (page != "first")
        {
            Turn(game, Picture);
        }

        Time.Scale = timeScale;
        var start = game.Host.Seconds;
        Turn(game, page == "same picture" ? Picture : OtherPicture);

        Assert.Equal(seconds, game.Host.Seconds - start, 0.1);
        Assert.Equal((true, false), (slides.Owner.FindChild("Content")!.ActiveSelf, game.UI.IsOpenedUI(game.UI.TopBlackCoverUI)));
    }

    [Fact]
    public void AFadePictureWithoutItsOwnColourFadesFromClearWhite()
    {
        using var game = TestGame.Booted();
        var slides = Open(game, canSkip: false);
        var fade = new CutsceneCustomData { CustomFadeImage = OtherPicture };
        // Started without waiting for its end, because the cover's colour and picture are of
        // interest only at the start of the fade.
        game.UI.StartRoutine(slides.ChangeCutsceneImageAndAudioCoroutine(Picture, null, null, fade));

        var cover = game.UI.TopBlackCoverUI;
        Assert.Equal((Color.White.WithAlpha(0), OtherPicture), (cover.CoverImageColor, cover.CoverImageSprite?.Name.Split('/')[^1]));
    }

    [Fact]
    public void TheFirstSkippableCutsceneStopsTimeToTeachTheSkip()
    {
        using var game = TestGame.Booted();
        var (slides, tutorial) = (Open(game, canSkip: true), game.UI.TutorialUI);
        // Turn would not do here: the page cannot finish until the tutorial is dismissed.
        var turning = game.UI.StartRoutine(slides.ChangeCutsceneImageAndAudioCoroutine(Picture, null, null, null));

        game.WaitUntil(() => tutorial.IsControllable, "the tutorial");
        Assert.Equal((OrvoDefine.TutorialID.SkipTutorialID, 0f), (tutorial.TutorialID, Time.Scale));
        game.Press(Key.Q).WaitUntil(() => turning.IsDone, "the page");
        Assert.Equal(1, Time.Scale);

        slides.Hide();
        // The tutorial has been read by now, so the second skippable cutscene turns its page
        // without it.
        Open(game, canSkip: true);
        Turn(game, Picture);
        Assert.False(game.UI.IsOpenedUI(tutorial));
    }

    [Theory]
    [InlineData(1, 4, 0, 0, 960, 540)]
    [InlineData(2, 8, -30, 15, 1224, 165)]
    [InlineData(7, 9, 0, 0, 666, 930)]
    public void ABoxStandsOnItsPlaceOfTheGridUntilItIsDismissed(
        int boxType, int positionID, float offsetX, float offsetY, float x, float y)
    {
        using var game = TestGame.Booted();
        var slides = Open(game, canSkip: false);
        Turn(game, Picture);
        var showing = game.UI.StartRoutine(slides.SingleCutsceneCoroutine(boxType, 0, "A lamp.", positionID, offsetX, offsetY));

        // There is no box of type 7: the panel logs the error and uses box 0 instead, as the index
        // check at the end confirms.
        if (boxType == 7)
        {
            game.ExpectError("CutsceneUI CutsceneData.BoxType Error 7");
        }

        game.Wait(1);
        var box = slides.Owner.GetAllInChildren<CutsceneDialogueBox>().Single(each => each.Owner.ActiveSelf);
        var frame = Rect.Of(slides.Owner.FindChild("Content/Frame")!);
        // The expected place is given in the frame's own units and turned into a fraction of its
        // size, then into a screen point. Place 8 without its offset is (1254, 150), so the offset
        // (-30, 15) gives (1224, 165).
        var place = frame.ScreenPointAt(new Vector2(x, y) / frame.Size);
        Assert.Equal((place.X, place.Y), (box.Owner.Position.X, box.Owner.Position.Y), Near);
        Assert.False(showing.IsDone);
        game.Press(Key.E).WaitUntil(() => showing.IsDone, "the box to go", 0.7);
        Assert.False(box.Owner.ActiveSelf);
        Assert.Equal(boxType == 7 ? 0 : boxType, slides.Owner.GetAllInChildren<CutsceneDialogueBox>(includeInactive: true).IndexOf(box));
    }

    [Fact]
    public void HoldingSkipHurriesEveryBoxThrough()
    {
        using var game = TestGame.Booted();
        // The skip tutorial has to count as taught, or it would stop time and the box would not
        // pass.
        var slides = Open(game, canSkip: true, skipTaught: true);
        Turn(game, Picture);
        game.Hold(Key.LeftControl);
        var start = game.Host.Seconds;
        var showing = game.UI.StartRoutine(slides.SingleCutsceneCoroutine(0, 0, "A lamp.", 4, 0, 0));

        game.WaitUntil(() => showing.IsDone, "the box", 0.4);
        Assert.True(game.Host.Seconds - start < 0.3);
        game.Release(Key.LeftControl);
    }

    /// <summary>
    /// Allows less than 1 of difference on either axis, since the conversions round. No hash
    /// function is given, so it serves for comparing only, not as a key comparer for a set or
    /// dictionary.
    /// </summary>
    private static readonly IEqualityComparer<(float, float)> Near =
        EqualityComparer<(float, float)>.Create((a, b) => MathF.Abs(a.Item1 - b.Item1) < 1 && MathF.Abs(a.Item2 - b.Item2) < 1);

    private static CutsceneUI Open(GameRun game, bool canSkip, bool skipTaught = false)
    {
        if (skipTaught)
        {
            QuestManager.Instance.ClearQuest(OrvoDefine.UniqueQuestID.SkipTutorialQuestID);
        }

        var slides = game.UI.CutsceneUI;
        slides.CanSkip = canSkip;
        slides.Show();
        return slides;
    }

    private static void Turn(GameRun game, string picture)
    {
        var turning = game.UI.StartRoutine(game.UI.CutsceneUI.ChangeCutsceneImageAndAudioCoroutine(picture, null, null, null));
        // The limit of 3 leaves room for the longest fade, the 2 seconds of a first page.
        game.WaitUntil(() => turning.IsDone, "the page", 3);
    }
}
