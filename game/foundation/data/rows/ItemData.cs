/*
 * Describes an item by text IDs and turns its type and target strings into enum values each time
 * they are read.
 */
namespace Orvo.Game;

public sealed class ItemData
{
    public string ItemID = "";
    public string ItemNameID = "";
    public string ItemDesID = "";
    public string TypeID = "";
    public string TargetID = "";

    /// <summary>An amount, or the name of a status effect.</summary>
    public string Value = "";
    public int Price;
    public string UseSoundName = "";

    public enum EType
    {
        Disposal,
        Quest,
    }

    public enum ETarget
    {
        None,
        HP,
        SP,
        Buff,
        Mace,
        Money,
        Flash,
    }

    /// <summary>
    /// Whatever is not exactly "Disposal", including an empty or misspelt ID, counts as Quest.
    /// </summary>
    public EType Type => TypeID == nameof(EType.Disposal) ? EType.Disposal : EType.Quest;

    /// <summary>
    /// Without an exact match, Array.Find returns the enum's zero value, so None must stay first.
    /// </summary>
    public ETarget Target => Array.Find(Enum.GetValues<ETarget>(), target => target.ToString() == TargetID);
}
