namespace Orvo.Tests;

/// <summary>Cases of a test of the real window. It needs a virtual X display, so it runs on Linux only.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Needs Xvfb.";
}
