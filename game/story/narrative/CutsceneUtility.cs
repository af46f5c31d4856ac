/*
 * Plays a chain of cutscene rows and then gives control back to the game. CutsceneCoroutine opens
 * the slides, PlaySlides follows the rows to the end of the chain, and FadeToBlack hides the
 * slides behind TopCover before quests and moves take place. A skip doesn't break the loop: it
 * raises the shared isFastEndCurrentCutscene flag and Time.Scale, and FadeToBlack has to undo both
 * before play goes on.
 */
using static Orvo.Game.Stage;

namespace Orvo.Game;

/// <summary>Walks a cutscene's rows through the slide player, then changes the world behind the cover.</summary>
public static class CutsceneUtility
{
    private const float FadeTime = 1;
    private const float SkippedSlideTime = 0.75f;
    private const float FastEndTimeScale = 100;

    public static bool isFastEndCurrentCutscene { get; private set; }

    public static IEnumerator CutsceneCoroutine(
        string cutsceneID, bool playStartingAudio, bool canSkip, string questID, SceneSettingManager.EScene targetScene,
        PlayerWaypoint? targetWaypoint, int targetSceneWaypointIndex, PlayerMoveUtility.EMoveDirection moveDirection,
        IEnumerator? fadeBetweenEnumerator)
    {
        ForgetSkip();
        // Lasts through the slides, the move and the fade, and is lifted below only if no scene
        // move is under way.
        InstanceManager.Instance.PlayerController?.IsAttackable = false;
        Open(cutsceneID, playStartingAudio, canSkip);
        yield return PlaySlides(cutsceneID);
        yield return FadeToBlack();

        // Waits until the cover is up, so that the walk or the scene change happens out of sight.
        yield return BlackCoverUI.QuestAndPathMoveAndSceneMoveCoroutine(
            questID, targetScene, targetWaypoint, targetSceneWaypointIndex, moveDirection);
        if (fadeBetweenEnumerator != null)
        {
            yield return fadeBetweenEnumerator;
        }

        // A scene move takes the cover over.
        if (!SceneFlow.IsSceneMoving)
        {
            Audio.StartRoutine(Audio.FadeInBGMSFXVolume(FadeTime));
            yield return TopCover.FadeOutAndHide(FadeTime);
            InstanceManager.Instance.PlayerController?.IsAttackable = true;
            Log.Info("EventCutscene End");
        }
    }

    /// <summary>Skips by racing through the remaining slides, so that none of their effects is lost.</summary>
    public static void EndCurrentCutscene()
    {
        if (!isFastEndCurrentCutscene)
        {
            isFastEndCurrentCutscene = true;
            Time.Scale = FastEndTimeScale;
        }
    }

    private static void Open(string cutsceneID, bool playStartingAudio, bool canSkip)
    {
        // Tells whether the cutscene had been seen before this call, so a first showing can't be
        // skipped even if canSkip is true.
        var seenBefore = StoryGraph.MarkSeen(cutsceneID);
        UI.CutsceneUI.CanSkip = canSkip && seenBefore;
        UI.CutsceneUI.Show();
        UI.CutsceneUI.PlayStartingAudio = playStartingAudio;
        if (!seenBefore)
        {
            // A repeat adds no new mark, so only a first showing is saved.
            SaveManager.Instance.SaveOutGameSaveData();
        }
    }

    private static IEnumerator PlaySlides(string cutsceneID)
    {
        var slides = UI.CutsceneUI;
        while (FindNode(cutsceneID) is { } node)
        {
            yield return slides.ChangeCutsceneImageAndAudioCoroutine(
                node.CutsceneImage, node.BGM, node.SFX, DatabaseManager.Instance.GetCutsceneCustomData(node.CutsceneID));

            // The number of texts decides the slide: none makes a timed picture, one a text box,
            // and two or more a choice.
            var texts = StoryGraph.Texts(node.MainTextID);
            yield return texts switch
            {
                [] => (object)Wait.Seconds(slides.CanSkip && slides.IsSkip ? SkippedSlideTime : CutsceneUI.NoMainTextWaitTime),
                [var text] => slides.SingleCutsceneCoroutine(
                    node.BoxType, node.BoxSpriteNumber, text, node.BoxPositionID,
                    node.BoxPositionOffsetX, node.BoxPositionOffsetY),
                _ => slides.SelectCutsceneCoroutine(texts),
            };

            // Must wait until the slide is over, because a choice settles its branch only then.
            cutsceneID = texts.Length > 1 ? StoryGraph.ChosenBranch(cutsceneID, node.NextCutsceneID) : node.NextCutsceneID;
            // The ID has already moved on, but node is still the row just shown, so its own
            // effects are applied.
            StoryGraph.ApplyEffects(node.QuestID, node.ItemID, node.ItemCount, noteIDs: "", node.AchievementID);
        }
    }

    /// <summary>
    /// Null ends the slides. An empty ID is the normal end of a chain, while an ID with no row also
    /// logs an error.
    /// </summary>
    private static CutsceneData? FindNode(string cutsceneID)
    {
        if (cutsceneID == "")
        {
            return null;
        }

        Log.Info($"currentCutsceneID {cutsceneID}");
        var node = DatabaseManager.Instance.GetCutsceneData(cutsceneID);
        if (node == null)
        {
            Log.Error($"CutsceneUI cutsceneData is null {cutsceneID}");
        }

        return node;
    }

    private static IEnumerator FadeToBlack()
    {
        // Brings the fade back to normal speed after a skip. The flag stays up until ForgetSkip
        // below, so a further request during the fade does nothing; a first request made then is
        // undone by the second reset.
        if (isFastEndCurrentCutscene)
        {
            Time.Scale = 1;
        }

        Log.Info("Cutscene End FadeStart");
        Audio.PlayMainMovie(null, FadeTime);
        UI.CutsceneUI.StartFadeOutAudio();
        yield return TopCover.ShowAndFadeIn(FadeTime);
        UI.CutsceneUI.Hide();

        // A skip asked for during the fade must not speed up the game that follows, nor hurry the next slides.
        if (isFastEndCurrentCutscene)
        {
            Time.Scale = 1;
        }

        ForgetSkip();
    }

    /// <summary>A new showing of the slides starts unhurried, whatever became of the last one.</summary>
    public static void ForgetSkip() => isFastEndCurrentCutscene = false;
}
