namespace Orvo.Engine;

public sealed class Button : Control
{
    private readonly Subject<Unit> _clicks = new();

    public Observable<Unit> Clicks => _clicks;

    /// <summary>Sends a click whatever the button's state: its listeners decide whether it counts.</summary>
    public void Click() => _clicks.OnNext(Unit.Default);

    private protected override void Handle(PointerEvent pointer)
    {
        if (pointer.Kind == PointerEvent.EKind.Click)
        {
            Click();
        }
    }
}
