namespace Orvo.Tests;

/// <summary>
/// A test of the real window. It needs a virtual X display, so it runs on Linux only. Its class carries
/// <c>[Trait("Needs", "Window")]</c>, so that the check can give each of its cases a test process of its own.
/// </summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Needs Xvfb.";
}

/// <summary>A test of the real window with a table of cases.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Needs Xvfb.";
}

public sealed class WindowTraitTests
{
    [Fact]
    public void EveryClassWithARealWindowTestIsMarkedSo()
    {
        var unmarked = typeof(WindowTraitTests).Assembly.GetTypes()
            .Where(type => type.GetMethods().Any(method =>
                method.IsDefined(typeof(WindowFactAttribute), false) || method.IsDefined(typeof(WindowTheoryAttribute), false)))
            .Where(type => !type.GetCustomAttributesData().Any(trait => trait.AttributeType == typeof(TraitAttribute)
                && trait.ConstructorArguments.Select(argument => argument.Value).SequenceEqual(["Needs", "Window"])))
            .Select(type => type.Name);
        Assert.Empty(unmarked);
    }
}
