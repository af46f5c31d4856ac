namespace Orvo.Tools;

/// <summary>
/// A check of the built content that loading it would not make. It runs inside a headless runtime with no scene loaded.
/// </summary>
public interface ILint
{
    void Check(LintContext context);
}
