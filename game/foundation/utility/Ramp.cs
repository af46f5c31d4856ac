namespace Orvo.Game;

public static class Ramp
{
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
