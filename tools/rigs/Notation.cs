namespace Orvo.Tools;

/// <summary>The small pieces that a rig's lines are written in.</summary>
internal static class Notation
{
    public static string[] Words(DataNode line) => line.AsString().Split([' ', '\n'], StringSplitOptions.RemoveEmptyEntries);

    /// <summary>"12" or "12,-3.5".</summary>
    public static float[] Numbers(string text, DataNode at) =>
        [.. text.Split(',').Select(number => new DataScalar(number, at).AsFloat())];

    public static Color Colour(string text, DataNode at) => Color.FromData(new DataScalar(text, at));
}
