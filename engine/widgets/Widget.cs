namespace Orvo.Engine;

/// <summary>A component that occupies its object's rectangle.</summary>
public abstract class Widget : Component
{
    public Rect Rect => Rect.Of(Owner);

    protected override void OnLoaded() => Rect.Of(Owner);
}
