namespace Orvo.Game;

/// <summary>Her heart and her breath, and a source that story events borrow for their effects.</summary>
public sealed class PlayerAudioController : Component
{
    /// <summary>Seconds over which the heartbeat makes way for a dialogue, and comes back.</summary>
    public const float DialogueBioAudioFadeTime = 2;

    [SceneValue] private AudioController _exhaustedAudioController = null!;

    private readonly RoutineSlot _fade;
    private AudioClip? _exhaustedAudioClip;
    private AudioClip? _pantedAudioClip;
    private AudioClip? _windedAudioClip;
    private float? _fadingTo;

    public PlayerAudioController() => _fade = new(this);

    [SceneValue] public AudioController EventTriggerAudioController { get; private set; } = null!;

    public void Initialize()
    {
        EventTriggerAudioController.InitializeAsEffect();
        _exhaustedAudioController.InitializeAsEffect();
        _exhaustedAudioController.AudioSource.Loop = true;

        var clips = ResourcesManager.Instance;
        _exhaustedAudioClip = clips.GetAudioClip(OrvoDefine.AudioClip.OylaHeartBeat2);
        _pantedAudioClip = clips.GetAudioClip(OrvoDefine.AudioClip.OylaHeartBeat1);
        _windedAudioClip = clips.GetAudioClip(OrvoDefine.AudioClip.OylaBeathless);
        Listen(Watch(() => StateManager.Instance.CurrentSP), _ => FollowStamina());
    }

    public void FadeInExhausted(float fadeTime) => Fade(
        AudioUtility.FadeInAudioCoroutine(_exhaustedAudioController, fadeTime), _exhaustedAudioController.GroupVolume);

    public void FadeOutExhausted(float fadeTime) =>
        Fade(AudioUtility.FadeOutAudioCoroutine(_exhaustedAudioController, fadeTime), 0);

    /// <summary>
    /// The volume of her heartbeat, from 0 to 1, whether or not it beats now; while it fades, the volume it will settle at.
    /// </summary>
    public float HeartbeatVolume => _fadingTo ?? _exhaustedAudioController.AudioSource.Volume;

    /// <summary>Brings the heartbeat to a volume it had before, from wherever a fade left it.</summary>
    public void ReturnHeartbeatTo(float volume, float fadeTime) => Fade(Ramp(volume, fadeTime), volume);

    public void PlayOneShotWinded() => _exhaustedAudioController.PlayOneShot(_windedAudioClip);

    public void StopAll()
    {
        _fadingTo = null;
        _fade.Run(null);
        EventTriggerAudioController.Stop();
        _exhaustedAudioController.Stop();
    }

    private void Fade(IEnumerator fade, float to)
    {
        _fadingTo = to;
        _fade.Run(Settle(fade));
    }

    private IEnumerator Settle(IEnumerator fade)
    {
        yield return fade;
        _fadingTo = null;
    }

    /// <summary>Unscaled, as the other fades of her heart are.</summary>
    private IEnumerator Ramp(float volume, float fadeTime)
    {
        var (source, from) = (_exhaustedAudioController, _exhaustedAudioController.AudioSource.Volume);
        for (var elapsed = 0f; elapsed < fadeTime; elapsed += Time.UnscaledDelta)
        {
            source.SetVolume(from + ((volume - from) * elapsed / fadeTime));
            yield return null;
        }

        source.SetVolume(volume);
    }

    private void FollowStamina()
    {
        var (scenes, vitals) = (SceneSettingManager.Instance, StateManager.Instance);
        if (!SceneSettingManager.IsInGameScene(scenes.CurrentScene) || scenes.IsSceneMoving)
        {
            return;
        }

        var heartbeat = vitals.Exhausted.IsOn ? _exhaustedAudioClip : vitals.Panted.IsOn ? _pantedAudioClip : null;
        var source = _exhaustedAudioController.AudioSource;
        if (heartbeat == null)
        {
            _exhaustedAudioController.Stop();
        }
        else if (!source.IsPlaying || source.Clip != heartbeat)
        {
            _exhaustedAudioController.Play(heartbeat);
        }
    }
}
