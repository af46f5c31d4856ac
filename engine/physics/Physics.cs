namespace Orvo.Engine;

public static class Physics
{
    private static readonly List<(Collider Collider, Box Bounds)> s_volumes = [];
    private static readonly List<Collider> s_touching = [];

    /// <summary>What a ray into the screen at a world point hits: the nearest collider, of one layer if it is given.</summary>
    public static Collider? Raycast(Vector2 worldPoint, string? layer = null)
    {
        Collider? nearest = null;
        foreach (var collider in Runtime.Current.Active<Collider>())
        {
            if ((layer == null || collider.Owner.Layer == layer) && collider.Bounds.Contains(worldPoint)
                && (nearest == null || collider.Owner.Position.Z < nearest.Owner.Position.Z))
            {
                nearest = collider;
            }
        }

        return nearest;
    }

    /// <summary>Tells every object that listens what has left, entered or stayed in its colliders.</summary>
    internal static void ReportTriggers()
    {
        // Handlers move things and switch them; that counts from the next step.
        foreach (var collider in Runtime.Current.Active<Collider>())
        {
            s_volumes.Add((collider, collider.Bounds));
        }

        foreach (var (collider, bounds) in s_volumes)
        {
            if (collider.IsLive && collider.Owner.Triggers is { } streams)
            {
                FindTouching(collider, bounds);
                streams.Report(collider, s_touching);
                s_touching.Clear();
            }
        }

        s_volumes.Clear();
    }

    private static void FindTouching(Collider listener, Box bounds)
    {
        foreach (ref var volume in System.Runtime.InteropServices.CollectionsMarshal.AsSpan(s_volumes))
        {
            var other = volume.Collider;
            if (bounds.Overlaps(volume.Bounds) && other.Owner != listener.Owner && (listener.IsTrigger || other.IsTrigger))
            {
                s_touching.Add(other);
            }
        }
    }
}
