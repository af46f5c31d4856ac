/*
 * Moves the game from one scene to another. Each public move method builds a coroutine for its
 * destination and hands it to MoveSceneCoroutine, which closes the cover while the sound fades
 * out, calls ParkWorld, runs the destination's coroutine and then opens up again. IsSceneMoving is
 * true for that whole stretch, and an auto-play event under the player is tried only after it has
 * dropped. The in-game moves also carry a callback that places the player, so the position is
 * worked out late.
 */
namespace Orvo.Game;

/// <summary>Every change of scene: behind the top cover, with the music fading out and back.</summary>
public sealed partial class SceneSettingManager : Manager<SceneSettingManager>
{
    /// <summary>
    /// Shared by cover and sound, and spent twice in a move: once closing, once opening.
    /// </summary>
    private const float MoveFadeTime = 2;

    public enum EScene
    {
        None = -1,
        Application,
        MainMenu,
        Opening,
        School,
        Police,
        Market,
        Station,
        Hospital,
        Gym,
        Credit,
        Test = 11,
    }

    public EScene CurrentScene { get; internal set; } = EScene.Application;

    /// <summary>From before the cover starts to close until it has cleared again.</summary>
    public bool IsSceneMoving { get; private set; }

    private static UIManager UI => UIManager.Instance;

    private static PlayerController? Player => InstanceManager.Instance.PlayerController;

    public void Initialize() => Register();

    /// <summary>
    /// The range runs by enum value, from Opening (2) to Gym (8), so Credit (9) is out and Test
    /// (11) needs its own case. A new playable scene has to be declared between Opening and Gym to
    /// count.
    /// </summary>
    public static bool IsInGameScene(EScene scene) => scene is >= EScene.Opening and <= EScene.Gym or EScene.Test;

    public void MoveMainMenuSceneFromApplicationScene() => MoveToMainMenu(FirstMoveMainMenuSceneCoroutine());

    public void MoveMainMenuScene() => MoveToMainMenu(MoveOutGameSceneCoroutine(EScene.MainMenu));

    public void MoveCreditScene()
    {
        Log.Info("SceneSettingManager : MoveMainMenuScene");
        StartRoutine(MoveSceneCoroutine(MoveOutGameSceneCoroutine(EScene.Credit)));
    }

    /// <summary>Enters a scene at one of its start points.</summary>
    public void MoveInGameScene(
        EScene targetScene, int targetWaypointIndex, bool isFlipX, string? audioClipNameMainBGM, string? audioClipNameSubBGM)
    {
        // Takes effect at once, while the cover is still closing; without a player nothing is set.
        Player?.IsAttackable = false;
        // The lambda puts the search off until PlacePlayer runs; done here, it would look for
        // start points in the scene being left.
        MoveInGameScene(
            targetScene, () => StartPosition(targetWaypointIndex), isFlipX, audioClipNameMainBGM, audioClipNameSubBGM);
    }

    /// <summary>Enters a scene where a save left off.</summary>
    public void MoveInGameScene(
        EScene targetScene, Vector3 position, bool isFlipX, string? audioClipNameMainBGM, string? audioClipNameSubBGM) =>
        MoveInGameScene(targetScene, () => position, isFlipX, audioClipNameMainBGM, audioClipNameSubBGM);

    /// <summary>
    /// Falls back in steps: an index with no waypoint, say 7 among 4, gives null and leads to
    /// waypoint 0, and a scene with neither keeps the player where it is. That last step needs a
    /// player to exist.
    /// </summary>
    internal static Vector3 StartPosition(int index)
    {
        var starts = Scenes.Find<SceneStartWaypointManager>();
        var waypoint = starts?.GetPlayerWaypoint(index) ?? starts?.GetPlayerWaypoint(0);
        return waypoint?.GetMovePosition(Player) ?? Player!.Owner.Position;
    }

    /// <summary>Stops all that belongs to the scene being left.</summary>
    private static void ParkWorld()
    {
        if (UI.TimerUI.Owner.ActiveSelf)
        {
            UI.TimerUI.Hide();
        }

        CameraManager.Instance.StopEarthquakeShake();
        CameraManager.Instance.SetFlashback(false);
        // The sound has already faded to 0 when ParkWorld runs, so dropping the music here makes
        // no audible cut.
        AudioManager.Instance.RefreshBGMSFXVolumeActions();
        if (InstanceManager.Instance.WaitingDestination is { } waiting)
        {
            Player?.Owner.Position = waiting.Destination;
        }

        InstanceManager.Instance.MonsterController?.OnNone();
        // Drops the callback into the old room's layers, which Follow would otherwise go on
        // calling as the camera moves.
        CameraManager.Instance.StopParallax();
        HideIfActive(UI.PausedUI);
    }

    private static void HideIfActive(BaseUI panel)
    {
        if (panel.Owner.ActiveSelf)
        {
            panel.Hide();
        }
    }

    private void MoveToMainMenu(IEnumerator inner)
    {
        Log.Info("SceneSettingManager : MoveMainMenuScene");
        SaveManager.Instance.SetCurrentInGameSaveSlotType(SaveManager.EInGameSaveSlotType.None);
        StartRoutine(MoveSceneCoroutine(inner));
    }

    private void MoveInGameScene(EScene targetScene, Func<Vector3> position, bool isFlipX, string? mainBGM, string? subBGM)
    {
        if (!IsInGameScene(targetScene))
        {
            Log.Error($"TargetScene is Not InGameScene {targetScene}");
            return;
        }

        StartRoutine(MoveSceneCoroutine(MoveInGameSceneCoroutine(targetScene, PlacePlayer, mainBGM, subBGM)));

        void PlacePlayer()
        {
            Player!.Owner.Position = position();
            Player.SpineAnimationController.FlipX = isFlipX;
        }
    }

    private IEnumerator MoveSceneCoroutine(IEnumerator inner)
    {
        Log.Info("SceneSettingManager : MoveSceneCoroutine");
        var cover = UI.TopBlackCoverUI;
        IsSceneMoving = true;
        // The cover runs beside the sound fade, and waiting for both keeps ParkWorld from starting
        // while either is unfinished.
        var closing = StartRoutine(cover.ShowAndFadeIn(MoveFadeTime));
        yield return AudioManager.Instance.FadeOutBGMSFXVolume(MoveFadeTime);
        yield return closing;

        ParkWorld();
        yield return null;
        UI.DialogueUI.ClearPortrait();
        yield return null;
        Log.Info("SceneSettingManager : Start enumerator");
        yield return inner;

        var clearing = StartRoutine(cover.FadeOutCoroutine(MoveFadeTime));
        yield return AudioManager.Instance.FadeInBGMSFXVolume(MoveFadeTime);
        yield return clearing;
        cover.Hide();
        // Has to drop before the next call, since an auto-play event cannot start while the scene
        // is moving.
        IsSceneMoving = false;
        RunWaitingAutoPlayEvent();
    }

    /// <summary>The player may have been put down on a spot that could not start while the scene was moving.</summary>
    private void RunWaitingAutoPlayEvent()
    {
        if (IsInGameScene(CurrentScene) && EventManager.Instance.TargetEventTrigger is { TargetEvent.IsAutoPlay: true })
        {
            EventManager.Instance.ExcuteTargetEventTrigger();
        }
    }
}
