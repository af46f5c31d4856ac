namespace Orvo.Game;

/// <summary>Changes the music when the player walks into its volume.</summary>
public sealed class BGMAudioTrigger : Component
{
    [SceneValue] private AudioManager.EAudioChannel _channel;

    /// <summary>None silences the channel.</summary>
    [SceneValue] private AudioClip? _audioClip;

    [SceneValue] private float _fadeDelaySecond = 3;

    protected override void OnCreate()
    {
        // A marker is only there to see the zone by while laying out the scene.
        Owner.Get<SpriteRenderer>()?.Enabled = false;
        Listen(Owner.TriggerEnter().Tagged(OrvoDefine.Tag.Player), _ => ChangeMusic());
    }

    private void ChangeMusic()
    {
        if (_channel == AudioManager.EAudioChannel.Sub)
        {
            AudioManager.Instance.PlaySubBGM(_audioClip, _fadeDelaySecond);
        }
        else if (InstanceManager.Instance.MonsterController is { IsOnMonsterBGM: true } killer)
        {
            killer.BaseBGMAudioClip = _audioClip;
        }
        else
        {
            AudioManager.Instance.PlayMainBGM(_audioClip, _fadeDelaySecond);
        }
    }
}
