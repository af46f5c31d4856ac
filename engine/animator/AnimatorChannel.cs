/*
 * Writes one animated property to a scene object and can put it back. AnimatorReader makes one
 * channel for each pair of object and property and shares it among the states' tracks. A track
 * calls Set with each blended value, and the animator calls Rest on leaving a state for one that
 * doesn't key the channel. Position and rotation are added as offsets, scale multiplies the
 * resting scale, and the others replace the value outright.
 */
namespace Orvo.Engine;

/// <summary>One property of one object, and the value that it had before any clip touched it.</summary>
internal sealed class AnimatorChannel
{
    private readonly SceneObject _target;
    private readonly AnimatedProperty _property;
    private readonly CanvasGroup? _group;
    private readonly Graphic? _graphic;
    private readonly Image? _image;
    private readonly SpriteRenderer? _renderer;
    private readonly Vector4 _rest;
    private readonly Sprite? _restSprite;

    /// <summary>Position, scale and rotation go on top of the object's own, so that the game can still place it.</summary>
    private Vector4 _applied;

    public AnimatorChannel(SceneObject target, AnimatedProperty property)
    {
        _target = target;
        _property = property;
        (_group, _graphic, _renderer) = (_target.Get<CanvasGroup>(), _target.Get<Graphic>(), _target.Get<SpriteRenderer>());
        _image = _graphic as Image;
        _restSprite = _image?.Sprite ?? _renderer?.Sprite;
        // Position and rotation rest at an offset of 0, and a sprite rests through _restSprite, so
        // these take the default.
        _rest = property switch
        {
            AnimatedProperty.Scale => new Vector4(_target.LocalScale.X, _target.LocalScale.Y, 0, 0),
            AnimatedProperty.Color => new Vector4(Color.R, Color.G, Color.B, Color.A),
            AnimatedProperty.Alpha => new Vector4(_group?.Alpha ?? Color.A),
            AnimatedProperty.Fill => new Vector4(_image?.FillAmount ?? 1),
            AnimatedProperty.Active => new Vector4(_target.ActiveSelf ? 1 : 0),
            _ => Vector4.Zero,
        };
    }

    private Color Color
    {
        get => _graphic?.Color ?? _renderer?.Color ?? Color.White;
        set
        {
            _graphic?.Color = value;
            _renderer?.Color = value;
        }
    }

    /// <summary>
    /// Set multiplies a scale by _rest, so its rest is a factor of 1; passing _rest itself would
    /// turn a scale of 2 into 4.
    /// </summary>
    public void Rest() => Set(_property == AnimatedProperty.Scale ? Vector4.One : _rest, _restSprite);

    public void Set(Vector4 value, Sprite? sprite)
    {
        switch (_property)
        {
            case AnimatedProperty.Position:
                // Only the change since the last call is added: after an offset of 3, a value of 5
                // moves the object by 2, and other movement in between is kept.
                _target.LocalPosition += new Vector3(value.X - _applied.X, value.Y - _applied.Y, 0);
                break;
            case AnimatedProperty.Rotation:
                _target.LocalRotation += value.X - _applied.X;
                break;
            case AnimatedProperty.Scale:
                _target.LocalScale = _target.LocalScale with { X = _rest.X * value.X, Y = _rest.Y * value.Y };
                break;
            case AnimatedProperty.Color:
                Color = new Color(value.X, value.Y, value.Z, value.W);
                break;
            // This guarded case must come before the plain one, which fades the object's own
            // colour when there is no group.
            case AnimatedProperty.Alpha when _group != null:
                _group.Alpha = value.X;
                break;
            case AnimatedProperty.Alpha:
                Color = Color with { A = Math.Clamp(value.X, 0, 1) };
                break;
            case AnimatedProperty.Fill:
                _image?.FillAmount = value.X;
                break;
            case AnimatedProperty.Sprite:
                _image?.Sprite = sprite;
                _renderer?.Sprite = sprite;
                break;
            case AnimatedProperty.Active:
                _target.SetActive(value.X != 0);
                break;
        }
        _applied = value;
    }
}
