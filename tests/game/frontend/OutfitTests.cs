/*
 * Picks an outfit by page, starts a new game and checks that the player's rig and Oyla's dialogue
 * portrait both come from that outfit's package. Page 0 is left by pressing Right as often as the
 * page number, so page 2 leads to oyla_skin_2.
 */
using Orvo.Game;

namespace Orvo.Tests;

public sealed class OutfitTests
{
    [Theory]
    [InlineData(1, "Storm Watch")]
    [InlineData(2, "February")]
    [InlineData(3, "Culvert Inspection")]
    public void AChosenOutfitIsSeenInPlayAndInDialogue(int page, string title)
    {
        using var game = TestGame.Booted();
        game.ToMainMenu().Open("DownLoadContentButton", Menus.Main.MainMenuDownLoadContentUI);
        game.Press([.. Enumerable.Repeat(Key.Right, page), Key.E]);
        Assert.Equal(title, game.TextOf("SkinNameText"));
        game.Press(Key.Q).Settle(Menus.Main.MainMenuSelectUI);

        game.NewGame().Enter(SceneSettingManager.EScene.Test);
        var start = game.Player.Owner.X;
        game.Wait(1).Hold(Key.D).Wait(0.5).Release(Key.D);
        Assert.True(game.Player.Owner.X > start, "The dressed player takes the controls.");
        Assert.StartsWith($"oyla_skin_{page}/", game.Player.Owner.Require<SkeletonRenderer>().Rig!.Name);

        game.UI.DialogueUI.Show();
        game.UI.DialogueUI.UpdatePortrait("Oyla", "Sad", false, "Nuvia", "Happy", false);
        Assert.Equal($"oyla_skin_{page}/portrait", game.Find<SkeletonGraphic>("LeftPortrait/Oyla").Rig!.Name);
        // The other speaker keeps the ordinary portrait, so the outfit dresses Oyla alone.
        Assert.Equal("portraits/Nuvia", game.Find<SkeletonGraphic>("RightPortrait/Nuvia").Rig!.Name);
    }
}
