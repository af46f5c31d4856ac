using static Orvo.Game.Stage;

namespace Orvo.Game;

/// <summary>A scream, the sky turns, and from now on the killer grabs. Then the dialogue.</summary>
public sealed class EventKillerBerserk : EventDialogue
{
    private const float SkyFadeTime = 3;

    [SceneValue] private AudioClip? _killerScreamAudioClip;

    protected override IEnumerator BeginExtraCoroutine()
    {
        CameraRig.StartMonsterFindShake();
        Audio.PlayOneShotSFX(_killerScreamAudioClip);
        Quests.ClearQuest(OrvoDefine.UniqueQuestID.CurrentSceneMonsterControllerAttackTypeQuestID);
        InstanceManager.Instance.ActiveCapturedMonsterContoller(SkyFadeTime);

        // Only now, or the switches would send out the killer that has just been replaced.
        SceneFlow.UpdateSwitch();
        yield return Wait.Seconds(SkyFadeTime);
        yield return Wait.While(() => SceneFlow.IsBerserkAmbientFading);
    }
}
