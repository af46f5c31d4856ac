namespace Orvo.Game;

public interface IMonsterEnterAction
{
    void Action();
}

/// <summary>Runs the action on its object whenever a killer walks in.</summary>
public sealed class MonsterEnterActionTrigger : Component
{
    protected override void OnFirstFrame()
    {
        var action = Owner.Get<IMonsterEnterAction>();
        Listen(Owner.TriggerEnter().Tagged(OrvoDefine.Tag.Monster), _ => action?.Action());
    }
}
