using SkiaSharp;

namespace Orvo.Engine;

/// <summary>
/// The side wall at one end of a room, seen in perspective from the middle of the screen: the room's own back wall turns
/// the corner at the owner and comes towards the viewer, its bands fanning out from the eye's height, its foot running
/// down across the floor, which stays in view beneath it. What hangs on it is drawn in its plane too.
/// </summary>
public sealed class ReturnWall : WorldRenderer
{
    /// <summary>How high over the floor the eye is: the middle of the screen while she walks.</summary>
    public const float Horizon = 320;

    /// <summary>How far to the side of the corner the eye is taken to stand.</summary>
    public const float Aside = 1300;

    /// <summary>How far in front of the back wall the eye is, in the wall's own units.</summary>
    public const float Eye = 3400;

    /// <summary>How far out from the corner it is drawn; the camera sees 1520 past the end at 21:9.</summary>
    public const float Reach = 1800;

    /// <summary>Half the height of the view, which is centred on the eye while she walks.</summary>
    public const float HalfView = 650;

    /// <summary>How high the wall is.</summary>
    public const float Height = 1100;

    /// <summary>The back wall, tiled as the room tiles it. Without it, only what hangs on the side wall is drawn.</summary>
    [SceneValue] private Sprite? _wall;

    /// <summary>
    /// Things on the side wall, drawn as if flat on the back wall with the corner at their pivot; at the left end the picture
    /// is laid from the other side of its frame, so that it is not mirrored.
    /// </summary>
    [SceneValue] private Sprite? _dressing;

    /// <summary>How far along the back wall's tiles the corner is, so that they turn it where they reach it.</summary>
    [SceneValue] private float _phase;

    /// <summary>True at the room's left end, where the wall comes forward to the left.</summary>
    [SceneValue] private bool _left;

    [SceneValue] private Color _color = Color.White;

    /// <summary>
    /// Throws the ceiling's and the corner's shadows and takes the back wall's light at the corner. False for what runs
    /// along the foot of a side wall that does both already, as a walkway turning the corner with it.
    /// </summary>
    [SceneValue] private bool _shaded = true;

    /// <summary>The side wall faces across the room, and has less of its lamps than the back wall.</summary>
    [SceneValue] private float _shade = 0.8f;

    public Sprite? Wall { get => _wall; set => _wall = value; }

    public Sprite? Dressing { get => _dressing; set => _dressing = value; }

    public float Phase { get => _phase; set => _phase = value; }

    public bool Left { get => _left; set => _left = value; }

    public float Shade { get => _shade; set => _shade = value; }

    public Color Color { get => _color; set => _color = value; }

    public bool Shaded { get => _shaded; set => _shaded = value; }

    /// <summary>The pictures it draws.</summary>
    public IEnumerable<Sprite> Pictures => new[] { _wall, _dressing }.OfType<Sprite>();

    /// <summary>The shadow that the ceiling throws, as the back wall's ceiling strip lays it, and the one in the corner.</summary>
    private static readonly SKPaint s_ceiling = Shadow(new SKPoint(0, -Height), new SKPoint(0, -640),
        [0xe005050a, 0xe005050a, 0x6005050a, 0x1805050a, 0x0005050a], [0, 0.13f, 0.42f, 0.71f, 1]);

    private static readonly SKPaint s_corner = Shadow(new SKPoint(0, 0), new SKPoint(420, 0),
        [0x9005050a, 0x4005050a, 0x0005050a], [0, 0.35f, 1]);

    /// <summary>Along the wall's foot, on the floor below it, y up: a band as wide as <see cref="FootShadow"/>.</summary>
    private static readonly SKPath s_footing = Footing();

    private static readonly SKPaint s_foot = Shadow(new SKPoint(0, 0), new SKPoint(FootNormal.X * FootShadow, FootNormal.Y * FootShadow), [0x8005050a, 0x0005050a], [0, 1]);

    private static readonly SKPaint s_edge = new() { Color = new SKColor(0x0b, 0x0a, 0x0e, 0xd0), StrokeWidth = 5, IsAntialias = true };

    private float Side => _left ? -1 : 1;

    /// <summary>How far the wall has come towards the viewer where it is drawn furthest from the corner.</summary>
    private static float FurthestDepth => Eye * (1 - 1 / (1 + Reach / Aside));

    internal override SKRect LocalBounds
    {
        get
        {
            if ((_wall ?? _dressing) is null || _color.A <= 0)
            {
                return SKRect.Empty;
            }

            var top = Horizon + (Height - Horizon) * (1 + Reach / Aside);
            var bottom = -Horizon * Reach / Aside;
            return _left ? new SKRect(-Reach, bottom, 0, top) : new SKRect(0, bottom, Reach, top);
        }
    }

    /// <summary>How high up the side wall the view reaches at <paramref name="depth"/> from the back wall, while she walks.</summary>
    public static float HighestSeen(float depth) => Horizon + HalfView * (1 - depth / Eye);

    /// <summary>Where a point of the side wall is seen: <paramref name="depth"/> from the back wall, at that height.</summary>
    public static Vector2 Seen(float depth, float height, bool left = false)
    {
        var nearer = Eye / (Eye - depth);
        return new Vector2((left ? -1 : 1) * Aside * (nearer - 1), Horizon + (height - Horizon) * nearer);
    }

