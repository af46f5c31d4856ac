using System.Text.RegularExpressions;
using Orvo.Game;

namespace Orvo.Tools;

/// <summary>
/// Finds what is drawn in front of her that hides her face where she stops, or a sign's lettering. She stands at every
/// place of a room that puts her somewhere or has her do something there (a door, a hiding place, a thing to take or
/// read, a start), facing either way; the camera follows her there as it does in play, and the room's layers slide with
/// it by the room's own parallax. A picture hides what its own opaque pixels lie over, not its box. Words drawn in any
/// piece of the room (a sign, a fascia, a poster, a label, a stencil) are where the drawing puts them: it finds a spot
/// whose prompt lies over them while she stands there, her head and body standing over them where she stops, a piece in
/// front hiding them, and a spot's glint sparkling on them.
/// </summary>
public sealed partial class FrontLint : ILint
{
    /// <summary>As opaque as this, a picture hides what is behind it.</summary>
    public const float Opaque = 0.6f;

    /// <summary>The share of her face, or of a run of words, that may lie behind something before it counts as hidden.</summary>
    public const float MostHidden = 0.05f;

    /// <summary>The share of her whole figure that may lie behind one thing where she stops.</summary>
    public const float MostOfHer = 0.3f;

    /// <summary>The share of a run of words that her head and body may stand in front of where she stops.</summary>
    public const float MostOfWords = 0.15f;

    /// <summary>How far her body reaches to either side, shoulders and bag, in her collider's radius.</summary>
    private const float Across = 1.4f;

    /// <summary>How far from her the screen reaches to either side at 16:9, where a sign is still in view.</summary>
    private const float HalfView = 1150;

    /// <summary>Sample points across her head, and across a sign, each way.</summary>
    private const int Grid = 12;

    /// <summary>How far apart the places are that she is stood at across a spot's reach, at most.</summary>
    private const float Step = 70;

    /// <summary>
    /// A thing behind her no wider than this many of her head's heights, and no taller than the next, is small enough to
    /// read as something she wears where it sits right behind her head; walls, windows, posters and the like are larger.
    /// </summary>
    public const float Narrow = 3.5f, Short = 4.5f;

    /// <summary>The share of the ring round her head and neck that a small thing behind her may cover before it looks worn.</summary>
    public const float MostWorn = 0.06f;

    /// <summary>
    /// A thing behind her whose picture fills this much of its box is a flat board on the wall (a notice, a poster, a framed
    /// picture, a sign): her head stands in front of it as in front of the wall. A thing with a shape of its own, a lamp, a
    /// ring, a cage, is what reads as worn.
    /// </summary>
    public const float Flat = 0.8f;

    /// <summary>A thing behind her that covers this much of that ring is a backdrop to her whole head, which frames it.</summary>
    public const float Backdrop = 0.9f;

    /// <summary>A picture with more runs of words than this is a board of them, a timetable or a roll, that reads round her as a wall does.</summary>
    public const int Board = 12;

    /// <summary>
    /// Words in the rooms that she or a mark still stands over, known and waiting to be mended, one a line as the lint
    /// words it without the share. A line that no longer holds is reported, so that the list only shrinks.
    /// </summary>
    public const string StillToMend = "tools/lint/world/words-still-to-mend.txt";

    public void Check(LintContext context)
    {
        var path = Path.Combine(Repository.Root, StillToMend);
        var lines = File.Exists(path) ? File.ReadAllLines(path) : [];
        var known = lines.Select((line, index) => (line, index)).Where(each => each.line.Length > 0 && !each.line.StartsWith('#'))
            .ToDictionary(each => each.line, each => each.index + 1);
        var met = new HashSet<string>();
        foreach (var scene in context.Scenes.Values)
        {
            foreach (var (at, problem) in Problems(scene))
            {
                if (known.ContainsKey(Unshared(problem)))
                {
                    met.Add(Unshared(problem));
                    continue;
                }

                context.Report(at, problem);
            }
        }

        foreach (var (line, number) in known.Where(each => !met.Contains(each.Key)))
        {
            context.Report(StillToMend, number, $"this is mended or no longer found: strike it from the list ({line})");
        }
    }

