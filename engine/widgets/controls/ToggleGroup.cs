namespace Orvo.Engine;

/// <summary>Keeps at most one of its toggles on.</summary>
public sealed class ToggleGroup : Component
{
    /// <summary>Whether the toggle that is on may be turned off, leaving none.</summary>
    [SceneValue] private bool _allowSwitchOff;

    public bool AllowSwitchOff { get => _allowSwitchOff; set => _allowSwitchOff = value; }

    /// <summary>The toggle that is on.</summary>
    public Toggle? Current { get; private set; }

    /// <summary>Works whether or not the group allows switching off.</summary>
    public void SetAllTogglesOff() => Current?.Set(false);

    internal void Report(Toggle toggle)
    {
        if (toggle.IsOn && Current != toggle)
        {
            (var previous, Current) = (Current, toggle);
            previous?.Set(false);
        }
        else if (!toggle.IsOn && Current == toggle)
        {
            Current = null;
        }
    }
}
