/*
 * Builds the content, then either lists the clips with their lengths or writes the named one to
 * disk and prints the path. A failed build stops it with exit code 1.
 */
namespace Orvo.Tools;

public sealed class SoundCommand : ICommand
{
    public string Name => "sound";

    public string Usage => "[NAME] [--out FILE] - writes a clip as a WAV file to listen to; without a name, lists the clips";

    public int Run(Arguments arguments)
    {
        if (!ContentCommand.Build())
        {
            return 1;
        }

        using var run = new HeadlessRun();
        var names = Content.Names<AudioClip>().Order(StringComparer.Ordinal).ToList();
        if (arguments.Words is not [var name, ..])
        {
            names.ForEach(clip => Console.WriteLine($"{clip,-24}{Content.Load<AudioClip>(clip)!.Length,6:F1} s"));
            return 0;
        }

        var found = Content.Load<AudioClip>(name) ?? throw ContentException.Unknown(null, "clip", name, names);
        // Without --out, a clip called door goes to artifacts/door.wav under the repository root,
        // replacing the file already there.
        var file = arguments.Option("out") ?? Path.Combine(Repository.Root, "artifacts", $"{name}.wav");
        File.WriteAllBytes(file, found.Wave);
        Console.WriteLine(file);
        return 0;
    }
}
