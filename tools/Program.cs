/*
 * Picks the command named by the first word, offers it the other words to refuse, then runs it.
 * The exit code is the command's own, 2 for wrong usage, or 1 for a mistake in the content.
 */
using Orvo.Tools;

var commands = Discovery.All<ICommand>().OrderBy(command => command.Name).ToList();
if (commands.Find(command => command.Name == args.FirstOrDefault()) is not { } chosen)
{
    var isAsked = args is [] or ["--help" or "-h"];
    var output = isAsked ? Console.Out : Console.Error;
    output.WriteLine("usage:");
    commands.ForEach(command => output.WriteLine($"  ./tool {command.Name} {command.Usage}"));
    return isAsked && args is not [] ? 0 : 2;
}

// Help is looked for before Refusal, so that --help among words the command would refuse still
// prints its usage and gives 0.
var words = args[1..];
if (words.Any(word => word is "--help" or "-h"))
{
    Console.WriteLine($"usage: ./tool {chosen.Name} {chosen.Usage}");
    return 0;
}

if (chosen.Refusal(words) is { } unknown)
{
    Console.Error.WriteLine($"./tool {chosen.Name} {unknown} (./tool {chosen.Name} --help)");
    return 2;
}

try
{
    return chosen.Run(new Arguments(words));
}
catch (UsageException error)
{
    Console.Error.WriteLine($"{error.Message}\nusage: ./tool {chosen.Name} {chosen.Usage}");
    return 2;
}
catch (ContentException error)
{
    Console.Error.WriteLine(error.Message);
    return 1;
}
