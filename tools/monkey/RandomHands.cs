/*
 * Presses at random and remembers when to let go. Play is meant to be called once a frame: it may
 * start new actions, whose first half goes to the host at once, and then sends whatever has fallen
 * due in the queue. All chance comes from the dice passed in, which the caller may share. LetGo
 * ends a turn.
 */
namespace Orvo.Tools;

/// <summary>Keys, pad input, clicks and drags at random, weighted so that the game gets somewhere.</summary>
public sealed class RandomHands(HeadlessHost host, Random dice)
{
    /// <summary>
    /// Repeats are weights: E fills 3 of the 31 entries, so it comes up three times as often as
    /// Escape.
    /// </summary>
    private static readonly Key[] s_keys =
    [
        Key.Left, Key.Right, Key.Left, Key.Right, Key.Up, Key.Down, Key.Down, Key.E, Key.E, Key.E, Key.Enter, Key.Enter, Key.Space, Key.Q,
        Key.Q, Key.Escape, Key.I, Key.N, Key.M, Key.P, Key.F, Key.T, Key.R, Key.X, Key.Tab, Key.LeftShift, Key.LeftControl, Key.LeftAlt,
        Key.Digit1, Key.Digit2, Key.Digit5,
    ];

    private static readonly Resolution[] s_screens = [new(1280, 720), new(1024, 768), new(2520, 1080), new(480, 270)];

    /// <summary>
    /// Keyed by the frame at which each event is due. Events for the same frame come out in no set
    /// order.
    /// </summary>
    private readonly PriorityQueue<InputEvent, long> _due = new();

    /// <summary>Sends this frame's events.</summary>
    /// <param name="haste">1 is a restless player. Far more gets several things into one frame, where races hide.</param>
    public void Play(int haste)
    {
        for (var i = 0; i < haste; i++)
        {
            MaybeAct();
        }

        // This runs after the new actions, so a release with a delay of 0 still goes out in the
        // frame of its press.
        while (_due.TryPeek(out _, out var frame) && frame <= Time.Frame)
        {
            host.Send(_due.Dequeue());
        }
    }

    /// <summary>
    /// Drops the releases still queued, so that none leaks into later play, and reports the pad and
    /// the focus as lost instead.
    /// </summary>
    public void LetGo()
    {
        _due.Clear();
        host.Send(InputEvent.ForPadDisconnected());
        host.Send(InputEvent.ForFocusLost());
    }

    private void MaybeAct()
    {
        // Each bound less the one before is the chance in 1000: 90 for a key, 15 for a pad button,
        // 7 for an axis. From 144 up nothing happens, so at haste 1 about one frame in seven
        // brings an action.
        switch (dice.Next(1000))
        {
            case < 90:
                var key = s_keys[dice.Next(s_keys.Length)];
                Hold(down => InputEvent.ForKey(key, down), isLong: key is Key.Left or Key.Right or Key.LeftShift);
                break;
            case < 105:
                var button = Any<PadButton>();
                Hold(down => InputEvent.ForPad(button, down), isLong: false);
                break;
            case < 112:
                var axis = Any<PadAxis>();
                Hold(down => InputEvent.ForPadAxis(axis, down ? dice.NextSingle() * 2 - 1 : 0), isLong: true);
                break;
            case < 135:
                // Chosen once, outside the lambda, so that press and release hit the same point
                // and make a click.
                var at = OnAControl() ?? Anywhere();
                Hold(down => InputEvent.ForPointer(MouseButton.Left, down, at), isLong: false);
                break;
            case < 139:
                var end = Anywhere();
                _due.Enqueue(InputEvent.ForPointerMove(end), Time.Frame + 2);
                Hold(down => InputEvent.ForPointer(MouseButton.Left, down, down ? OnAControl() ?? Anywhere() : end), isLong: true);
                break;
            case < 142:
                host.Send(InputEvent.ForWheel(new Vector2(0, dice.Next(-3, 4))));
                break;
            case 142:
                host.Send(dice.Next(2) == 0 ? InputEvent.ForPadDisconnected() : InputEvent.ForFocusLost());
                break;
            case 143:
                host.ScreenSize = s_screens[dice.Next(s_screens.Length)];
                break;
        }
    }

    private void Hold(Func<bool, InputEvent> goes, bool isLong)
    {
        host.Send(goes(true));
        // The release is built now but sent 0 to 5 frames later, or up to 199 for a long hold and
        // for one short hold in twenty.
        _due.Enqueue(goes(false), Time.Frame + dice.Next(isLong || dice.Next(20) == 0 ? 200 : 6));
    }

    private T Any<T>() where T : struct, Enum => Enum.GetValues<T>()[dice.Next(Enum.GetValues<T>().Length)];

    private Vector2 Anywhere() => new(dice.Next(host.ScreenSize.Width), dice.Next(host.ScreenSize.Height));

    /// <summary>
    /// Null, when no control is active or in one case out of four, makes the callers fall back to
    /// any point on the screen.
    /// </summary>
    private Vector2? OnAControl() => Runtime.Current.Active<Control>() is { Count: > 0 } controls && dice.Next(4) > 0
        ? controls[dice.Next(controls.Count)].Rect.ScreenPointAt(new Vector2(dice.NextSingle(), dice.NextSingle()))
        : null;
}
