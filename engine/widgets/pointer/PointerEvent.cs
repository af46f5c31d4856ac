namespace Orvo.Engine;

/// <summary>Something the primary pointer did. Positions are screen pixels from the bottom left.</summary>
/// <param name="Delta">How far a drag moved in this frame.</param>
public readonly record struct PointerEvent(PointerEvent.EKind Kind, Vector2 Position, Vector2 Delta = default)
{
    public enum EKind
    {
        Enter,
        Exit,
        Down,
        Drag,
        Up,
        Click,
    }
}
