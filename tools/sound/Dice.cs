namespace Orvo.Tools;

/// <summary>Chance seeded by a sound's name: a recipe always bakes the same, and its variants differ.</summary>
internal sealed class Dice(string seed)
{
    private uint _state = seed.Aggregate(2166136261, (hash, letter) => (hash ^ letter) * 16777619);

    /// <summary>From -1 to 1.</summary>
    public float Signed()
    {
        uint bits = _state += 0x9E3779B9;
        bits = (bits ^ (bits >> 16)) * 0x21F0AAAD;
        bits = (bits ^ (bits >> 15)) * 0x735A2D97;
        return (int)(bits ^ (bits >> 15)) / 2147483648f;
    }

    public float Between(float low, float high) => low + (high - low) * (Signed() + 1) / 2;

    /// <summary>
    /// A smooth random line from -1 to 1 over sample indices, turning about <paramref name="rate"/> times a second.
    /// </summary>
    public Func<int, float> Wander(float rate, int length)
    {
        float step = rate / Signal.Rate;
        float[] knots = [.. Enumerable.Range(0, (int)(length * step) + 3).Select(_ => Signed())];
        return index =>
        {
            int knot = (int)(index * step);
            float part = index * step - knot;
            return float.Lerp(knots[knot], knots[knot + 1], part * part * (3 - 2 * part));
        };
    }
}
