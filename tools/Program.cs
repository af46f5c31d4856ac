using Orvo.Tools;

var commands = Discovery.All<ICommand>().OrderBy(command => command.Name).ToList();
if (commands.Find(command => command.Name == args.FirstOrDefault()) is not { } chosen)
{
    Console.Error.WriteLine("usage:");
    commands.ForEach(command => Console.Error.WriteLine($"  ./tool {command.Name} {command.Usage}"));
    return 2;
}

try
{
    return chosen.Run(new Arguments(args[1..]));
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
