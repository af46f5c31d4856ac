namespace Orvo.Tools;

/// <summary>
/// One top-level group of a rig's sheet. Its id reads "slot", "slot.variant", or either with ":anything" after it.
/// </summary>
internal sealed record RigPart(SvgSheet Sheet, SvgStyle Style, string Id)
{
    public string Slot => Id.Split('.', ':')[0];

    /// <summary>Empty for what the slot shows at rest.</summary>
    public string Variant => Id.Split(':')[0][Slot.Length..].TrimStart('.');

    public DataNode Place => new DataScalar(Id, Sheet.Path, ((System.Xml.IXmlLineInfo)Style.Element).LineNumber);

    public static IEnumerable<RigPart> AllOf(SvgSheet sheet) => sheet.Root.Elements()
        .Where(element => element.Name.LocalName == "g")
        .Select(SvgStyle.InPlace)
        .Select(style => new RigPart(sheet, style, style.Own("id") ?? throw style.Error("A part needs an id.")));

    public string[] Words(string attribute) => Style.Own(attribute)?.Split(' ', StringSplitOptions.RemoveEmptyEntries) ?? [];

    /// <summary>Takes the place of the part with the same id, or goes after the slot it names, or on top.</summary>
    public void PlaceAmong(List<RigPart> parts)
    {
        if (parts.FindIndex(part => part.Id == Id) is var same and >= 0)
        {
            parts[same] = this;
            return;
        }

        var after = Style.Own("after");
        var index = after is null ? parts.Count - 1 : parts.FindLastIndex(part => part.Slot == after);
        if (index < 0 && after is not null)
        {
            throw ContentException.Unknown(Place, "part", after, parts.Select(part => part.Slot));
        }

        parts.Insert(index + 1, this);
    }
}
