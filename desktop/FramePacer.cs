using System.Diagnostics;
using static SDL.SDL3;

namespace Orvo.Desktop;

/// <summary>Holds the loop to 60 frames a second on any display: some fades are counted in frames.</summary>
internal sealed class FramePacer
{
    private const int HighestRate = 60;

    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private TimeSpan _frame = TimeSpan.FromSeconds(1.0 / HighestRate);
    private TimeSpan _due;

    /// <summary>Only a lower rate can be had; zero or less asks for the highest.</summary>
    public void SetRate(int framesPerSecond) =>
        _frame = TimeSpan.FromSeconds(1.0 / (framesPerSecond is > 0 and < HighestRate ? framesPerSecond : HighestRate));

    public void WaitForNextFrame()
    {
        _due += _frame;
        var early = _due - _clock.Elapsed;
        if (early > TimeSpan.Zero)
        {
            SDL_DelayNS((ulong)early.TotalNanoseconds);
        }
        else if (-early > _frame)
        {
            // Time lost to a hitch is not made up with a burst of short frames.
            _due = _clock.Elapsed;
        }
    }
}