    /// <summary>A finding without its share, which moves as the rooms are redrawn.</summary>
    public static string Unshared(string problem) => Regex.Replace(problem, @" \d+\s?% of ", " ");

    /// <summary>What hides her face or words drawn in each room of the scene, at the thing that hides them.</summary>
    public static IEnumerable<(DataNode? At, string Problem)> Problems(SceneObject scene)
    {
        var player = SceneBuilder.Build(TemplateExpander.ForGame().Expand(Yaml.Parse("use: player", "front lint"))).Root.Children[0];
        var head = Head(player);
        var (collar, tall, ring) = Collar(player);
        var found = new List<(DataNode?, string)>();
        foreach (var room in scene.GetAllInChildren<PathManager>(includeInactive: true))
        {
            // The worst place for each thing that it hides, once.
            var worst = InRoom(room, player, head, collar, ring, tall).Concat(Along(room, player)).Concat(Poking(room, player, collar, tall))
                .GroupBy(hit => (hit.Piece, hit.What)).Select(hits => hits.MaxBy(hit => hit.Share));
            found.AddRange(worst.Select(hit => (Written(hit.Piece.Owner), hit.Mark switch
            {
                Mark.Prompt => $"the prompt of {Name(hit.Piece.Owner, room)} lies over {hit.Share:P0} of {hit.What} at {room.Name}/{hit.Where}",
                Mark.Off => $"the prompt of {Name(hit.Piece.Owner, room)} runs off the top of the screen at {room.Name}/{hit.Where}",
                Mark.Glint => $"the glint of {Name(hit.Piece.Owner, room)} lies over {hit.Share:P0} of {hit.What}",
                Mark.Her => $"her head and body cover {hit.Share:P0} of {hit.What} at {room.Name}/{hit.Where}",
                _ => $"{Name(hit.Piece.Owner, room)} hides {hit.Share:P0} of {hit.What} at {room.Name}/{hit.Where}",
            })));
        }

        player.Destroy();
        return found;
    }

