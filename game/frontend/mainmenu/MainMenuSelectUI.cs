/*
 * Runs the main menu's button column: it labels the buttons, moves the focus and opens the screen
 * behind each one. OnFirstFrame wires the buttons through BindEntry, which plays the sound,
 * remembers the button and then runs its action. The remembered index is kept in
 * _beforeSelectedIndex and read again by ShowProcess when another screen, such as the options,
 * shows this menu on its way back. During a scene change the buttons stay switched off until
 * AppearAfterSceneMove fades them in.
 */
using static Orvo.Game.OrvoDefine;

namespace Orvo.Game;

/// <summary>The main menu's column of buttons.</summary>
public sealed class MainMenuSelectUI : BaseTextUI
{
    [SceneValue] private MainMenu _mainMenu = null!;

    /// <summary>The buttons in the order of <see cref="ECursorState"/>.</summary>
    [SceneValue] private OrvoPointerTextGroup _orvoPointerTextGroup = null!;

    [SceneValue] private BloodBackgroundButton _playButton = null!;
    [SceneValue] private BloodBackgroundButton _achievementButton = null!;
    [SceneValue] private BloodBackgroundButton _downLoadContentButton = null!;
    [SceneValue] private BloodBackgroundButton _optionButton = null!;
    [SceneValue] private BloodBackgroundButton _quitButton = null!;
    [SceneValue] private UIFadeContent _fadeContent = null!;

    /// <summary>Coming back from a screen, the focus is on the button that opened it.</summary>
    private int _beforeSelectedIndex = -1;

    public enum ECursorState
    {
        Play,
        Achievement,
        DownLoadContent,
        Option,
        Quit,
    }

    /// <summary>
    /// Input also waits while the button group is switched off, as AppearAfterSceneMove leaves it
    /// until the scene change is over.
    /// </summary>
    public override bool IsControllable =>
        base.IsControllable && !_fadeContent.IsFading && _orvoPointerTextGroup.Owner.ActiveSelf;

    protected override void UpdateText()
    {
        _playButton.Text.Value = SystemText.Of(SystemTextID.Start);
        _achievementButton.Text.Value = SystemText.Of(SystemTextID.Bonus);
        _downLoadContentButton.Text.Value = SystemText.Of(SystemTextID.DownLoadContent);
        _optionButton.Text.Value = SystemText.Of(SystemTextID.Option);
        _quitButton.Text.Value = SystemText.Of(SystemTextID.Quit);
    }

    protected override void ShowProcess()
    {
        _fadeContent.Initialize();
        if (SceneSettingManager.Instance.IsSceneMoving)
        {
            // A menu reached through a scene change starts from -1, the value that also stands for
            // no remembered button.
            _orvoPointerTextGroup.Initalize(this, -1);
            StartRoutine(AppearAfterSceneMove());
        }
        else
        {
            _orvoPointerTextGroup.Initalize(this, _beforeSelectedIndex);
            _fadeContent.ShowImmediately();
        }
    }

    protected override void OnFirstFrame()
    {
        BindEntry(_playButton, ECursorState.Play, OpenSlots);
        BindEntry(_achievementButton, ECursorState.Achievement, () => GiveWayTo(_mainMenu.MainMenuAchievementUI));
        // Show is passed directly and not through GiveWayTo, so this menu is not hidden when the
        // outfit screen opens.
        BindEntry(_downLoadContentButton, ECursorState.DownLoadContent, _mainMenu.MainMenuDownLoadContentUI.Show);
        BindEntry(_optionButton, ECursorState.Option, () => GiveWayTo(UIManager.Instance.OptionUI));
        BindEntry(_quitButton, ECursorState.Quit, Device.Current.Quit);
        OnAction(EAction.UIOneAxisDown, _orvoPointerTextGroup.DownSelectedIndex);
        OnAction(EAction.UIOneAxisUp, _orvoPointerTextGroup.UpSelectedIndex);
        OnAction(EAction.UIReturn, _orvoPointerTextGroup.ClickFocused);
    }

    private void BindEntry(BloodBackgroundButton entry, ECursorState state, Action action) => Bind(entry.Button, () =>
    {
        UIPlayOneShotSFXByName(OrvoDefine.AudioClip.MenuConfirm);
        // Stored before the action runs, because the action may hide this menu. Option stores 3,
        // and the next ShowProcess outside a scene change hands that 3 to the group.
        _beforeSelectedIndex = (int)state;
        _orvoPointerTextGroup.SetSelectedIndex(entry);
        action();
    });

    private void OpenSlots()
    {
        // The view type must be set before Show, so that the slot screen opens in the right mode.
        UIManager.Instance.SaveLoadUI.ViewType = SaveLoadUI.EViewType.MainMenu;
        GiveWayTo(UIManager.Instance.SaveLoadUI);
    }

    private void GiveWayTo(BaseUI screen)
    {
        screen.Show();
        Hide();
    }

    private IEnumerator AppearAfterSceneMove()
    {
        _orvoPointerTextGroup.Owner.SetActive(false);
        yield return Wait.While(static () => SceneSettingManager.Instance.IsSceneMoving);
        _orvoPointerTextGroup.Owner.SetActive(true);
        _fadeContent.Show();
    }
}
