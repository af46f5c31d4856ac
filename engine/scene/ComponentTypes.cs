/*
 * Maps the short names of concrete component classes to their types and creates instances from
 * them. The engine's assembly comes first and DistinctBy keeps the first of a name, so an engine
 * type wins over a namesake.
 */
using System.Reflection;

namespace Orvo.Engine;

/// <summary>The components that content can name.</summary>
internal sealed class ComponentTypes(Dictionary<string, Type> byName)
{
    public static ComponentTypes Of(IEnumerable<Assembly> assemblies) => new(assemblies
        .Prepend(typeof(Component).Assembly)
        .SelectMany(assembly => assembly.GetTypes())
        .Where(type => !type.IsAbstract && type.IsSubclassOf(typeof(Component)))
        .DistinctBy(type => type.Name)
        .ToDictionary(type => type.Name));

    public Component Create(string name, DataNode at) => byName.TryGetValue(name, out var type)
        ? (Component)Activator.CreateInstance(type, nonPublic: true)!
        : throw ContentException.Unknown(at, "component", name, byName.Keys);
}
