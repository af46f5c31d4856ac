using SkiaSharp;

namespace Orvo.Engine;

/// <summary>Gathers the ambient colour and the lights in a small picture, and multiplies the drawn world by it.</summary>
internal sealed class LightMap : IDisposable
{
    /// <summary>Light is soft, so the map need be no finer on a larger screen.</summary>
    private const int Height = 180;

    /// <summary>The map holds light at half strength, which leaves room for lamps that outshine daylight.</summary>
    private const float Headroom = 0.5f;

    // Lays the light over the world already drawn on the canvas, where it lies. The haze lets a lamp glow in the air
    // before dark things too; it is what makes it look warm and not merely bright. The world's alpha, whole except
    // where unlit things show, says how much of each pixel takes light; the lit pixel is whole.
    private static readonly SKRuntimeEffect Light = SKRuntimeEffect.CreateBlender("""
        uniform half3 ambient;
        half4 main(half4 lit, half4 world) {
            half3 light = lit.rgb * 2;
            half3 lamps = max(light - ambient, 0);
            return half4(world.rgb * mix(half3(1), light, world.a) + lamps * lamps * 0.07 * world.a, 1);
        }
        """, out _);

    private readonly ScratchSurface _map = new();
    private readonly SKRuntimeBlenderBuilder _light = new(Light);
    private readonly SKPaint _mask = new();
    private readonly SKPaint _lighting = new();

    /// <summary>Lights the world that is drawn on the canvas, where the canvas's alpha says that it takes light.</summary>
    public void Apply(SKCanvas canvas, Camera camera, Vector2 size)
    {
        var mapSize = DrawMap(canvas, camera, size);
        var ambient = Lighting.Ambient;
        using var lightShader = _map.ToShader(SKFilterMode.Linear, SKMatrix.CreateScale(size.X / mapSize.X, size.Y / Height));
        _light.Uniforms["ambient"] = new SKPoint3(ambient.R, ambient.G, ambient.B);
        using var blender = _light.Build();
        (_lighting.Shader, _lighting.Blender) = (lightShader, blender);
        canvas.DrawRect(0, 0, size.X, size.Y, _lighting);
        (_lighting.Shader, _lighting.Blender) = (null, null);
    }

    public void Dispose()
    {
        _map.Dispose();
        _mask.Dispose();
        _lighting.Dispose();
    }

    /// <summary>Draws the ambient light, the vignette and the lights in the map, and gives its size.</summary>
    private Vector2 DrawMap(SKCanvas canvas, Camera camera, Vector2 size)
    {
        var mapSize = new Vector2(MathF.Ceiling(Height * size.X / size.Y), Height);
        var ambient = Lighting.Ambient;
        var map = _map.Begin(canvas, (int)mapSize.X, Height);
        map.Clear(new SKColorF(ambient.R * Headroom, ambient.G * Headroom, ambient.B * Headroom));
        DrawMask(map, Masks.Vignette, Matrix3x2.CreateScale(mapSize / 2) * Matrix3x2.CreateTranslation(mapSize / 2),
            new SKColorF(0, 0, 0, camera.Vignette), SKBlendMode.SrcOver);
        var worldToMap = camera.WorldToPixels(size) * Matrix3x2.CreateScale(mapSize / size);
        DrawLights(map, worldToMap);
        foreach (var wall in Runtime.Current.Active<ReturnWall>())
        {
            wall.DrawLight(map, worldToMap, LightAt);
        }

        return mapSize;
    }

    private void DrawLights(SKCanvas map, Matrix3x2 worldToMap)
    {
        foreach (var light in Runtime.Current.Active<Light>())
        {
            var color = light.Color;
            var strength = light.IntensityAt((float)Time.Elapsed) * Headroom;
            if (light.Range > 0 && strength > 0)
            {
                DrawMask(map, Masks.Pool(light.Angle), light.PoolToWorld * worldToMap,
                    new SKColorF(color.R, color.G, color.B, MathF.Min(strength, 1)), SKBlendMode.Plus);
            }
        }
    }

    /// <summary>What the map holds at a point of the world, short of the vignette: the ambient light and the lamps'.</summary>
    private static Vector3 LightAt(Vector2 world)
    {
        var ambient = Lighting.Ambient;
        var sum = new Vector3(ambient.R, ambient.G, ambient.B) * Headroom;
        foreach (var light in Runtime.Current.Active<Light>())
        {
            var strength = MathF.Min(light.IntensityAt((float)Time.Elapsed) * Headroom, 1);
            if (light.Range > 0 && strength > 0 && Matrix3x2.Invert(light.PoolToWorld, out var worldToPool))
            {
                var color = light.Color;
                sum += new Vector3(color.R, color.G, color.B) * strength * Masks.PoolAt(light.Angle, Vector2.Transform(world, worldToPool));
            }
        }

        return sum;
    }

    private void DrawMask(SKCanvas map, SKImage mask, Matrix3x2 placement, SKColorF color, SKBlendMode blend)
    {
        _mask.ColorF = color;
        _mask.BlendMode = blend;
        map.SetMatrix(placement.ToSkia());
        map.DrawImage(mask, Masks.Square, Masks.Smooth, _mask);
    }
}
