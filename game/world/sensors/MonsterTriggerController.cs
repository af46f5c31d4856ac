namespace Orvo.Game;

/// <summary>Knows whether a killer is inside its volume.</summary>
public sealed class MonsterTriggerController : Component
{
    public bool IsMonsterIn { get; private set; }

    public void Initialize()
    {
        Listen(Owner.TriggerEnter().Tagged(OrvoDefine.Tag.Monster), _ => IsMonsterIn = true);
        Listen(Owner.TriggerExit().Tagged(OrvoDefine.Tag.Monster), _ => IsMonsterIn = false);
    }
}
