using Orvo.Game;

namespace Orvo.Tools;

/// <summary>Does what a patient player would: reads on, backs out, and presses the key that a script may be waiting for.</summary>
public static class Recovery
{
    /// <summary>Long enough for the ending and the credits.</summary>
    private const int MostFrames = 60 * 60 * 8;

    private static readonly Key[] s_panelKeys = [Key.Q, Key.Q, Key.Q, Key.Right, Key.Down, Key.Enter];

    private static UIManager UI => UIManager.Instance;

    private static PlayerController? Player => InstanceManager.Instance.PlayerController;

    /// <summary>Pausing is no way out of a game that has hung, so of that menu only the death screen counts.</summary>
    private static bool IsInControl => !SceneSettingManager.Instance.IsSceneMoving && !UI.TopBlackCoverUI.Owner.ActiveSelf
        && UI.CurrentUI switch
        {
            MainUI => Time.Scale == 1 && UI.OpenedUIList.Count == 1 && IsSheInPlay,
            MainMenuSelectUI menu => menu.IsControllable && Time.Scale == 1,
            PausedUI menu => menu.IsControllable && Player?.CurrentState is PlayerController.PlayerStateDie,
            _ => false,
        };

    /// <summary>Free to move, seen, between the walls of a room, and with nothing left over from an event.</summary>
    private static bool IsSheInPlay => Player is { IsControllable: true, IsAttackable: true } player
        && player.PathCheckController.PathManager is { } room && player.MeshRenderer.Visible == room.IsPlayerVisible
        && player.Owner.X > room.LeftMoveBlockBoxCollider.Owner.X && player.Owner.X < room.RightMoveBlockBoxCollider.Owner.X
        && CameraManager.Instance.Target == player.Owner
        && CameraManager.Instance.Camera.OrthographicSize > OrvoDefine.Variable.DefaultCameraOrthographicSize * 0.9f
        && !UI.BottomBlackCoverUI.Owner.ActiveSelf && !UI.QuickTimeEventUI.Owner.ActiveSelf && !UI.WheelUI.Owner.ActiveSelf
        && !UI.CraftProgressUI.Owner.ActiveSelf;

    /// <summary>Throws a <see cref="StuckException"/> unless that leads to a controllable player or to a menu.</summary>
    public static void Run(HeadlessHost host, Random dice, Action<double> step)
    {
        var hands = new Hands(host);
        for (var frame = 0; !IsInControl; frame++)
        {
            StuckException.Unless(frame < MostFrames, "ordinary input leads neither to a controllable player nor to a menu");
            hands.Tap(UI.CurrentUI is MainUI or DialogueUI or CutsceneUI ? Key.E : s_panelKeys[dice.Next(s_panelKeys.Length)]);
            hands.Commit();
            step(HeadlessHost.FrameSeconds);
        }

        hands.Commit();
    }
}
