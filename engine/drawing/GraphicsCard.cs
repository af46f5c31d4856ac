using System.Collections.Concurrent;
using System.Diagnostics;
using SkiaSharp;

namespace Orvo.Engine;

/// <summary>
/// The card that a window draws with. While there is one, sprites are decoded no finer than the screen can show,
/// and their pixels are kept on the card alone.
/// </summary>
public sealed class GraphicsCard : IDisposable
{
    /// <summary>Detail rises in steps, so that dragging the window's edge does not decode everything at every pixel.</summary>
    private const float DetailSteps = 6;

    private static readonly TimeSpan s_uploadTimeAFrame = TimeSpan.FromMilliseconds(6);

    private readonly ConcurrentQueue<Sprite> _decoded = [];
    private readonly ShownPictures _shown = new();

    public GraphicsCard(GRContext context) => (Context, Current) = (context, this);

    /// <summary>None in a headless run.</summary>
    internal static GraphicsCard? Current { get; private set; }

    internal GRContext Context { get; }

    /// <summary>Screen pixels to a unit of the widgets' canvas.</summary>
    internal float Density { get; private set; } = 1;

    /// <summary>Moves some of what a loading scene has decoded onto the card, so that no room waits for it later.</summary>
    public void BeginFrame(int screenHeight)
    {
        Density = MathF.Ceiling(screenHeight / 1080f * DetailSteps) / DetailSteps;
        _shown.NextFrame();
        var start = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(start) < s_uploadTimeAFrame && _decoded.TryDequeue(out var sprite))
        {
            sprite.UploadIfDecoded(this);
        }
    }

    public void Dispose() => Current = null;

    internal void Expect(Sprite sprite) => _decoded.Enqueue(sprite);

    /// <summary>For scenery and a panel's large pictures, each of which is released a little after it was last drawn.</summary>
    internal void KeepWhileShown(Asset picture) => _shown.Shown(picture);

    /// <summary>
    /// For a figure switched on or off, which is kept, seen or not, while anything showing it is on, and begins to decode
    /// as it is switched on if nothing has asked for it before.
    /// </summary>
    internal void KeepWhileLive(Asset picture, bool live)
    {
        _shown.Live(picture, live);
        if (live)
        {
            Task.Run(picture.Preload);
        }
    }

    internal void Hold(HashSet<Asset> pictures) => _shown.Hold(pictures);

    /// <summary>Keeps the pictures of a room about to be entered until it is held, however long the way there takes.</summary>
    internal void KeepUntilEntered(HashSet<Asset> pictures) => _shown.KeepUntilEntered(pictures);
}
