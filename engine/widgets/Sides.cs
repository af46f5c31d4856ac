namespace Orvo.Engine;

/// <summary>A margin or a padding. Written as one number, as [across, down], or as [left, top, right, bottom].</summary>
public readonly record struct Sides(float Left, float Top, float Right, float Bottom) : IFromData<Sides>
{
    public Vector2 Total => new(Left + Right, Top + Bottom);

    public static Sides FromData(DataNode node) => node.As<float[]>() switch
    {
        [var all] => new(all, all, all, all),
        [var across, var down] => new(across, down, across, down),
        [var left, var top, var right, var bottom] => new(left, top, right, bottom),
        _ => throw new ContentException(node, "expected one, two or four numbers"),
    };
}
