namespace Orvo.Game;

/// <summary>The probe at a character's feet, which knows the room that it stands in.</summary>
public class PathCheckController : Component
{
    /// <summary>None until the first floor is touched.</summary>
    public PathManager? PathManager { get; protected set; }

    protected override void OnCreate() => Listen(Owner.TriggerEnter().Tagged(OrvoDefine.Tag.Underbar), EnterUnderbarProcess);

    protected virtual void EnterUnderbarProcess(Collider floor) => PathManager = floor.Owner.GetInParent<PathManager>();
}
