/*
 * Turns a time into a fractional place among the values: the whole part picks a value, and the
 * rest blends it with the next.
 */
namespace Orvo.Engine;

/// <summary>
/// A number that changes in a shot: 3 stays, [3, 5] drifts evenly over the shot, {1: 3, 2.5: 5} eases between times.
/// </summary>
internal sealed class VideoTrack(float[] values, float[]? times = null) : IFromData<VideoTrack>
{
    public static VideoTrack FromData(DataNode node)
    {
        // Sorted, because the search through the times needs them ascending.
        var keys = node is DataMap ? node.As<SortedDictionary<float, float>>() : null;
        var values = keys?.Values.ToArray() ?? node.As<float[]>();
        return values.Length > 0
            ? new VideoTrack(values, keys?.Keys.ToArray())
            : throw new ContentException(node, "expected numbers");
    }

    public float At(float time, float shotLength)
    {
        var place = times is null ? time / shotLength * (values.Length - 1) : PlaceAmongKeys(time, times);
        // At the last value the next index is capped, so it blends with itself.
        var key = Math.Clamp((int)place, 0, values.Length - 1);
        return Maths.Lerp(values[key], values[Math.Min(key + 1, values.Length - 1)], place - key);
    }

    private static float PlaceAmongKeys(float time, float[] times)
    {
        for (var i = 1; i < times.Length; i++)
        {
            if (time < times[i])
            {
                // Before the first time the share is held at 0. With {1: 3, 2.5: 5}, time 1.75
                // gives share 0.5, place 0.5 and value 4.
                var share = Maths.Clamp01((time - times[i - 1]) / (times[i] - times[i - 1]));
                return i - 1 + Maths.SmoothStep(share);
            }
        }

        return times.Length - 1;
    }
}
