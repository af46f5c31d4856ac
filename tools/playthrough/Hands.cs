namespace Orvo.Tools;

/// <summary>The keyboard as the automatic player uses it: each frame it says which keys it wants down.</summary>
public sealed class Hands(HeadlessHost host)
{
    /// <summary>A quick human taps about six times a second.</summary>
    private const int FramesBetweenTaps = 10;

    private readonly HashSet<Key> _held = [];
    private readonly HashSet<Key> _wanted = [];
    private long _nextTapFrame;

    public bool CanTap => Time.Frame >= _nextTapFrame;

    /// <summary>Down for this frame. A key that is not asked for again comes up.</summary>
    public void Hold(Key key) => _wanted.Add(key);

    /// <summary>False if the last tap was too recent.</summary>
    public bool Tap(Key key)
    {
        if (!CanTap || _held.Contains(key))
        {
            return false;
        }

        _nextTapFrame = Time.Frame + FramesBetweenTaps;
        Hold(key);
        return true;
    }

    public void Click(SceneObject widget)
    {
        if (CanTap)
        {
            _nextTapFrame = Time.Frame + FramesBetweenTaps;
            var at = widget.Require<Rect>().ScreenPointAt(new Vector2(0.5f));
            host.Send(InputEvent.ForPointerMove(at));
            host.Send(InputEvent.ForPointer(MouseButton.Left, down: true, at));
            host.Send(InputEvent.ForPointer(MouseButton.Left, down: false, at));
        }
    }

    /// <summary>Sends the difference from the frame before.</summary>
    public void Commit()
    {
        if (!_held.SetEquals(_wanted))
        {
            foreach (var key in _held.Union(_wanted).Where(key => _held.Contains(key) != _wanted.Contains(key)))
            {
                host.Send(InputEvent.ForKey(key, down: _wanted.Contains(key)));
            }

            _held.Clear();
            _held.UnionWith(_wanted);
        }

        _wanted.Clear();
    }
}
