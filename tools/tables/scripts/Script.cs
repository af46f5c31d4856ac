using Orvo.Game;

namespace Orvo.Tools;

/// <summary>
/// Turns a list of steps, as in a screenplay, into chained rows. The first row has the script's ID and the others number on
/// from it. Choices, labels, jumps and effects are read here; what a line is, each kind of script says for itself.
/// </summary>
internal abstract class Script(TableSet tables, string id)
{
    private const string End = "end";

    private readonly List<Node> _nodes = [];
    private readonly Dictionary<string, Link> _labels = [];

    // The ways that lead to whichever step comes next.
    private List<Link> _looseEnds = [new()];

    // The node that a step of effects alone belongs to; none after a choice, a label or a jump.
    private Node? _lastLine;

    /// <summary>Makes the row of a node, once it is known where the node leads.</summary>
    protected delegate object RowMaker(string rowId, string textIds, string nextIds, Effects effects);

    protected TableSet Tables => tables;

    protected virtual string[] EffectKeys => Effects.Keys;

    public void Read(DataNode steps)
    {
        ReadSteps(steps);
        if (_nodes.Count == 0)
        {
            throw new ContentException(steps, $"{id} has no lines");
        }

        foreach (var node in _nodes)
        {
            var textIds = node.Texts.Select(text => tables.AddStoryText(id, text, node.Source));
            var nextIds = node.Exits.Select(exit => Follow(exit, node.Source));
            tables.Add(
                node.Id, node.MakeRow(node.Id, CommaList.Join(textIds), CommaList.Join(nextIds), node.Effects), node.Source);
        }
    }

    /// <summary>Reads a line or a stage direction. A plain text arrives as {text: …}.</summary>
    protected abstract void ReadOwnStep(DataMap step);

    protected abstract RowMaker StageChoice(DataMap step);

    protected void ReadSteps(DataNode steps)
    {
        foreach (var step in steps.AsList())
        {
            ReadStep(step as DataMap ?? new DataMap(step) { ["text"] = step });
        }
    }

    protected void AddLine(DataMap step, string? text, RowMaker makeRow)
    {
        _lastLine = AddNode(step, text is null ? [] : [text], makeRow);
        _lastLine.Effects.Add(step);
        _looseEnds = [new()];
        _lastLine.Exits.AddRange(_looseEnds);
    }

    protected void AddEffects(DataMap step)
    {
        if (step.Keys.Any(EffectKeys.Contains))
        {
            (_lastLine ?? throw new ContentException(step, "an effect needs a line just before it")).Effects.Add(step);
        }
    }

    private void ReadStep(DataMap step)
    {
        if (step["choice"] is { } options)
        {
            ReadChoice(step.Allow("choice"), options.AsMap());
        }
        else if (step["label"] is { } label)
        {
            step.Allow("label");
            var link = new Link();
            if (!_labels.TryAdd(label.AsString(), link))
            {
                throw new ContentException(label, $"{id} already has a label '{label.AsString()}'");
            }

            _looseEnds.Add(link);
            _lastLine = null;
        }
        else if (step["goto"] is { } target)
        {
            step.Allow("goto");
            JumpTo(target);
        }
        else if (step.Keys.All(EffectKeys.Contains))
        {
            AddEffects(step);
        }
        else
        {
            ReadOwnStep(step);
        }
    }

    private void ReadChoice(DataMap step, DataMap options)
    {
        if (options.Count < 2)
        {
            throw new ContentException(step, "a choice needs two options or more");
        }

        var choice = AddNode(step, [.. options.Keys], StageChoice(step));
        var afterBranches = new List<Link>();
        foreach (var (_, branch) in options)
        {
            (_looseEnds, _lastLine) = ([new()], null);
            choice.Exits.AddRange(_looseEnds);
            if (branch is DataScalar { IsNull: false })
            {
                JumpTo(branch);
            }
            else
            {
                ReadSteps(branch);
            }

            afterBranches.AddRange(_looseEnds);
        }

        (_looseEnds, _lastLine) = (afterBranches, null);
    }

    private void JumpTo(DataNode target)
    {
        if (_nodes.Count == 0)
        {
            throw new ContentException(target, "a script cannot begin with a jump");
        }

        _looseEnds.ForEach(link => link.Target = target.AsString());
        (_looseEnds, _lastLine) = ([], null);
    }

    private Node AddNode(DataMap step, string[] texts, RowMaker makeRow)
    {
        if (_looseEnds.Count == 0)
        {
            throw new ContentException(step, "nothing leads to this step");
        }

        var node = new Node(_nodes.Count == 0 ? id : $"{id}.{_nodes.Count + 1}", step, texts, makeRow);
        _looseEnds.ForEach(link => link.Target = node.Id);
        _nodes.Add(node);
        return node;
    }

    private string Follow(Link link, DataNode at)
    {
        for (var hops = 0; _labels.TryGetValue(link.Target, out var label); hops++)
        {
            link =
                hops < _labels.Count ? label : throw new ContentException(at, "the jumps after this step go round in a circle");
        }

        return link.Target == End ? "" : link.Target;
    }

    /// <summary>Leads to a row, to a label, or to the end.</summary>
    private sealed class Link
    {
        public string Target { get; set; } = End;
    }

    private sealed record Node(string Id, DataNode Source, string[] Texts, RowMaker MakeRow)
    {
        public List<Link> Exits { get; } = [];

        public Effects Effects { get; } = new();
    }
}
