namespace Orvo.Game;

/// <summary>How doors and scripts take the player to another room.</summary>
public static class PlayerMoveUtility
{
    /// <summary>The way she faces on arrival. Default keeps her facing.</summary>
    public enum EMoveDirection
    {
        Default,
        Left,
        Right,
    }

    public static IEnumerator PathMoveCoroutine(PlayerWaypoint playerWaypoint, EMoveDirection moveDirection)
    {
        Log.Info($"PathMoveUtility  PathMoveCoroutine : {playerWaypoint.Name}");
        var player = InstanceManager.Instance.PlayerController!;
        yield return Wait.FixedStep;

        // A step off every floor, so that all she stood in sees her leave and the new floor sees her arrive.
        player.Park();
        yield return Wait.FixedStep;

        player.PlaceAt(playerWaypoint);
        player.SpineAnimationController.FlipX = GetFlipX(moveDirection);
        yield return Wait.FixedStep;

        CameraManager.Instance.FocusToTarget();
    }

    public static bool GetFlipX(EMoveDirection moveDirection) => moveDirection == EMoveDirection.Default
        ? InstanceManager.Instance.PlayerController?.SpineAnimationController.FlipX ?? false
        : moveDirection == EMoveDirection.Left;
}
