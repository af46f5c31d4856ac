namespace Orvo.Game;

public static class Ramp
{
    /// <summary>One step of a fade that goes by frames: a hair under one, so that rounding cannot make it take two.</summary>
    public static readonly Wait Step = Wait.Seconds(0.99f / 60);

    /// <summary>Hands on the share of the time that has passed, once a frame, ending on exactly 1.</summary>
    public static IEnumerator Unscaled(float seconds, Action<float> apply, float startShare = 0)
    {
        for (var elapsed = seconds * startShare; elapsed < seconds;)
        {
            yield return null;
            elapsed = Math.Min(elapsed + Time.UnscaledDelta, seconds);
            apply(elapsed / seconds);
        }
    }
}
