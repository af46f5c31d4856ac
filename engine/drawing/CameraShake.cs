namespace Orvo.Engine;

/// <summary>Jolts the view of the camera on the same object, on scaled time. Shakes that overlap add up.</summary>
public sealed class CameraShake : Component, IAnimated
{
    /// <summary>The golden angle: no two swings in a row, or near one another, go the same way.</summary>
    private const float TurnPerSwing = 2.39996f;

    private readonly List<Jolt> _jolts = [];
    private int _started;

    public bool IsShaking => _jolts.Count > 0;

    /// <param name="count">Swings, each to one side, to the other and back.</param>
    /// <param name="amount">Times <paramref name="distance"/>, the reach of the first swing along each axis.</param>
    /// <param name="distance">Units of reach for each unit of amount.</param>
    /// <param name="speed">Radians a second; a swing takes a full turn.</param>
    /// <param name="decay">The share of its reach that each swing loses.</param>
    public void Shake(int count, Vector2 amount, float distance, float speed, float decay)
    {
        if (count > 0 && speed > 0)
        {
            _jolts.Add(new Jolt(count, amount * distance, speed / MathF.Tau, 1 - Math.Clamp(decay, 0, 1), ++_started));
        }
    }

    public void Stop()
    {
        _jolts.Clear();
        Offset(Vector2.Zero);
    }

    void IAnimated.Animate()
    {
        if (!IsShaking)
        {
            return;
        }

        var offset = Vector2.Zero;
        for (var i = _jolts.Count - 1; i >= 0; i--)
        {
            var jolt = _jolts[i] with { Swings = _jolts[i].Swings + _jolts[i].SwingsPerSecond * Time.Delta };
            _jolts[i] = jolt;
            if (jolt.Swings >= jolt.Count)
            {
                _jolts.RemoveAt(i);
                continue;
            }

            var swing = MathF.Floor(jolt.Swings);
            var (sin, cos) = MathF.SinCos((jolt.Seed + swing) * TurnPerSwing);
            offset += new Vector2(cos, sin) * jolt.Reach * MathF.Pow(jolt.Kept, swing) * MathF.Sin(jolt.Swings * MathF.Tau);
        }

        Offset(offset);
    }

    protected override void OnDisable() => Stop();

    private void Offset(Vector2 offset) => Owner.Get<Camera>()?.ViewOffset = offset;

    private readonly record struct Jolt(int Count, Vector2 Reach, float SwingsPerSecond, float Kept, int Seed, float Swings = 0);
}
