using System.Diagnostics;
using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Orvo.Desktop;

/// <summary>The window, and a Skia surface over its OpenGL frame buffer.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    private const uint GlRgba8 = 0x8058;
    private const uint GlRenderer = 0x1F01;
    private const int StencilBits = 8;

    /// <summary>What Skia may keep for glyphs, layers and the light. Sprites are not counted in it.</summary>
    private const long ScratchBytes = 8 << 20;

    /// <summary>
    /// The world is drawn straight onto the screen, so a frame seldom needs more than one layer the size of the screen,
    /// for the grey filter or a fading panel; what more was kept only filled the limit.
    /// </summary>
    private const int ScratchScreens = 1;

    /// <summary>Scratch that no frame has drawn on for this long, such as a door's or a closed panel's, is let go.</summary>
    private static readonly TimeSpan ScratchKeptUnused = TimeSpan.FromSeconds(2);

    private const int FramesBetweenCleanups = 60;

    /// <summary>How long a busy window manager is given to make the window full screen.</summary>
    private static readonly TimeSpan WindowManagerPatience = TimeSpan.FromSeconds(0.5);

    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _gl;
    private readonly GRContext _skia;
    private readonly GraphicsCard _card;
    private readonly FrameRenderer _renderer = new();
    private Action<SKCanvas, int, int>? _drawGame;
    private SKSurface? _surface;
    private int _framesSinceCleanup;
    private Task _trimming = Task.CompletedTask;
    private Resolution _surfaceSize;

    /// <summary>Where the window stood, in points, before it went full screen.</summary>
    private SDL_Rect? _windowedPlace;

    private bool _coversDisplay;

    public GameWindow(string title)
    {
        // Left to itself, SDL falls back on a driver that shows nothing, and the game would run unseen.
        if (OperatingSystem.IsLinux())
        {
            // Wayland cannot work without this folder, and its library would print a complaint of its own.
            var mayHaveWayland = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR"));
            SDL_SetHint("SDL_VIDEO_DRIVER", mayHaveWayland ? "x11,wayland" : "x11");
        }

        Require(SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO), "there is no display");
        AskForGl();
        var flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        _window = SDL_CreateWindow(title, 1280, 720, flags);
        Require(_window != null, "no OpenGL window could be opened");
        _gl = SDL_GL_CreateContext(_window);
        Require(_gl != null, "OpenGL is not available");
        int alphaBits;
        _renderer.CanvasKeepsAlpha = SDL_GL_GetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, &alphaBits) && alphaBits >= 8;
        _skia = GRContext.CreateGl(GRGlInterface.Create(FindGlFunction)) ?? throw new StartException("OpenGL is too old");
        _card = new GraphicsCard(_skia);
        Heap.KeepLargeBlocksApart();
        SetVerticalSync(true);
        SDL_SetWindowMinimumSize(_window, 480, 270);
        WindowIcon.Set(_window);
    }

    public Resolution PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(_window, &width, &height);
            return new Resolution(Math.Max(width, 1), Math.Max(height, 1));
        }
    }

    /// <summary>What draws the pixels, as the OpenGL driver names it: a card, or a renderer in software.</summary>
    public string Renderer
    {
        get
        {
            var getString = (delegate* unmanaged<uint, nint>)FindGlFunction("glGetString");
            return getString == null ? "unknown" : Marshal.PtrToStringUTF8(getString(GlRenderer)) ?? "unknown";
        }
    }

    /// <summary>
    /// Of the last frame shown, the milliseconds spent recording its draws, and those spent while the renderer filled
    /// its pixels and put it on the screen.
    /// </summary>
    public (double Recording, double Filling) LastFrame { get; private set; }

    /// <summary>Pixels to each of the points in which the system measures windows and the mouse.</summary>
    public float PixelDensity => SDL_GetWindowPixelDensity(_window);

    /// <summary>Full screen as the system gives it, or a bare window laid over the whole display where it gives none.</summary>
    public bool IsFullScreen => _coversDisplay || Has(SDL_WindowFlags.SDL_WINDOW_FULLSCREEN);

    public Resolution DisplaySize
    {
        get
        {
            var mode = SDL_GetDesktopDisplayMode(SDL_GetDisplayForWindow(_window));
            return mode == null ? PixelSize : new((int)(mode->w * mode->pixel_density), (int)(mode->h * mode->pixel_density));
        }
    }

    /// <summary>
    /// Full screen keeps the desktop's mode, whatever the size. A window is kept no larger than the display, and one that
    /// leaves full screen comes back at the size and place it had.
    /// </summary>
    public void Resize(Resolution pixels, bool fullScreen)
    {
        if (fullScreen != IsFullScreen)
        {
            if (fullScreen)
            {
                EnterFullScreen();
            }
            else
            {
                LeaveFullScreen();
            }
        }
        else if (!fullScreen && pixels != PixelSize)
        {
            SDL_SyncWindow(_window);
            var (widest, highest) = DisplaySize;
            var shrink = MathF.Min(1, MathF.Min((float)widest / pixels.Width, (float)highest / pixels.Height));
            var points = new Vector2(pixels.Width, pixels.Height) * shrink / PixelDensity;
            SDL_SetWindowSize(_window, (int)points.X, (int)points.Y);
            SDL_SetWindowPosition(_window, (int)SDL_WINDOWPOS_CENTERED, (int)SDL_WINDOWPOS_CENTERED);
        }

        SDL_SyncWindow(_window);
    }

    private void EnterFullScreen()
    {
        int x, y, width, height;
        SDL_GetWindowPosition(_window, &x, &y);
        SDL_GetWindowSize(_window, &width, &height);
        _windowedPlace = new SDL_Rect { x = x, y = y, w = width, h = height };
        SDL_SetWindowFullscreen(_window, true);
        SDL_SyncWindow(_window);
        for (var waited = Stopwatch.StartNew(); waited.Elapsed < WindowManagerPatience; Thread.Sleep(20))
        {
            SDL_PumpEvents();
            if (Has(SDL_WindowFlags.SDL_WINDOW_FULLSCREEN))
            {
                return;
            }
        }

        // Only a window manager makes a window full screen, and a bare X display has none: the request is taken back,
        // and the window is laid over the display by hand.
        SDL_SetWindowFullscreen(_window, false);
        SDL_SyncWindow(_window);
        SDL_Rect display;
        if (SDL_GetDisplayBounds(SDL_GetDisplayForWindow(_window), &display))
        {
            SDL_SetWindowBordered(_window, false);
            SDL_SetWindowPosition(_window, display.x, display.y);
            SDL_SetWindowSize(_window, display.w, display.h);
            SDL_RaiseWindow(_window);
            _coversDisplay = true;
        }
    }

    private void LeaveFullScreen()
    {
        SDL_SetWindowFullscreen(_window, false);
        if (_coversDisplay)
        {
            SDL_SetWindowBordered(_window, true);
            _coversDisplay = false;
        }

        SDL_SyncWindow(_window);
        if (_windowedPlace is { } place)
        {
            SDL_SetWindowSize(_window, place.w, place.h);
            SDL_SetWindowPosition(_window, place.x, place.y);
        }
    }

    public void SetVerticalSync(bool on) => SDL_GL_SetSwapInterval(on ? 1 : 0);

    public void SetTextInput(bool on)
    {
        if (on)
        {
            SDL_StartTextInput(_window);
        }
        else
        {
            SDL_StopTextInput(_window);
        }
    }

    /// <summary>For a player who started the game from an icon and sees no terminal. Waits until it is dismissed.</summary>
    public void ShowError(string message) =>
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, SDL_GetWindowTitle(_window), message, _window);

    public void DrawFrame() => Present(_drawGame ??= _renderer.Draw, isGame: true);

    /// <summary>Shows whatever is drawn on a canvas of that width and height.</summary>
    public void Present(Action<SKCanvas, int, int> draw) => Present(draw, isGame: false);

    private void Present(Action<SKCanvas, int, int> draw, bool isGame)
    {
        if (Has(SDL_WindowFlags.SDL_WINDOW_MINIMIZED))
        {
            return;
        }

        var size = PixelSize;
        if (_surface is null || size != _surfaceSize)
        {
            _surface?.Dispose();
            var frameBuffer = new GRGlFramebufferInfo(0, GlRgba8);
            using var target = new GRBackendRenderTarget(size.Width, size.Height, 0, StencilBits, frameBuffer);
            _surface = SKSurface.Create(_skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
            _surfaceSize = size;
            _skia.SetResourceCacheLimit(ScratchBytes + 4L * size.Width * size.Height * ScratchScreens);
        }

        var start = Stopwatch.GetTimestamp();
        if (isGame)
        {
            _card.BeginFrame(size.Height);
        }

        if (isGame && ++_framesSinceCleanup >= FramesBetweenCleanups)
        {
            _framesSinceCleanup = 0;
            _skia.PurgeUnusedResources((long)ScratchKeptUnused.TotalMilliseconds);
            if (_trimming.IsCompleted)
            {
                _trimming = Task.Run(Heap.ReturnFreeNativeMemory);
            }
        }

        draw(_surface.Canvas, size.Width, size.Height);
        var recorded = Stopwatch.GetTimestamp();
        _skia.Flush();
        SDL_GL_SwapWindow(_window);
        LastFrame = (Stopwatch.GetElapsedTime(start, recorded).TotalMilliseconds, Stopwatch.GetElapsedTime(recorded).TotalMilliseconds);
    }

    /// <summary>The pixels of the frame last drawn, as it was shown.</summary>
    public SKBitmap ReadFrame()
    {
        var picture = new SKBitmap(_surfaceSize.Width, _surfaceSize.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        _surface?.ReadPixels(picture.Info, picture.GetPixels(), picture.RowBytes, 0, 0);
        return picture;
    }

    public void Dispose()
    {
        _card.Dispose();
        _renderer.Dispose();
        _surface?.Dispose();
        _skia.AbandonContext(releaseResources: true);
        _skia.Dispose();
        SDL_GL_DestroyContext(_gl);
        SDL_DestroyWindow(_window);
        SDL_Quit();
    }

    private bool Has(SDL_WindowFlags flag) => (SDL_GetWindowFlags(_window) & flag) != 0;

    private static void AskForGl()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_GREEN_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_BLUE_SIZE, 8);

        // The world is lit through the window's alpha; without one it is drawn in a layer first, which costs.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        if (OperatingSystem.IsMacOS())
        {
            // Unless asked for a core profile, macOS gives OpenGL 2.1.
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 2);
        }
    }

    // GLX answers every name with an address, and Skia would call the EGL functions it was told exist.
    private static nint FindGlFunction(string name) =>
        name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name);

    private static void Require(bool succeeded, string problem)
    {
        if (!succeeded)
        {
            throw new StartException($"{problem} ({SDL_GetError()})");
        }
    }
}
