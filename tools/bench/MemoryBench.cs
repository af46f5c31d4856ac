/*
 * Walks the rooms of each chapter in one process and prints its memory, so that Program can
 * compare the game's peak with the bare floor's, and the third pass with the first.
 */
using static Orvo.Game.SceneSettingManager;

namespace Orvo.Tools;

/// <summary>Visits every room of every scene, once or three times over.</summary>
internal static class MemoryBench
{
    public static void Measure(int visits)
    {
        using var game = new WindowedRun();
        VisitAll(game);
        Figures.Print("peak_mb", Figures.PeakMegabytes);
        Figures.Print("first_mb", Figures.Megabytes);
        if (visits >= 3)
        {
            VisitAll(game);
            VisitAll(game);
            Figures.Print("third_mb", Figures.Megabytes);
        }
    }

    private static void VisitAll(WindowedRun game)
    {
        foreach (var scene in WindowedRun.Chapters)
        {
            MemoryProfile.Where = $"{scene} loading";
            game.Visit(scene).ForEach(game.GoThroughDoorTo);
            Console.WriteLine($"after {scene}: {Figures.Megabytes:0} MB, {GC.GetTotalMemory(false) / 1e6:0} of them managed");
            game.FrameTimes.Clear();
        }

        // Each pass ends in the main menu, so first_mb and third_mb are read in the same scene.
        game.Enter(EScene.Credit).Wait(2);
        game.Enter(EScene.MainMenu).Wait(2);
    }
}
