namespace Orvo.Game;

/// <summary>A component of the boot object that exists once for the whole run.</summary>
public abstract class Manager<TSelf> : Component where TSelf : Manager<TSelf>
{
    private static TSelf? s_instance;

    public static TSelf Instance =>
        s_instance ?? throw new InvalidOperationException($"{typeof(TSelf).Name} is not initialised.");

    public static bool HasInstance => s_instance != null;

    protected void Register() => s_instance = (TSelf)this;

    protected override void OnDestroy()
    {
        if (s_instance == this)
        {
            s_instance = null;
        }
    }
}
