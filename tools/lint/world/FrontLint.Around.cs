using Orvo.Game;

namespace Orvo.Tools;

/// <summary>What she seems to wear or ride, and what in front swallows her as she walks.</summary>
public sealed partial class FrontLint
{
    /// <summary>The share of the frame round her head that a large thing behind her may cross and still end there.</summary>
    public const float Clear = 0.08f;

    /// <summary>The share of that frame that a narrow thing behind her, such as a lamp on its stand, may fill and still end there.</summary>
    public const float Loose = 0.12f;

    /// <summary>
    /// What she seems to wear where she stops, besides the small things that <see cref="InRoom"/> finds behind her head: a
    /// narrow thing too tall to count as small whose shape still ends round her head, such as a lamp's shade and pole or a
    /// fan on a cabinet, and a small thing whose foot sits on her crown, such as a lantern on the wall just over her. The
    /// frame round her head, from her shoulders to well over her crown, is clear of the tall thing along its top and sides,
    /// or it fills little of it; a wall, a door, a window or a column runs on through them.
    /// </summary>
    private static IEnumerable<(SpriteRenderer Piece, string What, float Share, string Where, Mark Mark)> Poking(
        PathManager room, SceneObject player, Vector2[] collar, float tall)
    {
        var frame = room.Owner.FindChild(OrvoDefine.Variable.PathObjectNameFrame);
        var small = SmallBehind(room, frame, tall).ToHashSet();
        var large = room.Owner.GetAllInChildren<SpriteRenderer>(includeInactive: true)
            .Where(piece => piece.Layer is > SortingLayer.Far and < SortingLayer.Actors && !piece.Additive && !piece.Tiled
                && piece.Sprite != null && piece.Alpha >= Opaque && (frame == null || !piece.Owner.IsUnder(frame))
                && piece.Owner.GetInParent<EventTrigger>() == null && piece.Bounds is { } box && box.Size.X <= Narrow * tall
                && !small.Contains(piece))
            .ToList();
        var body = player.Get<OrvoCharacterController>()!;
        if (large.Count == 0 && small.Count == 0)
        {
            yield break;
        }

        var skeleton = player.Require<SkeletonRenderer>().Skeleton!;
        var (neck, head) = (skeleton.BonePosition(skeleton.FindBone("neck")), skeleton.BonePosition(skeleton.FindBone("head")));
        var chin = neck.Y + (head.Y - neck.Y) * 0.5f;
        var crown = head + (head - neck) * 2.8f;
        foreach (var stop in room.Owner.GetAllInChildren<PlayerWaypoint>(includeInactive: true).Where(stop => frame == null || !stop.Owner.IsUnder(frame)))
        {
            foreach (var (her, _) in Reach(stop, body))
            {
                var ring = collar.Select(point => her.XY() + point).ToList();
                var (low, high) = (ring.Min(point => point.Y), ring.Max(point => point.Y));
                var (left, right) = (her.X - tall * 1.5f, her.X + tall * 1.5f);
                var top = high + tall * 1.4f;
                var edges = Enumerable.Range(0, Grid * 2).Select(i => new Vector2(left + (right - left) * (i + 0.5f) / (Grid * 2), top))
                    .Concat(Enumerable.Range(0, Grid).Select(i => low + (top - low) * (i + 0.5f) / Grid)
                        .SelectMany(y => new[] { new Vector2(left, y), new Vector2(right, y) }))
                    .ToList();
                var upper = ring.Where(point => point.Y > her.Y + chin).ToList();
                var around = Spread(new Vector2(left, low), new Vector2(right, top))
                    .Where(point => point.X < her.X - tall * 0.6f || point.X > her.X + tall * 0.6f || point.Y > high).ToList();
                foreach (var piece in small)
                {
                    if (Hat(piece, her.XY(), crown, tall) is var cap && cap > 0)
                    {
                        yield return (piece, "the top of her head, as if she wore it for a hat", cap, Where(stop, her), Mark.None);
                    }
                }

                foreach (var piece in large.Where(piece => piece.Bounds!.Value.Max.X > left && piece.Bounds!.Value.Min.X < right))
                {
                    if (Hidden(piece, ring) is var worn && worn is > MostWorn and < Backdrop && Hidden(piece, upper) > MostWorn
                        && (Hidden(piece, edges) < Clear || Hidden(piece, around) < Loose)
                        && !Ledge(piece, ring))
                    {
                        yield return (piece, "her head and neck, as if she wore it", worn, Where(stop, her), Mark.None);
                    }
                }
            }
        }
    }

