namespace Orvo.Engine;

/// <summary>
/// The root of a tree of widgets. It covers the screen, scaled so that 1920 × 1080 units always fit: a wider or taller screen
/// shows more. Inside another canvas it only lifts its branch to its own drawing order.
/// </summary>
public sealed class Canvas : Widget
{
    public static readonly Vector2 ReferenceSize = new(1920, 1080);

    /// <summary>Higher is nearer.</summary>
    [SceneValue] private int _order;

    public int Order { get => _order; set => _order = value; }

    /// <summary>Screen pixels to a canvas unit.</summary>
    public static float ScaleFactor => Math.Min(Widgets.ScreenSize.X / ReferenceSize.X, Widgets.ScreenSize.Y / ReferenceSize.Y);

    internal void FitScreen()
    {
        if (Owner.Parent?.GetInParent<Canvas>() == null && ScaleFactor > 0)
        {
            Rect.Size = Widgets.ScreenSize / ScaleFactor;
            Owner.LocalScale = new Vector2(ScaleFactor);
            Owner.Position = new Vector3(Widgets.ScreenSize * Rect.Pivot, 0);
        }
    }

    protected override void OnEnable() => FitScreen();
}
