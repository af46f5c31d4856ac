using Orvo.Game;
using SkiaSharp;

namespace Orvo.Tools;

/// <summary>
/// A room as play shows it on her arrival: the chapter is entered in a new game (with --quests cleared), so that whatever its story
/// puts up or takes down by the quests so far is as it would be, then the story is stilled and the HUD taken off.
/// </summary>
public sealed class RoomSubject : IPictureSubject
{
    private const float ViewHeight = OrvoDefine.Variable.DefaultCameraOrthographicSize * 2;

    /// <summary>The height of her middle in a room, and of the camera that follows her.</summary>
    private const float PlayerY = 270;

    private const float CameraY = 320;

    /// <summary>How much is shown beyond the end walls, both together.</summary>
    private const float Margins = 800;

    /// <summary>How far to her right a killer stands who is drawn with her: within his reach, as in a chase.</summary>
    private const float KillerApart = 450;

    private const int WidestPicture = 2400;
    private const int SheetColumns = 2;

    public string Name => "room";

    public string Usage =>
        "SCENE [ROOM] [--x X] [--lighter] [--flash] [--berserk] [--quests A,B] [--warden NAME] - a whole room, or all rooms; --x"
        + " is her view from there; --quests are cleared first, for the look that the room has later in the story; --warden stands"
        + " that killer of the chapter (Warden, GymWarden, FinalWarden) beside her, in his own light";

    public SKBitmap Draw(Studio studio)
    {
        var scene = Enum.TryParse<SceneSettingManager.EScene>(studio.Subject("the scene"), ignoreCase: true, out var named)
            ? named
            : throw new UsageException($"there is no scene '{studio.Subject("the scene")}'");
        var rooms = WithComponent(Content.ReadScene((int)scene), nameof(PathManager)).ToList();
        if (studio.Arguments.Flag("live"))
        {
            throw new UsageException("a room is always drawn from a running game; --live is for a scene or a template");
        }

        var name = studio.Arguments.Words.ElementAtOrDefault(2);
        var chosen = rooms.FindAll(room => name == null || NameOf(room) == name);
        if (chosen.Count == 0)
        {
            throw new UsageException($"the rooms of {scene} are: {string.Join(", ", rooms.Select(NameOf))}");
        }

        studio.Boot();
        studio.NewGame(studio.Arguments.Option("quests")?.Split(',') ?? []);
        studio.Enter(scene);
        return name != null
            ? Shoot(studio, scene, chosen[0], WidestPicture)
            : Sheet([.. chosen.Select(room => (NameOf(room), Shoot(studio, scene, room, WidestPicture / SheetColumns)))]);
    }

    private static string NameOf(DataMap room) => room.Require("name").AsString();

    private static IEnumerable<DataMap> WithComponent(IEnumerable<DataNode> objects, string component) => objects
        .Select(node => node.AsMap())
        .SelectMany(each => each[component] != null
            ? [each]
            : WithComponent(each["children"]?.AsList() ?? Enumerable.Empty<DataNode>(), component));

    private static SKBitmap Shoot(Studio studio, SceneSettingManager.EScene scene, DataMap source, int mostPixels)
    {
        var colours = source[nameof(PathLightController)]?.AsMap() ?? SceneColours(scene);
        var depths = WithComponent([source], nameof(PathLayer))
            .Select(layer => (Name: NameOf(layer), Factor: layer[nameof(PathLayer)]!.AsMap()["parallaxFactor"]!.AsFloat()))
            .ToList();

        // Arriving in the room as a door would put her there, at its middle, where its layers stand in their own places.
        var name = NameOf(source);
        studio.PlaceAt($"{name}/Centre").Hush();
        var room = studio.Find(name);
        var player = studio.Player;
        var rig = CameraManager.Instance;
        rig.Target = null;
        rig.StopParallax();
        InstanceManager.Instance.MonsterController?.Owner.SetActive(false);
        var killer = studio.Arguments.Option("warden") is { } wanted ? StandBeside(studio, wanted) : null;

        var x = studio.Arguments.Number("x", 0f);
        var isWhole = !studio.Arguments.Flag("x");
        depths.ForEach(depth => Slide(room.FindChild(depth.Name)!, depth.Factor, isWhole ? null : x));
        player.Owner.Position = player.Owner.Position with { X = room.X + x };
        if (killer != null)
        {
            // Standing on the floor she stands on, whatever the height of his body.
            var (hers, his) = (player.CharacterController, killer.Require<CharacterMover>());
            var feet = player.Owner.Position.Y - hers.Height / 2 + hers.Center.Y;
            killer.Position = new(room.X + x + KillerApart, feet + his.Height / 2 - his.Center.Y, player.Owner.Position.Z);
        }
        Pose(player, studio.Arguments, colours);
        BringOutCreatures(room);
        studio.StepSeconds(studio.Arguments.Number("after", 0.5));

        Lighting.Ambient =
            Color.FromData(colours.Require(studio.Arguments.Flag("berserk") ? "berserkAmbientSkyColor" : "baseAmbientSkyColor"));
        var camera = rig.Camera;
        var vignette = camera.Vignette;
        camera.Owner.Position = room.Position + new Vector3(x, CameraY, camera.Owner.Position.Z - room.Position.Z);
        camera.Vignette = isWhole ? 0 : vignette;
        var width = room.FindChild("Frame/RightMoveBlock")!.LocalPosition.X * 2 + Margins;
        var scale = Math.Min(mostPixels / width, 0.6f);
        var picture = isWhole
            ? FramePicture.Take(new((int)(width * scale), (int)(ViewHeight * scale)), widgets: false)
            : FramePicture.Take(widgets: false);
        camera.Vignette = vignette;

        // Back as they were, for the next room of a sheet.
        killer?.SetActive(false);
        depths.ForEach(depth => Slide(room.FindChild(depth.Name)!, depth.Factor, isWhole ? null : -x, undo: true));
        return picture;
    }

