/*
 * Builds the content, plays the game as the command line asks and reports how it went. The exit
 * code is 0 if the goal was reached, and 1 if the build failed or the player got stuck; other
 * exceptions pass through.
 */
using static Orvo.Game.ApplicationManager;
using static Orvo.Game.OrvoDefine.Ending;
using static Orvo.Game.SceneSettingManager;

namespace Orvo.Tools;

public sealed class PlaythroughCommand : ICommand
{
    public string Name => "playthrough";

    public string Usage =>
        "[--from SCENE] [--until SCENE] [--ending goodplus|good|normal] [--seed N] "
        + "[--language JPN] [--pictures DIR] [--verbose] - plays the game by itself";

    public int Run(Arguments arguments)
    {
        if (!ContentCommand.Build())
        {
            return 1;
        }

        // With no options the run goes from Application to MainMenu for the GoodPlus ending with
        // seed 1, and no Album is made.
        using var playthrough = new Playthrough(
            arguments.Choice("from", EScene.Application),
            arguments.Choice("until", EScene.MainMenu),
            arguments.Choice("ending", EEndingType.GoodPlus),
            arguments.Number("seed", 1),
            arguments.Option("pictures") is { } folder ? new Album(folder) : null)
        {
            Language = arguments.Choice("language", ELanguage.ENG),
            Narrator = arguments.Flag("verbose") ? Console.WriteLine : null,
        };
        try
        {
            playthrough.Play();
            Console.WriteLine($"Reached the goal: {playthrough.Summary}");
            return 0;
        }
        catch (StuckException stuck)
        {
            // The reason goes to the error stream, and the summary to standard output as it does
            // on success.
            Console.Error.WriteLine(stuck.Message);
            Console.WriteLine($"Stuck: {playthrough.Summary}");
            return 1;
        }
    }
}
