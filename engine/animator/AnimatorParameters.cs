/*
 * Keeps set values and pending triggers apart; a pending trigger reads as 1 until UseTrigger
 * removes it.
 */
namespace Orvo.Engine;

/// <summary>An animator's inputs. All are integers, 0 until set; true is 1.</summary>
internal sealed class AnimatorParameters
{
    private readonly Dictionary<string, int> _values = [];
    private readonly HashSet<string> _triggers = [];

    public bool HaveChanged { get; set; }

    public int Get(string name) => _triggers.Contains(name) ? 1 : _values.GetValueOrDefault(name);

    public void Set(string name, int value)
    {
        if (Get(name) != value)
        {
            _values[name] = value;
            HaveChanged = true;
        }
    }

    /// <summary>
    /// Setting a pending trigger again is no change, and |= keeps a change that is already waiting.
    /// </summary>
    public void SetTrigger(string name) => HaveChanged |= _triggers.Add(name);

    public bool UseTrigger(string name) => _triggers.Remove(name);
}
