/*
 * Finds by reflection which fields and properties of a type content may set, and reads or writes
 * them on a target. Of caches what Find collects for a type, so callers share the same BoundMember
 * instances. Each instance wraps either a field or a property, and the other reference stays null,
 * which is how Type, Get and Set choose between them.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Orvo.Engine;

/// <summary>A field or property that content can fill, under its key.</summary>
public sealed class BoundMember
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, Dictionary<string, BoundMember>> MembersByType = [];

    private readonly FieldInfo? _field;
    private readonly PropertyInfo? _property;
    private bool? _isNullable;

    private BoundMember(MemberInfo member)
    {
        (_field, _property) = (member as FieldInfo, member as PropertyInfo);
        // A field named _maxSpeed gets the key "maxSpeed".
        var name = member.Name.TrimStart('_');
        Key = char.ToLowerInvariant(name[0]) + name[1..];
    }

    public string Key { get; }

    public Type Type => _field?.FieldType ?? _property!.PropertyType;

    /// <summary>
    /// An unknown state, as in code compiled without nullable annotations, counts as nullable.
    /// </summary>
    public bool IsNullable => _isNullable ??= Nullability.ReadState != NullabilityState.NotNull;

    private NullabilityInfo Nullability =>
        _field != null ? new NullabilityInfoContext().Create(_field) : new NullabilityInfoContext().Create(_property!);

    /// <summary>The marked members of a type and, unless it is a component, its public settable ones. Keys ignore case.</summary>
    public static IReadOnlyDictionary<string, BoundMember> Of(Type type) => MembersByType.GetOrAdd(type, Find);

    public object? Get(object target) => _field != null ? _field.GetValue(target) : _property!.GetValue(target);

    public void Set(object target, object? value)
    {
        _field?.SetValue(target, value);
        _property?.SetValue(target, value, BindingFlags.DoNotWrapExceptions, null, null, null);
    }

    private static Dictionary<string, BoundMember> Find(Type type)
    {
        var takesPublic = !type.IsAssignableTo(typeof(Component));
        var members = new Dictionary<string, BoundMember>(StringComparer.OrdinalIgnoreCase);
        // Reflection does not return a base class's private members for a derived type, so each
        // level is searched in turn. The walk starts at the most derived level, and TryAdd keeps
        // the first member found for a key, so a derived member hides a base one.
        for (var level = type; level != null; level = level.BaseType)
        {
            foreach (var member in level.GetFields(Declared).Concat<MemberInfo>(level.GetProperties(Declared)))
            {
                // A property whose setter is not public needs the attribute to be included.
                var isPublic = member is FieldInfo { IsPublic: true } or PropertyInfo { SetMethod.IsPublic: true };
                if ((takesPublic && isPublic) || member.IsDefined(typeof(SceneValueAttribute)))
                {
                    var bound = new BoundMember(member);
                    members.TryAdd(bound.Key, bound);
                }
            }
        }

        return members;
    }
}
