namespace Orvo.Game;

/// <summary>An event that tells something, and afterwards changes the world behind a cover.</summary>
public abstract class EventFade : OrvoEvent
{
    /// <summary>A comma list of quests, cleared after the telling.</summary>
    [SceneValue] public string QuestID { get; private set; } = "";

    [SceneValue] public PlayerWaypoint? TargetWaypoint { get; private set; }

    [SceneValue] public SceneSettingManager.EScene TargetScene { get; private set; } = SceneSettingManager.EScene.None;

    [SceneValue] public int TargetSceneWaypointIndex { get; private set; }

    [SceneValue] public PlayerMoveUtility.EMoveDirection MoveDirection { get; private set; }
}
