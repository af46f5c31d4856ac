namespace Orvo.Engine;

/// <summary>A component at the top of a part of the scene that is shown on its own, such as a room.</summary>
public interface ISceneryArea
{
    SceneObject Owner { get; }
}

/// <summary>
/// Lets the game say which of a scene's pictures are worth their memory. These are only hints: a picture that is drawn
/// unannounced is decoded there and then.
/// </summary>
public static class Scenery
{
    private static readonly ParallelOptions s_decoders = new() { MaxDegreeOfParallelism = 3 };

    /// <summary>Keeps the area's pictures decoded, seen or not, in place of those of the last one held.</summary>
    public static void Hold(ISceneryArea area) => GraphicsCard.Current?.Hold(Fetch(area, GraphicsCard.Current));

    /// <summary>Starts decoding the pictures of an area that will be shown in a moment.</summary>
    public static void Expect(ISceneryArea? area)
    {
        if (area != null && GraphicsCard.Current is { } card)
        {
            card.KeepUntilEntered(Fetch(area, card));
        }
    }

    /// <summary>
    /// What the area shows, and the figures waiting to be shown that something in it names, such as the one an event of
    /// the room brings on: they are decoded as she heads for the room, a beat before the event can switch them on.
    /// </summary>
    internal static HashSet<Asset> PicturesOf(ISceneryArea area)
    {
        var pictures = area.Owner.GetAllInChildren<WorldRenderer>(includeInactive: true)
            .SelectMany(IEnumerable<Asset> (each) => each switch
            {
                SpriteRenderer { Sprite: { } sprite } => new Asset[] { sprite },
                SkeletonRenderer { Rig: { } rig } => [rig],
                ReturnWall wall => wall.Pictures,
                _ => [],
            })
            .Where(picture => picture.IsScenery || picture.WaitsToBeShown)
            .ToHashSet();
        foreach (var component in area.Owner.GetAllInChildren<Component>(includeInactive: true))
        {
            foreach (var member in BoundMember.Of(component.GetType()).Values)
            {
                var named = member.Type.IsAssignableTo(typeof(Component)) || member.Type == typeof(SceneObject)
                    ? member.Get(component) switch { Component other => other.Owner, SceneObject other => other, _ => null }
                    : null;
                var rigs = named?.Components.OfType<SkeletonRenderer>().Select(figure => figure.Rig);
                pictures.UnionWith(rigs?.OfType<Rig>().Where(rig => rig.WaitsToBeShown) ?? []);
            }
        }

        return pictures;
    }

    private static HashSet<Asset> Fetch(ISceneryArea area, GraphicsCard card)
    {
        var pictures = PicturesOf(area);
        pictures.ToList().ForEach(card.KeepWhileShown);
        Task.Run(() => Parallel.ForEach(pictures, s_decoders, picture => picture.Preload()));
        return pictures;
    }
}
