using SkiaSharp;

namespace Orvo.Engine;

/// <summary>A widget that draws. Children are drawn over their parent, later siblings over earlier ones.</summary>
public abstract class Graphic : Widget
{
    [SceneValue] private Color _color = Color.White;

    /// <summary>Whether it stops the pointer. Left out, images do and texts do not.</summary>
    [SceneValue] private bool? _raycastTarget;

    public Color Color { get => _color; set => _color = value; }

    public float Alpha { get => _color.A; set => _color = _color with { A = Math.Clamp(value, 0, 1) }; }

    public bool RaycastTarget { get => _raycastTarget ?? this is Image; set => _raycastTarget = value; }

    /// <summary>A control's hover or press look, kept apart from the colour that the game sets.</summary>
    internal Color StateTint { get; set; } = Color.White;

    /// <summary>Draws in the owner's space, y up. The tint is the colour with every fade already in it.</summary>
    internal abstract void Draw(SKCanvas canvas, SKColor tint);
}