    internal override void Draw(SKCanvas canvas, WorldPainter painter)
    {
        var tint = _color with { R = _color.R * _shade, G = _color.G * _shade, B = _color.B * _shade };
        var paint = painter.Paint(tint.ToSkia(), Unlit, Additive);
        canvas.ClipRect(LocalBounds);
        if (_wall is { } wall)
        {
            var frame = wall.Shape.Frame;
            var phase = (_phase % frame.Width + frame.Width) % frame.Width;

            // The tiles start at a whole tile before the first one seen, so that each lies where the back wall's would.
            var (from, to) = _left ? (phase - FurthestDepth, phase) : (phase, phase + FurthestDepth);
            var start = MathF.Floor(from / frame.Width) * frame.Width;
            canvas.Save();
            canvas.Concat(OntoSide(phase, Side));
            wall.DrawTiled(canvas, new SKRect(start, frame.Top, to, frame.Bottom), paint);
            canvas.Restore();
        }

        // What hangs on it, laid the other way round at the left end so that its lettering reads.
        if (_dressing is { } dressing)
        {
            var shape = dressing.Shape.Frame;
            canvas.Save();
            canvas.Concat(_left ? OntoSide(shape.Left + shape.Right, -1) : OntoSide(0, 1));
            dressing.Draw(canvas, shape, paint);
            canvas.Restore();
        }

        // The shadows under the ceiling and in the corner, in the wall's own plane.
        if (_wall != null && _shaded)
        {
            canvas.Scale(Side, 1);
            canvas.DrawPath(s_footing, s_foot);
            canvas.Concat(OntoSide(0, 1));
            canvas.DrawRect(0, -Height, FurthestDepth, Height - 640, s_ceiling);
            canvas.DrawRect(0, -Height, 420, Height, s_corner);
            canvas.DrawLine(0, 0, 0, -Height, s_edge);
        }
    }

    /// <summary>The heights at which the back wall's light is taken beside the corner, and laid up the side wall.</summary>
    private static readonly float[] s_lightHeights = Enumerable.Range(0, 12).Select(step => Height * step / 11).ToArray();

    // Where a lamp of its own already reaches the side wall, as near the corner, it keeps the more of the two.
    private static readonly SKPaint s_light = new() { BlendMode = SKBlendMode.Lighten };

    /// <summary>
    /// Lays in the light map, over the side wall, the light that falls on the back wall just short of the corner: the
    /// lamps of the room light the two walls alike where they meet, though the side wall itself lies beyond their reach
    /// on the screen, and towards its darker edge. Only the wall does this, not what hangs on it, which shares its light; its shade dims both alike.
    /// </summary>
    internal void DrawLight(SKCanvas map, Matrix3x2 worldToMap, Func<Vector2, Vector3> lightAt)
    {
        if (_wall is null || !_shaded || _color.A <= 0)
        {
            return;
        }

        var world = Owner.WorldMatrix;
        var colours = s_lightHeights.Select(height => lightAt(Vector2.Transform(new Vector2(-Side * 120, height), world)))
            .Select(light => new SKColor(Channel(light.X), Channel(light.Y), Channel(light.Z))).Reverse().ToArray();
        if (colours.All(colour => colour == SKColors.Black))
        {
            return;
        }

        var stops = s_lightHeights.Select(height => 1 - height / Height).Reverse().ToArray();
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, -Height), new SKPoint(0, 0), colours, stops, SKShaderTileMode.Clamp);
        s_light.Shader = shader;
        map.SetMatrix((world * worldToMap).ToSkia());
        map.Scale(Side, 1);
        map.Concat(OntoSide(0, 1));
        map.DrawRect(0, -Height, FurthestDepth, Height, s_light);
        s_light.Shader = null;
    }

    private static byte Channel(float light) => (byte)MathF.Round(255 * Math.Clamp(light, 0, 1));

    private const float FootShadow = 70;

    /// <summary>Square to the wall's foot, away from the wall and down over the floor.</summary>
    private static SKPoint FootNormal
    {
        get
        {
            var along = Seen(FurthestDepth, 0);
            var length = along.Length();
            return new SKPoint(along.Y / length, -along.X / length);
        }
    }

    private static SKPath Footing()
    {
        var (far, away) = (Seen(FurthestDepth, 0), FootNormal);
        using var builder = new SKPathBuilder();
        builder.MoveTo(0, 0);
        builder.LineTo(far.X, far.Y);
        builder.LineTo(far.X + away.X * FootShadow, far.Y + away.Y * FootShadow);
        builder.LineTo(away.X * FootShadow, away.Y * FootShadow);
        builder.Close();
        return builder.Detach();
    }

    private static SKPaint Shadow(SKPoint from, SKPoint to, uint[] colours, float[] stops) => new()
    {
        Shader = SKShader.CreateLinearGradient(from, to, colours.Select(colour => new SKColor(colour)).ToArray(), stops,
            SKShaderTileMode.Clamp),
    };

    /// <summary>
    /// The wall asks for its picture at the back wall's size, so that the one picture in memory serves both; at the
    /// screen's edge, where it is seen largest, it is a little softer for it. What hangs on it asks for as much as its
    /// nearest edge is seen.
    /// </summary>
    protected override void OnLoaded()
    {
        base.OnLoaded();
        var matrix = Owner.WorldMatrix;
        var scale = new Vector2(matrix.M21, matrix.M22).Length() * SpriteRenderer.WorldUnit;
        _wall?.ExpectUse(scale);
        if (_dressing is { } dressing)
        {
            var depth = Math.Clamp(dressing.Shape.Frame.Right, 0, FurthestDepth);
            dressing.ExpectUse(Eye / (Eye - depth) * scale);
        }
    }

    /// <summary>
    /// From the back wall's picture (y down) to the side wall as seen, y up: x along the picture goes away from the corner
    /// by the side, starting at <paramref name="phase"/>, as depth, and the picture's height stays height.
    /// </summary>
    private static SKMatrix OntoSide(float phase, float side) => new(
        Aside / Eye, 0, -Aside / Eye * phase,
        -side * Horizon / Eye, -1, side * Horizon / Eye * phase,
        -side / Eye, 0, 1 + side * phase / Eye);
}