    /// <summary>
    /// How much of the cap of room just over her crown, either way she faces, a small thing fills where it sits down on her
    /// head rather than hanging behind it: a lantern on the wall whose foot is at her crown reads as a hat.
    /// </summary>
    private static float Hat(SpriteRenderer piece, Vector2 her, Vector2 crown, float tall)
    {
        if (piece.Bounds is not { } box || box.Min.Y < her.Y + crown.Y - tall * 0.3f || box.Min.Y > her.Y + crown.Y + tall * 0.3f)
        {
            return 0;
        }

        var cap = new[] { crown, crown with { X = -crown.X } }
            .Select(top => Hidden(piece, Spread(her + top + new Vector2(-tall * 0.4f, 0), her + top + new Vector2(tall * 0.4f, tall * 0.4f))))
            .Max();
        return cap > MostWorn * 3 ? cap : 0;
    }

    /// <summary>
    /// Whether what the thing covers of the ring round her head is only a flat top under her head, as a cabinet's, a
    /// counter's or a desk's is: whole rows of the ring below, none above. She stands in front of furniture as in front of
    /// a wall.
    /// </summary>
    private static bool Ledge(SpriteRenderer piece, List<Vector2> ring)
    {
        var rows = ring.GroupBy(point => MathF.Round(point.Y, 1)).OrderBy(row => row.Key).Select(row => Hidden(piece, row.ToList())).ToList();
        var under = rows.TakeWhile(row => row >= 0.9f).Count();
        return under > 0 && rows.Skip(under + 1).All(row => row <= 0.1f);
    }

    /// <summary>How far under her soles a thing in front of her must reach to read as nearer than the floor that she walks.</summary>
    public const float Sunk = 60;

    /// <summary>
    /// How far under or over her soles the foot of a thing behind her legs may stand and be on the floor that she walks, from
    /// her own line back to the foot of the wall.
    /// </summary>
    public const float Further = 100;

