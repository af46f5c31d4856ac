/*
 * Expands short uses of a few templates and compares the result with a one-line picture of the
 * objects. The templates and the use are parsed as YAML, TemplateExpander turns them into plain
 * data, and Objects and Values write that data out as text.
 */
namespace Orvo.Tests;

public sealed class TemplateTests
{
    /// <summary>
    /// With the width of 400, half is 200 and the repeat is 2, so the pegs stand at 0 - 200 = -200
    /// and 200 - 200 = 0. A width of 0 gives no pegs, which keeps other cases short. The lamp is
    /// null unless given, and its "if" then drops the Light.
    /// </summary>
    private const string Templates = """
        shelf:
          params: { width: 400, half: $(width / 2), lamp: ~ }
          Light: { if: $lamp, color: $lamp, range: 5 }
          children:
            - { name: Top, slot: true }
            - { repeat: $(width / 200), name: Peg$i, x: $(i * 200 - half) }
        lit-shelf: { use: shelf, lamp: red, width: 0 }
        wall: { children: [{ use: shelf, width: 0 }] }
        """;

    /// <summary>
    /// Children given to shelf go into Top, its slot; wall has no slot, so Jar comes after its own
    /// child. A Light given in the use is merged with the template's: the range becomes 9 and the
    /// colour stays red.
    /// </summary>
    [Theory]
    [InlineData("{ use: shelf }", "Shelf(Top Peg0[x=-200] Peg1[x=0])")]
    [InlineData("{ use: shelf, width: 0, children: [{ name: Jar }] }", "Shelf(Top(Jar))")]
    [InlineData("{ use: wall, children: [{ name: Jar }] }", "Wall(Shelf(Top) Jar)")]
    [InlineData("{ use: lit-shelf, name: A, Light: { range: 9 } }", "A[Light={color=red range=9}](Top)")]
    [InlineData("{ use: shelf, with: { width: 0 }, set: { Top: { y: 3 } } }", "Shelf(Top[y=3])")]
    [InlineData("{ for: { p: [{ n: A }, { n: B, at: 7 }] }, if: $(p.n != 'C'), name: $p.n, x: $(p.at ?? 1) }", "A[x=1] B[x=7]")]
    public void UsesExpandToPlainObjects(string use, string expected)
    {
        var expander = new TemplateExpander([Yaml.Parse(Templates, "templates")]);
        Assert.Equal(expected, Objects(expander.Expand(Yaml.Parse(use, "scene"))));
    }

    /// <summary>
    /// Writes each object as name[values](children), leaving out brackets that would be empty. Each
    /// object must have a name by now, or this throws.
    /// </summary>
    private static string Objects(DataNode list) => string.Join(' ', list.AsList().Select(node => node.AsMap()).Select(each =>
        each["name"]!.AsString()
        + (Values(each.Where(entry => entry.Key is not ("name" or "children"))) is { Length: > 0 } values ? $"[{values}]" : "")
        + (each["children"] is { } children ? $"({Objects(children)})" : "")));

    /// <summary>
    /// A map within a map is written in braces by calling this again, as in Light={color=red
    /// range=9}.
    /// </summary>
    private static string Values(IEnumerable<KeyValuePair<string, DataNode>> entries) => string.Join(' ', entries.Select(entry =>
        $"{entry.Key}={(entry.Value is DataMap map ? $"{{{Values(map)}}}" : entry.Value.AsString())}"));
}
