namespace Orvo.Engine;

/// <summary>Turns a mix down while it is too loud, and rounds off what gets through before it has.</summary>
public sealed class SoftLimiter
{
    private const float Threshold = .85f;
    private const float Attack = 1 / (.001f * Mixer.SampleRate);
    private const float Recovery = 1 / (.25f * Mixer.SampleRate);

    private float _level = Threshold;

    /// <summary>Leaves all but the top of the range untouched, and bends the rest so that it never passes the ceiling.</summary>
    public static float Round(float sample, float ceiling)
    {
        float knee = ceiling * .7f, room = ceiling - knee, over = MathF.Abs(sample) - knee;
        return over <= 0 ? sample : MathF.CopySign(knee + room * MathF.Tanh(over / room), sample);
    }

    public void Process(Span<Vector2> frames)
    {
        foreach (ref var frame in frames)
        {
            var peak = MathF.Max(Threshold, MathF.Max(MathF.Abs(frame.X), MathF.Abs(frame.Y)));
            _level += (peak - _level) * (peak > _level ? Attack : Recovery);
            frame *= Threshold / _level;
            frame = new Vector2(Round(frame.X, 1), Round(frame.Y, 1));
        }
    }
}
