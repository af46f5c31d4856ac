namespace Orvo.Engine;

public enum BindingRejection
{
    RefusedByGame,
    AlreadyOnAction,
}

/// <summary>Actions and sticks that follow the devices once a frame, and that can listen for a new binding.</summary>
public abstract class ActionSet : IDisposable
{
    private readonly InputState _input = InputState.Current;
    private readonly List<InputAction> _actions = [];
    private readonly List<InputStick> _sticks = [];

    protected ActionSet() => _input.Latched += Update;

    /// <summary>The action that the next pressed control is bound to, if any.</summary>
    public InputAction? Listening { get; private set; }

    /// <summary>A captured binding beyond this many replaces the oldest.</summary>
    protected int MostBindings { get; init; } = int.MaxValue;

    /// <summary>Binds the next control that is pressed to the action, and takes it from any other.</summary>
    public void ListenForBinding(InputAction action) => Listening = action;

    public void Dispose()
    {
        _input.Latched -= Update;
        GC.SuppressFinalize(this);
    }

    protected InputAction AddAction(string name)
    {
        _actions.Add(new InputAction(name));
        return _actions[^1];
    }

    protected InputStick AddStick(InputAction left, InputAction right, InputAction down, InputAction up)
    {
        _sticks.Add(new InputStick(left, right, down, up));
        return _sticks[^1];
    }

    protected virtual bool AllowsBinding(Binding binding) => true;

    protected abstract void OnBindingAdded(Binding binding);

    protected abstract void OnBindingRejected(BindingRejection reason);

    private void Update()
    {
        foreach (var action in _actions)
        {
            action.Update(_input);
        }

        foreach (var stick in _sticks)
        {
            stick.Update();
        }

        if (Listening != null && FirstPressed() is { } binding)
        {
            Capture(Listening, binding);
        }
    }

    private Binding? FirstPressed() => _input.Events.Select(Binding.PressedBy).FirstOrDefault(pressed => pressed != null);

    private void Capture(InputAction action, Binding binding)
    {
        Listening = null;
        if (!AllowsBinding(binding) || action.Bindings.Contains(binding))
        {
            OnBindingRejected(AllowsBinding(binding) ? BindingRejection.AlreadyOnAction : BindingRejection.RefusedByGame);
            return;
        }

        _actions.ForEach(other => other.Bindings.Remove(binding));
        action.Bindings.Add(binding);
        action.Bindings.RemoveRange(0, Math.Max(action.Bindings.Count - MostBindings, 0));
        OnBindingAdded(binding);
    }
}
