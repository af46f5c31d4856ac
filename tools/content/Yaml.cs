/*
 * Builds data nodes from the parser's events by recursive descent. Parse opens the stream and
 * reads the first document; ReadNode takes one event and passes lists and maps to ReadList and
 * ReadMap, which call it back for each child until their end event. They share one parser, so each
 * must consume exactly the events of its own node or the next reader starts in the wrong place. An
 * alias yields the anchored node itself, not a copy.
 */
using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Orvo.Tools;

/// <summary>Reads YAML into nodes that remember their file and line. Anchors and "&lt;&lt;" merges work.</summary>
public sealed class Yaml
{
    private readonly Dictionary<string, DataNode> _anchors = [];
    private readonly Parser _parser;
    private readonly string _file;

    private Yaml(string text, string file) => (_parser, _file) = (new Parser(new StringReader(text)), file);

    public static DataNode Parse(string text, string file)
    {
        var yaml = new Yaml(text, file);
        try
        {
            yaml._parser.Consume<StreamStart>();
            return yaml._parser.TryConsume<DocumentStart>(out _) ? yaml.ReadDocument() : new DataScalar(null, file, 1);
        }
        catch (YamlException error)
        {
            throw new ContentException(file, (int)error.Start.Line, $"bad YAML: {error.Message}");
        }
        catch (InvalidOperationException)
        {
            // This exception carries no position, so the line is where the parser's current event
            // ends, or 1 if there is none.
            throw new ContentException(
                file, (int)(yaml._parser.Current?.End.Line ?? 1), "bad YAML: a bracket or a quote is not closed");
        }
    }

    private DataNode ReadDocument()
    {
        var root = ReadNode();
        _parser.Consume<DocumentEnd>();
        return root;
    }

    private DataNode ReadNode()
    {
        if (_parser.TryConsume<AnchorAlias>(out var alias))
        {
            return _anchors.GetValueOrDefault(alias.Value.Value)
                ?? throw new ContentException(_file, (int)alias.Start.Line, $"unknown anchor '{alias.Value}'");
        }

        var start = _parser.Consume<NodeEvent>();
        var line = (int)start.Start.Line;
        // Only an unquoted blank, ~ or null means no value; a quoted "null" stays text.
        DataNode node = start switch
        {
            Scalar { Style: ScalarStyle.Plain, Value: "" or "~" or "null" } => new DataScalar(null, _file, line),
            Scalar scalar => new DataScalar(scalar.Value, _file, line),
            SequenceStart => ReadList(line),

            // The "a: b" of "[a: b]" has no position of its own, but its key has.
            _ => ReadMap(Math.Max(line, (int)_parser.Current!.Start.Line)),
        };
        if (!start.Anchor.IsEmpty)
        {
            // Stored once the node is complete, so children cannot refer to it. A later anchor of
            // the same name replaces it for the aliases that follow.
            _anchors[start.Anchor.Value] = node;
        }

        return node;
    }

    private DataList ReadList(int line)
    {
        var list = new DataList(_file, line);
        while (!_parser.TryConsume<SequenceEnd>(out _))
        {
            list.Add(ReadNode());
        }

        return list;
    }

    private DataMap ReadMap(int line)
    {
        var map = new DataMap(_file, line);
        // Holds the keys written in this map itself, not the merged ones, so that overriding a
        // merged key is not taken for a duplicate.
        var written = new HashSet<string>();
        while (!_parser.TryConsume<MappingEnd>(out _))
        {
            var (key, value) = (ReadNode(), ReadNode());
            if (key.AsString() == "<<")
            {
                foreach (var merged in value.AsMap())
                {
                    // A merge fills only gaps. If it brings a: 1, an "a: 2" gives 2 whether it
                    // stands before or after the merge.
                    map[merged.Key] ??= merged.Value;
                }
            }
            else if (written.Add(key.AsString()))
            {
                map[key.AsString()] = value;
            }
            else
            {
                throw new ContentException(key, $"'{key.AsString()}' is written twice");
            }
        }

        return map;
    }
}
