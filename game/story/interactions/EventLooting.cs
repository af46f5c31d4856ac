using static Orvo.Game.Stage;

namespace Orvo.Game;

/// <summary>A container. It can be searched again until its contents are taken.</summary>
public class EventLooting : OrvoEvent
{
    [SceneValue] private SpriteRenderer? _lootableObjectSpriteRenderer;
    [SceneValue] private Sprite? _lootedSprite;

    [SceneValue] public string LootingID { get; private set; } = "";

    public void ChangeLootableObject()
    {
        if (_lootedSprite != null)
        {
            _lootableObjectSpriteRenderer?.Sprite = _lootedSprite;
        }
    }

    protected override IEnumerator Process()
    {
        var panel = UI.LootingUI;
        panel.Show();
        panel.SetLootingView(LootingID);
        yield return WhileShown(panel);
        if (panel.Result)
        {
            OnTaken();
        }
    }

    /// <summary>
    /// The item is already in the bag while the panel fades, so a capture just then must not leave it here too.
    /// </summary>
    protected override void StopProcess()
    {
        if (UI.LootingUI is { Owner.ActiveSelf: true, Result: true })
        {
            OnTaken();
            EventTrigger.SetTargetEvent();
        }
    }

    protected virtual void ShowAsLooted()
    {
        ChangeLootableObject();
        SwitchFlag = false;
    }

    private void OnTaken()
    {
        InventoryManager.Instance.ClearLooting(LootingID);
        ShowAsLooted();
    }
}
