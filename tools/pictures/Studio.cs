using System.Globalization;
using SkiaSharp;

namespace Orvo.Tools;

/// <summary>A headless run for taking one picture. It applies the options that all subjects share.</summary>
public sealed class Studio : GameRun
{
    public Studio(Arguments arguments)
    {
        Arguments = arguments;
        if (Pair("size", 'x') is { } size)
        {
            Host.ScreenSize = size is { X: >= 1, Y: >= 1 }
                ? new((int)size.X, (int)size.Y)
                : throw new UsageException("--size is too small");
        }

        if (arguments.Flag("live"))
        {
            Boot().NewGame();
        }
    }

    public Arguments Arguments { get; }

    /// <summary>The word after the subject's name.</summary>
    public string Subject(string what) => Arguments.Word(1, what);

    /// <summary>
    /// Adds expanded objects. The game's own components need its managers, so they are left out unless --live has started those.
    /// </summary>
    public void Add(IEnumerable<DataNode> objects)
    {
        var list = objects.ToList();
        if (!Arguments.Flag("live"))
        {
            RemoveGameComponents(list);
        }

        Scenes.Add(list);
    }

    /// <summary>Runs for --after and takes the picture. Without --at, the view fits <paramref name="frame"/>.</summary>
    public SKBitmap Shoot(Box? frame = null)
    {
        StepSeconds(Math.Max(Arguments.Number("after", 0.0), HeadlessHost.FrameSeconds));
        if (Arguments.Option("ambient") is { } text)
        {
            Lighting.Ambient = Color.TryParse($"#{text.TrimStart('#')}", out var ambient)
                ? ambient
                : throw new UsageException("--ambient takes a colour such as 3a4560");
        }

        var camera = Camera.Main ?? new SceneObject("Camera", Scenes.Root).Add<Camera>();
        var (width, height) = Host.ScreenSize;
        var at = Pair("at", ',');
        var fitted = frame is { } box && at is null
            ? MathF.Max(box.Size.Y, box.Size.X * height / width)
            : camera.OrthographicSize * 2;
        camera.OrthographicSize = Arguments.Number("view", fitted) / 2;
        camera.Owner.Position = new Vector3(at ?? frame?.Center ?? camera.Owner.Position.XY(), 0);
        return FramePicture.Take();
    }

    /// <summary>Around everything that is drawn in the world, or under one object.</summary>
    public static Box? Extent(SceneObject? under = null)
    {
        var boxes = (under ?? Scenes.Root).GetAllInChildren<WorldRenderer>()
            .Select(renderer => renderer.Bounds).OfType<Box>().ToList();
        return boxes.Count == 0 ? null : boxes.Aggregate((a, b) => new Box(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max)));
    }

    private static void RemoveGameComponents(IEnumerable<DataNode> objects)
    {
        foreach (var each in objects.Select(node => node.AsMap()))
        {
            foreach (var key in each.Keys.Where(key => char.IsUpper(key[0]) && IsOfTheGame(key.Split('#')[0])).ToList())
            {
                each[key] = null;
            }

            if (each["children"] is { } children)
            {
                RemoveGameComponents(children.AsList());
            }
        }
    }

    private static bool IsOfTheGame(string component) => GameAssembly.GetType($"Orvo.Game.{component}") != null;

    private Vector2? Pair(string option, char separator) => Arguments.Option(option)?.Split(separator) switch
    {
        null => null,
        [var first, var second] when float.TryParse(first, CultureInfo.InvariantCulture, out var x)
            && float.TryParse(second, CultureInfo.InvariantCulture, out var y) => new Vector2(x, y),
        _ => throw new UsageException($"--{option} takes two numbers with '{separator}' between them"),
    };
}
