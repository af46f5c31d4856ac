using System.Text;

namespace Orvo.Tools;

/// <summary>The parameters and loop variables in force, and their substitution: "$name" and "$(an expression)".</summary>
public sealed class Scope(Scope? outer = null)
{
    private readonly Dictionary<string, DataNode> _values = [];

    private IEnumerable<string> Names => _values.Keys.Concat(outer?.Names ?? []);

    /// <summary>Nothing, false and the empty text or list count as no.</summary>
    public static bool IsTrue(DataNode node) => node is not (DataScalar { Text: null or "" or "false" } or DataList { Count: 0 });

    public void Set(string name, DataNode value) => _values[name] = value;

    /// <summary>"door.x" is a key of the map "door", or nothing; "size.0" is an item of the list "size".</summary>
    public DataNode Get(string name, DataNode at)
    {
        if (name.LastIndexOf('.') is var dot and > 0)
        {
            var whole = Get(name[..dot], at);
            var key = name[(dot + 1)..];
            var part = int.TryParse(key, out var index) ? whole.AsList().ElementAtOrDefault(index) : whole.AsMap()[key];
            return part ?? new DataScalar(null, at);
        }

        return Find(name) ?? throw ContentException.Unknown(at, "parameter", name, Names);
    }

    /// <summary>A deep copy with every parameter filled in.</summary>
    public DataNode Substitute(DataNode node)
    {
        switch (node)
        {
            case DataMap map:
                var copy = new DataMap(map);
                foreach (var (key, value) in map)
                {
                    copy[SubstituteKey(key, value)] = Substitute(value);
                }

                return copy;
            case DataList list:
                return new DataList(list, list.Select(Substitute));
            default:
                return node.AsString().Contains('$') ? Interpolate(node.AsString(), node) : node;
        }
    }

    public string SubstituteKey(string key, DataNode at) => key.Contains('$') ? Interpolate(key, at).AsString() : key;

    private DataNode? Find(string name) => _values.GetValueOrDefault(name) ?? outer?.Find(name);

    private DataNode Interpolate(string text, DataNode at)
    {
        var result = new StringBuilder();
        var blamed = at;
        for (var position = 0; position < text.Length;)
        {
            var start = position++;
            if (text[start] != '$' || position == text.Length)
            {
                result.Append(text[start]);
            }
            else if (text[position] == '$')
            {
                result.Append(text[position++]);
            }
            else
            {
                var value = Expression.ReadOperand(text, ref position, this, at);
                if (start == 0 && position == text.Length)
                {
                    return value;
                }

                // A bad name made from a parameter is most likely the fault of whoever passed it.
                blamed = value;
                result.Append(value.AsString());
            }
        }

        return new DataScalar(result.ToString(), blamed);
    }
}
