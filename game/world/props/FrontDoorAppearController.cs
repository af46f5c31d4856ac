namespace Orvo.Game;

/// <summary>A door in the near wall: its picture shows only while the player stands at it.</summary>
public sealed class FrontDoorAppearController : Component
{
    /// <summary>Alpha a frame.</summary>
    public const float FadeValue = 0.02f;

    [SceneValue] private SpriteRenderer _doorSpriteRenderer = null!;

    private float _targetAlpha;

    protected override void OnCreate()
    {
        Conceal();
        Listen(Owner.TriggerEnter().Tagged(OrvoDefine.Tag.Player), _ => _targetAlpha = 1);
        Listen(Owner.TriggerExit().Tagged(OrvoDefine.Tag.Player), _ => _targetAlpha = 0);
        Listen(EveryFrame(),
            _ => _doorSpriteRenderer.Alpha = Maths.MoveTowards(_doorSpriteRenderer.Alpha, _targetAlpha, FadeValue));
    }

    protected override void OnDisable() => Conceal();

    private void Conceal() => _doorSpriteRenderer.Alpha = _targetAlpha = 0;
}
