namespace Orvo.Game;

public interface IPlayerEnterAction
{
    void Action();
}

/// <summary>Runs the action on its object whenever the player walks in.</summary>
public sealed class PlayerEnterActionTrigger : Component
{
    // From its creation, so that a player who is already inside at the first physics step is not missed.
    protected override void OnCreate()
    {
        var action = Owner.Get<IPlayerEnterAction>();
        Listen(Owner.TriggerEnter().Tagged(OrvoDefine.Tag.Player), _ => action?.Action());
    }
}
