namespace Orvo.Engine;

public static class Maths
{
    public static float Clamp01(float value) => Math.Clamp(value, 0, 1);

    /// <summary>Blends with <paramref name="t"/> held between 0 and 1.</summary>
    public static float Lerp(float from, float to, float t) => t >= 1 ? to : from + (to - from) * Math.Max(t, 0);

    /// <summary>Eases a share from 0 to 1 in and out.</summary>
    public static float SmoothStep(float t) => t * t * (3 - 2 * t);

    public static float MoveTowards(float from, float to, float step) =>
        Math.Abs(to - from) <= step ? to : from + Math.Sign(to - from) * step;

    public static Vector2 XY(this Vector3 vector) => new(vector.X, vector.Y);
}
