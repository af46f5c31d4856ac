/*
 * Drives the camera rig and the hit tint in a booted TestGame: each test sets something off, lets
 * game time pass and compares what the scene then shows.
 */
using Orvo.Game;

namespace Orvo.Tests;

public sealed class CameraTests
{
    [Fact]
    public void ACaptureZoomsInHighAndTheReleaseEndsSoThatAScriptCanZoomAgain()
    {
        using var game = TestGame.Booted();
        var rig = CameraManager.Instance;
        var parallax = 0f;
        rig.Target = new SceneObject("Target", Scenes.Root);
        rig.StartParallax(moved => parallax += moved, Vector3.Zero);
        rig.Target.X = 500;

        // The target and the parallax callback are in place before the capture, so the 500 that
        // the target moved must come back through the callback.
        rig.StartCaptured();
        game.Wait(3);
        Assert.Equal(
            (130, 280, 500), ((int)rig.Camera.OrthographicSize, MathF.Round(rig.Owner.Position.Y), MathF.Round(parallax)));

        rig.StopCaptured();
        game.Wait(3);
        Assert.Equal(650, rig.Camera.OrthographicSize);
        // A size set after the release must last; a release still running would pull it back
        // towards 650.
        rig.Camera.OrthographicSize = 400;
        Assert.Equal(400, game.Wait(1).Find<Camera>("Application/Camera").OrthographicSize);
    }

    [Fact]
    public void AHitThrobsOnceAndClearsItself()
    {
        using var game = TestGame.Booted();
        var tint = game.UI.BleedTilt.Owner.GetInChildren<Image>()!;
        HitUtility.PlaySwing();
        game.WaitUntil(() => tint.Alpha == 1, "the tint", 0.5).WaitUntil(() => tint.Alpha == 0, "it to clear", 2).Wait(2);
        Assert.Equal(EffectTilt.EState.Hide, game.UI.BleedTilt.State);
        Assert.Empty(game.UI.DamagedTilt.Owner.GetAllInChildren<Image>());
    }
}
