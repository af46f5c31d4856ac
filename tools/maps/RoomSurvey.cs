using Orvo.Game;

namespace Orvo.Tools;

/// <summary>What a map shows of a room, measured in the room's scene.</summary>
internal sealed class RoomSurvey
{
    private static readonly Dictionary<string, string> MarkOfEvent = new()
    {
        [nameof(EventSave)] = "save",
        [nameof(EventVending)] = "vending",
        [nameof(EventHiding)] = "hiding",
        [nameof(EventCraft)] = "bench",
    };

    private readonly List<(DataMap Source, float X)> _objects;
    private readonly float _left;
    private readonly float _right;

    private RoomSurvey(DataMap room)
    {
        var path = room[nameof(PathManager)]!.AsMap();
        _objects = [.. Walk(room, -(room["x"]?.AsFloat() ?? 0))];
        _left = XOf(Value(path, nameof(PathManager.LeftMoveBlockBoxCollider)));
        _right = XOf(Value(path, nameof(PathManager.RightMoveBlockBoxCollider)));
        Name = room.Require("name").AsString();
        IsSafe = Value(path, nameof(PathManager.IsMonsterAccessBan)) == "true";
    }

    public string Name { get; }

    public bool IsSafe { get; }

    /// <summary>The spots that have a symbol, each with the symbol's name.</summary>
    public IEnumerable<Spot> Marks =>
        Spots((type, _, spot) => MarkOfEvent.GetValueOrDefault(type) ?? (IsExit(spot) ? "exit" : null));

    /// <summary>The doors, each with the first name in the path of the waypoint behind it.</summary>
    public IEnumerable<Spot> Doors => Spots((type, values, _) => type.StartsWith(nameof(EventPathMove), StringComparison.Ordinal)
        ? Value(values, nameof(EventPathMove.TargetWaypoint)).Split('/', '#')[0]
        : null);

    /// <param name="objects">A scene's objects, with their templates expanded.</param>
    public static List<RoomSurvey> Of(IEnumerable<DataNode> objects) =>
    [
        .. objects.SelectMany(top => Walk(top.AsMap(), 0))
            .Where(each => each.Source[nameof(PathManager)] != null).Select(each => new RoomSurvey(each.Source)),
    ];

    public bool Holds(string objectName) => _objects.Exists(each => each.Source["name"]?.AsString() == objectName);

    /// <summary>From -0.5 at the left wall to 0.5 at the right.</summary>
    public float Across(float x) => Math.Clamp((x - _left) / (_right - _left) - 0.5f, -0.5f, 0.5f);

    private static IEnumerable<(DataMap Source, float X)> Walk(DataMap source, float parentX)
    {
        var x = parentX + (source["x"]?.AsFloat() ?? 0);
        return (source["children"]?.AsList().SelectMany(child => Walk(child.AsMap(), x)) ?? []).Prepend((source, x));
    }

    private static string Value(DataMap component, string key) =>
        component.FirstOrDefault(entry => entry.Key.Equals(key, StringComparison.OrdinalIgnoreCase)).Value?.AsString() ?? "";

    private static bool IsExit(DataMap spot) => spot.Any(entry =>
        entry.Value is DataMap values && Value(values, nameof(EventSceneMove.TargetScene)) is not ("" or "None"));

    private float XOf(string path) => _objects.Find(each => each.Source["name"]?.AsString() == path.Split('/')[^1]).X;

    /// <summary>What plays by itself is a story moment, which a map does not give away.</summary>
    private IEnumerable<Spot> Spots(Func<string, DataMap, DataMap, string?> read) =>
        from each in _objects
        from component in each.Source
        where component.Key.StartsWith("Event", StringComparison.Ordinal)
        let values = component.Value.AsMap()
        let what = read(component.Key.Split('#')[0], values, each.Source)
        where what != null && Value(values, nameof(OrvoEvent.IsAutoPlay)) != "true"
        select new Spot(what, Across(each.X), Value(values, nameof(OrvoEvent.SwitchID)));

    public sealed record Spot(string What, float Across, string Switch);
}
