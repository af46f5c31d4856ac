using System.Globalization;
using System.Diagnostics;

namespace Orvo.Tests;

/// <summary>
/// Full screen and back from the options, on a display larger than the window: under a window manager, and on a bare
/// display, where no one but the game can make a window fill the screen.
/// </summary>
[Trait("Needs", "Window")]
public sealed class WindowModeTests
{
    private static readonly Resolution Screen = new(1600, 900);
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(5);

    [WindowTheory]
    [InlineData("openbox", false)]
    [InlineData(null, true)]
    public void WindowModeGoesBothWaysFromTheOptionsAndIsKeptForTheNextStart(string? windowManager, bool byPointer)
    {
        using var home = new TempFolder();
        using (var game = new RealGame(Screen, windowManager, ("XDG_DATA_HOME", home.Path)))
        {
            var hands = new Hands(game, byPointer);
            hands.OpenOptions();
            hands.SwitchWindowMode(toFullScreen: true);
            hands.SwitchWindowMode(toFullScreen: false);
            hands.SwitchWindowMode(toFullScreen: true);
            hands.CloseOptions();
        }

        using var again = new RealGame(Screen, windowManager, ("XDG_DATA_HOME", home.Path));
        var handsAgain = new Hands(again, byPointer);
        again.RepeatUntil("the game start in full screen", () => handsAgain.Window == (0, 0, Screen.Width, Screen.Height), () => { });
        handsAgain.OpenOptions();
        handsAgain.SwitchWindowMode(toFullScreen: false);
    }

    /// <summary>Keys alone or the pointer alone, at places found as shares of the window, which keeps its shape.</summary>
    private sealed class Hands(RealGame game, bool byPointer)
    {
        public (int X, int Y, int Width, int Height) Window
        {
            get
            {
                var lines = game.Query("xdotool", "search", "--name", "^Orvo: Low Water$", "getwindowgeometry", "--shell")
                    .Split('\n').Select(line => line.Split('=')).Where(pair => pair.Length == 2)
                    .ToDictionary(pair => pair[0], pair => int.Parse(pair[1], CultureInfo.InvariantCulture));
                return lines.Count == 0 ? default : (lines["X"], lines["Y"], lines["WIDTH"], lines["HEIGHT"]);
            }
        }

        private bool IsFullScreen => Window == (0, 0, Screen.Width, Screen.Height);

        public void OpenOptions()
        {
            game.RepeatUntil("the main menu", () => game.Log.Contains("ShowUI MainMenuSelectUI", StringComparison.Ordinal), () => { });
            // The menu takes no keys while it fades in.
            Thread.Sleep(TimeSpan.FromSeconds(2));
            Attempt("the options", () => game.Log.Contains("OptionUI Show", StringComparison.Ordinal), () =>
            {
                if (byPointer)
                {
                    ClickAt(0.113f, 0.764f);
                }
                else
                {
                    // To the last item, and up one: if the cursor moves up, the menu takes keys and it is on the options.
                    MoveAllTheWay("Down");
                    if (Move("Up"))
                    {
                        Press("e");
                    }
                }
            });
        }

        public void SwitchWindowMode(bool toFullScreen)
        {
            var windowed = Window;
            Attempt(toFullScreen ? "full screen" : "a window", () => IsFullScreen == toFullScreen, () =>
            {
                if (byPointer)
                {
                    // The window row stands lower in full screen, where the size row above it is hidden.
                    ClickAt(0.777f, IsFullScreen ? 0.251f : 0.211f);
                }
                else
                {
                    MoveAllTheWay("Up");
                    Press("Right");
                }
            });

            // A window comes back where it was.
            if (!toFullScreen)
            {
                Assert.Equal((1280, 720), (Window.Width, Window.Height));
            }
        }

        public void CloseOptions() => Attempt("the options stored", () => game.Log.Contains("SaveOptionData", StringComparison.Ordinal), () =>
        {
            if (byPointer)
            {
                ClickAt(0.455f, IsFullScreen ? 0.806f : 0.846f);
            }
            else
            {
                Press("q");
            }
        });

        private void Attempt(string what, Func<bool> isDone, Action attempt) => game.RepeatUntil(what, isDone, attempt, Settling);

        private void ClickAt(float x, float y)
        {
            var (left, top, width, height) = Window;
            game.Click(left + (int)(x * width), top + (int)(y * height));
        }

        /// <summary>One key at a time, each in a frame of its own, or a slow frame would take them in its own order.</summary>
        private void MoveAllTheWay(string key)
        {
            while (Move(key))
            {
            }
        }

        /// <summary>Whether the cursor moved.</summary>
        private bool Move(string key)
        {
            var before = Moves;
            Press(key);
            for (var waited = Stopwatch.StartNew(); waited.Elapsed < TimeSpan.FromSeconds(1.5); Thread.Sleep(50))
            {
                if (Moves > before)
                {
                    return true;
                }
            }

            return false;
        }

        private int Moves => game.Log.Split('\n').Count(line => line.Contains("MenuMove", StringComparison.Ordinal));

        /// <summary>With the pointer off the window's rows, which it would otherwise choose.</summary>
        private void Press(string key)
        {
            var (left, top, _, _) = Window;
            game.Send("mousemove", $"{left + 2}", $"{top + 2}", "key", "--delay", "0", key);
        }
    }
}
