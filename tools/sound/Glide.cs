namespace Orvo.Tools;

/// <summary>A value that moves through a sound, such as <c>200>900@.1>300</c>, looked up by sample index.</summary>
internal sealed class Glide
{
    private const int Grain = 32;
    private readonly float[] _table;

    /// <param name="isPitch">Pitches move by equal ratios, everything else by equal amounts.</param>
    public Glide(IReadOnlyList<(float Value, float? Seconds)> points, int length, bool isPitch)
    {
        float[] times = Times(points, length);
        _table = new float[length / Grain + 2];
        for (int i = 0, next = 0; i < _table.Length; i++)
        {
            while (next < points.Count && times[next] <= i * Grain)
            {
                next++;
            }
            if (next == 0 || next == points.Count)
            {
                _table[i] = points[Math.Max(next - 1, 0)].Value;
                continue;
            }
            float from = points[next - 1].Value, to = points[next].Value;
            float part = (i * Grain - times[next - 1]) / (times[next] - times[next - 1]);
            _table[i] = isPitch ? from * MathF.Pow(to / from, part) : float.Lerp(from, to, part);
        }
    }

    public float this[int index] => float.Lerp(_table[index / Grain], _table[index / Grain + 1], index % Grain / (float)Grain);

    /// <summary>Points without a time of their own share evenly what is left until the next timed point or the end.</summary>
    private static float[] Times(IReadOnlyList<(float Value, float? Seconds)> points, int length)
    {
        float[] times = new float[points.Count];
        times[0] = (points[0].Seconds ?? 0) * Signal.Rate;
        for (int i = 1; i < times.Length; i++)
        {
            int timed = i;
            while (timed < times.Length - 1 && points[timed].Seconds is null)
            {
                timed++;
            }
            float end = points[timed].Seconds * Signal.Rate ?? length;
            times[i] = times[i - 1] + (end - times[i - 1]) / (timed - i + 1);
        }
        return times;
    }
}
