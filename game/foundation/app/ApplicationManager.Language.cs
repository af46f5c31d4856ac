/*
 * Holds the chosen language as an observable value, with the list of languages that may be played.
 * InitializeLanguages has to run first: it fills the list that GetDefaultLanguage falls back on
 * and ties the script region of the widgets to the language. GetDefaultLanguage only returns a
 * suggestion and changes nothing.
 */
namespace Orvo.Game;

public sealed partial class ApplicationManager
{
    /// <summary>The names end the file names of the text tables.</summary>
    public enum ELanguage
    {
        ENG, KOR, UKR, RUS, SPA, FRN, GER, CHN, JPN, THA, BR, PTG, TCN,
    }

    public ReactiveProperty<ELanguage> ReactivePropertyLanguage { get; } = new(ELanguage.ENG);

    /// <summary>Whoever sets it also has the text tables reloaded.</summary>
    public ELanguage Language
    {
        get => ReactivePropertyLanguage.Value;
        set => ReactivePropertyLanguage.Value = value;
    }

    public List<ELanguage> PlayableLanguageList { get; } = [];

    /// <summary>The device's language if it is playable, and otherwise the first that is.</summary>
    public ELanguage GetDefaultLanguage()
    {
        // For example, "zh-Hant-TW" becomes zh, Hant and TW and gives TCN, while "zh-Hans-HK"
        // gives CHN, because Hans overrules the region.
        var culture = Device.Current.SystemLanguage.Name.Split('-');
        var language = culture[0] switch
        {
            "zh" => culture.Intersect(["Hant", "TW", "HK", "MO"]).Any() && !culture.Contains("Hans")
                ? ELanguage.TCN
                : ELanguage.CHN,
            "fr" => ELanguage.FRN,
            "de" => ELanguage.GER,
            "ja" => ELanguage.JPN,
            "ko" => ELanguage.KOR,
            "ru" => ELanguage.RUS,
            "es" => ELanguage.SPA,
            "uk" => ELanguage.UKR,
            _ => ELanguage.ENG,
        };
        // Indexing the first entry relies on InitializeLanguages having run, which leaves at least
        // one language in the list.
        return PlayableLanguageList.Contains(language) ? language : PlayableLanguageList[0];
    }

    private void InitializeLanguages()
    {
        PlayableLanguageList.AddRange(BuildSettings.Current.PlayableLanguages.DefaultIfEmpty(ELanguage.ENG));
        Listen(ReactivePropertyLanguage, language => Widgets.Region = language switch
        {
            ELanguage.CHN or ELanguage.TCN => ScriptRegion.Chinese,
            ELanguage.JPN => ScriptRegion.Japanese,
            ELanguage.KOR => ScriptRegion.Korean,
            _ => ScriptRegion.None,
        });
    }
}
