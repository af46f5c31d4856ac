/*
 * Fades one image's alpha according to a state held in a reactive property. Each change of state
 * cancels the running fade and starts the next from the present alpha, so two fades do not fight
 * over the image. ActiveAndHide ends by setting Hide itself.
 */
namespace Orvo.Game;

/// <summary>A tint over the whole screen that rises, throbs and ebbs: poison, bleeding, capture.</summary>
public sealed class EffectTilt : Component
{
    private const float ThrobLow = 0.9f;

    [SceneValue] private Image _image = null!;
    [SceneValue] private float _startFadeValue = 0.1f;
    [SceneValue] private float _middleFadeValue = 0.01f;
    [SceneValue] private float _endFadeValue = 0.03f;

    private readonly ReactiveProperty<EState> _state = new(EState.Hide);

    public enum EState
    {
        Active,
        ActiveAndHide,
        Hide,
    }

    public EState State { get => _state.Value; set => _state.Value = value; }

    protected override void OnFirstFrame() => Listen(_state, state =>
    {
        StopAllRoutines();
        StartRoutine(state == EState.Hide ? StepTo(0, _endFadeValue) : Throb(once: state == EState.ActiveAndHide));
    });

    private IEnumerator Throb(bool once)
    {
        yield return StepTo(1, _startFadeValue);
        do
        {
            yield return StepTo(ThrobLow, _middleFadeValue);
            yield return StepTo(1, _middleFadeValue);
        }
        while (!once);
        // The listener answers this by stopping this very routine and starting the ebb, so put
        // nothing after it.
        State = EState.Hide;
    }

    private IEnumerator StepTo(float alpha, float step)
    {
        // Exact comparison works because MoveTowards lands on the target without overshooting;
        // step must be above zero. At 0.03 the ebb from 1 takes 34 steps.
        while (_image.Alpha != alpha)
        {
            _image.Alpha = Maths.MoveTowards(_image.Alpha, alpha, step);
            yield return Ramp.Step;
        }
    }
}
