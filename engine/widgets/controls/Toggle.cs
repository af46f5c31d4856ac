namespace Orvo.Engine;

/// <summary>On or off. In a group, turning one on turns the other off.</summary>
public sealed class Toggle : Control
{
    private readonly Subject<bool> _changes = new();

    [SceneValue] private bool _isOn;

    /// <summary>Left out, the nearest group above the toggle.</summary>
    [SceneValue] private ToggleGroup? _group;

    /// <summary>Shown only while the toggle is on.</summary>
    [SceneValue] private SceneObject? _mark;

    /// <summary>The one that is on in a group stays on, unless the group allows none.</summary>
    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (value || Group is not { AllowSwitchOff: false })
            {
                Set(value);
            }
        }
    }

    public ToggleGroup? Group { get => _group ?? Owner.GetInParent<ToggleGroup>(); set => _group = value; }

    public Observable<bool> Changes => _changes;

    /// <summary>The value at once, then every change.</summary>
    public Observable<bool> Values => _changes.Prepend(this, static toggle => toggle._isOn);

    /// <summary>Fires whenever the toggle turns on, and at once if it is on already.</summary>
    public Observable<Unit> TurnedOn => Values.Where(static isOn => isOn).AsUnitObservable();

    internal void Set(bool isOn)
    {
        if (_isOn != isOn)
        {
            _isOn = isOn;
            Apply();
            _changes.OnNext(isOn);
        }
    }

    private protected override void Handle(PointerEvent pointer)
    {
        if (pointer.Kind == PointerEvent.EKind.Click)
        {
            IsOn = !IsOn;
        }
    }

    // Joins its group before it is ever shown; one made from a template finds the group only once it has a parent.
    protected override void OnLoaded() => Apply();

    protected override void OnCreate() => Apply();

    private void Apply()
    {
        _mark?.SetActive(_isOn);
        Group?.Report(this);
    }
}
