namespace Orvo.Engine;

/// <summary>Which sides of a rectangle follow its content.</summary>
[Flags]
public enum Fit
{
    None = 0,
    Width = 1,
    Height = 2,
    Both = Width | Height,
}

internal static class FitExtensions
{
    public static Vector2 Apply(this Fit fit, Vector2 size, Vector2 content) =>
        new((fit & Fit.Width) != 0 ? content.X : size.X, (fit & Fit.Height) != 0 ? content.Y : size.Y);
}
