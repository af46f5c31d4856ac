namespace Orvo.Game;

/// <summary>A hiding place in the hall. Its checks come whenever the pacing killer is near, hunting or not.</summary>
public sealed class EventGymHiding : EventHiding
{
    [SceneValue] private GymMonsterController _gymMonsterController = null!;

    /// <summary>The stretch of floor that counts as near.</summary>
    [SceneValue] private MonsterTriggerController? _monsterTriggerController;

    protected override float QuickTimeEventIntervalTime => 6;

    protected override bool QuickTimeEventTimeCountCondition => true;

    protected override bool QuickTimeEventStartCondition =>
        base.QuickTimeEventStartCondition && _monsterTriggerController is { IsMonsterIn: true };

    protected override void OnFirstFrame() => _monsterTriggerController?.Initialize();

    protected override void StartQuickTimeEventAction() => _gymMonsterController.PlayPassByAudio();

    protected override void FailQuickTimeEventAction() => _gymMonsterController.OnGymChase();
}
