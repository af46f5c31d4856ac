namespace Orvo.Game;

/// <summary>A list held in one table field.</summary>
public static class CommaList
{
    /// <summary>Trims the whole text and cuts it at every comma. The pieces keep their blanks; a blank text has none.</summary>
    public static string[] Split(string? text) => string.IsNullOrWhiteSpace(text) ? [] : text.Trim().Split(',');

    public static string Join(IEnumerable<string> pieces) => string.Join(',', pieces);
}
