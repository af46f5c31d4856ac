/*
 * Reads a run by scene path, as tests need it, and aims the pointer at the middle of a Rect, 0.5
 * along both axes.
 */
namespace Orvo.Tests;

/// <summary>What a player can see of the running game.</summary>
internal static class Observing
{
    public static string TextOf(this HeadlessRun run, string path) => run.Find<Text>(path).Value;

    public static bool IsShown(this HeadlessRun run, string path) => run.Find(path).ActiveInHierarchy;

    /// <summary>
    /// Null while the player has no path manager.
    /// </summary>
    public static string? Room(this GameRun game) => game.Player.PathCheckController.PathManager?.Name;

    public static GameRun PointAt(this GameRun game, string path) => game.PointAt(game.Find<Rect>(path).ScreenPointAt(new(0.5f)));
}
