namespace Orvo.Game;

/// <summary>Tells a second click on the same thing from a first one, however long after it comes.</summary>
public sealed class UIDoubleClickContent : Component
{
    private object? _doubleClickTarget;

    public bool SetDoubleClick(object target)
    {
        var isSecond = target == _doubleClickTarget;
        _doubleClickTarget = isSecond ? null : target;
        return isSecond;
    }

    protected override void OnDisable() => _doubleClickTarget = null;
}
