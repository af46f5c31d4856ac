/*
 * Gives tests a component to look into: scene text fills the properties by key, as in `target:
 * Door`, and each hook override appends one word to Hooks, so the list keeps the order of the
 * calls.
 */
using R3;

namespace Orvo.Tests;

/// <summary>A component that writes down its hooks and has one scene value of each kind.</summary>
public sealed class Probe : Component
{
    [SceneValue] public SceneObject? Target { get; private set; }

    [SceneValue] public Probe[] Others { get; private set; } = [];

    [SceneValue] public float Speed { get; private set; } = 1;

    public List<string> Hooks { get; } = [];

    /// <summary>
    /// Passes on the inherited Interval, so the stream belongs to this component and ends with it.
    /// </summary>
    public Observable<Unit> Every(float seconds) => Interval(seconds);

    public Observable<T> Changes<T>(Func<T> read) => Watch(read);

    protected override void OnCreate() => Hooks.Add("create");

    protected override void OnEnable() => Hooks.Add("enable");

    protected override void OnFirstFrame() => Hooks.Add("first");

    protected override void OnDisable() => Hooks.Add("disable");

    protected override void OnDestroy() => Hooks.Add("destroy");
}
