namespace Orvo.Tools;

/// <summary>One named sound as written: its layers, the effects on their sum, and how it is shipped.</summary>
internal sealed class Recipe
{
    private static readonly string[] Keys = ["play", "then", "level", "loop", "tempo", "variants"];

    private readonly string _name;
    private readonly DataMap _settings;

    public Recipe(string name, DataNode node, DataMap? defaults)
    {
        _name = name;
        _settings = new DataMap(node.File, node.Line);
        var own = (node as DataMap)?.Allow(Keys) ?? new DataMap(node.File, node.Line) { ["play"] = node };
        foreach (var key in Keys)
        {
            _settings[key] = own[key] ?? (IsShipped ? defaults?.Allow(Keys)[key] : null);
        }

        _settings.Require("play");
    }

    /// <summary>A recipe whose name begins in lower case is only an instrument for others.</summary>
    public bool IsShipped => !char.IsLower(_name.FirstOrDefault());

    public IEnumerable<string> ClipNames => _settings["variants"] is { } variants
        ? Enumerable.Range(1, Math.Max(1, variants.AsInt())).Select(number => $"{_name}_{number}")
        : [_name];

    private float Decibels => _settings["level"] switch
    {
        null => Mastering.Levels["effect"],
        var level when level.AsString().StartsWith('-') => level.AsFloat(),
        var level when Mastering.Levels.TryGetValue(level.AsString(), out var decibels) => decibels,
        var level => throw ContentException.Unknown(level, "level", level.AsString(), Mastering.Levels.Keys),
    };

    public Signal Bake(string clipName, RecipeBook book)
    {
        var take = new Take(book, new Dice(clipName));
        return Mastering.Finish(Render(take), Decibels, _settings["loop"] is null ? null : Signal.Samples(Timed(take).Seconds));
    }

    public Signal Render(Take take)
    {
        take = Timed(take);
        IEnumerable<DataNode> lines = _settings["play"] is DataList { Count: > 0 } list ? list : [_settings.Require("play")];
        var mix = Signal.Mix([.. lines.Select(line => Layer.Render(line, take))]);
        return _settings["then"] is { } effects ? Layer.ApplyAll(mix, effects, take) : mix;
    }

    /// <summary>The take with this recipe's own beat, and in a loop with <c>t</c> as the length of one turn.</summary>
    private Take Timed(Take take)
    {
        float Read(DataNode value) => new Step(value, $"= {value.AsString()}", take).Positive(0);

        take = _settings["tempo"] is { } tempo ? take with { Beat = 60 / Read(tempo) } : take;
        return _settings["loop"] is { } loop ? take with { Seconds = Read(loop) } : take;
    }
}
