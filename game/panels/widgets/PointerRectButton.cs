namespace Orvo.Game;

/// <summary>A button that can show that it has the focus. No panel uses one yet.</summary>
public abstract class PointerRectButton : Component
{
    [SceneValue] private Button _button = null!;

    public Button Button => _button;

    public virtual void SetFocus(bool on)
    {
    }
}
