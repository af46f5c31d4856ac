namespace Orvo.Game;

/// <summary>A label on a map.</summary>
public sealed class MapPathText : Component
{
    [SceneValue] public Text Text { get; private set; } = null!;

    /// <summary>Left out, the label keeps what is written on it.</summary>
    [SceneValue] public string SystemTextID { get; private set; } = "";
}
