using SkiaSharp;

namespace Orvo.Engine;

/// <summary>
/// Dust, drips, embers or mist, in the owner's space. Nothing is simulated: where each speck is follows from the time,
/// so specks out of view cost nothing and a room is already full of them when it is entered.
/// </summary>
public sealed class Particles : WorldRenderer
{
    /// <summary>Without one, a speck is a soft dot.</summary>
    [SceneValue] private Sprite? _sprite;

    [SceneValue] private Color _color = Color.White;

    /// <summary>The most specks there are at once.</summary>
    [SceneValue] private int _count = 20;

    /// <summary>Width and height of the box, centred on the object, in which specks are born.</summary>
    [SceneValue] private Vector2 _area;

    /// <summary>Seconds that a speck lasts.</summary>
    [SceneValue] private float _life = 4;

    /// <summary>Seconds, on average, before a spent speck is born again.</summary>
    [SceneValue] private float _rest;

    [SceneValue] private Vector2 _size = new(12, 12);

    /// <summary>How much smaller a speck may be, from 0 to 1.</summary>
    [SceneValue] private float _sizeSpread = 0.5f;

    /// <summary>The size at the end of a life, over that at its start.</summary>
    [SceneValue] private float _growth = 1;

    [SceneValue] private Vector2 _velocity;

    /// <summary>How far the velocity may differ, either way.</summary>
    [SceneValue] private Vector2 _velocitySpread;

    /// <summary>Acceleration; a negative y falls.</summary>
    [SceneValue] private Vector2 _gravity;

    /// <summary>Units that a speck strays from its course, as on a draught.</summary>
    [SceneValue] private float _wander;

    /// <summary>The share of a life spent fading in, and again fading out.</summary>
    [SceneValue] private float _fade = 0.3f;

    /// <summary>Starts as if it had always been running; otherwise it starts empty whenever it is enabled.</summary>
    [SceneValue] private bool _prewarm = true;

    private double _startTime;
    private int _seed;

    public Color Color { get => _color; set => _color = value; }

    /// <summary>The box that specks are born in, around the object.</summary>
    internal Vector2 Area => _area;

    /// <summary>A speck's largest size.</summary>
    internal Vector2 SpeckSize => _size;

    internal override SKRect LocalBounds
    {
        get
        {
            var (drift, fall) = (_velocity * _life, _gravity * _life * _life / 2);
            var margin = _area / 2 + Vector2.Abs(_velocitySpread) * _life + new Vector2(_wander) + _size * MathF.Max(_growth, 1);
            var low = Vector2.Min(drift, Vector2.Zero) + Vector2.Min(fall, Vector2.Zero) - margin;
            var high = Vector2.Max(drift, Vector2.Zero) + Vector2.Max(fall, Vector2.Zero) + margin;
            return new SKRect(low.X, low.Y, high.X, high.Y);
        }
    }

    protected override void OnEnable() => (_startTime, _seed) = (Time.Elapsed, Scatter.SeedOf(Owner));

    internal override void Draw(SKCanvas canvas, WorldPainter painter)
    {
        canvas.Scale(1, -1);
        var period = _life + _rest;
        for (var i = 0; i < _count; i++)
        {
            var cycles = (float)(Time.Elapsed - _startTime) / period - Scatter.At(_seed, i);
            var cycle = (int)MathF.Floor(cycles);
            var speck = (_seed * 8191 + i) * 8191 + cycle;
            var age = (cycles - cycle) * period - _rest * Scatter.At(speck, 0);
            if (age > 0 && age < _life && (_prewarm || cycle >= 0))
            {
                DrawSpeck(canvas, painter, speck, age);
            }
        }
    }

    private void DrawSpeck(SKCanvas canvas, WorldPainter painter, int speck, float age)
    {
        var progress = age / _life;
        var velocity = _velocity + _velocitySpread * Signed(Scatter.At(speck, 1), Scatter.At(speck, 2));
        var centre = _area / 2 * Signed(Scatter.At(speck, 3), Scatter.At(speck, 4)) + velocity * age + _gravity * age * age / 2
            + _wander * Signed(Scatter.Smooth(speck, 10 + age * 0.6f), Scatter.Smooth(~speck, 10.5f + age * 0.6f));
        var size = _size * (1 - _sizeSpread * Scatter.At(speck, 5)) * float.Lerp(1, _growth, progress);
        var target = SKRect.Create(centre.X - size.X / 2, -centre.Y - size.Y / 2, size.X, size.Y);
        var opacity = _fade > 0 ? Scatter.Ease(MathF.Min(progress, 1 - progress) / _fade) : 1;
        var tint = _color.WithAlpha(_color.A * opacity).ToSkia();
        var paint = painter.Paint(tint, Unlit, Additive);
        if (_sprite is null)
        {
            canvas.DrawImage(Masks.Pool(360), target, Masks.Smooth, paint);
        }
        else
        {
            _sprite.Draw(canvas, target, paint);
        }
    }

    private static Vector2 Signed(float x, float y) => new Vector2(x, y) * 2 - Vector2.One;
}
