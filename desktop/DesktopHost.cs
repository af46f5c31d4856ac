/*
 * Joins the window, the frame pacer and the input devices into the host on which a Runtime is
 * stepped. Run repeats a step, a draw and a wait until a flag is set. Quit only sets that flag, so
 * the frame under way is finished before Run returns. Fail also sets HasFailed, which Program
 * turns into exit code 1.
 */
using System.Diagnostics;
using System.Globalization;

namespace Orvo.Desktop;

/// <summary>The real window, devices and clocks, and the loop that runs frames on them.</summary>
internal sealed class DesktopHost : IHost, IDisposable
{
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly GameWindow _window = new("Orvo: Low Water");
    private readonly FramePacer _pacer = new();
    private readonly InputDevices _input;
    private bool _hasQuit;

    /// <summary>
    /// Made here because a field initializer cannot use another field or an instance method. The
    /// window is ready by then, with SDL's video started.
    /// </summary>
    public DesktopHost() => _input = new InputDevices(_window, Quit);

    public bool HasFailed { get; private set; }

    public double Seconds => _clock.Elapsed.TotalSeconds;

    public DateTime Now => DateTime.Now;

    /// <summary>
    /// Drawn once when the host is made, so later reads give the same number.
    /// </summary>
    public int Seed { get; } = Random.Shared.Next();

    public string ContentFolder => AppContext.BaseDirectory;

    public string DataFolder => Machine.DataFolder;

    public string DeviceId => Machine.Identifier;

    public bool IsNetworkReachable => Machine.IsOnline;

    public CultureInfo SystemLanguage { get; } = CultureInfo.CurrentUICulture;

    public bool LoadsInBackground => true;

    public Resolution ScreenSize => _window.PixelSize;

    public Resolution DisplaySize => _window.DisplaySize;

    public bool IsFullScreen => _window.IsFullScreen;

    public void Run(Runtime runtime)
    {
        while (!_hasQuit)
        {
            RunFrame(runtime);
            _pacer.WaitForNextFrame();
        }
    }

    public void RunFrame(Runtime runtime)
    {
        runtime.Step();
        _window.DrawFrame();
    }

    public bool IsCursorVisible
    {
        get => SDL.SDL3.SDL_CursorVisible();
        set
        {
            if (value)
            {
                SDL.SDL3.SDL_ShowCursor();
            }
            else
            {
                SDL.SDL3.SDL_HideCursor();
            }
        }
    }

    public void SetResolution(Resolution size, bool fullScreen) => _window.Resize(size, fullScreen);

    /// <summary>
    /// Both limits act together: with vertical sync off, the pacer still holds the loop to 60
    /// frames a second or fewer.
    /// </summary>
    public void SetFrameRate(int framesPerSecond, bool verticalSync)
    {
        _pacer.SetRate(framesPerSecond);
        _window.SetVerticalSync(verticalSync);
    }

    public void SetTextInput(bool on) => _window.SetTextInput(on);

    public bool TryReadEvent(out InputEvent input) => _input.TryRead(out input);

    public void ReturnFreeMemory() => Heap.ReturnFreeMemory();

    public void Quit() => _hasQuit = true;

    public void Fail(string message)
    {
        Log.Error($"Orvo cannot run: {message}");
        // What else goes wrong in this last frame only follows from it, and would bury the message.
        Log.ErrorSink = static _ => { };
        // On Linux the game is started from a terminal, which has just been told.
        if (!HasFailed && !OperatingSystem.IsLinux())
        {
            _window.ShowError(message);
        }

        // Set only after the test above, so that a second failure opens no second message box.
        HasFailed = true;
        Quit();
    }

    /// <summary>
    /// Closing the window also shuts SDL down, so whatever else uses SDL must be disposed earlier.
    /// Program declares the host first, and so it is disposed last.
    /// </summary>
    public void Dispose() => _window.Dispose();
}
