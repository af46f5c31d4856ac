namespace Orvo.Game;

public class EventCutscene : EventFade
{
    [SceneValue] private bool _playStartingAudio = true;

    /// <summary>Even so, only a cutscene that was seen before can be skipped.</summary>
    [SceneValue] private bool _canSkip = true;

    [SceneValue] public string CutsceneID { get; private set; } = "";

    protected override IEnumerator Process() => CutsceneUtility.CutsceneCoroutine(
        CutsceneID, _playStartingAudio, _canSkip, QuestID, TargetScene, TargetWaypoint, TargetSceneWaypointIndex, MoveDirection,
        FadeBetweenCoroutine());

    /// <summary>Runs after the last slide, while the screen is black.</summary>
    protected virtual IEnumerator FadeBetweenCoroutine()
    {
        yield return null;
    }
}
