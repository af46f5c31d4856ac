using Orvo.Game;

namespace Orvo.Tools;

/// <summary>Someone who has lines, and how the dialogue box shows them.</summary>
/// <param name="Portrait">Empty for a voice without a face.</param>
/// <param name="Expression">Worn when a line names none.</param>
internal sealed record Speaker(string Portrait, string Expression, Speaker.BoxSide Side)
{
    public enum BoxSide
    {
        Left,
        Middle,
        Right,
    }

    /// <summary>A name alone is a voice; otherwise {name, portrait, expression, side}.</summary>
    public static void Read(TableSet tables, string id, DataNode node)
    {
        var speaker = (node as DataMap ?? new DataMap(node) { ["name"] = node })
            .Allow("name", "portrait", "expression", "side");
        tables.Add(id, new CharNameData { CharNameID = id, TextValue = speaker.Require("name").AsString() }, node);
        tables.Speakers[id] = new Speaker(
            speaker.Text("portrait"),
            speaker["expression"]?.AsString() ?? "Idle",
            speaker["side"]?.As<BoxSide>() ?? BoxSide.Right);
    }
}
