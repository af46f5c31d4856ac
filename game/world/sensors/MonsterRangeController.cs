namespace Orvo.Game;

/// <summary>A volume through which a creature notices the player. A light that reaches it counts as the player.</summary>
public sealed class MonsterRangeController : Component
{
    [SceneValue] private bool _checkPlayer = true;
    [SceneValue] private LightTriggerController? _lightTriggerController;

    private bool _isPlayerIn;

    public bool Result => _isPlayerIn || _lightTriggerController is { IsMapLightIn: true } or { IsPlayerLightIn: true }
        or { IsPlayerFlashIn: true };

    public void Initialize()
    {
        _lightTriggerController?.Initialize();
        if (_checkPlayer)
        {
            Listen(Owner.TriggerEnter().Tagged(OrvoDefine.Tag.Player), _ => SetPlayerIn(true));
            Listen(Owner.TriggerExit().Tagged(OrvoDefine.Tag.Player), _ => SetPlayerIn(false));
        }
    }

    public void SetLeft() => SetSide(isLeft: true);

    public void SetRight() => SetSide(isLeft: false);

    /// <summary>Puts the volume on one side of its owner, as far away as it was.</summary>
    public void SetSide(bool isLeft) =>
        Owner.LocalPosition = Owner.LocalPosition with { X = MathF.CopySign(Owner.LocalPosition.X, isLeft ? -1 : 1) };

    public void ReverseLocalPosition() => SetSide(isLeft: Owner.LocalPosition.X > 0);

    private void SetPlayerIn(bool isIn)
    {
        _isPlayerIn = isIn;
        Log.Info($"MonsterRangeCheckor({Name}) : Player is {(isIn ? "Enter" : "Eixt")}");
    }
}
