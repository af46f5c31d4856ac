namespace Orvo.Tools;

/// <summary>A swing to and fro around what lies underneath, furthest out at the start.</summary>
/// <param name="swings">How many there are in one round.</param>
/// <param name="delay">The share of a swing that it lags by.</param>
internal sealed class Wave(Setting reach, float round, float swings, float delay) : Motion
{
    public override void Apply(float[] pose, Moment moment) =>
        reach.Apply(pose, MathF.Cos((moment.Phase(round) * swings - delay) * MathF.Tau));
}
