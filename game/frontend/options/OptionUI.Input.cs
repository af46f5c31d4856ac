namespace Orvo.Game;

// The keys press the arrows of the row under the cursor, so keys, pad and pointer take one path.
public sealed partial class OptionUI
{
    private const float SliderStep = 0.1f;

    public void ActionUpKey() => _orvoPointerTextGroup.UpSelectedIndex();

    public void ActionDownKey() => _orvoPointerTextGroup.DownSelectedIndex();

    public void ActionLeftKey() => ArrowsOf(_orvoPointerTextGroup.GetFocusedText())?.Left.Click();

    public void ActionRightKey() => ArrowsOf(_orvoPointerTextGroup.GetFocusedText())?.Right.Click();

    protected override void OnFirstFrame()
    {
        BindArrows(_fullScreenSelector, _ => ToggleFullScreen());
        BindSlider(_bgmSlider, static value => Audio.VolumeBGM = value);
        BindSlider(_sfxSlider, static value => Audio.VolumeSFX = value);
        BindSlider(_movieSlider, static value => Audio.VolumeMovie = value);
        BindArrows(_languageSelector, ChangeLanguageProcess);
        BindSlider(_gammaSlider, static value => Application.Gamma = value);
        BindArrows(_confirmSelector, _ => ChangeConfirmProcess());
        Bind(_backButton.Button, Close, EAction.Cancel);

        OnAction(EAction.UITwoAxisLeft, ActionLeftKey);
        OnAction(EAction.UITwoAxisRight, ActionRightKey);
        OnAction(EAction.UIReturn, _orvoPointerTextGroup.ClickFocused);
        OnAction(EAction.UITwoAxisDown, ActionDownKey);
        OnAction(EAction.UITwoAxisUp, ActionUpKey);
        Listen(InputManager.Instance.ReactivePropertyControl, SetTextGroupIndexByControlType);

        // The window may be dragged to another size, and takes a moment to leave full screen. A change that the system
        // did not make leaves the row showing what the window is, and not what was asked.
        var window = Watch(static () => (Device.Current.ScreenSize, Device.Current.IsFullScreen, Application.IsResolutionChanging));
        Listen(window.Where(static state => !state.IsResolutionChanging), _ => ShowSelectorValues());
    }

    private static (Button Left, Button Right)? ArrowsOf(OrvoPointerText? row) => row switch
    {
        BloodBackgroundSelector selector => (selector.LeftButton, selector.RightButton),
        BloodBackgroundSlider slider => (slider.LeftButton, slider.RightButton),
        _ => null,
    };

    /// <summary>The step is told whether it was the left arrow.</summary>
    private void BindArrows(OrvoPointerText? row, Action<bool> step)
    {
        if (ArrowsOf(row) is var (left, right))
        {
            Bind(left, () => Press(isLeft: true));
            Bind(right, () => Press(isLeft: false));
        }

        void Press(bool isLeft)
        {
            Acknowledge(row!);
            step(isLeft);
        }
    }

    private void BindSlider(BloodBackgroundSlider? row, Action<float> apply)
    {
        if (row == null)
        {
            return;
        }

        // Rounded, so that ten steps down are silence and not a remainder.
        BindArrows(row, isLeft => row.Slider.Value = MathF.Round(row.Slider.Value + (isLeft ? -SliderStep : SliderStep), 3));
        Listen(row.Slider.PointerClicks(), _ => Acknowledge(row));
        Listen(row.Slider.Changes.Where(_ => IsControllable), value =>
        {
            _orvoPointerTextGroup.SetSelectedIndex(row);
            apply(value);
        });
    }

    private void Acknowledge(OrvoPointerText row)
    {
        UIPlayOneShotSFXByName(OrvoDefine.AudioClip.MenuConfirm);
        _orvoPointerTextGroup.SetSelectedIndex(row);
    }
}
