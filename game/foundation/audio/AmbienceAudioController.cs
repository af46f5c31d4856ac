namespace Orvo.Game;

/// <summary>A sound of the scene that starts again whenever its object comes on.</summary>
public sealed class AmbienceAudioController : AudioController
{
    protected override void OnCreate() => InitializeAsEffect();

    protected override void OnEnable() => Play(AudioSource.Clip);
}
