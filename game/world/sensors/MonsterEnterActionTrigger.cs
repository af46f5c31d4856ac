namespace Orvo.Game;

public interface IMonsterEnterAction
{
    void Action();
}

/// <summary>Runs the action on its object whenever a killer walks in.</summary>
public sealed class MonsterEnterActionTrigger : Component
{
    protected override void OnFirstFrame() =>
        Listen(Owner.TriggerEnter().Tagged(OrvoDefine.Tag.Monster), _ => Owner.Get<IMonsterEnterAction>()?.Action());
}
