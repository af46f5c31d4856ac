namespace Orvo.Tools;

/// <summary>One word such as "torso=10": values for a few channels.</summary>
/// <param name="adds">Whether they are added to what lies underneath.</param>
internal sealed class Setting((int Channel, float Value)[] values, bool adds) : Motion
{
    public override void Apply(float[] pose, Moment moment) => Apply(pose, 1);

    public void Apply(float[] pose, float strength)
    {
        foreach (var (channel, value) in values)
        {
            pose[channel] = value * strength + (adds ? pose[channel] : 0);
        }
    }
}
