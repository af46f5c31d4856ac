using System.Globalization;
using System.Numerics;

namespace Orvo.Tools;

/// <summary>Works out where everything lies on a map. How it looks is left to the "map-sheet" template.</summary>
internal sealed class MapDraftsman
{
    private const float DoorStub = 20;

    /// <summary>Symbols and the cursor keep this far from a room's end walls.</summary>
    private const float Inset = 28;

    /// <summary>Symbols are 36 wide; closer than this they would cover one another.</summary>
    private const float SymbolSpacing = 42;

    private static readonly Vector2 Area = new(1400, 660);
    private static readonly Vector2 LargestCell = new(350, 220);
    private static readonly Vector2 Gap = new(64, 56);

    private readonly MapPlan _plan;
    private readonly List<Box> _boxes = [];

    public MapDraftsman(MapPlan plan, List<RoomSurvey> surveys)
    {
        _plan = plan;

        // All floors share one grid, so that they lie over one another.
        var first = new Vector2(plan.Rooms.Min(room => room.Column), plan.Rooms.Min(room => room.Row));
        var cells = new Vector2(plan.Rooms.Max(room => room.Column + room.Columns), plan.Rooms.Max(room => room.Row + 1)) - first;
        var cell = Vector2.Min(Area / cells, LargestCell);
        foreach (var (floor, room) in plan.Floors.SelectMany((floor, index) => floor.Rooms.Select(room => (index, room))))
        {
            var survey = surveys.Find(each => each.Name == room.Name)
                ?? throw ContentException.Unknown(room.Source, "room", room.Name, surveys.Select(each => each.Name));
            var span = new Vector2(room.Columns, 1);
            var centre = (new Vector2(room.Column, room.Row) - first + (span - cells) / 2) * cell;
            var size = span * cell - Gap * Vector2.Min(cell / 190, Vector2.One);
            _boxes.Add(new Box(room, survey, floor, centre with { Y = -centre.Y }, size with { Y = Math.Min(size.Y, 140) }));
        }
    }

    /// <summary>A use of the template, ready to be expanded.</summary>
    public DataMap Draft() => Map(
        ("use", "map-sheet"), ("place", _plan.Place), ("found", _plan.Found), ("storeyed", _plan.Floors[0].Label != null),
        ("floors", _plan.Floors.Select(DraftFloor)));

    private DataMap DraftFloor(MapPlan.Floor floor, int index)
    {
        var boxes = _boxes.FindAll(box => box.Floor == index);
        return Map(
            ("label", floor.Label?.TextID), ("switch", floor.Switch), ("rooms", boxes.Select(DraftRoom)),
            ("lines", boxes.SelectMany(Lines)), ("marks", boxes.SelectMany(box => Marks(box).Concat(Doors(box)))));
    }

    private DataMap DraftRoom(Box box) => Map(
        ("room", box.Room.Name), ("label", box.Room.Label.TextID), ("safe", box.Survey.IsSafe),
        ("at", box.Centre), ("size", box.Size),
        ("walkAt", box.OnFloor(0)), ("walk", box.Size.X - 2 * Inset));

    private IEnumerable<DataMap> Marks(Box box)
    {
        var spots = box.Survey.Marks
            .Concat(box.Room.Marks.Select(mark => new RoomSurvey.Spot(
                mark["mark"]?.AsString() ?? "cross", box.Survey.Across(mark["x"]?.AsFloat() ?? 0), mark["switch"]?.AsString() ?? "")))
            .OrderBy(spot => spot.Across)
            .ToList();
        var xs = spots.Select(spot => box.OnFloor(spot.Across).X).ToArray();
        Spread(xs, [.. spots.Select(spot => spot.What)], box.OnFloor(-0.5f).X, box.OnFloor(0.5f).X);
        return spots.Select((spot, index) => Mark(spot.What, box.OnFloor(spot.Across) with { X = xs[index] }, spot.Switch));
    }

    /// <summary>
    /// Moves symbols that stand too close apart, keeping them between the walls as far as there is room. Symbols of one kind
    /// that close together are one place, such as an exit that the story moves, and stay on one another.
    /// </summary>
    private static void Spread(float[] xs, string[] kinds, float left, float right)
    {
        var drawn = (float[])xs.Clone();
        for (var index = 1; index < xs.Length; index++)
        {
            var isSamePlace = kinds[index] == kinds[index - 1] && drawn[index] - drawn[index - 1] < SymbolSpacing;
            xs[index] = isSamePlace ? xs[index - 1] : Math.Max(xs[index], xs[index - 1] + SymbolSpacing);
        }

        var overhang = xs.Length == 0 ? 0 : Math.Min(xs[^1] - right, xs[0] - left);
        for (var index = 0; index < xs.Length && overhang > 0; index++)
        {
            xs[index] -= overhang;
        }
    }

