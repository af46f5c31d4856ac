/*
 * Drives an indicator's alpha and scale through two independent state properties. Setting one to a
 * new value stops its running routine, then either snaps to the resting value or starts a stepped
 * routine from wherever the sprite stands. Initialize must supply the renderer before FadeState is
 * changed, and its zero alpha matches the initial Hide.
 */
namespace Orvo.Game;

/// <summary>A spot's indicator. It fades and pulses in real time, so it also moves while the game is frozen.</summary>
public sealed class EventSpriteController : Component
{
    private const float SpriteCoroutineWaitTime = 0.05f;
    private const float SpriteFadeAlphaAddValue = 0.25f;
    private const float SpriteFocusTargetScaleX = 1.2f;
    private const float SpriteFocusScaleAddValue = 0.04f;

    private static readonly Wait StepWait = Wait.RealSeconds(SpriteCoroutineWaitTime);

    private Routine? _fade;
    private Routine? _focus;

    public enum EFadeState
    {
        FadeIn,
        FadeOut,
        Hide,
    }

    public enum EFocusState
    {
        FocusOn,
        FocusOff,
        Disable,
    }

    public SpriteRenderer SpriteRenderer { get; private set; } = null!;

    public EFadeState FadeState
    {
        get;
        set
        {
            // EventTrigger assigns the state every frame; without this check the fade would be
            // restarted each time, before its first 0.05-second wait was over.
            if (field == value)
            {
                return;
            }

            field = value;
            _fade?.Stop();
            if (value == EFadeState.Hide)
            {
                SpriteRenderer.Alpha = 0;
            }
            else
            {
                _fade = StartRoutine(FadeTo(value == EFadeState.FadeIn ? 1 : 0));
            }
        }
    } = EFadeState.Hide;

    public EFocusState FocusState
    {
        get;
        set
        {
            if (field == value)
            {
                return;
            }

            field = value;
            _focus?.Stop();
            if (value == EFocusState.Disable)
            {
                // Stopping the pulse leaves the scale wherever it was, so it is put back to 1 at
                // once.
                Owner.LocalScale = Vector2.One;
            }
            else
            {
                _focus = StartRoutine(value == EFocusState.FocusOn ? Pulse() : ScaleTo(1));
            }
        }
    } = EFocusState.Disable;

    public void Initialize()
    {
        SpriteRenderer = Owner.GetOrAdd<SpriteRenderer>();
        SpriteRenderer.Alpha = 0;
    }

    public void SetSpriteRendererState(SpriteRenderer renderer) =>
        (SpriteRenderer.Layer, SpriteRenderer.Order, SpriteRenderer.Unlit) = (renderer.Layer, renderer.Order, renderer.Unlit);

    public void SetSprite(Sprite? sprite) => SpriteRenderer.Sprite = sprite;

    private IEnumerator FadeTo(float alpha)
    {
        // Steps of 0.25 are exact in floating point and MoveTowards stops at its target, so
        // equality is reached: 0 to 1 takes four steps, about 0.2 seconds.
        while (SpriteRenderer.Alpha != alpha)
        {
            yield return StepWait;
            SpriteRenderer.Alpha = Maths.MoveTowards(SpriteRenderer.Alpha, alpha, SpriteFadeAlphaAddValue);
        }
    }

    private IEnumerator Pulse()
    {
        while (true)
        {
            yield return ScaleTo(SpriteFocusTargetScaleX);
            yield return ScaleTo(1);
        }
    }

    private IEnumerator ScaleTo(float scale)
    {
        // Steps of 0.04 pick up rounding error, so anything within 0.02 counts as arrived and the
        // last line sets the exact scale. From 1 to 1.2 takes five steps, about 0.25 seconds.
        while (Math.Abs(Owner.LocalScale.X - scale) > SpriteFocusScaleAddValue / 2)
        {
            yield return StepWait;
            Owner.LocalScale = new Vector2(Maths.MoveTowards(Owner.LocalScale.X, scale, SpriteFocusScaleAddValue));
        }

        Owner.LocalScale = new Vector2(scale);
    }
}