    private static IEnumerable<(SpriteRenderer Piece, string What, float Share, string Where, Mark Mark)> InRoom(
        PathManager room, SceneObject player, Vector2[] head, Vector2[] collar, Oval neck, float tall)
    {
        var frame = room.Owner.FindChild(OrvoDefine.Variable.PathObjectNameFrame);
        var playground = room.Owner.FindChild(OrvoDefine.Variable.PathObjectNamePlayground) ?? room.Owner;
        var front = FrontPieces(room).ToList();
        var words = WordsIn(room, frame).ToList();
        var boards = words.GroupBy(each => each.Piece).Where(piece => piece.Count() > Board).Select(piece => piece.Key).ToHashSet();
        var behind = SmallBehind(room, frame, tall).ToList();
        if (front.Count == 0 && words.Count == 0 && behind.Count == 0)
        {
            yield break;
        }

        var body = player.Get<OrvoCharacterController>();
        var stops = room.Owner.GetAllInChildren<PlayerWaypoint>(includeInactive: true)
            .Where(stop => frame == null || !stop.Owner.IsUnder(frame))
            .SelectMany(stop => Reach(stop, body!).Select(her => (Where: Where(stop, her.At), Her: her.At, IsStop: true, Stands: her.Stands,
                Stop: (PlayerWaypoint?)stop)))
            .ToList();

        // She stops in front of a piece with words on it to read them, wherever that is.
        var floor = stops.Count > 0 ? stops[0].Her.Y : room.UnderbarBoxCollider.Owner.Position.Y;
        var readings = words.Where(each => each.Piece.Layer < SortingLayer.Front).GroupBy(each => each.Piece)
            .Select(piece => (Where: $"{Name(piece.Key.Owner, room)[(room.Name.Length + 1)..]} as she reads it",
                Her: new Vector3(piece.Average(each => each.Middle.X), floor, 0), IsStop: false, Stands: false,
                Stop: (PlayerWaypoint?)null));

        foreach (var (glint, box) in Glints(room))
        {
            foreach (var each in words.Where(each => each.Piece.Layer < SortingLayer.Front && Under(each, box) > MostHidden))
            {
                yield return (glint, each.What(room), Under(each, box), "", Mark.Glint);
            }
        }

        var layers = room.Owner.GetAllInChildren<PathLayer>(includeInactive: true).Select(layer => (layer, layer.Owner.LocalPosition))
            .ToList();
        var camera = new SceneObject("Camera", null).Add<CameraManager>();
        var stand = new SceneObject("Her", null);
        try
        {
            foreach (var (where, her, isStop, stands, stop) in stops.Concat(readings))
            {
                stand.Position = her;
                camera.Target = stand;
                camera.StartParallax(room.Parallax, playground.Position);
                camera.Follow();
                var face = head.Select(point => her.XY() + point).ToList();
                var figure = Figure(her, body!).ToList();
                var seen = words.Where(each => each.InView(her.X)).ToList();
                foreach (var piece in front)
                {
                    if (isStop && Hidden(piece, face) is var share && share > MostHidden)
                    {
                        yield return (piece, "her face", share, where, Mark.None);
                    }
                    else if (isStop && Hidden(piece, figure) is var most && most > MostOfHer)
                    {
                        yield return (piece, "her", most, where, Mark.None);
                    }

                    foreach (var each in seen.Where(each => each.Piece.Layer < SortingLayer.Front))
                    {
                        if (Hidden(piece, each.Points) is var covered && covered > MostHidden)
                        {
                            yield return (piece, each.What(room), covered, $"{where}, where she sees it", Mark.None);
                        }
                    }
                }

                if (stop != null && Prompt(stop) is var (marker, box))
                {
                    if (box.Max.Y > camera.Owner.Position.Y + OrvoDefine.Variable.DefaultCameraOrthographicSize)
                    {
                        yield return (marker, "the top of the screen", 1, where, Mark.Off);
                    }

                    foreach (var each in seen.Where(each => Under(each, box) > MostHidden))
                    {
                        yield return (marker, each.What(room), Under(each, box), where, Mark.Prompt);
                    }
                }

                if (stands)
                {
                    // Her head and body stand in front of everything behind the figures.
                    var headBox = new Box(new Vector2(face.Min(point => point.X), face.Min(point => point.Y)),
                        new Vector2(face.Max(point => point.X), face.Max(point => point.Y)));
                    var across = Across * body!.CharacterController.Radius;
                    var trunk = new Box(new Vector2(her.X - across, her.Y - body.CharacterController.Height / 2), new Vector2(her.X + across, headBox.Min.Y));
                    foreach (var each in seen.Where(each => each.Piece.Layer < SortingLayer.Actors && !Reads(each, neck, boards)
                        && (stop == null || !IsAbout(each.Piece, stop))))
                    {
                        var over = (float)each.Points.Count(point => trunk.Contains(point) || headBox.Contains(point)) / each.Points.Count;
                        if (over > MostOfWords)
                        {
                            yield return (each.Piece, each.What(room), over, where, Mark.Her);
                        }
                    }
                }

                if (isStop)
                {
                    var ring = collar.Select(point => her.XY() + point).ToList();
                    foreach (var piece in behind)
                    {
                        if (Worn(piece, ring, her.XY(), tall) is var worn && worn is > MostWorn and < Backdrop)
                        {
                            yield return (piece, "her head and neck, as if she wore it", worn, where, Mark.None);
                        }
                    }
                }

                layers.ForEach(each => each.layer.Owner.LocalPosition = each.LocalPosition);
            }
        }
        finally
        {
            layers.ForEach(each => each.layer.Owner.LocalPosition = each.LocalPosition);
            camera.Owner.Destroy();
            stand.Destroy();
        }
    }

    /// <summary>The share of the words' points that lie in the box.</summary>
    private static float Under(Words words, Box box) => (float)words.Points.Count(box.Contains) / words.Points.Count;