    /// <summary>Every door is drawn locked, and covered by an open one while any of its switches is on.</summary>
    private IEnumerable<DataMap> Doors(Box box) =>
        from door in box.Survey.Doors
        let other = Behind(door)
        where other != null && other != box
        group door by (other, door.Across) into same
        let at = box.Port(same.Key.other, same.Key.Across).At
        let open = same.Key.other.Floor == box.Floor ? "door" : same.Key.other.Floor < box.Floor ? "stairs-up" : "stairs-down"
        from mark in same.Select(door => Mark(open, at, door.Switch)).Prepend(Mark("locked", at, ""))
        select mark;

    private IEnumerable<DataMap> Lines(Box box)
    {
        var later = _boxes.Skip(_boxes.IndexOf(box) + 1);
        foreach (var other in later.Where(other => other.Floor == box.Floor && AreJoined(box, other)))
        {
            var (from, to) = (PortTowards(box, other), PortTowards(other, box));
            Vector2[] points = [from.At, from.At + from.Outward * DoorStub, to.At + to.Outward * DoorStub, to.At];
            foreach (var (start, end) in points.Zip(points.Skip(1)))
            {
                var angle = float.RadiansToDegrees(MathF.Atan2(end.Y - start.Y, end.X - start.X));
                yield return Map(("at", (start + end) / 2), ("length", Vector2.Distance(start, end)), ("angle", angle));
            }
        }
    }

    private bool AreJoined(Box one, Box other) => DoorTo(one, other) != null || DoorTo(other, one) != null
        || _plan.Links.Exists(link => link.As<string[]>().ToHashSet().SetEquals([one.Room.Name, other.Room.Name]));

    /// <summary>A way without a door at this end meets the room where it lies nearest.</summary>
    private (Vector2 At, Vector2 Outward) PortTowards(Box box, Box other) =>
        box.Port(other, DoorTo(box, other)?.Across ?? Math.Clamp((other.Centre.X - box.Centre.X) / box.Size.X, -0.5f, 0.5f));

    private RoomSurvey.Spot? DoorTo(Box from, Box to) => from.Survey.Doors.FirstOrDefault(door => Behind(door) == to);

    private Box? Behind(RoomSurvey.Spot door) =>
        _boxes.Find(box => box.Room.Name == door.What) ?? _boxes.Find(box => box.Survey.Holds(door.What));

    private DataMap Mark(string art, Vector2 at, string switchID) => Map(("art", art), ("at", at), ("switch", switchID));

    private DataMap Map(params (string Key, object? Value)[] entries)
    {
        var map = new DataMap(_plan.Source);
        Array.ForEach(entries, entry => map[entry.Key] = Node(entry.Value));
        return map;
    }

    private DataNode Node(object? value) => value switch
    {
        DataNode node => node,
        Vector2 point => new DataList(_plan.Source, Node(point.X), Node(point.Y)),
        IEnumerable<DataNode> items => new DataList(_plan.Source, items),
        float number => Node(number.ToString("0.#", CultureInfo.InvariantCulture)),
        bool flag => Node(flag ? "true" : "false"),
        _ => new DataScalar(value?.ToString(), _plan.Source),
    };

    private sealed record Box(MapPlan.Room Room, RoomSurvey Survey, int Floor, Vector2 Centre, Vector2 Size)
    {
        public Vector2 OnFloor(float across) => Centre + new Vector2(across * (Size.X - 2 * Inset), -Size.Y * 0.13f);

        /// <summary>A door near the end that faces its neighbour is in the end wall, any other above or below.</summary>
        public (Vector2 At, Vector2 Outward) Port(Box other, float across)
        {
            var offset = other.Centre - Centre;
            var rise = other.Floor != Floor ? Floor - other.Floor : Math.Abs(offset.Y) < Size.Y ? 0 : offset.Y;
            if (rise == 0 && across * Math.Sign(offset.X) > 0.25f)
            {
                var sideways = new Vector2(Math.Sign(offset.X), 0);
                return (Centre + sideways * Size / 2, sideways);
            }

            var outward = new Vector2(0, rise < 0 ? -1 : 1);
            return (Centre with { X = OnFloor(across).X } + outward * Size / 2, outward);
        }
    }
}
