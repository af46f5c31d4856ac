/*
 * Maps the scene that is loaded when it is constructed, as rooms joined by doors. Triggers and
 * traps, inactive ones included, are grouped once by the PathManager above them, but what a spot
 * offers is worked out on each query, so a door that opens or shuts is noticed. Playthrough
 * compares Root with Scenes.Root and builds a new Place when they differ.
 */
using Orvo.Game;

namespace Orvo.Tools;

/// <summary>What a player knows of the loaded scene: its rooms, and the doors, hiding places and traps in each.</summary>
public sealed class Place
{
    private readonly ILookup<PathManager?, EventTrigger> _spots = ByRoom<EventTrigger>();
    private readonly ILookup<PathManager?, TrapController> _traps = ByRoom<TrapController>();

    public SceneObject Root { get; } = Scenes.Root;

    public GymMonsterController[] GymKillers { get; } = [.. Scenes.FindAll<GymMonsterController>(includeInactive: true)];

    /// <summary>The event that a spot would run for a player who held whatever it asks for.</summary>
    public static OrvoEvent? OfferOf(EventTrigger spot) =>
        spot.Owner.ActiveSelf
            ? spot.Events.Where(each => each.SwitchFlag && !each.IsAutoPlay && CanEquipFor(each)).MaxBy(each => each.OrderInEvent)
            : null;

    /// <summary>
    /// Null too when the offered event is not a path move, even if the spot also has a move of
    /// lower order.
    /// </summary>
    public static PathManager? DestinationOf(EventTrigger spot) => (OfferOf(spot) as EventPathMove)?.TargetWaypoint.PathManager;

    public IEnumerable<EventTrigger> DoorsOf(PathManager room) => _spots[room].Where(spot => DestinationOf(spot) != null);

    public IEnumerable<EventTrigger> HidingPlacesOf(PathManager room) => _spots[room].Where(spot => OfferOf(spot) is EventHiding);

    public IEnumerable<TrapController> TrapsOf(PathManager room) => _traps[room].Where(trap => trap.IsLive);

    /// <summary>
    /// The x passed to DoorTowards is 0 because only the existence of a way matters here, not which
    /// door is nearest.
    /// </summary>
    public IEnumerable<EventTrigger> SpotsInReachOf(PathManager from) => _spots
        .Where(spots => spots.Key is { } room && (room == from || DoorTowards(from, 0, room) != null))
        .SelectMany(spots => spots)
        .Where(spot => spot.Owner.Get<Collider>() != null && OfferOf(spot) != null);

    /// <summary>The first door on the way through the fewest rooms, or none if every way is shut.</summary>
    public EventTrigger? DoorTowards(PathManager from, float x, PathManager goal)
    {
        // A breadth-first search. Each entry carries the door it set out by, which is what the
        // caller needs, and the starting doors are sorted by distance from x, so the nearer one
        // wins between ways of equal length.
        var seen = new HashSet<PathManager> { from };
        var ways = new Queue<(EventTrigger First, EventTrigger Last)>(
            DoorsOf(from).OrderBy(door => Math.Abs(door.Owner.X - x)).Select(door => (door, door)));
        while (ways.TryDequeue(out var way))
        {
            var room = DestinationOf(way.Last)!;
            if (room == goal)
            {
                return way.First;
            }

            // A room's doors are queued only the first time it is reached, so loops of rooms come
            // to an end.
            foreach (var door in seen.Add(room) ? DoorsOf(room) : [])
            {
                ways.Enqueue((way.First, door));
            }
        }

        return null;
    }

    private static bool CanEquipFor(OrvoEvent offer) => offer.Condition switch
    {
        OrvoEvent.ECondition.Light => QuestManager.Instance.IsQuestClear(OrvoDefine.UniqueQuestID.LightOpenQuestID),
        OrvoEvent.ECondition.Flash => Walker.HasFlash,
        _ => true,
    };

    private static ILookup<PathManager?, T> ByRoom<T>() where T : Component =>
        Scenes.FindAll<T>(includeInactive: true).ToLookup(each => each.Owner.GetInParent<PathManager>());
}