    /// <summary>
    /// Every run of words drawn in the room's pieces, as points of the world across the box that the drawing gives it
    /// (not its far distance, its tiled walls, what is only light, or what is too faint to hide anything).
    /// </summary>
    private static IEnumerable<Words> WordsIn(PathManager room, SceneObject? frame) => room.Owner
        .GetAllInChildren<SpriteRenderer>(includeInactive: true)
        .Where(piece => piece.Sprite != null && !piece.Additive && !piece.Tiled && piece.Alpha >= Opaque && piece.Layer > SortingLayer.Far
            && (frame == null || !piece.Owner.IsUnder(frame)))
        .SelectMany(piece => SpriteLettering.Of(piece.Sprite!.Name).Select(lettering => new Words(piece, lettering.Words,
            [.. Spread(new Vector2(lettering.Box.Left, lettering.Box.Top), new Vector2(lettering.Box.Right, lettering.Box.Bottom), Grid, 4)
                .Select(piece.ToWorld)])));

    /// <summary>
    /// Where each spot's sparkle plays: its specks are born across the area round it, and the bright heart of a speck
    /// reaches a third of its size from there.
    /// </summary>
    private static IEnumerable<(SpriteRenderer Marker, Box Box)> Glints(PathManager room) => room.Owner
        .GetAllInChildren<Particles>(includeInactive: true)
        .Where(glint => glint.Owner.Name == "Glint" && glint.Owner.GetInParent<EventTrigger>() is { } spot && spot.Owner.Get<SpriteRenderer>() != null)
        .Select(glint =>
        {
            var reach = glint.Area / 2 + glint.SpeckSize / 3;
            var at = glint.Owner.Position.XY();
            return (glint.Owner.GetInParent<EventTrigger>()!.Owner.Get<SpriteRenderer>()!, new Box(at - reach, at + reach));
        });

    /// <summary>
    /// Where she may stand to use a spot: anywhere her body overlaps its trigger, which the game doubles as it starts. A
    /// spot that starts by itself stops her where she comes into it. A point with no trigger puts her on it.
    /// </summary>
    private static IEnumerable<(Vector3 At, bool Stands)> Reach(PlayerWaypoint stop, OrvoCharacterController body)
    {
        var her = stop.GetMovePosition(body);
        var trigger = stop.Owner.Get<EventTrigger>() != null ? stop.Owner.Get<BoxCollider>() : null;
        if (trigger == null)
        {
            return [(her, true)];
        }

        var radius = body.CharacterController.Radius;
        var reach = trigger.Size.X + radius;
        var room = stop.PathManager!;
        var (west, east) = (room.LeftMoveBlockBoxCollider.Bounds.Max.X + radius, room.RightMoveBlockBoxCollider.Bounds.Min.X - radius);

        // What starts by itself starts as she comes in at either edge, or where she stands when it is switched on.
        // A tap walks her onto the spot itself, and what starts by itself stops her where it starts.
        var auto = stop.Owner.GetAll<OrvoEvent>().All(each => each.IsAutoPlay);
        var steps = auto ? 1 : (int)MathF.Ceiling(reach / Step);
        return Enumerable.Range(-steps, 2 * steps + 1)
            .Select(step => (her with { X = Math.Clamp(her.X + reach * step / steps, west, east) }, auto || step == 0)).DistinctBy(each => each.Item1);
    }

    /// <summary>
    /// Where a spot's prompt floats while she stands in it, as the box of the picture that it shows; none for a spot that
    /// starts by itself and shows nothing.
    /// </summary>
    private static (SpriteRenderer Marker, Box Box)? Prompt(PlayerWaypoint stop)
    {
        if (stop.Owner.Get<EventTrigger>() is not { } trigger || stop.Owner.Get<SpriteRenderer>() is not { } marker)
        {
            return null;
        }

        var sprite = trigger.Owner.GetAll<OrvoEvent>()
            .Where(each => !each.IsAutoPlay).Select(each => each.EventActiveSprite).FirstOrDefault(each => each != null);
        if (sprite == null)
        {
            return null;
        }

        var at = trigger.RingAnchor.XY() + new Vector2(0, EventTrigger.RingAbove);
        var from = at - sprite.Pivot * sprite.Size;
        return (marker, new Box(from, from + sprite.Size));
    }

    private readonly record struct Box(Vector2 Min, Vector2 Max)
    {
        public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;
    }

    private enum Mark { None, Prompt, Glint, Her, Off }

