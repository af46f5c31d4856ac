/*
 * Keeps track of who is in the current scene: the waiting place, the player and the killers.
 * SetInstance looks them all up again and has to run after a scene has loaded. Of the two kinds of
 * killer, one is in play at a time; IsBerserk picks it at the start, and
 * ActiveCapturedMonsterContoller or SetFinalStageMonsterController can replace it later. The
 * outgoing killer gets OnNone before the new one takes over.
 */
namespace Orvo.Game;

/// <summary>The player and the killers of the current scene. Each reads as none once its scene is gone.</summary>
public sealed class InstanceManager : Manager<InstanceManager>
{
    private PlayerController? _playerController;
    private MonsterController? _attackMonsterController;
    private MonsterController? _captureMonsterController;
    private MonsterController? _monsterController;

    public PlayerController? PlayerController => _playerController.OrNull();

    /// <summary>The killer that is in play.</summary>
    public MonsterController? MonsterController => _monsterController.OrNull();

    public WaitingDestination? WaitingDestination
    {
        get => field.OrNull();
        set;
    }

    /// <summary>Once the scene's turning point has passed, the killer captures and the sky changes.</summary>
    public static bool IsBerserk =>
        QuestManager.Instance.IsQuestClear(OrvoDefine.UniqueQuestID.CurrentSceneMonsterControllerAttackTypeQuestID);

    public void Initialize() => Register();

    public void SetInstance()
    {
        Log.Info("SetInstance");
        // Found first, because SetPlayer places an outfitted player at this destination and does
        // not check for null.
        WaitingDestination = Scenes.Find<WaitingDestination>();
        SetPlayer();
        SetKillers();
    }

    public void ActiveCapturedMonsterContoller(float fadeTime)
    {
        // Already switched, or the scene has neither killer: returning here avoids a second
        // teleport and a restarted sky fade.
        if (_monsterController == _captureMonsterController)
        {
            Log.Info("InstanceManager : ActiveCapturedMonsterContoller");
            return;
        }

        MonsterController?.OnNone();
        _monsterController = _captureMonsterController;
        MonsterController?.OnTeleport();
        SceneSettingManager.Instance.FadeSceneBerserkAmbientSkyColor(fadeTime);
    }

    public void SetFinalStageMonsterController(MonsterController finalStageMonsterController)
    {
        MonsterController?.OnNone();
        _monsterController = finalStageMonsterController;
        // The object is switched on before its controller is initialised.
        finalStageMonsterController.Owner.SetActive(true);
        finalStageMonsterController.Initialize();
    }

    private void SetPlayer()
    {
        // Without a player in the scene the old reference stays, but the property reads it as none
        // once that object is gone.
        if (Scenes.Find<PlayerController>() is not { } scenePlayer)
        {
            return;
        }

        var skinned = ResourcesManager.Instance.GetDLCPlayerController();
        if (skinned != null)
        {
            // Both players move to the waiting place, and the outfitted one takes over the light
            // values of the scene's player, which it replaces as the tracked player.
            scenePlayer.Owner.Position = skinned.Owner.Position = WaitingDestination!.Destination;
            skinned.PlayerLightController?.CopyValues(scenePlayer.PlayerLightController);
        }

        _playerController = skinned ?? scenePlayer;
        _playerController.Initialize();
    }

    private void SetKillers()
    {
        // Cleared so that a scene with one kind of killer does not keep the other kind from the
        // scene before.
        _attackMonsterController = _captureMonsterController = null;
        // Every killer found is initialised, but if several are of one kind, only the last is
        // remembered.
        foreach (var killer in Scenes.FindAll<MonsterController>())
        {
            if (killer.IsCaptureKiller)
            {
                _captureMonsterController = killer;
            }
            else
            {
                _attackMonsterController = killer;
            }
            killer.Initialize();
        }

        // The killer that does not match the scene's state is put out of play after both have been
        // initialised.
        _monsterController = IsBerserk ? _captureMonsterController : _attackMonsterController;
        (IsBerserk ? _attackMonsterController : _captureMonsterController)?.OnNone();
    }
}
