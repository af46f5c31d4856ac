namespace Orvo.Game;

/// <summary>An item's name and description in the current language.</summary>
public class ItemDescriptionData
{
    public string ItemName = "";
    public string ItemDes = "";
}
