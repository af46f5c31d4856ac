/*
 * Plays the phone's start-up animation and the course of a call, each as a coroutine that PhoneUI
 * starts. While either has something on show it holds IsCalling true, which blocks the buttons
 * bound to that condition, and it hides the contacts until its end. A call goes from FindCall
 * through the ringing and an answer or failure notice to the dialogue, and then hangs up. The
 * waits use RealSeconds or UnscaledElapsed because ShowProcess sets Time.Scale to 0.
 */
namespace Orvo.Game;

// The game stands still while the phone is open, so everything here runs on real time.
public sealed partial class PhoneUI
{
    private const float RingTime = 5;
    private const float CallFailedTime = 2;

    /// <summary>The lit screen.</summary>
    [SceneValue] private Image _lightImage = null!;

    [SceneValue] private Image _logoImage = null!;
    [SceneValue] private Image _callingImage = null!;
    [SceneValue] private Text _callingText = null!;

    /// <summary>The status bar.</summary>
    [SceneValue] private SceneObject _goDecorationImage = null!;

    /// <summary>The contact list.</summary>
    [SceneValue] private SceneObject _goContract = null!;

    /// <summary>The Call and Close buttons.</summary>
    [SceneValue] private SceneObject _goBottomBox = null!;

    /// <summary>The last call whose quest is cleared, or else the first that needs none.</summary>
    private static PhoneData? FindCall(PhoneScrollItem contact)
    {
        // FindLast searches from the end: if calls for quests A, B and C are listed in that order
        // and only A and B are clear, B's call is chosen. The result is null when neither search
        // finds one.
        var calls = DatabaseManager.Instance.GetPhoneDataList(contact.Index);
        return calls.FindLast(call => QuestManager.Instance.IsQuestClear(call.QuestID)) ?? calls.Find(call => call.QuestID == "");
    }

    /// <summary>The player may cut the wait short, and the tone with it.</summary>
    private static IEnumerator HearTone(float seconds)
    {
        var input = InputManager.Instance;
        // Each pass yields before it reads the input, so at least one frame goes by before a press
        // can count.
        for (var end = Time.UnscaledElapsed + seconds; Time.UnscaledElapsed < end;)
        {
            yield return null;
            if (input.GetActionDown(EAction.Dialogue) || input.WantsToSkip())
            {
                AudioManager.Instance.PlaySFX(null);
                yield break;
            }
        }
    }

    private IEnumerator FirstOpenCoroutine()
    {
        UIPlayOneShotSFXByName(OrvoDefine.AudioClip.PhoneOpen);
        (CanPlayAudio, IsCalling) = (false, true);
        ShowContacts(false);
        _goDecorationImage.SetActive(false);
        // Alpha gets to 1 after 34 steps (33 × 0.03 is only 0.99), so the fade takes at least 0.34
        // seconds, and longer when frames are slow.
        for (_lightImage.Alpha = 0; _lightImage.Alpha < 1; _lightImage.Alpha += 0.03f)
        {
            yield return Wait.RealSeconds(0.01f);
        }

        _logoImage.Owner.SetActive(true);
        yield return Wait.RealSeconds(2);
        _logoImage.Owner.SetActive(false);
        _goDecorationImage.SetActive(true);
        ShowContacts(true);
        yield return Wait.RealSeconds(0.2f);
        (CanPlayAudio, IsCalling) = (true, false);
    }

    private IEnumerator StartCallingCoroutine()
    {
        var contact = CurrentPhoneScrollItem!;
        Log.Info($"PhoneUI StartCallingCoroutine {contact.Index}");
        // Leaves before IsCalling is set, so a contact without a call does not lock the phone.
        if (FindCall(contact) is not { } call)
        {
            Log.Error("PhoneUI : targetPhoneData == null");
            yield break;
        }

        IsCalling = true;
        ShowContacts(false);
        _callingImage.Owner.SetActive(true);
        Announce(contact.NameText.Value, OrvoDefine.AudioClip.PhoneCalling);

        // The press that placed the call must not skip its ringing too.
        yield return null;
        yield return HearTone(RingTime);
        if (call.IsReceivedCall)
        {
            Announce(SystemText.Of(OrvoDefine.SystemTextID.Calling), call.StartAudioClipName);
        }
        else
        {
            Announce(SystemText.Of(OrvoDefine.SystemTextID.CallFailed), OrvoDefine.AudioClip.PhoneLogOff);
            yield return HearTone(CallFailedTime);
        }

        // A failed call gets here as well: its notice only comes before the dialogue, so
        // DialogueID is used in both cases.
        yield return DialogueUtility.DialogueCoroutine(call.DialogueID, false, true);
        Announce(SystemText.Of(OrvoDefine.SystemTextID.CallEnd), OrvoDefine.AudioClip.PhoneHangOff);
        yield return Wait.RealSeconds(1.2f);
        _callingImage.Owner.SetActive(false);
        ShowContacts(true);
        // The list is back on the screen for 0.2 seconds before the buttons answer again.
        yield return Wait.RealSeconds(0.2f);
        IsCalling = false;
    }

    private void Announce(string line, string clipName)
    {
        _callingText.Value = line;
        UIPlayOneShotSFXByName(clipName);
    }

    private void ShowContacts(bool show)
    {
        _goContract.SetActive(show);
        _goBottomBox.SetActive(show);
    }
}
