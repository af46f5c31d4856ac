namespace Orvo.Tools;

/// <summary>How flat shapes are worked up into illustration. Widths are in units; the rest are strengths around 1.</summary>
internal sealed record Finish
{
    private static readonly Finish Clean = new()
    {
        Ink = 3,
        Contour = 2.2f,
        Wobble = 1.4f,
        Shade = 1,
        Shadow = 1,
        Vary = 0.05f,
        Grain = 1,
    };

    private static readonly Finish Backdrop = Clean with { Density = 0.85f, Ink = 2.6f, Contour = 0, IsBackdrop = true };

    private static readonly Dictionary<string, Finish> Presets = new()
    {
        ["prop"] = Clean with { Hatch = 1, Grime = 1, Drips = 1, Silt = 1 },
        ["wall"] = Backdrop with { Grime = 0.85f, Drips = 1.2f, Silt = 1 },
        ["floor"] = Backdrop with { Grime = 1 },
        ["far"] = Backdrop with
        {
            Density = 0.5f,
            Ink = 0,
            Wobble = 2.5f,
            Shade = 0.35f,
            Shadow = 0,
            Grain = 0.6f,
            Grime = 0.25f,
        },
        ["painting"] = Backdrop with { Density = 1, Ink = 3.4f, Hatch = 1, Grime = 0.28f, Vignette = 1 },
        ["figure"] = Clean with
        {
            Density = 2,
            Ink = 2.1f,
            Contour = 0.7f,
            Wobble = 0.5f,
            Shade = 0.8f,
            Shadow = 0.6f,
            Vary = 0,
            Grain = 0.6f,
            Grime = 0.2f,
            LightSide = 1,
        },
        ["icon"] = Clean with { Density = 1.25f, Wobble = 0.8f, Grime = 0.5f },
        ["paper"] = new() { Ink = 2, Wobble = 1.3f, Shadow = 0.6f, Grain = 0.7f, Grime = 0.35f, Foxing = 1 },
        ["none"] = new() { IsBackdrop = true },
    };

    public float Density { get; init; } = 1;

    public float Ink { get; init; }

    /// <summary>Extra ink around the whole silhouette.</summary>
    public float Contour { get; init; }

    public float Wobble { get; init; }

    /// <summary>Each shape's own dark side and lit edge.</summary>
    public float Shade { get; init; }

    /// <summary>What each shape casts on those behind it.</summary>
    public float Shadow { get; init; }

    /// <summary>Where the light comes from: -1 the upper left, 1 the upper right, which is where figures face.</summary>
    public float LightSide { get; init; } = -1;

    public float Hatch { get; init; }

    /// <summary>How far each shape's brightness strays, so that copies differ.</summary>
    public float Vary { get; init; }

    public float Grain { get; init; }

    public float Grime { get; init; }

    public float Drips { get; init; }

    public float Silt { get; init; }

    /// <summary>The browned edges of old paper.</summary>
    public float Foxing { get; init; }

    public float Vignette { get; init; }

    /// <summary>The frame crops the picture: a shape that meets an edge runs on past it, unoutlined.</summary>
    public bool IsBackdrop { get; init; }

    /// <summary>The preset that a symbol or its sheet names, with whatever they change of it.</summary>
    public static Finish Of(SvgStyle symbol, string fallback)
    {
        var name = symbol.Inherited("finish") ?? fallback;
        var preset = Presets.GetValueOrDefault(name)
            ?? throw symbol.Error($"There is no finish '{name}'; there are {string.Join(", ", Presets.Keys)}.");
        return preset with
        {
            Grain = symbol.InheritedNumber("grain") ?? preset.Grain,
            Grime = symbol.InheritedNumber("grime") ?? preset.Grime,
            Drips = symbol.InheritedNumber("drips") ?? preset.Drips,
            Silt = symbol.InheritedNumber("silt") ?? preset.Silt,
            Vignette = symbol.InheritedNumber("vignette") ?? preset.Vignette,
        };
    }

    /// <summary>The finish of one shape. A wash or lettering stays flat unless it asks otherwise.</summary>
    public Finish For(SvgStyle shape, bool isFlat)
    {
        float Value(string name, float preset) => isFlat ? shape.Number(name) : shape.InheritedNumber(name) ?? preset;
        var shade = Value("shade", Shade);
        return this with
        {
            Ink = Value("ink", Ink),
            Shade = shade,
            Shadow = Value("shadow", Shade > 0 && shade == 0 ? 0 : Shadow),
            Hatch = Value("hatch", Hatch),
            Foxing = Value("foxing", Foxing),
            Contour = Value("contour", Contour),
            LightSide = shape.InheritedNumber("light") ?? LightSide,
            Vary = shape.InheritedNumber("vary") ?? Vary,
            Wobble = shape.InheritedNumber("wobble") ?? (shape.Tag == "text" ? 0 : Wobble),
        };
    }
}
