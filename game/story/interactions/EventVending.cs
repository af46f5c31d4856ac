/*
 * Hands itself to the vending panel, shows it, and holds the coroutine until IsVendingEnd turns
 * true.
 */
using static Orvo.Game.Stage;

namespace Orvo.Game;

public sealed class EventVending : OrvoEvent
{
    [SceneValue] public string[] ItemIDs { get; private set; } = [];

    /// <summary>Set by the panel when it closes.</summary>
    public bool IsVendingEnd { get; set; }

    protected override bool IsRefusedWhileChased => true;

    protected override IEnumerator Process()
    {
        // Cleared before the panel opens, or a second visit would end at once on the earlier mark.
        IsVendingEnd = false;
        UI.VendingUI.EventVending = this;
        UI.VendingUI.Show();
        yield return Wait.Until(() => IsVendingEnd);
    }
}
