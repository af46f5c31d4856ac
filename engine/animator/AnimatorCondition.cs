/*
 * Parses a condition once, at construction, into tests that the animator checks against its
 * parameters. Holds only looks; UseTriggers is called once a condition holds, and spends its
 * triggers so that they don't count twice.
 */
namespace Orvo.Engine;

/// <summary>Tests joined by "and", each of them <c>name</c>, <c>not name</c> or a comparison such as <c>state == 2</c>.</summary>
internal sealed class AnimatorCondition(DataNode node)
{
    private readonly Test[] _tests = [.. node.AsString().Split(" and ").Select(test => Read(test, node))];

    private readonly record struct Test(string Name, string Comparison, int Value);

    public bool Holds(AnimatorParameters parameters)
    {
        foreach (var (name, comparison, value) in _tests)
        {
            var order = parameters.Get(name).CompareTo(value);
            // Read lets just six operators through, so the last arm can only be >=.
            var holds = comparison switch
            {
                "==" => order == 0,
                "!=" => order != 0,
                "<" => order < 0,
                "<=" => order <= 0,
                ">" => order > 0,
                _ => order >= 0,
            };
            if (!holds)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Resets the triggers that the condition names. False if it names none that was set.</summary>
    public bool UseTriggers(AnimatorParameters parameters)
    {
        var used = false;
        foreach (var test in _tests)
        {
            // The |= operator doesn't short-circuit, so the remaining triggers are reset even
            // after one was found.
            used |= parameters.UseTrigger(test.Name);
        }
        return used;
    }

    /// <summary>
    /// A bare name means "not 0" and "not name" means 0, so "isOn" becomes isOn != 0. The parts of
    /// a comparison need spaces: "state==2" is one word with symbols in it, and throws.
    /// </summary>
    private static Test Read(string test, DataNode node) => test.Split(' ', StringSplitOptions.RemoveEmptyEntries) switch
    {
        [var name] when name.All(char.IsLetterOrDigit) => new Test(name, "!=", 0),
        ["not", var name] => new Test(name, "==", 0),
        [var name, ("==" or "!=" or "<" or "<=" or ">" or ">=") and var comparison, var number]
            when int.TryParse(number, out var value) => new Test(name, comparison, value),
        _ => throw new ContentException(node, $"'{test}' is not a condition; write 'isOn', 'not isOn' or 'state == 1'"),
    };
}
