namespace Orvo.Game;

/// <summary>Moves the stretch that the killer paces, as the player gets further along the hall.</summary>
public sealed class GymEscapePlayerEnterAction : Component, IPlayerEnterAction
{
    [SceneValue] private GymMonsterController _gymMonsterController = null!;
    [SceneValue] private MonsterWaypoint _leftMonsterWaypoint = null!;
    [SceneValue] private MonsterWaypoint _rightMonsterWaypoint = null!;

    public void Action() => _gymMonsterController.SetMoveWaypoint(_leftMonsterWaypoint, _rightMonsterWaypoint);

    protected override void OnFirstFrame() => Owner.Get<SpriteRenderer>()?.Enabled = false;
}