    /// <summary>A run of words drawn in a piece of the room, as points of the world across the box that they take.</summary>
    private sealed record Words(SpriteRenderer Piece, string Text, List<Vector2> Points)
    {
        public Vector2 Middle => (Points.Aggregate(Vector2.Min) + Points.Aggregate(Vector2.Max)) / 2;

        public bool InView(float x) => Points.Any(point => MathF.Abs(point.X - x) < HalfView);

        public string What(PathManager room) => $"{Name(Piece.Owner, room)} ({Piece.Sprite!.Name}) \"{Text}\"";
    }

    private static string Where(PlayerWaypoint stop, Vector3 her)
    {
        var off = her.X - stop.Owner.Position.X;
        return off == 0 ? stop.Name : $"{stop.Name} ({(off < 0 ? "" : "+")}{off:0})";
    }

    /// <summary>
    /// What is drawn over her: the pictures of the layers in front of the figures. A doorway that fades in while she stands
    /// in it, and a spot's own picture, such as the desk that she crouches behind, hide her on purpose.
    /// </summary>
    private static IEnumerable<SpriteRenderer> FrontPieces(PathManager room) => room.Owner
        .GetAllInChildren<SpriteRenderer>(includeInactive: true)
        .Where(piece => piece.Layer > SortingLayer.Actors && !piece.Additive && piece.Sprite != null
            && piece.Owner.GetInParent<FrontDoorAppearController>() == null && piece.Owner.GetInParent<EventTrigger>() == null);

    /// <summary>
    /// The small things drawn behind her in the room itself (not its far distance, its tiled wall and floor, what is only
    /// light, or a spot's own picture, such as the notice she stands at to read): a lamp, a phone, a ring on the wall.
    /// </summary>
    private static IEnumerable<SpriteRenderer> SmallBehind(PathManager room, SceneObject? frame, float tall) => room.Owner
        .GetAllInChildren<SpriteRenderer>(includeInactive: true)
        .Where(piece => piece.Layer is > SortingLayer.Far and < SortingLayer.Actors && !piece.Additive && !piece.Tiled
            && piece.Sprite != null && piece.Alpha >= Opaque && (frame == null || !piece.Owner.IsUnder(frame))
            && piece.Owner.GetInParent<EventTrigger>() == null
            && piece.Bounds is { } box && box.Size.X <= Narrow * tall && box.Size.Y <= Short * tall
            && (float)piece.Covers(Spread(box.Min, box.Max), Opaque) / (Grid * Grid) < Flat);

    /// <summary>
    /// Whether the words read round her as she stands in front of them: lettering whose letters are as tall as her head, a
    /// heading or a poster's, or one run of the many on a board, a timetable or a roll.
    /// </summary>
    private static bool Reads(Words words, Oval neck, HashSet<SpriteRenderer> boards) =>
        boards.Contains(words.Piece) || words.Points.Max(point => point.Y) - words.Points.Min(point => point.Y) > neck.Half.Y;

    /// <summary>
    /// Whether the picture is what the spot is for, the board that she stands at to read or the chart she looks at: the
    /// spot is a thing to use, and stands over the middle third of the picture. Her head and its prompt are on that as
    /// she reads it.
    /// </summary>
    private static bool IsAbout(SpriteRenderer piece, PlayerWaypoint stop) =>
        stop.Owner.Get<EventTrigger>() != null && piece.Bounds is { } box
        && MathF.Abs(stop.Owner.Position.X - box.Center.X) <= box.Size.X / 6;

    /// <summary>
    /// The share of the ring round her head and neck that a small thing behind her covers, where the thing's middle lies
    /// near her head: a thing that only reaches in from further off is part of the room around her, not worn.
    /// </summary>
    private static float Worn(SpriteRenderer piece, List<Vector2> ring, Vector2 her, float tall)
    {
        var middle = piece.Bounds!.Value.Center - her;
        var (low, high) = (ring.Min(point => point.Y) - her.Y, ring.Max(point => point.Y) - her.Y);
        return MathF.Abs(middle.X) > tall * 1.2f || middle.Y < low - tall * 0.4f || middle.Y > high + tall * 0.4f ? 0 : Hidden(piece, ring);
    }

