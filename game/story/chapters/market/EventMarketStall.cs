using static Orvo.Game.Stage;

namespace Orvo.Game;

/// <summary>One look of a stall fades into another while the player walks on, and stays that way.</summary>
public sealed class EventMarketStall : OrvoEvent
{
    private const float FadeTime = 2;

    [SceneValue] private SpriteRenderer?[] _appearSpriteRenderers = [];
    [SceneValue] private SpriteRenderer?[] _disappearSpriteRenderers = [];

    /// <summary>Switched as the change starts.</summary>
    [SceneValue] private SceneObject?[] _firstAppearObjects = [];
    [SceneValue] private SceneObject?[] _firstDisappearObjects = [];

    /// <summary>Switched on half-way through.</summary>
    [SceneValue] private SceneObject?[] _middleAppearObjects = [];

    /// <summary>Gone the next time the scene is loaded.</summary>
    [SceneValue] private SceneObject?[] _afterDisappearObjects = [];

    protected override void OnFirstFrame()
    {
        SetActive(_appearSpriteRenderers, true);
        ShowLook(changed: WasPlayedInGame);
        if (WasPlayedInGame)
        {
            SetActive(_afterDisappearObjects, false);
        }
        else
        {
            SetAlpha(_appearSpriteRenderers, 0);
        }
    }

    protected override IEnumerator Process()
    {
        // On the scene manager, so that walking out of the room cannot leave the stall half changed.
        SceneFlow.StartRoutine(ChangeSpriteRendererCoroutine());
        yield return null;
    }

    private IEnumerator ChangeSpriteRendererCoroutine()
    {
        yield return null;
        SetActive(_firstAppearObjects, true);
        SetActive(_firstDisappearObjects, false);
        yield return Ramp.Unscaled(FadeTime, CrossFade);
        ShowLook(changed: true);
    }

    private void CrossFade(float share)
    {
        SetAlpha(_appearSpriteRenderers, share);
        SetAlpha(_disappearSpriteRenderers, 1 - share);
        SetActive(_middleAppearObjects, share > 0.5f);
    }

    private void ShowLook(bool changed)
    {
        SetActive(_firstAppearObjects, changed);
        SetActive(_middleAppearObjects, changed);
        SetActive(_firstDisappearObjects, !changed);
        SetActive(_disappearSpriteRenderers, !changed);
    }
}
