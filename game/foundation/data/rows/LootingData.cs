namespace Orvo.Game;

/// <summary>A container, and the item in it.</summary>
public sealed class LootingData : ItemDescriptionData
{
    public string LootingID = "";
    public string ItemID = "";
}
