/*
 * Checks that a figure of the heroine in a staged scene takes the idle animation that matches the
 * player's equipment and flash power.
 */
using Orvo.Game;
using static Orvo.Game.StateManager;

namespace Orvo.Tests;

public sealed class SetPieceFigureTests
{
    /// <summary>
    /// The figure starts hidden with Idle_Day_1, which no case expects, so a figure that never
    /// changed its animation would fail.
    /// </summary>
    private const string Stage = """
        - { use: stage, starts: [Here/Centre] }
        - use: room
          name: Here
          index: 0
          width: 3000
          children:
            - name: Cast
              children:
                - use: actor
                  name: Figure
                  active: false
                  rig: oyla
                  animation: Idle_Day_1
                  OylaSpineAnimationChanger:
                    { animationNameNone: Idle_None_1, animationNameLight: Idle_Light_1, animationNameFlash: Idle_Flash_1, animationNameFlashX: Idle_Flash_2 }
        """;

    [Theory]
    [InlineData(EEquipment.None, MaxFlashPower, "Idle_None_1")]
    [InlineData(EEquipment.Light, 0, "Idle_Light_1")]
    [InlineData(EEquipment.Flash, MaxFlashPower, "Idle_Flash_1")]
    [InlineData(EEquipment.Flash, 0, "Idle_Flash_2")]
    public void AFigureOfHerComesOnHoldingWhatThePlayerHolds(EEquipment equipment, int flashPower, string animation)
    {
        using var game = TestGame.In(Stage);
        // Set while the figure is still hidden, because it has to match as it comes on. A flash
        // with no power left selects animationNameFlashX.
        game.Vitals.Equipment = equipment;
        game.Vitals.FlashPower = flashPower;
        var figure = game.Find<SkeletonRenderer>("Here/Cast/Figure");

        figure.Owner.SetActive(true);
        game.Wait(0.1);
        Assert.Equal(animation, figure.AnimationName);
    }
}
