namespace Orvo.Engine;

/// <summary>
/// A state machine of small keyed clips, steered by parameters. It starts over in its first state each time it is enabled;
/// its parameters stay as they were set.
/// </summary>
public sealed class Animator : Component, IAnimated
{
    private readonly AnimatorParameters _parameters = new();

    [SceneValue] private DataMap? _states;

    /// <summary>Keeps playing while the time scale is 0.</summary>
    [SceneValue] private bool _unscaled;

    [SceneValue] private float _speed = 1;

    private AnimatorState[] _all = [];
    private AnimatorState? _state;

    /// <summary>The state last picked by its own condition, which must not be picked again as it runs on into its next.</summary>
    private AnimatorState? _picked;

    private float _time;
    private int _eventsSent;
    private bool _isPosed;

    public float Speed { get => _speed; set => _speed = value; }

    public string StateName => State.Name;

    /// <summary>Seconds at speed 1.</summary>
    public float StateLength => State.Length;

    /// <summary>Lengths played since the state began. It keeps growing past 1, whether the state loops or not.</summary>
    public float NormalizedTime => _time / State.Length;

    private AnimatorState State => _state ?? _all[0];

    public bool IsInState(string name) => State.Name == name;

    public int GetInteger(string name) => _parameters.Get(name);

    public void SetInteger(string name, int value) => _parameters.Set(name, value);

    public bool GetBool(string name) => _parameters.Get(name) != 0;

    public void SetBool(string name, bool value) => _parameters.Set(name, value ? 1 : 0);

    /// <summary>True until a change of state uses it.</summary>
    public void SetTrigger(string name) => _parameters.SetTrigger(name);

    void IAnimated.Animate()
    {
        if (_parameters.HaveChanged)
        {
            _parameters.HaveChanged = false;
            FollowConditions();
        }
        var state = State;
        _time += (_unscaled ? Time.UnscaledDelta : Time.Delta) * _speed;
        Pose();
        SendEvents();
        if (_state == state && _time >= state.Length && state.Next != null)
        {
            Enter(state.Next);
        }
    }

    protected override void OnLoaded() => _all = _states is { Count: > 0 }
        ? new AnimatorReader(Owner).Read(_states)
        : throw new ContentException(Source, "an animator needs 'states'");

    protected override void OnEnable()
    {
        _picked = null;
        Enter(_all[0]);
    }

    private void FollowConditions()
    {
        foreach (var (target, condition) in State.Exits)
        {
            if (condition.Holds(_parameters))
            {
                condition.UseTriggers(_parameters);
                _picked = null;
                Enter(target);
                return;
            }
        }
        foreach (var state in _all)
        {
            if (state.When?.Holds(_parameters) == true)
            {
                if (state.When.UseTriggers(_parameters) || (state != _picked && state != _state))
                {
                    Enter(state);
                }
                _picked = state;
                return;
            }
        }
        _picked = null;
    }

    private void Enter(AnimatorState state)
    {
        foreach (var track in _state?.Tracks ?? [])
        {
            if (!state.Keys(track.Channel))
            {
                track.Channel.Rest();
            }
        }
        (_state, _time, _eventsSent, _isPosed) = (state, 0, 0, false);
        _parameters.HaveChanged = true;
        Pose();
    }

    private void Pose()
    {
        if (_isPosed)
        {
            return;
        }
        var state = State;
        foreach (var track in state.Tracks)
        {
            track.Apply(state.Loops ? _time % state.Length : _time);
        }
        _isPosed = !state.Loops && _time >= state.Length;
    }

    private void SendEvents()
    {
        var state = State;
        while (state.Events.Length > 0 && _state == state && Owner.ActiveInHierarchy)
        {
            var (lap, index) = Math.DivRem(_eventsSent, state.Events.Length);
            if ((lap > 0 && !state.Loops) || lap * state.Length + state.Events[index].Time > _time)
            {
                return;
            }
            _eventsSent++;
            state.Events[index].Call();
        }
    }
}
