namespace Orvo.Game;

/// <summary>
/// Repeats the killer's footsteps on a source of its own while he is inside its volume: he is heard through a door.
/// </summary>
public sealed class MonsterFootstepTransferController : Component
{
    public const float MaxDistanceX = 1000;

    [SceneValue] private AudioSource? _audioSource;

    public void MonsterFootStepTransferAction(AudioClip clip, Vector3 killerPosition)
    {
        if (_audioSource != null)
        {
            _audioSource.Volume = (1 - Math.Abs(killerPosition.X - Owner.X) / MaxDistanceX) * AudioManager.Instance.VolumeSFX;
            _audioSource.PlayOneShot(clip);
        }
    }

    protected override void OnCreate()
    {
        if (_audioSource != null)
        {
            Listen(Owner.TriggerEnter().Tagged(OrvoDefine.Tag.Monster), killer => Relay(killer, isOn: true));
            Listen(Owner.TriggerExit().Tagged(OrvoDefine.Tag.Monster), killer => Relay(killer, isOn: false));
        }
    }

    // The steps relayed are those of the killer who walked in, which is not always the one in play: the gym's is never.
    private void Relay(Collider killer, bool isOn)
    {
        if (killer.Owner.Get<MonsterController>()?.SpineFootstepAudioController is not { } footsteps)
        {
            return;
        }

        footsteps.FootstepAction -= MonsterFootStepTransferAction;
        if (isOn)
        {
            footsteps.FootstepAction += MonsterFootStepTransferAction;
        }
    }
}
