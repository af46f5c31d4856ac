namespace Orvo.Engine;

/// <summary>Whose forms of the ideographs to draw: the same character differs from country to country.</summary>
public enum ScriptRegion
{
    /// <summary>For languages without ideographs of their own. Any that turn up take their Chinese forms.</summary>
    None,
    Chinese,
    Japanese,
    Korean,
}
