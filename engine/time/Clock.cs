namespace Orvo.Engine;

/// <summary>Turns the host's seconds into frame times and a count of fixed steps.</summary>
internal sealed class Clock
{
    public const float FixedDelta = 1f / 60;

    private const double LongestFrame = 0.1;
    private const int MostFixedSteps = 8;

    // Keeps rounding from giving one frame no fixed step and the next frame two.
    private const double Slack = 1e-4;

    private double? _lastSeconds;
    private double _owed;
    private float _frameDelta;

    public float Scale { get; set; } = 1;

    public float Delta { get; private set; }

    public float UnscaledDelta { get; private set; }

    public double Elapsed { get; private set; }

    public double UnscaledElapsed { get; private set; }

    public long Frame { get; private set; }

    public void BeginFrame(double seconds)
    {
        UnscaledDelta = (float)Math.Clamp(seconds - _lastSeconds ?? FixedDelta, 0, LongestFrame);
        _lastSeconds = seconds;
        Delta = _frameDelta = UnscaledDelta * Scale;
        Elapsed += Delta;
        UnscaledElapsed += UnscaledDelta;
        _owed = Math.Min(_owed + Delta, MostFixedSteps * (double)FixedDelta);
        Frame++;
    }

    public bool BeginFixedStep()
    {
        var due = Scale > 0 && _owed + Slack >= FixedDelta;
        _owed -= due ? FixedDelta : 0;
        Delta = due ? FixedDelta : _frameDelta;
        return due;
    }
}