    /// <summary>The share of those points that the piece draws over.</summary>
    private static float Hidden(SpriteRenderer piece, IReadOnlyCollection<Vector2> points) =>
        points.Count == 0 ? 0 : (float)piece.Covers(points, Opaque) / points.Count;

    /// <summary>
    /// Her head from the chin to the crown, from her rig's neck and head joints as she stands, both ways she may face; the
    /// points are from where she stands.
    /// </summary>
    private static Vector2[] Head(SceneObject player)
    {
        var renderer = player.Require<SkeletonRenderer>();
        var skeleton = renderer.Skeleton!;
        var (neck, top) = (Joint("neck"), Joint("head"));
        var up = top - neck;
        var size = up.Length();
        var centre = top + up * 1.3f;
        var half = new Vector2(size * 1.1f, size * 1.5f);
        var right = Spread(centre - half, centre + half)
            .Where(point => Vector2.DistanceSquared((point - centre) / half, Vector2.Zero) <= 1).ToList();
        return [.. right, .. right.Select(point => point with { X = -point.X })];

        Vector2 Joint(string bone) => skeleton.BonePosition(skeleton.FindBone(bone));
    }

    /// <summary>
    /// The ring round her head and neck where a thing behind her reads as on her: from her shoulders to just over her
    /// crown, a little wider than her head, and her head's height.
    /// </summary>
    private static (Vector2[] Ring, float Tall, Oval Oval) Collar(SceneObject player)
    {
        var skeleton = player.Require<SkeletonRenderer>().Skeleton!;
        var (neck, top) = (skeleton.BonePosition(skeleton.FindBone("neck")), skeleton.BonePosition(skeleton.FindBone("head")));
        var up = top - neck;
        var size = up.Length();
        var oval = new Oval(top + up * 0.9f, new Vector2(size * 1.6f, size * 2.3f));
        var right = Spread(oval.Centre - oval.Half, oval.Centre + oval.Half).Where(oval.Contains).ToList();
        return ([.. right, .. right.Select(point => point with { X = -point.X })], size * 3, oval);
    }

    /// <summary>An upright ellipse, as the ring round her head and neck is, from where she stands.</summary>
    private readonly record struct Oval(Vector2 Centre, Vector2 Half)
    {
        public bool Contains(Vector2 point) => Vector2.DistanceSquared((point - Centre) / Half, Vector2.Zero) <= 1;
    }

    /// <summary>Her body from the floor to the crown, as wide as she is.</summary>
    private static IEnumerable<Vector2> Figure(Vector3 her, OrvoCharacterController body)
    {
        var size = new Vector2(body.CharacterController.Radius, body.CharacterController.Height / 2);
        return Spread(her.XY() - size, her.XY() + size);
    }

    private static List<Vector2> Spread(Vector2 from, Vector2 to, int across = Grid, int down = Grid) =>
        [.. Enumerable.Range(0, across * down).Select(i => new Vector2(
            from.X + (to.X - from.X) * (i % across + 0.5f) / across, from.Y + (to.Y - from.Y) * (i / across + 0.5f) / down))];

    /// <summary>Where the room's own file gives the piece, rather than the template that made it.</summary>
    private static DataNode? Written(SceneObject piece)
    {
        for (var each = piece; each != null; each = each.Parent)
        {
            if (each.Source is { } source && InScene(source) is { } found)
            {
                return found;
            }
        }

        return piece.Source;

        static DataNode? InScene(DataNode node) => node switch
        {
            _ when !node.File.Contains("templates", StringComparison.Ordinal) => node,
            DataMap map => map.Select(entry => InScene(entry.Value)).FirstOrDefault(found => found != null),
            DataList list => list.Select(InScene).FirstOrDefault(found => found != null),
            _ => null,
        };
    }

    private static string Name(SceneObject thing, PathManager room)
    {
        var names = new List<string>();
        for (var each = thing; each != null && each != room.Owner; each = each.Parent)
        {
            names.Add(each.Name);
        }

        return $"{room.Name}/{string.Join('/', Enumerable.Reverse(names))}";
    }
}
