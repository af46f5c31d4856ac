/*
 * Shows text boxes over the slides and keeps the skip state. The listener from OnCreate sets
 * IsSkip every frame and speeds up the current box's animator, while SingleCutsceneCoroutine reads
 * IsSkip to send the box away. Both work on _currentCutsceneDialogueBox, which is null when no box
 * is open. CanSkip has to be set before showing, because ShowProcess reads it for the skip button,
 * and OnDisable clears it again.
 */
namespace Orvo.Game;

/// <summary>Shows a cutscene's slides and their text boxes. <see cref="CutsceneUtility"/> walks the graph.</summary>
public sealed partial class CutsceneUI : BaseUI
{
    public const float NoMainTextWaitTime = 3;
    public const float ShowFadeTime = 1;
    public const float ChangeCutsceneImageFadeTime = 0.3f;
    private const float SkipSpeed = 4;

    /// <summary>
    /// Read from left to right, top row first: 0 is (666, 930), 4 is the middle of the frame and 8
    /// is (1254, 150).
    /// </summary>
    private static readonly Vector2[] BoxPositions =
    [
        new(666, 930), new(960, 930), new(1254, 930),
        new(666, 540), new(960, 540), new(1254, 540),
        new(666, 150), new(960, 150), new(1254, 150),
    ];

    [SceneValue] private SceneObject _goContent = null!;
    [SceneValue] private Image _cutsceneImage = null!;

    /// <summary>Each is anchored to the bottom left of a 1920 by 1080 frame, and a page's box type picks one.</summary>
    [SceneValue] private CutsceneDialogueBox[] _cutsceneDialogueBoxs = [];
    [SceneValue] private AudioController _audioController = null!;
    [SceneValue] private Button _skipButton = null!;

    private CutsceneDialogueBox? _currentCutsceneDialogueBox;

    public bool CanSkip { get; set; }

    public bool PlayStartingAudio { get; set; }

    public bool IsSkip { get; private set; }

    public IEnumerator SingleCutsceneCoroutine(
        int boxType, int boxSpriteNumber, string? dialogueTextValue,
        int boxPositionID, float boxPositionOffsetX, float boxPositionOffsetY)
    {
        // A wrong box type is logged and replaced by the first box, so the cutscene goes on. The
        // scene has to supply at least one box.
        if (boxType < 0 || boxType >= _cutsceneDialogueBoxs.Length)
        {
            Log.Error($"CutsceneUI CutsceneData.BoxType Error {boxType}");
            boxType = 0;
        }

        var box = _currentCutsceneDialogueBox = _cutsceneDialogueBoxs[boxType];
        // An ID outside 0 to 8 falls back to 0. The offset is added to the place: ID 4 with (10,
        // -20) gives (970, 520).
        var place = BoxPositions[boxPositionID is >= 0 and <= 8 ? boxPositionID : 0];
        box.SetSpriteByBoxSpriteNumber(boxSpriteNumber);
        box.DialogueText.Value = dialogueTextValue ?? "";
        Rect.Of(box.Owner).AnchoredPosition = place + new Vector2(boxPositionOffsetX, boxPositionOffsetY);
        box.Owner.SetActive(true);
        box.IsDisappear = false;

        var animator = box.Animator;
        // The loop below ends as soon as the animator is not in Idle, so without this wait it
        // would end during the entrance.
        yield return Wait.Until(() => animator.IsInState(CutsceneDialogueBox.AnimatorStateIdle));
        while (animator.IsInState(CutsceneDialogueBox.AnimatorStateIdle))
        {
            var isHurried = IsSkip || CutsceneUtility.isFastEndCurrentCutscene;
            // Once set, the flag stays set, so a press that lasts one frame still counts while the
            // animator needs more frames to leave Idle.
            box.IsDisappear |= InputManager.Instance.GetActionDown(EAction.Dialogue) || isHurried;
            yield return null;
        }

        // This measures a share against seconds: a Disappear state of 0.6 s is cut off after 0.36 s.
        yield return Wait.While(() =>
            animator.IsInState(CutsceneDialogueBox.AnimatorStateDisappear) && animator.NormalizedTime <= animator.StateLength);
        CloseBox();
    }

    /// <summary>
    /// Cancel is off here, so the player has to pick an answer.
    /// </summary>
    public IEnumerator SelectCutsceneCoroutine(string[]? texts) =>
        UIManager.Instance.DialogueSelectButtonGroupUI.Ask(texts, canClose: false, startIndex: -1);

    public void StartFadeOutAudio() => StartRoutine(AudioUtility.FadeOutAudioCoroutine(_audioController, 1));

    protected override void OnCreate() => Listen(EveryFrame(), _ =>
    {
        IsSkip = CanSkip && InputManager.Instance.WantsToSkip();
        // Skipping plays the box's animation at four times its speed. Normal speed returns in the
        // first frame without a skip.
        _currentCutsceneDialogueBox?.Animator.Speed = IsSkip ? SkipSpeed : 1;
    });

    protected override void OnFirstFrame()
    {
        _audioController.Initialize();
        Bind(_skipButton, CutsceneUtility.EndCurrentCutscene);
    }

    protected override void ShowProcess()
    {
        CutsceneUtility.ForgetSkip();
        _skipButton.Owner.SetActive(CanSkip);
        _audioController.SetVolume(AudioManager.Instance.VolumeMovie);
        // Inactive content is how the page change recognises the first page.
        _goContent.SetActive(false);
        CloseBox();
    }

    protected override void HideProcess() => SetShowingHUD(true);

    protected override void OnDisable()
    {
        CanSkip = IsSkip = false;
        // The audio manager may already be gone when this panel is disabled, for instance at
        // shutdown.
        if (AudioManager.HasInstance)
        {
            AudioManager.Instance.PlayMovie(null);
        }
    }

    private static void SetShowingHUD(bool on) => UIManager.Instance.MainUI.SetShowingAll(on);

    /// <summary>
    /// Does nothing when no box is open. Forgetting the box also ends the listener's hold on its
    /// animator.
    /// </summary>
    private void CloseBox()
    {
        _currentCutsceneDialogueBox?.Owner.SetActive(false);
        _currentCutsceneDialogueBox = null;
    }
}