    /// <summary>
    /// What stands in front of her on her own floor line as she walks the room: a thing in front stands nearer the eye than
    /// she does, so its foot lies lower on the screen than hers; one whose foot is on her line or over it, and that hides
    /// her legs, reads as standing beside her and swallowing her. And what she seems to ride as she walks past it: a thing
    /// behind her legs, about her size, standing where she stands, that shows on both sides of her legs.
    /// </summary>
    private static IEnumerable<(SpriteRenderer Piece, string What, float Share, string Where, Mark Mark)> Along(PathManager room, SceneObject player)
    {
        var front = FrontPieces(room).ToList();
        var frame = room.Owner.FindChild(OrvoDefine.Variable.PathObjectNameFrame);
        var behind = room.Owner.GetAllInChildren<SpriteRenderer>(includeInactive: true)
            .Where(piece => piece.Layer is > SortingLayer.Far and < SortingLayer.Actors && !piece.Additive && !piece.Tiled
                && piece.Sprite != null && piece.Alpha >= Opaque && (frame == null || !piece.Owner.IsUnder(frame))
                && piece.Owner.GetInParent<EventTrigger>() == null)
            .ToList();
        var body = player.Get<OrvoCharacterController>()!;
        if (front.Count + behind.Count == 0 || room.Owner.GetAllInChildren<PlayerWaypoint>(includeInactive: true).FirstOrDefault() is not { } any)
        {
            yield break;
        }

        var shape = body.CharacterController;
        var start = any.GetMovePosition(body);
        var soles = start.Y + shape.Center.Y - shape.Height / 2;
        var (west, east) = (room.LeftMoveBlockBoxCollider.Bounds.Max.X + shape.Radius, room.RightMoveBlockBoxCollider.Bounds.Min.X - shape.Radius);
        var playground = room.Owner.FindChild(OrvoDefine.Variable.PathObjectNamePlayground) ?? room.Owner;
        var layers = room.Owner.GetAllInChildren<PathLayer>(includeInactive: true).Select(layer => (layer, layer.Owner.LocalPosition))
            .ToList();
        var camera = new SceneObject("Camera", null).Add<CameraManager>();
        var stand = new SceneObject("Her", null);
        try
        {
            for (var x = west; x <= east; x += Step)
            {
                stand.Position = start with { X = x };
                camera.Target = stand;
                camera.StartParallax(room.Parallax, playground.Position);
                camera.Follow();
                foreach (var piece in front)
                {
                    if (OnHerFloor(piece, new Vector2(x, soles), shape.Radius, shape.Height) is var share && share > MostOfHer)
                    {
                        yield return (piece, "her below the waist, standing on her own floor line in front of her", share, $"x {x:0}", Mark.None);
                    }
                }

                foreach (var piece in behind)
                {
                    if (Straddled(piece, new Vector2(x, soles), shape.Radius, shape.Height) is var share && share > 0)
                    {
                        yield return (piece, "her legs, as if she sat astride it", share, $"x {x:0}", Mark.None);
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

    /// <summary>
    /// How far a thing behind her legs shows on the side that it shows least, where it reads as a thing that she sits
    /// astride, such as a rocking horse: it is open rather than a solid block, no wider than a few of her, its foot is on the
    /// floor that she walks (pushed back to the wall, it still reads so), its top is between her knees and her chest, it shows behind her legs and
    /// on both sides of them, it rises higher on one side than on the other, as a head and a rump do, and its body stands
    /// on legs over open floor; 0 elsewhere.
    /// </summary>
    private static float Straddled(SpriteRenderer piece, Vector2 soles, float radius, float height)
    {
        if (piece.Bounds is not { } box || box.Max.X < soles.X - radius || box.Min.X > soles.X + radius || box.Size.X > radius * 8
            || box.Min.Y < soles.Y - Further / 2 || box.Min.Y > soles.Y + Further || box.Max.Y < soles.Y + height * 0.3f || box.Max.Y > soles.Y + height * 0.7f
            || (float)piece.Covers(Spread(box.Min, box.Max), Opaque) / (Grid * Grid) >= Flat)
        {
            return 0;
        }

        var (low, high) = (soles.Y + height * 0.1f, soles.Y + height * 0.55f);
        var reach = height * 0.3f;
        var (left, right) = (Shows(soles.X - radius - reach, soles.X - radius), Shows(soles.X + radius, soles.X + radius + reach));
        var between = Shows(soles.X - radius, soles.X + radius);
        var least = MathF.Min(left.Share, right.Share);
        if (least < 0.25f || between.Share < 0.3f || MathF.Abs(left.Top - right.Top) <= height * 0.1f)
        {
            return 0;
        }

        // It stands on legs, a body over open air, as a horse, a stool or a trestle does; a heap or a stack of boxes is
        // solid to the floor.
        var (under, over) = (soles.Y + height * 0.06f, soles.Y + height * 0.18f);
        var belly = Hidden(piece, Spread(new Vector2(soles.X - radius * 2, over), new Vector2(soles.X + radius * 2, soles.Y + height * 0.32f)));
        var air = Hidden(piece, Spread(new Vector2(soles.X - radius * 2, under), new Vector2(soles.X + radius * 2, over)));
        return belly > 0.4f && air < 0.35f ? least : 0;

        // The share of columns across the span in which it shows between her knees and her hips, and how high it reaches.
        (float Share, float Top) Shows(float from, float to)
        {
            var columns = Enumerable.Range(0, Grid).Select(i => from + (to - from) * (i + 0.5f) / Grid)
                .Select(x => Enumerable.Range(0, Grid * 2).Select(j => low + (high - low) * (j + 0.5f) / (Grid * 2))
                    .Where(y => piece.Covers([new Vector2(x, y)], Opaque) > 0).DefaultIfEmpty(float.NaN).Max())
                .ToList();
            var shown = columns.Where(top => !float.IsNaN(top)).ToList();
            return ((float)shown.Count / Grid, shown.Count > 0 ? shown.Max() : low);
        }
    }

    /// <summary>
    /// The share of her below the waist that a thing in front of her hides where it reaches no further down the screen than
    /// <see cref="Sunk"/> under her soles, so that its foot stands on her own floor line or over it.
    /// </summary>
    private static float OnHerFloor(SpriteRenderer piece, Vector2 soles, float radius, float height)
    {
        if (piece.Bounds is not { } box || box.Max.X < soles.X - radius || box.Min.X > soles.X + radius)
        {
            return 0;
        }

        var share = Hidden(piece, Spread(soles - new Vector2(radius, 0), soles + new Vector2(radius, height / 2)));
        return box.Min.Y >= soles.Y - Sunk ? share : 0;
    }
}
