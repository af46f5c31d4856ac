using System.Globalization;

namespace Orvo.Engine;

/// <summary>A host with no window, stepped by hand on a fake clock, so that a run repeats exactly.</summary>
public sealed class HeadlessHost(string contentFolder, string dataFolder, int seed = 1) : IHost
{
    public const double FrameSeconds = 1.0 / 60;

    private readonly Queue<InputEvent> _events = [];
    private Resolution _windowedSize;

    public double Seconds { get; private set; }

    public DateTime StartTime { get; set; } = new(2031, 8, 14, 18, 0, 0, DateTimeKind.Local);

    public DateTime Now => StartTime.AddSeconds(Seconds);

    public int Seed => seed;

    public string ContentFolder => contentFolder;

    public string DataFolder => dataFolder;

    public string DeviceId { get; set; } = "0123456789abcdef0123456789abcdef";

    public bool IsNetworkReachable { get; set; } = true;

    public CultureInfo SystemLanguage { get; set; } = CultureInfo.InvariantCulture;

    public bool LoadsInBackground { get; set; }

    /// <summary>Runs each frame in place of the bare step, for whoever wants to time it or draw it.</summary>
    public Action? Frame { get; set; }

    /// <summary>Runs after each change of scene, for whoever measures memory.</summary>
    public Action? Tidy { get; set; }

    public Resolution ScreenSize { get; set; } = new(1280, 720);

    public Resolution DisplaySize { get; set; } = new(1920, 1080);

    public bool IsFullScreen { get; private set; }

    public bool IsCursorVisible { get; set; } = true;

    public bool HasQuit { get; private set; }

    /// <summary>Moves the clock on and runs one frame.</summary>
    public void Step(double seconds = FrameSeconds)
    {
        Seconds += seconds;
        if (Frame == null)
        {
            Runtime.Current.Step();
        }
        else
        {
            Frame();
        }
    }

    /// <summary>Queues an event for the next frame.</summary>
    public void Send(InputEvent input) => _events.Enqueue(input);

    public bool TryReadEvent(out InputEvent input) => _events.TryDequeue(out input);

    public void SetResolution(Resolution size, bool fullScreen)
    {
        if (fullScreen && !IsFullScreen)
        {
            (_windowedSize, size) = (ScreenSize, DisplaySize);
        }
        else if (!fullScreen && IsFullScreen)
        {
            size = _windowedSize;
        }

        (ScreenSize, IsFullScreen) = (size, fullScreen);
    }

    public void SetFrameRate(int framesPerSecond, bool verticalSync)
    {
    }

    public void SetTextInput(bool on)
    {
    }

    public void ReturnFreeMemory() => Tidy?.Invoke();

    public void Quit() => HasQuit = true;

    public void Fail(string message)
    {
        Log.Error(message);
        Quit();
    }
}
