namespace Orvo.Engine;

/// <summary>A component that is told when the pointer comes onto its object, or one below it, and when it leaves.</summary>
public interface IPointerHover
{
    void OnPointerEnter(PointerEvent eventData);

    void OnPointerExit(PointerEvent eventData);
}
