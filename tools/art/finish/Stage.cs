using SkiaSharp;

namespace Orvo.Tools;

/// <summary>The ground that one picture is painted on.</summary>
/// <param name="Seed">Comes from the picture's name, so that a bake repeats exactly and no two pictures share stains.</param>
internal sealed record Stage(SKRect Frame, float Density, bool TilesX, bool TilesY, int Seed);
