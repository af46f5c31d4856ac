namespace Orvo.Tests;

/// <summary>A test of the real window. It needs a virtual X display, so it runs on Linux only.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Needs Xvfb.";
}
