namespace Orvo.Tools;

/// <summary>An automatic player cannot go on.</summary>
public sealed class StuckException(string message) : Exception(message)
{
    public static void Unless(bool condition, string message)
    {
        if (!condition)
        {
            throw new StuckException(message);
        }
    }
}
