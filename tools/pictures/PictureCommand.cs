namespace Orvo.Tools;

public sealed class PictureCommand : ICommand
{
    private readonly List<IPictureSubject> _subjects = Discovery.All<IPictureSubject>();

    public string Name => "picture";

    private const string EverySubjectTakes = "[--out FILE] [--size WxH] [--at X,Y] [--view HEIGHT] [--ambient RRGGBB] [--after SECONDS] [--live]";

    public string Usage => string.Join("\n      ",
    [
        $"SUBJECT {EverySubjectTakes} - a PNG of:",
        .. _subjects.Select(subject => $"{subject.Name} {subject.Usage}"),
    ]);

    /// <summary>A subject takes its own words and options and those that all take; an unknown subject is told by <see cref="Run"/>.</summary>
    public string? Refusal(IReadOnlyList<string> words) =>
        _subjects.Find(each => each.Name == words.FirstOrDefault()) is { } subject
            && Arguments.Refusal($"SUBJECT {subject.Usage} {EverySubjectTakes}", words) is { } refusal
            ? $"{subject.Name} {refusal}"
            : null;

    public int Run(Arguments arguments)
    {
        var name = arguments.Word(0, "the subject");
        var subject = _subjects.Find(each => each.Name == name) ?? throw new UsageException($"there is no subject '{name}'");
        var path = arguments.Option("out") ?? Path.Combine(Repository.Root, "artifacts", "pictures", $"{name}.png");

        // A mistake elsewhere in the content is reported, but is no reason to withhold this picture.
        var isContentSound = ContentCommand.Build();
        using var studio = new Studio(arguments);
        using var picture = subject.Draw(studio);
        FramePicture.Save(picture, path);
        studio.Errors.Distinct().ToList().ForEach(Console.Error.WriteLine);
        Console.WriteLine(path);
        return isContentSound && studio.Errors.Count == 0 ? 0 : 1;
    }
}
