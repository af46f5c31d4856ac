namespace Orvo.Game;

// Steps that show something over the world.
internal static partial class Stage
{
    /// <summary>A dialogue that cannot be closed, over a darkened room.</summary>
    public static IEnumerator Dialogue(string dialogueID) =>
        DialogueUtility.DialogueCoroutine(dialogueID, canClose: false, onBackgroundTiltImage: true);

    /// <summary>Oyla's answer when asked to stand still during a chase.</summary>
    public static IEnumerator RefuseWhileChased() => DialogueUtility.NoticeSingleDialogueCoroutine(
        OrvoDefine.DialoguePortraitID.Oyla, OrvoDefine.DialoguePortraitAnimation.Surprised, false, "", "", false,
        DialogueUI.EDialogueBoxType.Left, DatabaseManager.Instance.GetCharNameData(OrvoDefine.CharNameID.Oyla)?.TextValue ?? "",
        SystemText.Of(OrvoDefine.SystemTextID.SaveX), canCancel: true);

    /// <summary>Shuts a panel in the middle of whatever it is doing.</summary>
    public static void Close(BaseUI panel)
    {
        if (UI.IsOpenedUI(panel))
        {
            panel.StopAllRoutines();
            panel.Hide();
        }
    }

    /// <summary>Waits until a panel has closed and faded.</summary>
    public static IWaitable WhileShown(BaseUI panel) => Wait.While(() => panel.Owner.ActiveSelf);

    public static IWaitable WhileCurrent(BaseUI panel) => Wait.While(() => panel.IsCurrentUI);

    public static IEnumerator TeachHiding()
    {
        if (UI.TutorialUI.TeachOnce(OrvoDefine.TutorialID.HidingTutorialID, OrvoDefine.UniqueQuestID.HidingTutorialQuestID))
        {
            yield return WhileCurrent(UI.TutorialUI);

            // The key that closed the lesson must not also end the hiding.
            yield return null;
        }
    }

    /// <summary>The shown bottom cover goes black and clears again.</summary>
    public static IEnumerator Blink(float fadeTime)
    {
        yield return BottomCover.FadeInCoroutine(fadeTime);
        yield return BottomCover.FadeOutCoroutine(fadeTime);
    }

    /// <summary>The shown bottom cover cuts to black four times, and is hidden.</summary>
    public static IEnumerator HardFlashes()
    {
        for (var flash = 0; flash < 4; flash++)
        {
            yield return Wait.Seconds(0.2f);
            BottomCover.CoverImageAlpha = 1;
            yield return Wait.Seconds(0.1f);
            BottomCover.CoverImageAlpha = 0;
        }

        BottomCover.Hide();
    }

    /// <summary>Shows the timer until it has run out. Only frames that pass <paramref name="isTicking"/> count.</summary>
    public static IEnumerator Countdown(float seconds, Func<bool> isTicking)
    {
        var timer = UI.TimerUI;
        timer.Show();
        timer.SetTimerTime(seconds);
        while (seconds > 0)
        {
            yield return null;
            if (isTicking())
            {
                seconds = Math.Max(seconds - Time.Delta, 0);
                timer.SetTimerTime(seconds);
            }
        }

        timer.Hide();
    }
}
