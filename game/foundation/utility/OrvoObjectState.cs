namespace Orvo.Game;

/// <summary>One state of the player, a killer or a trap.</summary>
public abstract class OrvoObjectState
{
    public abstract void Begin();

    /// <summary>Once for each tick of the owner.</summary>
    public abstract void Update();

    public abstract void End();
}
