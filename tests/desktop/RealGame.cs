using System.Diagnostics;
using System.Globalization;
using System.Text;
using SkiaSharp;

namespace Orvo.Tests;

/// <summary>The built executable on a virtual display of its own, with an empty data folder, played through xdotool.</summary>
public sealed class RealGame : IDisposable
{
    /// <summary>Only a failing test waits this long. A busy machine runs the game many times slower than an idle one.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(6);

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("orvo-window-");
    private readonly StringBuilder _errors = new();
    private readonly Process _server;
    private readonly Process _game;
    private readonly string _display;
    private readonly Resolution _screen;
    private readonly Process? _windowManager;

    /// <param name="executable">Another copy of Orvo.dll than the one built beside these tests.</param>
    /// <param name="environment">Further variables for the game.</param>
    public RealGame(string? executable = null, params (string Name, string Value)[] environment)
        : this(new Resolution(1280, 720), null, executable, environment)
    {
    }

    /// <param name="screen">The size of the display, which the window is smaller than unless it is as large.</param>
    /// <param name="windowManager">The program that manages the windows, if the display has one.</param>
    /// <param name="environment">Further variables for the game.</param>
    public RealGame(Resolution screen, string? windowManager, params (string Name, string Value)[] environment)
        : this(screen, windowManager, null, environment)
    {
    }

    private RealGame(Resolution screen, string? windowManager, string? executable, (string Name, string Value)[] environment)
    {
        _screen = screen;
        (_server, _display) = StartServer(screen, _folder.FullName);
        if (windowManager != null)
        {
            // The game must not open its window before the manager has taken the display.
            _windowManager = Start(windowManager, [], ("DISPLAY", _display));
            for (var waited = Stopwatch.StartNew(); !Query("xprop", "-root", "_NET_SUPPORTING_WM_CHECK").Contains('#'); Thread.Sleep(100))
            {
                Assert.True(waited.Elapsed < Patience && !_windowManager.HasExited, $"{windowManager} never took the display.");
            }
        }

        _game = Start("dotnet", [executable ?? Executable],
            [("DISPLAY", _display), ("XDG_DATA_HOME", _folder.FullName), ("SDL_AUDIO_DRIVER", "dummy"), .. environment]);
        _game.ErrorDataReceived += (_, line) =>
        {
            lock (_errors)
            {
                _errors.AppendLine(line.Data);
            }
        };
        _game.BeginErrorReadLine();
        _game.BeginOutputReadLine();
    }

    public static string Executable { get; } = Path.GetFullPath(Path.Combine(
        AppContext.BaseDirectory, "..", "..", "Orvo", new DirectoryInfo(AppContext.BaseDirectory).Name, "Orvo.dll"));

    /// <summary>What the game has written to standard error.</summary>
    public string Log
    {
        get
        {
            lock (_errors)
            {
                return _errors.ToString();
            }
        }
    }

    /// <summary>Taps a key by its X name, such as "Return" or "e", faster than a frame.</summary>
    /// <summary>
    /// Keeps the pointer in a corner, since the display puts it back in the middle, over the slot menu's third slot,
    /// whenever it has no other client.
    /// </summary>
    public RealGame Press(string key) => Send("mousemove", "0", "0", "key", "--delay", "0", key);

    /// <summary>Holds a key down for some milliseconds, as a finger does.</summary>
    public RealGame Hold(string key, int milliseconds)
    {
        Send("mousemove", "0", "0", "keydown", key);
        Thread.Sleep(milliseconds);
        return Send("keyup", key);
    }

    public RealGame Click(int x, int y) => Send("mousemove", $"{x}", $"{y}", "click", "--delay", "0", "1");

    public RealGame Send(params string[] xdotoolArguments)
    {
        using var xdotool = Start("xdotool", xdotoolArguments, ("DISPLAY", _display));
        Assert.True(xdotool.WaitForExit(Patience) && xdotool.ExitCode == 0, $"xdotool {xdotoolArguments[0]} failed");
        return this;
    }

    /// <summary>What a program that asks the display something prints; nothing if it fails.</summary>
    public string Query(string program, params string[] arguments)
    {
        using var query = Start(program, arguments, ("DISPLAY", _display));
        var answer = query.StandardOutput.ReadToEnd();
        return query.WaitForExit(Patience) && query.ExitCode == 0 ? answer : "";
    }

