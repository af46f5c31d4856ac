namespace Orvo.Tests;

/// <summary>Widgets on a canvas, with a pointer to work them. A pixel is a unit unless the screen is changed.</summary>
public sealed class WidgetRun : TestRun
{
    public WidgetRun(string widgets)
    {
        Host.ScreenSize = new Resolution(1920, 1080);
        Add($"- name: Canvas\n  Canvas: {{}}\n  children:\n    {widgets.ReplaceLineEndings("\n    ")}");
        Step();
    }

    public Vector2 Point(string path, float x = 0.5f, float y = 0.5f) => Find<Rect>(path).ScreenPointAt(new Vector2(x, y));

    public void Hover(Vector2 at)
    {
        Host.Send(InputEvent.ForPointerMove(at));
        Step();
    }

    public void Tap(string path) => Tap(Point(path));

    public void Tap(Vector2 at) => Drag(at, at);

    /// <summary>Down and up within one frame.</summary>
    public void Drag(Vector2 from, Vector2 to)
    {
        Host.Send(InputEvent.ForPointer(MouseButton.Left, true, from));
        Host.Send(InputEvent.ForPointer(MouseButton.Left, false, to));
        Step();
    }
}
