using System.Globalization;

namespace Orvo.Game;

/// <summary>One thing in a slot of the inventory. It is saved together with its table row.</summary>
public sealed class Item(ItemData itemData)
{
    public ItemData ItemData { get; set; } = itemData;

    /// <summary>Marked in the inventory until the player has looked at it.</summary>
    public bool IsNew { get; set; } = true;

    public Item Clone() => new(ItemData);

    /// <summary>Applies the item's effect to the vitals. Taking it out of its slot is up to the inventory.</summary>
    public bool Use()
    {
        if (ItemData.Type == ItemData.EType.Quest)
        {
            return false;
        }

        if (ItemData.UseSoundName != "")
        {
            AudioManager.Instance.PlayOneShotSFX(ItemData.UseSoundName);
        }

        if (ItemData.Target is ItemData.ETarget.HP or ItemData.ETarget.SP)
        {
            return Restore(StateManager.Instance);
        }

        ApplyStatusEffect(StateManager.Instance);
        return true;
    }

    internal bool TryGetAmount(out int amount) => int.TryParse(ItemData.Value, CultureInfo.InvariantCulture, out amount);

    private bool Restore(StateManager vitals)
    {
        if (!TryGetAmount(out var amount))
        {
            Log.Error($"Item Use Error : {ItemData.ItemID}");
            return false;
        }

        if (ItemData.Target == ItemData.ETarget.HP)
        {
            vitals.CurrentHP += amount;
        }
        else
        {
            vitals.CurrentSP += amount;
        }

        return true;
    }

    private void ApplyStatusEffect(StateManager vitals)
    {
        Log.Info($"Use Item Value : {ItemData.Value}");
        switch (ItemData.Value)
        {
            case nameof(vitals.Wounded):
                vitals.Wounded.Stop();
                break;
            case nameof(vitals.Poisoned):
                vitals.Poisoned.Stop();
                break;
            case nameof(vitals.Refreshed):
                vitals.Refreshed.Start();
                break;
            case nameof(vitals.Energized):
                vitals.Energized.Start();
                break;
        }
    }
}
