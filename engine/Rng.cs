namespace Orvo.Engine;

/// <summary>The run's one source of chance. The host seeds it, so a headless run repeats exactly.</summary>
public static class Rng
{
    /// <summary>From 0 up to but not including 1.</summary>
    public static float Value => Runtime.Current.Random.NextSingle();

    /// <summary>
    /// From <paramref name="min"/> up to but not including <paramref name="max"/>; an empty range gives its start.
    /// </summary>
    public static int Range(int min, int max) => max <= min ? min : Runtime.Current.Random.Next(min, max);

    public static float Range(float min, float max) => min + (max - min) * Value;

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];
}
