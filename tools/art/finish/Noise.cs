/*
 * Gradient noise: a grid with a slope at each corner, where At blends the ramps of the four
 * corners around a point. The constructor settles for each axis how many cells pass before the
 * grid repeats, and chains a finer noise for each further octave. All instances share one table of
 * slopes made from Speck, so the same seed, salt and sizes give the same noise in every run.
 */
namespace Orvo.Tools;

/// <summary>Smooth noise of about -1 to 1 over a stage, which repeats with the frame where the stage tiles.</summary>
internal sealed class Noise
{
    private const int Side = 256;

    private static readonly Vector2[] Slopes = MakeSlopes();

    private readonly Vector2 _frequency;
    private readonly int _columns, _rows, _shift;
    private readonly Noise? _finer;

    /// <param name="width">The size of its largest features, in units; so is <paramref name="height"/>.</param>
    /// <param name="salt">Tells apart noises of the same stage.</param>
    public Noise(Stage stage, float width, float height, int salt, int octaves = 1)
    {
        // A tiled axis needs a whole number of cells to meet itself at the frame's edge: room 100
        // and size 30 give 3 cells of 33.3 units. Otherwise the size is exact and the grid repeats
        // after 256 cells.
        static (int, float) Cells(bool tiles, float room, float size) =>
            tiles && (int)MathF.Max(1, MathF.Round(room / size)) is var count ? (count, count / room) : (Side, 1 / size);
        (_columns, _frequency.X) = Cells(stage.TilesX, stage.Frame.Width, width);
        (_rows, _frequency.Y) = Cells(stage.TilesY, stage.Frame.Height, height);
        _shift = stage.Seed + salt * 7919;
        _finer = octaves > 1 ? new Noise(stage, width / 2.3f, height / 2.3f, salt + 31, octaves - 1) : null;
    }

    /// <summary>White noise from -1 to 1.</summary>
    public static float Speck(int x, int y)
    {
        var hash = (uint)x * 374761393 + (uint)y * 668265263;
        hash = (hash ^ (hash >> 13)) * 1274126177;
        // The low 16 bits, 0 to 65535, become 0 to 2 and then -1 to 1.
        return ((hash ^ (hash >> 16)) & 0xffff) / 32767.5f - 1;
    }

    public float At(float x, float y)
    {
        var (u, v) = (x * _frequency.X, y * _frequency.Y);
        var (cellX, cellY) = (MathF.Floor(u), MathF.Floor(v));
        (u, v) = (u - cellX, v - cellY);
        var (left, top) = (Wrap((int)cellX, _columns), Wrap((int)cellY, _rows));
        var (right, bottom) = (left + 1 == _columns ? 0 : left + 1, top + 1 == _rows ? 0 : top + 1);
        var across = Maths.SmoothStep(u);
        var upper = float.Lerp(Corner(left, top, u, v), Corner(right, top, u - 1, v), across);
        var lower = float.Lerp(Corner(left, bottom, u, v - 1), Corner(right, bottom, u - 1, v - 1), across);
        return 1.6f * float.Lerp(upper, lower, Maths.SmoothStep(v)) + (_finer is null ? 0 : 0.55f * _finer.At(x, y));
    }

    /// <summary>
    /// Both ways keep negative cells in range. With a count of 3, cell -1 becomes (-1 + 12288) % 3
    /// = 2, the last column.
    /// </summary>
    private static int Wrap(int cell, int count) => count == Side ? cell & (Side - 1) : (cell + (count << 12)) % count;

    private static Vector2[] MakeSlopes() =>
        [.. Enumerable.Range(0, Side * Side).Select(i => float.SinCosPi(Speck(i, 1))).Select(a => new Vector2(a.CosPi, a.SinPi))];

    private float Corner(int column, int row, float x, float y)
    {
        // The mask wraps the shifted index into the table's 65536 entries, even when the shift is
        // negative.
        var slope = Slopes[(row * Side + column + _shift) & (Side * Side - 1)];
        // The ramp is zero at the corner itself, as x and y are the distances from it.
        return slope.X * x + slope.Y * y;
    }
}
