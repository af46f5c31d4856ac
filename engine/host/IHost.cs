using System.Globalization;

namespace Orvo.Engine;

/// <summary>A size in pixels.</summary>
public readonly record struct Resolution(int Width, int Height);

/// <summary>All that the engine knows of the outside.</summary>
public interface IHost
{
    /// <summary>A clock that never goes back.</summary>
    double Seconds { get; }

    /// <summary>Local date and time.</summary>
    DateTime Now { get; }

    int Seed { get; }

    /// <summary>Holds Database/ and AssetBundles/.</summary>
    string ContentFolder { get; }

    /// <summary>Where the player's own files go.</summary>
    string DataFolder { get; }

    /// <summary>Stable for this device, and says nothing about it.</summary>
    string DeviceId { get; }

    bool IsNetworkReachable { get; }

    CultureInfo SystemLanguage { get; }

    /// <summary>Whether loading may use other threads. A run that must repeat exactly says no.</summary>
    bool LoadsInBackground { get; }

    /// <summary>The drawable area. Pointer positions are in these pixels.</summary>
    Resolution ScreenSize { get; }

    /// <summary>The size of the display that the window is on.</summary>
    Resolution DisplaySize { get; }

    bool IsFullScreen { get; }

    bool IsCursorVisible { get; set; }

    /// <summary>
    /// Full screen takes the display's size. A window that leaves it comes back at the size it had before, whatever
    /// <paramref name="size"/> says; otherwise a window takes that size.
    /// </summary>
    void SetResolution(Resolution size, bool fullScreen);

    void SetFrameRate(int framesPerSecond, bool verticalSync);

    /// <summary>Turns <see cref="InputEventKind.Text"/> events on while a field is being typed in.</summary>
    void SetTextInput(bool on);

    /// <summary>The next input event since the last frame.</summary>
    bool TryReadEvent(out InputEvent input);

    /// <summary>A scene has just been dropped and the screen is covered: the moment for a pause to tidy up.</summary>
    void ReturnFreeMemory();

    /// <summary>Ends the run after this frame.</summary>
    void Quit();

    /// <summary>Tells the player why the game cannot go on, and ends the run as a failure.</summary>
    void Fail(string message);
}
