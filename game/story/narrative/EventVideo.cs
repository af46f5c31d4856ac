using static Orvo.Game.Stage;

namespace Orvo.Game;

/// <summary>Plays a video with the player parked off stage, so it needs a waypoint or a scene to go on to.</summary>
public class EventVideo : EventFade
{
    [SceneValue] private float _fadeTime = 1;

    /// <summary>The player may skip the video.</summary>
    [SceneValue] private bool _canClose;

    [SceneValue] public string VideoClipName { get; set; } = "";

    protected override IEnumerator Process()
    {
        var video = UI.VideoUI;
        Player.IsAttackable = false;
        Audio.StartRoutine(Audio.FadeOutBGMSFXVolume(_fadeTime));
        yield return TopCover.ShowAndFadeIn(_fadeTime);

        Player.Park();
        video.Show();
        video.StartVideo(ResourcesManager.Instance.GetVideoClip(VideoClipName), _canClose);
        yield return TopCover.FadeOutCoroutine(1);
        yield return Wait.While(() => video.IsPlaying);

        yield return TopCover.ShowAndFadeIn(0);
        video.Hide();
        yield return BlackCoverUI.QuestAndPathMoveAndSceneMoveCoroutine(
            QuestID, TargetScene, TargetWaypoint, TargetSceneWaypointIndex, MoveDirection);

        if (!SceneFlow.IsSceneMoving)
        {
            Audio.StartRoutine(Audio.FadeInBGMSFXVolume(_fadeTime));
            yield return TopCover.FadeOutAndHide(_fadeTime);
            Player.IsAttackable = true;
        }
    }
}