    private static DataMap SceneColours(SceneSettingManager.EScene scene) =>
        WithComponent(Content.ReadScene(0), nameof(SceneSettingManager)).Single()[nameof(SceneSettingManager)]!.AsMap()
            .Require("ambientSkyColorDataList").AsList().Select(row => row.AsMap())
            .First(row => row.Require("scene").AsString() == scene.ToString());

    /// <summary>As the camera at an x leaves the layer; with no x, each thing where she is when it is in mid-screen.</summary>
    private static void Slide(SceneObject layer, float factor, float? cameraX, bool undo = false)
    {
        if (cameraX is { } x)
        {
            layer.X += factor * x;
            return;
        }

        foreach (var thing in layer.Children.Where(thing => thing.Get<SpriteRenderer>() is not { Tiled: true }))
        {
            thing.X = undo ? thing.X * (1 - factor) : thing.X / (1 - factor);
        }
    }

    /// <summary>A killer of the chapter, still: his state machine is stopped, so that he only stands there, facing her.</summary>
    private static SceneObject StandBeside(Studio studio, string name)
    {
        var killers = Scenes.Root.GetAllInChildren<MonsterController>(includeInactive: true);
        var killer = killers.Find(each => each.Owner.Name == name)
            ?? throw new UsageException($"the killers of this chapter are: {string.Join(", ", killers.Select(each => each.Owner.Name))}");
        killer.Owner.SetActive(true);
        killer.Enabled = false;
        var skeleton = killer.Owner.Require<SkeletonRenderer>();
        skeleton.Play(MonsterController.AnimationNameIdlePatrol1, loop: true);
        skeleton.FlipX = true;
        studio.Step();
        return killer.Owner;
    }

    private static void Pose(PlayerController controller, Arguments arguments, DataMap colours)
    {
        var (held, light, equipment) = arguments.Flag("lighter") ? ("Light", "RightLighter", StateManager.EEquipment.Light)
            : arguments.Flag("flash") ? ("Flash", "RightFlash", StateManager.EEquipment.Flash)
            : ("None", "RightGlow", StateManager.EEquipment.None);
        StateManager.Instance.Equipment = equipment;
        var player = controller.Owner;
        var rig = player.FindChild("LightRig")!;
        var glow = rig.FindChild("RightGlow")!;
        if (colours["playerNoneLightColor"] is { } colour)
        {
            glow.Require<Light>().Color = Color.FromData(colour);
        }

        glow.SetActive(false);
        rig.FindChild(light)!.SetActive(true);
        rig.FindChild("States/EmptyHanded")!.SetActive(true);
        player.Require<SkeletonRenderer>().Play(string.Format(PlayerController.AnimationNameIdle1Format, held), loop: true);
    }

    private static void BringOutCreatures(SceneObject room)
    {
        foreach (var skeleton in room.GetAllInChildren<SkeletonRenderer>())
        {
            if (skeleton.AnimationName == TrapController.AnimationNameHide
                && skeleton.Rig!.HasAnimation(TrapController.AnimationNameIdle))
            {
                skeleton.Play(TrapController.AnimationNameIdle, loop: true);
            }
        }
    }

    private static SKBitmap Sheet(List<(string Name, SKBitmap Picture)> rooms)
    {
        var rows = rooms.Chunk(SheetColumns).Select(row => (Cells: row, Height: row.Max(cell => cell.Picture.Height) + 6))
            .ToList();
        var sheet = new SKBitmap(WidestPicture, rows.Sum(row => row.Height));
        using var canvas = new SKCanvas(sheet);
        using var font = new SKFont(SKTypeface.Default, 22);
        using var white = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.Clear(SKColors.Black);
        foreach (var (cells, height) in rows)
        {
            foreach (var (column, (name, picture)) in cells.Index())
            {
                var left = column * WidestPicture / SheetColumns;
                using var image = SKImage.FromBitmap(picture);
                canvas.DrawImage(image, left, 0, SKSamplingOptions.Default);
                canvas.DrawText(name, left + 8, 26, SKTextAlign.Left, font, white);
                picture.Dispose();
            }

            canvas.Translate(0, height);
        }

        return sheet;
    }
}
