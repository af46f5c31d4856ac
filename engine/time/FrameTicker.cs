/*
 * Runs the registered work items once per Tick and drops those whose MoveNext returns false.
 */
namespace Orvo.Engine;

/// <summary>Gives R3's frame operators the engine's frames.</summary>
internal sealed class FrameTicker : FrameProvider
{
    private readonly List<IFrameRunnerWorkItem> _work = [];

    public override long GetFrameCount() => Time.Frame;

    public override void Register(IFrameRunnerWorkItem callback) => _work.Add(callback);

    public void Tick()
    {
        // Items registered during the loop land beyond this count, so they wait for the next Tick
        // and outlast the RemoveRange.
        var count = _work.Count;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var item = _work[i];
            if (item.MoveNext(Time.Frame))
            {
                _work[kept++] = item;
            }
        }

        _work.RemoveRange(kept, count - kept);
    }
}
