/*
 * Stops the game behind a menu, and turns the same panel into the death screen. ShowProcess sets
 * the time scale to 0 and draws the pause view; SetDeadView may follow, swapping title, background
 * and buttons through SetView and holding input back in HoldInputBack. Buttons that lead to other
 * screens go through Open, which fades this menu's content but leaves the panel shown, so time
 * stays stopped. The other screen calls ShowContent when it closes, and hiding the panel lets time
 * run again.
 */
using static Orvo.Game.OrvoDefine;
using static Orvo.Game.SceneSettingManager;
using Sound = Orvo.Game.OrvoDefine.AudioClip;

namespace Orvo.Game;

/// <summary>The pause menu. With <see cref="SetDeadView"/> it is the death screen too.</summary>
public sealed class PausedUI : BaseTextUI
{
    /// <summary>Long enough for a player who was hammering keys to have stopped.</summary>
    private const float DeadViewWaitTime = 2;

    /// <summary>
    /// Indexed by the number of the ECursorState, so both must keep the same order: Tutorial is 2
    /// and takes the third label.
    /// </summary>
    private static readonly string[] LabelIDs =
        [SystemTextID.Continue, SystemTextID.Load, SystemTextID.Tutorial, SystemTextID.Option, SystemTextID.GoToMain];

    [SceneValue] private Text _titleText = null!;

    /// <summary>The buttons in the order of <see cref="ECursorState"/>.</summary>
    [SceneValue] private OrvoPointerTextGroup _orvoPointerTextGroup = null!;

    [SceneValue] private Image _backgroundDimImage = null!;
    [SceneValue] private Image _backgroundDeadImage = null!;
    [SceneValue] private Sprite _schoolBackgroundSprite = null!;
    [SceneValue] private Sprite _policeBackgroundSprite = null!;
    [SceneValue] private Sprite _marketBackgroundSprite = null!;
    [SceneValue] private Sprite _stationBackgroundSprite = null!;
    [SceneValue] private Sprite _hospitalBackgroundSprite = null!;
    [SceneValue] private Sprite _gymBackgroundSprite = null!;
    [SceneValue] private UIFadeContent _fadeContent = null!;

    /// <summary>
    /// False only while HoldInputBack runs, so that the death screen can't be operated before it
    /// has appeared.
    /// </summary>
    private bool _controllFlag = true;

    public enum ECursorState
    {
        Continue,
        Load,
        Tutorial,
        Option,
        MainMenu,
    }

    public override bool IsControllable => base.IsControllable && !_fadeContent.IsFading && _controllFlag;

    private static UIManager UI => UIManager.Instance;

    /// <summary>Brings the buttons back after a screen that one of them opened has closed.</summary>
    public void ShowContent() => _fadeContent.Show();

    /// <summary>
    /// The title is set here because UpdateText covers only the buttons. Writing the pause title
    /// fits, as the option button that leads to a language change is switched off in the dead view.
    /// </summary>
    public void ForcedUpdateText()
    {
        UpdateText();
        _titleText.Value = SystemText.Of(SystemTextID.Paused);
    }

    /// <summary>Call it right after showing the panel.</summary>
    public void SetDeadView()
    {
        Log.Info("SetDeadView");
        // Scenes without a picture of their own fall back to the school's.
        _backgroundDeadImage.Sprite = SceneSettingManager.Instance.CurrentScene switch
        {
            EScene.Police => _policeBackgroundSprite,
            EScene.Market => _marketBackgroundSprite,
            EScene.Station => _stationBackgroundSprite,
            EScene.Hospital => _hospitalBackgroundSprite,
            EScene.Gym => _gymBackgroundSprite,
            _ => _schoolBackgroundSprite,
        };
        // This has to come after ShowProcess, which puts the pause view back and sets
        // _controllFlag to true; in the reverse order the dead view would be lost.
        SetView(isDead: true);
        StartRoutine(HoldInputBack());
    }

