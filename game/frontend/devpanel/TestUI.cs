namespace Orvo.Game;

/// <summary>The developer overlay, outside the panel stack: each button opens a panel that edits the live game.</summary>
public sealed class TestUI : Component
{
    private const float MessageTime = 5;
    private const float FoldedAlpha = 0.5f;

    [SceneValue] private CanvasGroup _canvasGroup = null!;
    [SceneValue] private Toggle _activeToggle = null!;
    [SceneValue] private SceneObject _mainButtonGroup = null!;

    /// <summary>One for each panel, in the same order.</summary>
    [SceneValue] private Button[] _uiButtons = [];

    [SceneValue] private BaseTestUI[] _baseTestUIs = [];
    [SceneValue] private Text _alermText = null!;

    private Routine? _message;

    /// <summary>Debug builds have the overlay; a release build only if its settings ask for it.</summary>
    public static bool IsInThisBuild =>
#if DEBUG
        true;
#else
        BuildSettings.Current.DeveloperOverlay;
#endif

    public void ActiveToggleFunc()
    {
        var isOpen = _activeToggle.IsOn;
        _canvasGroup.Alpha = isOpen ? 1 : FoldedAlpha;
        _mainButtonGroup.SetActive(isOpen);
        if (!isOpen)
        {
            _alermText.Owner.SetActive(false);
            Array.ForEach(_baseTestUIs, panel => panel.Hide());
        }
    }

    /// <summary>Opens that panel, or closes it if it is open, and closes the others.</summary>
    public void ShowBaseTestUI(int idx)
    {
        foreach (var (index, panel) in _baseTestUIs.Index())
        {
            if (index == idx && !panel.Owner.ActiveSelf)
            {
                panel.Show();
            }
            else
            {
                panel.Hide();
            }
        }
    }

    public void SetAlarmTextCoroutine(Color color, string text)
    {
        _message?.Stop();
        _message = StartRoutine(ShowMessage(color, text));
    }

    protected override void OnCreate()
    {
        if (!IsInThisBuild)
        {
            Owner.Destroy();
        }
    }

    protected override void OnFirstFrame()
    {
        Listen(_activeToggle.Values, _ => ActiveToggleFunc());
        foreach (var (index, button) in _uiButtons.Index())
        {
            Listen(button.Clicks, _ => ShowBaseTestUI(index));
        }
    }

    private IEnumerator ShowMessage(Color color, string text)
    {
        (_alermText.Color, _alermText.Value) = (color, text);
        _alermText.Owner.SetActive(true);
        yield return Wait.Seconds(MessageTime);
        _alermText.Owner.SetActive(false);
    }
}
