namespace Orvo.Engine;

public static class Physics
{
    private static readonly List<(Collider Collider, Box Bounds)> Volumes = [];
    private static readonly List<Collider> Touching = [];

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

    /// <summary>Tells every object that listens what has left or entered its colliders.</summary>
    internal static void ReportTriggers()
    {
        // Handlers move things and switch them; that counts from the next step.
        foreach (var collider in Runtime.Current.Active<Collider>())
        {
            Volumes.Add((collider, collider.Bounds));
        }

        foreach (var (collider, bounds) in Volumes)
        {
            if (collider.IsLive && collider.Owner.Triggers is { } streams)
            {
                FindTouching(collider, bounds);
                streams.Report(collider, Touching);
                Touching.Clear();
            }
        }

        Volumes.Clear();
    }

    private static void FindTouching(Collider listener, Box bounds)
    {
        foreach (ref var volume in System.Runtime.InteropServices.CollectionsMarshal.AsSpan(Volumes))
        {
            var other = volume.Collider;
            if (bounds.Overlaps(volume.Bounds) && other.Owner != listener.Owner && (listener.IsTrigger || other.IsTrigger))
            {
                Touching.Add(other);
            }
        }
    }
}
