/*
 * Checks music changes, volume fades and what a scene move does to sound, each test on a freshly
 * booted game.
 */
using Orvo.Game;

namespace Orvo.Tests;

public sealed class AudioManagerTests : IDisposable
{
    private readonly TestGame _game = TestGame.Booted();

    private static AudioManager Audio => AudioManager.Instance;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void NewMusicStartsAtOnceOverTheOldWhichFadesAndIsDestroyed()
    {
        Audio.VolumeBGM = 0.5f;
        Audio.PlayMainBGM(Clip("Music_Title"), 0);
        var old = Audio.MainBGMAudioController!;
        Audio.PlayMainBGM(Clip("Music_Title"), 2);
        // Asking for the clip that is already playing keeps its controller and does not restart
        // it.
        Assert.Same(old, Audio.MainBGMAudioController);

        // Fades must run on unscaled time. The old music drops from 0.5 to 0.25 in half a second
        // and is gone after 1.1.
        Time.Scale = 0;
        Audio.PlayMainBGM(Clip("Music_Chase"), 2);
        _game.Wait(0.5);
        Assert.Equal(0.25, old.AudioSource.Volume, 0.02);
        Assert.Equal(0.5f, Audio.MainBGMAudioController!.AudioSource.Volume);
        _game.Wait(0.6);
        Assert.True(old.IsDestroyed);
    }

    [Fact]
    public void AFadeInNeverRisesAboveThePlayersSetting()
    {
        Audio.VolumeSFX = 0.4f;
        var source = new SceneObject("Source", Scenes.Root).Add<AudioController>();
        source.SetVolume(0);
        var fade = source.StartRoutine(AudioUtility.FadeInAudioCoroutine(source, 1));
        _game.Wait(0.2);
        // The fade climbs by 1 per second, so 0.2 seconds gives 0.2, and it stops at the setting
        // of 0.4.
        Assert.Equal(0.2, source.AudioSource.Volume, 0.02);
        _game.WaitUntil(() => fade.IsDone, "the fade");
        Assert.Equal(0.4f, source.AudioSource.Volume);
    }

    [Fact]
    public void ASceneMoveEndsTheOldMusicAndComesBackToTheSavedVolumes()
    {
        // Changes the saved option and not the live volume, so the 0.3 below shows that the move
        // reads it back.
        SaveManager.Instance.OptionSaveData.VolumeSFX = 0.3f;
        Audio.PlaySubBGM(Clip("Music_Chase"), 0);
        _game.Enter(SceneSettingManager.EScene.MainMenu);
        Assert.NotEqual("Music_Chase", Audio.SubBGMClip?.Name);
        Assert.Equal(0.3f, _game.Find<AudioSource>("Sound/Effects0").Volume);
    }

    private static AudioClip Clip(string name) => ResourcesManager.Instance.GetAudioClip(name)!;
}
