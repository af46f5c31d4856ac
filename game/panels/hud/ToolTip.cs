/*
 * Fills a box with a name and a description and, when isMouseEnter was passed as true, moves it to
 * the pointer in each late frame; otherwise the box stays where it is.
 */
namespace Orvo.Game;

/// <summary>A small box beside the pointer that names and describes what it is on.</summary>
public abstract class ToolTip : Component
{
    [SceneValue] private Text _nameText = null!;
    [SceneValue] private Text _descText = null!;

    private bool _isMouseEnter;

    public virtual void Hide() => Owner.SetActive(false);

    protected override void OnCreate() => Listen(EveryLateFrame(), _ => FollowPointer());

    protected void Show(string name, string description, bool isMouseEnter)
    {
        (_nameText.Value, _descText.Value, _isMouseEnter) = (name, description, isMouseEnter);
        Owner.SetActive(true);
        // Placed at once, without waiting for the next late frame.
        FollowPointer();
    }

    private void FollowPointer()
    {
        if (_isMouseEnter)
        {
            Owner.Position = new Vector3(InputState.Current.PointerPosition, 0);
        }
    }
}
