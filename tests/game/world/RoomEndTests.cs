using System.Text.RegularExpressions;

namespace Orvo.Tests;

public sealed class RoomEndTests
{
    /// <summary>
    /// What closes each end of a room: its back wall turned to come towards her, tiles going on from where the wall's strip
    /// reaches the corner, or, with no wall to turn, a drawn piece, or nothing.
    /// </summary>
    [Theory]
    [InlineData("wallArt: school/wall-hall", "school/wall-hall")]
    [InlineData("wallArt: school/wall-hall, wallTint: '#c0d0c0', endWall: common/wall-brick", "common/wall-brick")]
    [InlineData("wallArt: school/wall-hall, leftDressing: school/end-2, rightDressing: school/end-1", "school/wall-hall")]
    [InlineData("wallArt: school/wall-hall, rightDressing: school/end-1", "school/wall-hall")]
    [InlineData("wallArt: false, endWall: school/railings", "school/railings")]
    [InlineData("wallArt: false", "piece common/end-wall")]
    [InlineData("wallArt: school/wall-hall, ends: common/end-bank", "piece common/end-bank")]
    [InlineData("wallArt: school/wall-hall, ends: false", "nothing")]
    [InlineData("wallArt: school/wall-hall, strips: [{ art: gym/catwalk, x: 300, y: 10, turn: true }, { art: common/pipe }]", "school/wall-hall")]
    public void EachEndIsClosedByTheWallTurningTheCornerOrByAPiece(string keys, string closed)
    {
        using var run = new TestRun();
        var room = SceneBuilder.Build(TestRun.Objects($"- {{ use: room, name: Hall, index: 0, width: 5000, {keys} }}"), []).Root
            .FindChild("Hall")!;
        var strip = room.FindChild("Shell/BackWall");

        foreach (var (end, x, left) in new[] { ("LeftEnd", -2500f, true), ("RightEnd", 2500f, false) })
        {
            var owner = room.FindChild($"Shell/{end}");
            var side = owner?.FindChild("Side")?.Get<ReturnWall>();
            var piece = owner?.Get<SpriteRenderer>();
            var seen = side != null ? side.Wall!.Name : piece != null ? $"piece {piece.Sprite!.Name}" : "nothing";
            Assert.Equal(closed, seen);
            if (owner != null)
            {
                Assert.Equal(x, owner.Position.X);
            }

            // What hangs on the side wall is drawn in its plane at the same end, only what the room names for that end.
            var hung = owner?.FindChild("Hung")?.Get<ReturnWall>();
            var named = Regex.Match(keys, (left ? "left" : "right") + @"Dressing: ([\w/-]+)");
            Assert.Equal(named.Success ? named.Groups[1].Value : null, hung?.Dressing?.Name);
            Assert.Equal(left, hung?.Left ?? left);

            // A strip that turns runs on along the side wall from where it reaches the corner, in the side wall's light.
            var turned = owner?.FindChild("Strip0")?.Get<ReturnWall>();
            Assert.Equal(keys.Contains("turn") ? "gym/catwalk" : null, turned?.Wall?.Name);
            Assert.Null(owner?.FindChild("Strip1"));
            if (turned != null)
            {
                Assert.Equal((left, false, x + 2500 + 1800 - 300, 10f), (turned.Left, turned.Shaded, turned.Phase, turned.Owner.Position.Y));
            }

            if (side != null)
            {
                // The strip's tiles start at its left edge, so the corner is as far into them as it is from that edge.
                Assert.Equal(left, side.Left);
                Assert.Equal(x + 2500 + 1800, side.Phase);
                Assert.Equal(strip?.Get<SpriteRenderer>()?.Color ?? Color.White, side.Color);
                if (strip != null && !keys.Contains("endWall"))
                {
                    Assert.Equal(x - strip.Position.X, side.Phase);
                }
            }
            else
            {
                Assert.Equal(left && piece != null, piece?.FlipX ?? false);
            }
        }
    }

    /// <summary>
    /// What each place hangs on its side walls is seen whole at both ends while she walks, under the top of the view where
    /// it is nearest her, and clear of the floor.
    /// </summary>
    [Theory]
    [InlineData("school")]
    [InlineData("police")]
    [InlineData("market")]
    [InlineData("station")]
    [InlineData("hospital")]
    [InlineData("gym")]
    public void WhatHangsOnTheSideWallsIsSeenWhole(string place)
    {
        using var run = new TestRun();
        var faults = new List<string>();
        foreach (var n in new[] { 1, 2 })
        {
            var room = SceneBuilder.Build(TestRun.Objects($"- {{ use: room, name: Hall, index: 0, rightDressing: {place}/end-{n} }}"), []).Root;
            var dressing = room.FindChild("Hall/Shell/RightEnd/Hung")!.Require<ReturnWall>().Dressing!;
            var frame = dressing.Shape.Frame;

            // Every ten units of the frame, the points that the top of the view leaves out at either end, or that lie below the
            // floor. At the left end the picture is laid from the other edge of its frame, so its far side comes nearest her.
            // A screen of 16:9 sees the side wall to about 1520 from the back wall when she stands 100 short of the corner.
            var hidden =
                from x in Enumerable.Range((int)frame.Left / 10, (int)frame.Width / 10 + 1).Select(step => step * 10f)
                from y in Enumerable.Range((int)frame.Top / 10, (int)frame.Height / 10 + 1).Select(step => step * 10f)
                where x < 0 || x > 1500 || -y > ReturnWall.HighestSeen(MathF.Max(x, frame.Left + frame.Right - x)) - 30 || y > 10
                select new Vector2(x, y);
            if (dressing.CountOpaque(hidden, 0.5f) is > 0 and var count)
            {
                faults.Add($"{place}/end-{n} spans {frame.Left:0} to {frame.Right:0} out and {-frame.Bottom:0} to {-frame.Top:0} up, {count} points of it out of view");
            }
        }

        Assert.Empty(faults);
    }

    /// <summary>
    /// Nothing is hung on the side walls unless a room names it, and then at one end of one room only, so no set is seen twice.
    /// </summary>
    [Fact]
    public void NoSideWallShowsWhatAnotherShows()
    {
        using var run = new TestRun();
        var hung = new LintContext().InAllScenes<ReturnWall>()
            .Where(wall => wall.Dressing != null)
            .Select(wall => (wall.Dressing!.Name, At: $"{wall.Owner.Parent?.Parent?.Parent?.Name}/{wall.Owner.Parent?.Name}"))
            .ToList();
        Assert.NotEmpty(hung);
        Assert.Empty(hung.GroupBy(piece => piece.Name).Where(same => same.Count() > 1)
            .Select(same => $"{same.Key} at {string.Join(", ", same.Select(piece => piece.At))}"));
    }
}
