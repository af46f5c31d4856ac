namespace Orvo.Tools;

/// <summary>Reads every clip, which finds the keys, sprites, rigs, animations and sounds that do not exist.</summary>
public sealed class VideoLint : ILint
{
    public void Check(LintContext context)
    {
        foreach (var name in Content.Names<VideoClip>())
        {
            try
            {
                Content.Load<VideoClip>(name)!.Check();
            }
            catch (ContentException mistake)
            {
                context.Problems.Add(mistake.Message);
            }
        }
    }
}
