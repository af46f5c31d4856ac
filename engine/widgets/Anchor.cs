namespace Orvo.Engine;

/// <summary>The point of its parent that a rectangle holds on to, or the side that it stretches along.</summary>
public enum Anchor
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
    Fill,
    FillTop,
    FillWidth,
    FillBottom,
    FillLeft,
    FillHeight,
    FillRight,
}

internal static class AnchorExtensions
{
    /// <summary>The anchor's lower left and upper right corners as fractions of the parent.</summary>
    public static (Vector2 Min, Vector2 Max) Corners(this Anchor anchor)
    {
        switch (anchor)
        {
            case < Anchor.Fill:
                var shares = ((Alignment)anchor).Shares();
                return (shares with { Y = 1 - shares.Y }, shares with { Y = 1 - shares.Y });
            case Anchor.Fill:
                return (Vector2.Zero, Vector2.One);
            case <= Anchor.FillBottom:
                var y = (Anchor.FillBottom - anchor) / 2f;
                return (new Vector2(0, y), new Vector2(1, y));
            default:
                var x = (anchor - Anchor.FillLeft) / 2f;
                return (new Vector2(x, 0), new Vector2(x, 1));
        }
    }
}
