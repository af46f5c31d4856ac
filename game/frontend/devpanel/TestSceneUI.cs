using static Orvo.Game.SceneSettingManager;

namespace Orvo.Game;

/// <summary>Jumps to a chapter's start point. An index that the chapter lacks means its first.</summary>
public sealed class TestSceneUI : BaseTestUI
{
    [SceneValue] private Dropdown _sceneDropdown = null!;
    [SceneValue] private InputField _waypointField = null!;
    [SceneValue] private Button _executeButton = null!;

    protected override void OnFirstFrame()
    {
        _sceneDropdown.Options = ["Opening", "School", "Police", "Market", "Station", "Hospital", "Gym", "Epilogue"];
        Listen(_executeButton.Clicks, _ => Jump());
    }

    private void Jump()
    {
        var scene = EScene.Opening + _sceneDropdown.Value;
        if (!int.TryParse(_waypointField.Value, out var waypoint))
        {
            SetAlarmTextCoroutine(Failure, "WaypointIdx Error");
        }
        else if (scene > EScene.Gym || !CanMoveNow())
        {
            SetAlarmTextCoroutine(Failure, "Target Scene Error");
        }
        else
        {
            SceneSettingManager.Instance.MoveInGameScene(scene, waypoint, isFlipX: false, null, null);
        }
    }

    private static bool CanMoveNow()
    {
        var scenes = SceneSettingManager.Instance;

        // A paused panel would stay open over the next scene, whose set-up waits for a physics step that never comes.
        // During the logo, the start-up's own move to the menu is still to come and would run beside this one.
        return Time.Scale != 0 && !scenes.IsSceneMoving && scenes.CurrentScene != EScene.Application;
    }
}
