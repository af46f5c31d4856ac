namespace Orvo.Engine;

/// <summary>The three clocks: scaled (stops when paused), unscaled, and the wall clock.</summary>
public static class Time
{
    /// <summary>0 pauses the world. A change counts from the next frame.</summary>
    public static float Scale
    {
        get => Runtime.Current.Clock.Scale;
        set => Runtime.Current.Clock.Scale = Math.Max(value, 0);
    }

    /// <summary>Scaled seconds of this frame, or of this fixed step inside one.</summary>
    public static float Delta => Runtime.Current.Clock.Delta;

    public static float UnscaledDelta => Runtime.Current.Clock.UnscaledDelta;

    public static double Elapsed => Runtime.Current.Clock.Elapsed;

    public static double UnscaledElapsed => Runtime.Current.Clock.UnscaledElapsed;

    public static long Frame => Runtime.Current.Clock.Frame;

    /// <summary>The device's local date and time.</summary>
    public static DateTime Now => Runtime.Current.Host.Now;
}
