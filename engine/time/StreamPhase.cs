namespace Orvo.Engine;

/// <summary>The streams of one phase of the frame, one an object, published in the order they were first asked for.</summary>
internal sealed class StreamPhase
{
    private readonly List<(SceneObject Owner, Subject<Unit> Stream)> _streams = [];

    public Subject<Unit> Open(SceneObject owner)
    {
        var stream = owner.OpenStream<Unit>();
        _streams.Add((owner, stream));
        return stream;
    }

    public void Publish()
    {
        var anyDestroyed = false;
        for (int i = 0, count = _streams.Count; i < count; i++)
        {
            var (owner, stream) = _streams[i];
            anyDestroyed |= owner.IsDestroyed;
            if (owner.ActiveInHierarchy)
            {
                stream.OnNext(Unit.Default);
            }
        }

        if (anyDestroyed)
        {
            _streams.RemoveAll(static entry => entry.Owner.IsDestroyed);
        }
    }
}
