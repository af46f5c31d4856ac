namespace Orvo.Game;

/// <summary>A menu item with a slider, which can be dragged only while the pointer is over the item.</summary>
public sealed class BloodBackgroundSlider : BloodBackgroundText
{
    [SceneValue] public Slider Slider { get; private set; } = null!;
    [SceneValue] public Button LeftButton { get; private set; } = null!;
    [SceneValue] public Button RightButton { get; private set; } = null!;

    public override void OnPointerEnter(PointerEvent eventData)
    {
        base.OnPointerEnter(eventData);
        Slider.Interactable = true;
    }

    public override void OnPointerExit(PointerEvent eventData)
    {
        base.OnPointerExit(eventData);
        Slider.Interactable = false;
    }
}