    public SKBitmap Screenshot()
    {
        // The file is a header and a palette, then the pixels.
        var dump = File.ReadAllBytes(Path.Combine(_folder.FullName, "Xvfb_screen0"));
        var info = new SKImageInfo(_screen.Width, _screen.Height, SKColorType.Bgra8888, SKAlphaType.Opaque);
        var picture = new SKBitmap(info);
        var pixels = picture.GetPixelSpan();
        dump.AsSpan(dump.Length - info.BytesSize).CopyTo(pixels);
        for (var alpha = 3; alpha < pixels.Length; alpha += 4)
        {
            pixels[alpha] = 255;
        }

        return picture;
    }

    public bool Shows(Func<SKBitmap, bool> isShown)
    {
        using var picture = Screenshot();
        return isShown(picture);
    }

    public RealGame WaitUntil(string what, Func<SKBitmap, bool> isShown) => RepeatUntil(what, () => Shows(isShown), () => { });

    /// <summary>A panel drops input while it fades, for a time that depends on the machine. So, like a player, try again.</summary>
    public RealGame RepeatUntil(string what, Func<bool> isDone, Action attempt) => RepeatUntil(what, isDone, attempt, TimeSpan.Zero);

    /// <summary>
    /// Waits up to <paramref name="settling"/> after each attempt, so that one that is slow to show, on a busy machine,
    /// is not made a second time: a second tap on a hiding place gets her out again.
    /// </summary>
    public RealGame RepeatUntil(string what, Func<bool> isDone, Action attempt, TimeSpan settling)
    {
        for (var waited = Stopwatch.StartNew(); !isDone(); Thread.Sleep(250))
        {
            Assert.True(waited.Elapsed < Patience && !_game.HasExited, $"Never saw {what}. The game said:\n{Log}");
            attempt();
            SpinWait.SpinUntil(isDone, settling);
        }

        return this;
    }

    /// <summary>Waits for the game to end of itself, and for all that it had to say.</summary>
    public int WaitForExitCode()
    {
        Assert.True(_game.WaitForExit(Patience), $"The game runs on. It said:\n{Log}");
        _game.WaitForExit();
        return _game.ExitCode;
    }

    public void Dispose()
    {
        _game.Kill();
        _game.WaitForExit();
        _windowManager?.Kill();
        _windowManager?.WaitForExit();
        _windowManager?.Dispose();
        // Asked to end rather than killed, the server removes its socket.
        Process.Start("sh", ["-c", $"kill {_server.Id}"]).WaitForExit();
        _server.WaitForExit();
        _game.Dispose();
        _server.Dispose();
        _folder.Delete(recursive: true);
    }

    /// <summary>Puts the program, without its content, into a folder that has other content. Gives the copy's path.</summary>
    public static string CopyProgramTo(string folder)
    {
        var built = Path.GetDirectoryName(Executable)!;
        foreach (var file in Directory.GetFiles(built))
        {
            File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
        }

        Directory.CreateSymbolicLink(Path.Combine(folder, "runtimes"), Path.Combine(built, "runtimes"));
        return Path.Combine(folder, Path.GetFileName(Executable));
    }

    /// <summary>
    /// A server on a free display, which prints its number once it is ready and keeps the screen in a file. With many
    /// servers starting and ending side by side, two may reach for one number at once, and the loser ends without
    /// printing one: it is asked again.
    /// </summary>
    private static (Process Server, string Display) StartServer(Resolution screen, string folder)
    {
        var size = $"{screen.Width}x{screen.Height}x24";
        var said = new StringBuilder();
        for (var attempt = 0; attempt < 3; attempt++)
        {
            var server = Start("Xvfb", ["-displayfd", "1", "-screen", "0", size, "-nocursor", "-fbdir", folder]);
            server.ErrorDataReceived += (_, line) =>
            {
                lock (said)
                {
                    said.AppendLine(line.Data);
                }
            };
            server.BeginErrorReadLine();
            if (int.TryParse(server.StandardOutput.ReadLine(), out var display))
            {
                return (server, ":" + display.ToString(CultureInfo.InvariantCulture));
            }

            server.WaitForExit();
            server.Dispose();
        }

        lock (said)
        {
            throw new InvalidOperationException($"Xvfb gave no display three times. It said:\n{said}");
        }
    }

    /// <summary>Starts a program that cannot reach the developer's own display.</summary>
    public static Process Start(string program, string[] arguments, params (string Name, string Value)[] environment)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var (name, value) in environment.Prepend(("DISPLAY", "")).Prepend(("WAYLAND_DISPLAY", "none")))
        {
            start.Environment[name] = value;
        }

        return Process.Start(start)!;
    }
}
