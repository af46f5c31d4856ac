/*
 * Fades to black while the music changes, reveals the demo panel, waits for the dialogue key, and
 * leaves for the main menu behind the same cover.
 */
using static Orvo.Game.Stage;

namespace Orvo.Game;

/// <summary>Ends a demo build: a closing picture, then the main menu.</summary>
public sealed class EventDemo : OrvoEvent
{
    private const float FadeTime = 1;

    [SceneValue] private AudioClip? _bgmAudioClip;

    protected override IEnumerator Process()
    {
        Player.IsAttackable = false;
        Audio.PlayMainBGM(_bgmAudioClip, FadeTime);
        yield return TopCover.ShowAndFadeIn(FadeTime);

        UI.DemoUI.Show();
        yield return TopCover.FadeOutCoroutine(FadeTime);
        yield return Wait.Until(() => Pressed(EAction.Dialogue));

        // FadeOutCoroutine left the cover shown, so it only has to darken again before the panel
        // goes.
        yield return TopCover.FadeInCoroutine(FadeTime);
        UI.DemoUI.Hide();
        SceneFlow.MoveMainMenuScene();
        yield return null;
    }
}
