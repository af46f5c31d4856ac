namespace Orvo.Engine;

/// <summary>Repeatable noise for what is only looked at, so that drawing never uses up the game's random numbers.</summary>
internal static class Scatter
{
    /// <summary>Differs from place to place, which keeps a row of lamps or drips out of step.</summary>
    public static int SeedOf(SceneObject owner) => (int)owner.Position.X * 31 + (int)owner.Position.Y;

    /// <summary>From 0 to 1, always the same for the same pair.</summary>
    public static float At(int seed, int index)
    {
        var bits = (uint)seed * 0x9E3779B1 + (uint)index * 0x85EBCA77;
        bits = (bits ^ (bits >> 15)) * 0x2C1B3C6D;
        bits = (bits ^ (bits >> 12)) * 0x297A2D39;
        return ((bits ^ (bits >> 15)) >> 8) / (float)(1 << 24);
    }

    /// <summary>Eases from one whole position's value to the next.</summary>
    public static float Smooth(int seed, float position)
    {
        var index = (int)MathF.Floor(position);
        return float.Lerp(At(seed, index), At(seed, index + 1), Ease(position - index));
    }

    /// <summary>Rises from 0 to 1 with a gentle start and end, and stays there outside that range.</summary>
    public static float Ease(float t)
    {
        t = Math.Clamp(t, 0, 1);
        return t * t * (3 - 2 * t);
    }
}
