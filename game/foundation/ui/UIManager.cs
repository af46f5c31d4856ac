namespace Orvo.Game;

/// <summary>Holds every panel for the whole run, and the list of open ones whose last entry gets the input.</summary>
public sealed partial class UIManager : Manager<UIManager>
{
    [SceneValue] private List<LanguageFontData> _languageFontDataList = [];

    private readonly List<BaseUI> _openedUIList = [];
    private long _ignoredFrame = -1;

    public enum EFontType
    {
        FontTypeA,
        FontTypeB,
        FontTypeC,
    }

    /// <summary>True for the rest of the frame in which the current panel closed, so that one press cannot act twice.</summary>
    public bool IgnoreInput => _ignoredFrame == Time.Frame;

    public BaseUI? CurrentUI => OpenedUIList is [.., var last] ? last : null;

    /// <summary>Oldest first. A panel that went with its scene is no longer open.</summary>
    public IReadOnlyList<BaseUI> OpenedUIList
    {
        get
        {
            _openedUIList.RemoveAll(static panel => panel.IsDestroyed);
            return _openedUIList;
        }
    }

    public void Initialize() => Register();

    /// <summary>Resets the panels that show a game's progress.</summary>
    public void InitializeUI()
    {
        MainUI.Initialize();
        InventoryUI.Initialize();
        NoteUI.Initialize();
        PhoneUI.Initialize();
        MapUI.Initialize();
    }

    public bool IsOpenedUI(BaseUI panel) => !panel.IsDestroyed && _openedUIList.Contains(panel);

    public bool GetFontValue(EFontType fontType, out Font? fontAsset, out int fontSize)
    {
        var language = ApplicationManager.Instance.Language;
        if (FontsOf(language) is not { } fonts)
        {
            Log.Error($"{language} {fontType} is Not Setting");
            (fontAsset, fontSize) = (null, 0);
            return false;
        }

        (fontAsset, fontSize) = fontType switch
        {
            EFontType.FontTypeB => (fonts.FontAssetB, fonts.FontSizeB),
            EFontType.FontTypeC => (fonts.FontAssetC, fonts.FontSizeC),
            _ => (fonts.FontAssetA, fonts.FontSizeA),
        };
        return true;
    }

    internal LanguageFontData? FontsOf(ApplicationManager.ELanguage language) =>
        _languageFontDataList.Find(data => data.Language == language);

    internal void ShowUI(BaseUI panel)
    {
        Log.Info($"UIManager ShowUI {panel.Name}");
        _openedUIList.Remove(panel);
        _openedUIList.Add(panel);
    }

    internal void HideUI(BaseUI panel)
    {
        Log.Info($"UIManager HideUI {panel.Name}");
        if (CurrentUI == panel)
        {
            _ignoredFrame = Time.Frame;
        }

        _openedUIList.Remove(panel);
    }

    /// <summary>A language's faces: A for speech and reading, B for labels, C for headings.</summary>
    public sealed class LanguageFontData
    {
        public ApplicationManager.ELanguage Language;
        public Font FontAssetA = Font.Serif;
        public int FontSizeA = 36;
        public Font FontAssetB = Font.Sans;
        public int FontSizeB = 28;
        public Font FontAssetC = Font.Serif;
        public int FontSizeC = 56;
    }
}
