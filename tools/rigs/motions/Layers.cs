namespace Orvo.Tools;

/// <summary>Motions laid over each other. The longest that plays once sets the length; failing that, the first cycle.</summary>
/// <param name="lead">A layer that sets the length whatever the others are.</param>
internal sealed class Layers(List<Motion> layers, Motion? lead = null) : Motion
{
    private readonly Motion? _lead = lead
        ?? layers.Where(layer => layer is { Length: > 0, Loops: false }).MaxBy(layer => layer.Length)
        ?? layers.Find(layer => layer.Loops);

    public override float Length => _lead?.Length ?? 0;

    public override bool Loops => _lead?.Loops ?? false;

    public override float LoopFrom => _lead?.LoopFrom ?? 0;

    public override float Speed => layers.Sum(layer => layer.Speed);

    public override IEnumerable<int> Feet => layers.SelectMany(layer => layer.Feet);

    public override void Apply(float[] pose, Moment moment)
    {
        foreach (var layer in layers)
        {
            layer.Apply(pose, moment);
        }
    }

    public override IEnumerable<SkeletonEvent> Events(Moment end) => layers.SelectMany(layer => layer.Events(end));
}
