namespace Orvo.Game;

/// <summary>A status effect.</summary>
public abstract class OrvoBuff
{
    public abstract bool IsOn { get; }
}

/// <summary>An effect that runs out.</summary>
public abstract class TimeBuff : OrvoBuff
{
    /// <summary>The one-second ticks that are left.</summary>
    public ReactiveProperty<int> ReactivePropertyTime { get; } = new(0);

    public override bool IsOn => ReactivePropertyTime.Value > 0;

    public void Update()
    {
        if (IsOn && --ReactivePropertyTime.Value == 0)
        {
            OnRunOut();
        }
    }

    /// <summary>Ends the effect early, without what its running out would bring.</summary>
    public void Stop() => ReactivePropertyTime.Value = 0;

    protected virtual void OnRunOut()
    {
    }
}

/// <summary>An effect that lasts until something ends it.</summary>
public abstract class BoolBuff : OrvoBuff
{
    public ReactiveProperty<bool> ReactivePropertyIsOn { get; } = new(false);

    public override bool IsOn => ReactivePropertyIsOn.Value;
}
