namespace Orvo.Game;

/// <summary>Keeps a text in the font and size that the current language asks for.</summary>
public sealed class LanguageFontChanger : Component
{
    [SceneValue] private Text _text = null!;
    [SceneValue] private UIManager.EFontType _fontType;

    /// <summary>Sizes for this one text that differ from its language's.</summary>
    [SceneValue] private ExceptionLanguageFontData[] _exceptionLanguageFontDatas = [];

    protected override void OnCreate() => Listen(ApplicationManager.Instance.ReactivePropertyLanguage, Apply);

    private void Apply(ApplicationManager.ELanguage language)
    {
        if (UIManager.Instance.GetFontValue(_fontType, out var font, out var size))
        {
            _text.Font = font!.Value;
            _text.FontSize = _exceptionLanguageFontDatas.LastOrDefault(exception => exception.Language == language)?.FontSize
                ?? size;
        }
    }

    public sealed class ExceptionLanguageFontData
    {
        public ApplicationManager.ELanguage Language;
        public int FontSize;
    }
}
