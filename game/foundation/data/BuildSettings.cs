using System.Text.Json;

namespace Orvo.Game;

/// <summary>What differs from one build of the game to another. Written in assets/settings.yaml.</summary>
public sealed class BuildSettings
{
    public const string FileName = "BuildSettings.json";

    private static readonly Lazy<BuildSettings> Loaded = new(() => DataTable.Read(
        Path.Combine(DatabaseManager.Folder, FileName),
        json => JsonSerializer.Deserialize<BuildSettings>(json, JsonHelper.Options)!));

    public static BuildSettings Current => Loaded.Value;

    /// <summary>Encrypts the names of the records in the save file.</summary>
    public string KeyPassPhrase { get; set; } = "";

    /// <summary>Encrypts the records themselves.</summary>
    public string ValuePassPhrase { get; set; } = "";

    /// <summary>The cloud-save server, such as "https://saves.example.org:8015"; empty when there is none.</summary>
    public string CloudAddress { get; set; } = "";

    /// <summary>The eight characters that cloud requests are signed with.</summary>
    public string CloudSignKey { get; set; } = "";

    public MarketManager.EMarket Store { get; set; }

    public List<ApplicationManager.ELanguage> PlayableLanguages { get; set; } = [];

    public bool DeveloperOverlay { get; set; }
}
