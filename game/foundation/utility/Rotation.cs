namespace Orvo.Game;

/// <summary>
/// Spins its object. The world is flat, so a turn about x or y shows as a flip through that axis, like a fan seen edge on.
/// </summary>
public sealed class Rotation : Component, IAnimated
{
    [SceneValue] private bool isRotateX;
    [SceneValue] private bool isRotateY;
    [SceneValue] private bool isRotateZ;
    [SceneValue] private bool positiveRotation = true;

    /// <summary>Degrees a second.</summary>
    [SceneValue] private float m_Speed = 100;

    private Vector2 _restScale;
    private float _turned;

    public void Animate()
    {
        var step = (positiveRotation ? m_Speed : -m_Speed) * Time.Delta;
        _turned = (_turned + step) % 360;
        var foreshortening = float.CosPi(_turned / 180);
        Owner.LocalScale = _restScale * new Vector2(isRotateY ? foreshortening : 1, isRotateX ? foreshortening : 1);
        Owner.LocalRotation = (Owner.LocalRotation + (isRotateZ ? step : 0)) % 360;
    }

    protected override void OnCreate() => _restScale = Owner.LocalScale;
}