    protected override void UpdateText()
    {
        foreach (var state in Enum.GetValues<ECursorState>())
        {
            Entry(state).Text.Value = SystemText.Of(LabelIDs[(int)state]);
        }
    }

    protected override void ShowProcess()
    {
        Time.Scale = 0;
        // Reset on each showing, since a hold that was cut short would otherwise leave the menu
        // without input.
        _controllFlag = true;
        SetView(isDead: false);
        _orvoPointerTextGroup.Initalize(this, -1);
        _fadeContent.ShowImmediately();
        UIPlayOneShotSFXByName(Sound.MenuPauseOpen);
    }

    protected override void HideProcess() => Time.Scale = 1;

    protected override void OnFirstFrame()
    {
        var resume = Entry(ECursorState.Continue);
        // Continue is bound without BindEntry, so it plays no confirm sound, and the cancel key
        // triggers it as well.
        Bind(resume.Button, Resume, EAction.Cancel);
        BindEntry(ECursorState.Load, OpenSlots);
        BindEntry(ECursorState.Tutorial, () => Open(UI.TutorialHistoryUI));
        BindEntry(ECursorState.Option, () => Open(UI.OptionUI));
        BindEntry(ECursorState.MainMenu, AskToLeave);
        OnAction(EAction.UIReturn, _orvoPointerTextGroup.ClickFocused);
        OnAction(EAction.UIOneAxisDown, _orvoPointerTextGroup.DownSelectedIndex);
        OnAction(EAction.UIOneAxisUp, _orvoPointerTextGroup.UpSelectedIndex);

        void Resume()
        {
            _orvoPointerTextGroup.SetSelectedIndex(resume);
            Hide();
        }
    }

    private static void AskToLeave() =>
        UI.AlarmBoxUI.Ask(SystemTextID.CheckGoToMain, SceneSettingManager.Instance.MoveMainMenuScene);

    /// <summary>
    /// Relies on the group holding a BloodBackgroundButton at each index of ECursorState; a row of
    /// another type fails at the cast.
    /// </summary>
    private BloodBackgroundButton Entry(ECursorState state) =>
        (BloodBackgroundButton)_orvoPointerTextGroup.OrvoPointerTexts[(int)state]!;

    private void BindEntry(ECursorState state, Action action) => Bind(Entry(state).Button, () =>
    {
        UIPlayOneShotSFXByName(Sound.MenuConfirm);
        _orvoPointerTextGroup.SetSelectedIndex(Entry(state));
        action();
    });

    private void SetView(bool isDead)
    {
        _titleText.Value = SystemText.Of(isDead ? SystemTextID.Dead : SystemTextID.Paused);
        _backgroundDimImage.Owner.SetActive(!isDead);
        _backgroundDeadImage.Owner.SetActive(isDead);
        // After a death only Load and MainMenu remain, since the other three buttons are switched
        // off.
        Entry(ECursorState.Continue).Owner.SetActive(!isDead);
        Entry(ECursorState.Tutorial).Owner.SetActive(!isDead);
        Entry(ECursorState.Option).Owner.SetActive(!isDead);
    }

    private void OpenSlots()
    {
        UI.SaveLoadUI.ViewType = SaveLoadUI.EViewType.Load;
        Open(UI.SaveLoadUI);
    }

    private void Open(BaseUI screen)
    {
        // Hide is not called on this panel, because HideProcess would start time again behind the
        // opened screen.
        screen.Show();
        _fadeContent.Hide();
    }

    private IEnumerator HoldInputBack()
    {
        _fadeContent.Initialize();
        _controllFlag = false;
        // Real seconds are needed because ShowProcess has set the time scale to 0, and a wait in
        // game time would not end.
        yield return Wait.RealSeconds(DeadViewWaitTime);
        yield return _fadeContent.ShowAndWait();
        // Input returns one frame after the fade has finished, not in the frame that ends it.
        yield return null;
        _controllFlag = true;
    }
}
