namespace Orvo.Tools;

// A player's hands. All of it goes through the host's event queue.
public partial class GameRun
{
    private const float NearEnough = 15;

    public GameRun Hold(params Key[] keys) => Send([.. keys.Select(key => InputEvent.ForKey(key, down: true))]);

    public GameRun Release(params Key[] keys) => Send([.. keys.Select(key => InputEvent.ForKey(key, down: false))]);

    /// <summary>Each key down for a frame and up for a frame.</summary>
    public GameRun Press(params Key[] keys)
    {
        Array.ForEach(keys, key => Hold(key).Release(key));
        return this;
    }

    public GameRun Hold(PadButton button) => Send(InputEvent.ForPad(button, down: true));

    public GameRun Release(PadButton button) => Send(InputEvent.ForPad(button, down: false));

    public GameRun Press(PadButton button) => Hold(button).Release(button);

    public GameRun Push(PadAxis axis, float value) => Send(InputEvent.ForPadAxis(axis, value));

    public GameRun PointAt(Vector2 pixel) => Send(InputEvent.ForPointerMove(pixel));

    public GameRun PointerDown(Vector2 pixel) => Send(InputEvent.ForPointer(MouseButton.Left, down: true, pixel));

    public GameRun PointerUp() => Send(InputEvent.ForPointer(MouseButton.Left, down: false, Runtime.Input.PointerPosition));

    public GameRun Click(Vector2 pixel) => PointAt(pixel).PointerDown(pixel).PointerUp();

    /// <summary>Clicks where a widget, or a thing in the world, is on the screen.</summary>
    public GameRun Click(SceneObject target) =>
        Click(target.Get<Rect>()?.ScreenPointAt(new Vector2(0.5f)) ?? Camera.Main!.WorldToScreen(target.Position.XY()));

    public GameRun Click(string path) => Click(Find(path));

    /// <summary>Walks along the room by the arrow keys, until there or until something takes the controls away.</summary>
    public GameRun WalkTo(string path, bool run = false)
    {
        var target = Find(path).X;
        var way = Math.Sign(target - Player.Owner.X);
        Key[] keys = [way < 0 ? Key.Left : Key.Right, .. run ? [Key.LeftShift] : Array.Empty<Key>()];
        return Hold(keys)
            .WaitUntil(() => (target - Player.Owner.X) * way < NearEnough || !UI.MainUI.IsControllable, $"the walk to {path}", 60)
            .Release(keys);
    }

    /// <summary>Sends the events and runs the frame that gets them.</summary>
    private GameRun Send(params InputEvent[] events)
    {
        Array.ForEach(events, Host.Send);
        Step();
        return this;
    }
}
