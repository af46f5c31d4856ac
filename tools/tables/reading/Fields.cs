using Orvo.Game;

namespace Orvo.Tools;

/// <summary>Reads the optional keys of a row. One that is left out gives the empty field.</summary>
internal static class Fields
{
    public static string Text(this DataMap row, string key) => row[key]?.AsString() ?? "";

    public static int Number(this DataMap row, string key) => row[key]?.AsInt() ?? 0;

    /// <summary>One ID or a list of them, as a table's comma list.</summary>
    public static string IdList(this DataMap row, string key) => CommaList.Join(row[key]?.As<string[]>() ?? []);
}
