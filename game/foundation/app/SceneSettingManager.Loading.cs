/*
 * Loads scenes and keeps the loading screen in step with the work. MoveOutGameSceneCoroutine loads
 * without a loading screen, MoveInGameSceneCoroutine also sets up the game scene and starts its
 * music, and FirstMoveMainMenuSceneCoroutine waits for the asset packages as well. All three set
 * CurrentScene only once the scene has loaded, so anything that looks up data by scene sees the
 * old one until then.
 */
namespace Orvo.Game;

// The three ways of loading a scene while the cover is closed.
public sealed partial class SceneSettingManager
{
    public const float LoadingUIFadeTime = 0.1f;

    private const float BarStep = 0.01f;
    private const float BarLimitWhileLoading = 0.8f;
    private const float FullBarPause = 0.4f;
    private const float FirstLoadLeastTime = 0.6f;
    private const float FirstLoadClimbTime = 0.8f;

    private static Image Bar => UI.LoadingUI.BarImage;

    private static IEnumerator ShowLoadingScreen(EScene targetScene)
    {
        UI.LoadingUI.Show();
        UI.LoadingUI.SetLoadingView(targetScene);
        yield return UI.LoadingUI.FadeOutCoroutine(LoadingUIFadeTime);
    }

    private static IEnumerator HideLoadingScreen()
    {
        yield return UI.LoadingUI.FadeInCoroutine(LoadingUIFadeTime);
        UI.LoadingUI.Hide();
    }

    private IEnumerator MoveOutGameSceneCoroutine(EScene targetScene)
    {
        Log.Info("SceneSettingManager : MoveSceneCoroutine");
        yield return Scenes.LoadAsync((int)targetScene);
        HideIfActive(UI.MainUI);
        HideIfActive(UI.PausedUI);
        CurrentScene = targetScene;
    }

    private IEnumerator MoveInGameSceneCoroutine(
        EScene targetScene, Action playerMoveAction, string? audioClipNameMainBGM, string? audioClipNameSubBGM)
    {
        yield return ShowLoadingScreen(targetScene);
        for (var load = Scenes.LoadAsync((int)targetScene); !load.IsDone;)
        {
            // The bar counts frames, not real progress: from empty it needs 80 frames to reach 0.8
            // and then waits there for the load.
            Bar.FillAmount = Math.Min(Bar.FillAmount + BarStep, BarLimitWhileLoading);
            yield return null;
        }

        yield return Wait.FixedStep;
        // Set before the setup runs, because lookups such as the ambient colours go by
        // CurrentScene.
        CurrentScene = targetScene;
        yield return InitializeInGameSceneCoroutine(playerMoveAction);

        // The last fifth is filled only after the setup, in about 20 frames, so a full bar means
        // that the scene is ready.
        while (Bar.FillAmount < 1)
        {
            Bar.FillAmount += BarStep;
            yield return null;
        }

        yield return Wait.Seconds(FullBarPause);
        yield return HideLoadingScreen();
        if (!UI.MainUI.Owner.ActiveSelf)
        {
            UI.MainUI.Show();
        }

        // A name that yields no clip starts nothing here; the same holds for the second track.
        if (ResourcesManager.Instance.GetAudioClip(audioClipNameMainBGM) is { } main)
        {
            AudioManager.Instance.PlayMainBGM(main, 0);
        }

        if (ResourcesManager.Instance.GetAudioClip(audioClipNameSubBGM) is { } sub)
        {
            AudioManager.Instance.PlaySubBGM(sub, 0);
        }
    }

    /// <summary>The only move that also waits for the shared packages.</summary>
    private IEnumerator FirstMoveMainMenuSceneCoroutine()
    {
        Log.Info("첫 로딩 시작");
        yield return ShowLoadingScreen(EScene.MainMenu);
        var resources = ResourcesManager.Instance;
        var load = Scenes.LoadAsync((int)EScene.MainMenu);
        for (var elapsed = 0f; !load.IsDone || !resources.IsLoadingAssetBundleDone;)
        {
            yield return null;
            elapsed += Time.UnscaledDelta;
            // The target is the smallest of three shares, so the slower load holds the bar back.
            // The time share only limits the bar: after 0.3 seconds it allows at most 0.5, but it
            // does not prolong the loop.
            var target = Math.Min(elapsed / FirstLoadLeastTime, Math.Min(load.Progress, resources.LoadingAssetBundleProgress));
            // Each frame closes only a small part of the gap, 2 percent at a delta of 0.02, so the
            // bar usually trails the target when loading ends.
            Bar.FillAmount = Maths.Lerp(Bar.FillAmount, target, Time.UnscaledDelta);
        }

        // Climbs the rest from wherever the bar stopped: from 0.3 it stands at 0.65 halfway
        // through. A bar that is already practically full skips both the climb and the pause.
        if (Bar.FillAmount is var start and < 0.99999f)
        {
            yield return Ramp.Unscaled(FirstLoadClimbTime, share => Bar.FillAmount = Maths.Lerp(start, 1, share));
            yield return Wait.Seconds(FullBarPause);
        }

        Bar.FillAmount = 1;
        CurrentScene = EScene.MainMenu;
        yield return HideLoadingScreen();
    }
}
