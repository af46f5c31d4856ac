namespace Orvo.Engine;

/// <summary>What the pointer does on a widget or below it, whether or not that is interactable.</summary>
public static class PointerStreams
{
    public static Observable<PointerEvent> PointerEnters(this Component widget) => Of(widget, PointerEvent.EKind.Enter);

    public static Observable<PointerEvent> PointerExits(this Component widget) => Of(widget, PointerEvent.EKind.Exit);

    public static Observable<PointerEvent> PointerClicks(this Component widget) => Of(widget, PointerEvent.EKind.Click);

    private static Observable<PointerEvent> Of(Component widget, PointerEvent.EKind kind) =>
        (Rect.Of(widget.Owner).PointerEvents ??= widget.Owner.OpenStream<PointerEvent>())
        .Where(kind, static (pointer, wanted) => pointer.Kind == wanted);
}
