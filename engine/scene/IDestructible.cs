using System.Diagnostics.CodeAnalysis;

namespace Orvo.Engine;

/// <summary>Something that can be destroyed or unloaded while a longer-lived object still holds it.</summary>
public interface IDestructible
{
    bool IsDestroyed { get; }
}

public static class Lifetimes
{
    /// <summary>The thing itself, or none once it is gone.</summary>
    public static T? OrNull<T>(this T? thing) where T : class, IDestructible => thing is { IsDestroyed: false } ? thing : null;

    public static bool Exists([NotNullWhen(true)] this IDestructible? thing) => thing is { IsDestroyed: false };
}
