namespace Orvo.Game;

/// <summary>A panel whose labels are filled when it is first shown, and again after the language has changed.</summary>
public abstract class BaseTextUI : BaseUI
{
    private bool _isFirstUpdate = true;

    /// <summary>The language that the labels were last filled in.</summary>
    public ApplicationManager.ELanguage CurrentLanguage { get; protected set; }

    public override void Show()
    {
        if (_isFirstUpdate || CurrentLanguage != ApplicationManager.Instance.Language)
        {
            _isFirstUpdate = false;
            CurrentLanguage = ApplicationManager.Instance.Language;
            UpdateText();
        }

        base.Show();
    }

    protected abstract void UpdateText();
}
