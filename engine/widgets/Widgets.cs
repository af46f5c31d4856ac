using SkiaSharp;

namespace Orvo.Engine;

/// <summary>The widgets' share of a frame: the pointer first, layout last, then drawing.</summary>
public sealed class Widgets
{
    /// <summary>Layouts nest, and a change travels one level a pass.</summary>
    private const int MostLayoutPasses = 8;

    private readonly List<Canvas> _canvases = [];
    private readonly PointerRouter _pointer = new();
    private Vector2 _screenSize;
    private ScriptRegion _region;
    private int _treeVersion;
    private bool _isLayoutStale;

    /// <summary>Whether the pointer is on something that stops it, so that a press there is not meant for the world.</summary>
    public static bool IsPointerOverWidget => Current._pointer.Target != null;

    /// <summary>Whose ideographs every text is drawn with.</summary>
    public static ScriptRegion Region { get => Current._region; set => Current._region = value; }

    internal static SceneObject? LastPressed => Current._pointer.LastPressed;

    internal static Vector2 ScreenSize => new(Device.Current.ScreenSize.Width, Device.Current.ScreenSize.Height);

    private static Widgets Current => Runtime.Current.Widgets;

    /// <summary>Lays out now what would be laid out at the end of the frame, for code that must read the result.</summary>
    public static void RebuildLayout() => Current.Arrange();

    /// <summary>The front object that a press at the screen point would reach.</summary>
    public static SceneObject? At(Vector2 screenPoint) => HitTest.Find(Current.BackToFront(), screenPoint);

    /// <summary>Draws every canvas on a surface whose units are screen pixels, y down.</summary>
    public static void Draw(SKCanvas surface)
    {
        RebuildLayout();
        WidgetPainter.Draw(surface, Current.BackToFront());
    }

    internal static void InvalidateLayout() => Current._isLayoutStale = true;

    internal static bool SharesCanvasWithParent(SceneObject child) =>
        child.ActiveSelf && child.Get<Canvas>() is not { Enabled: true };

    internal void RoutePointer() => _pointer.Step();

    internal void Arrange()
    {
        if (_screenSize != ScreenSize)
        {
            _screenSize = ScreenSize;
            BackToFront().ForEach(canvas => canvas.FitScreen());
        }
        _isLayoutStale |= _treeVersion != SceneObject.TreeVersion;
        _treeVersion = SceneObject.TreeVersion;
        for (var pass = 0; _isLayoutStale && pass < MostLayoutPasses; pass++)
        {
            _isLayoutStale = false;
            var layouts = Runtime.Current.Active<ILayout>();
            for (var i = layouts.Count - 1; i >= 0; i--)
            {
                layouts[i].Arrange();
            }
        }
        var views = Runtime.Current.Active<ScrollView>();
        for (var i = 0; i < views.Count; i++)
        {
            views[i].Settle();
        }
    }

    /// <summary>An insertion sort: there are few, and equal orders must keep theirs.</summary>
    private List<Canvas> BackToFront()
    {
        _canvases.Clear();
        var active = Runtime.Current.Active<Canvas>();
        for (var i = 0; i < active.Count; i++)
        {
            var place = i;
            while (place > 0 && _canvases[place - 1].Order > active[i].Order)
            {
                place--;
            }
            _canvases.Insert(place, active[i]);
        }
        return _canvases;
    }
}
