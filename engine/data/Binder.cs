/*
 * Turns content nodes into typed .NET values by recursion. Read settles simple types itself and
 * hands the rest to ReadComposite, which tries vectors, then a type's own FromData, then arrays,
 * and last creates an object for ReadInto to fill. Plain objects go through Fill, which matches
 * the map's keys to the members that BoundMember finds and calls Read for each value. Read,
 * ReadItems and FillMissing are virtual, so a subclass's overrides also apply to nested values.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;

namespace Orvo.Engine;

/// <summary>
/// Reads content into typed values: numbers, texts, enumerations, vectors, lists (one item needs no brackets),
/// dictionaries, <see cref="IFromData{TSelf}"/> types, and plain objects key by key.
/// </summary>
public class Binder
{
    /// <summary>
    /// Null is kept as well, so a type without a reader is not searched again.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, MethodInfo?> OwnReaders = [];

    public static Binder Plain { get; } = new();

    public virtual object? Read(DataNode node, Type type)
    {
        if (type.IsAssignableTo(typeof(DataNode)))
        {
            return type == typeof(DataMap) ? node.AsMap() : type == typeof(DataList) ? node.AsList() : node;
        }

        if (Nullable.GetUnderlyingType(type) is { } inner)
        {
            return node.IsNull ? null : Read(node, inner);
        }

        // This has to precede the switch below, because the type code of an enumeration is that of
        // its underlying integer.
        if (type.IsEnum)
        {
            return ReadEnum(node, type);
        }

        // Remaining codes, such as Byte, go through AsInt, and ChangeType throws OverflowException
        // if the number does not fit, as 300 would not.
        return Type.GetTypeCode(type) switch
        {
            TypeCode.String => node.AsString(),
            TypeCode.Boolean => node.AsBool(),
            TypeCode.Single => node.AsFloat(),
            TypeCode.Double => node.AsDouble(),
            TypeCode.Object => ReadComposite(node, type),
            _ => Convert.ChangeType(node.AsInt(), type, CultureInfo.InvariantCulture),
        };
    }

    /// <summary>Sets the members that the map names. A key with no value leaves its member as it was.</summary>
    public void Fill(object target, DataNode node)
    {
        var members = BoundMember.Of(target.GetType());
        foreach (var (key, value) in node.AsMap())
        {
            if (!members.TryGetValue(key, out var member))
            {
                throw ContentException.Unknown(value, $"{target.GetType().Name} key", key, members.Keys);
            }

            if (!value.IsNull)
            {
                member.Set(target, Read(value, member.Type));
            }
        }

        // This visits members that the map did set as well, so an override must find out for
        // itself which are missing.
        foreach (var member in members.Values)
        {
            FillMissing(target, member, node);
        }
    }

    protected virtual void FillMissing(object target, BoundMember member, DataNode at)
    {
    }

    /// <summary>
    /// A null node goes to AsList instead of becoming a list of one null item.
    /// </summary>
    protected virtual IEnumerable<object?> ReadItems(DataNode node, Type itemType) =>
        node is DataList || node.IsNull ? node.AsList().Select(item => Read(item, itemType)) : [Read(node, itemType)];

    private static object ReadEnum(DataNode node, Type type)
    {
        // TryParse combines names parted by commas, so a list of flags becomes one value. Hyphens
        // are dropped, so "top-left" matches TopLeft.
        var text = node is DataList flags ? string.Join(',', flags.Select(flag => flag.AsString())) : node.AsString();
        return Enum.TryParse(type, text.Replace("-", ""), ignoreCase: true, out var value)
            ? value
            : throw ContentException.Unknown(node, type.Name, text, Enum.GetNames(type));
    }

    private static Vector4 ReadVector(DataNode node, int least, int most)
    {
        if (node is DataScalar)
        {
            // A single number fills every component: 2 read as a Vector3 gives (2, 2, 2).
            return new Vector4(node.AsFloat());
        }

        var numbers = node.AsList();
        // The constructor needs at least four numbers and ignores any beyond, so two zeros pad the
        // shortest list: [1, 2] read as a Vector3 gives (1, 2, 0).
        return numbers.Count >= least && numbers.Count <= most
            ? new Vector4([.. numbers.Select(number => number.AsFloat()), 0, 0])
            : throw new ContentException(node, $"expected {most} numbers");
    }

    private static MethodInfo? FindOwnReader(Type type) =>
        type.GetInterfaces().Any(each => each.IsGenericType && each.GetGenericTypeDefinition() == typeof(IFromData<>))
            ? type.GetMethod("FromData", [typeof(DataNode)])
            : null;

    private object? ReadComposite(DataNode node, Type type)
    {
        if (type == typeof(Vector2))
        {
            return ReadVector(node, 2, 2).AsVector2();
        }

        if (type == typeof(Vector3))
        {
            return ReadVector(node, 2, 3).AsVector3();
        }

        if (type == typeof(Vector4))
        {
            return ReadVector(node, 4, 4);
        }

        if (OwnReaders.GetOrAdd(type, FindOwnReader) is { } reader)
        {
            // Without this flag, a ContentException from the reader would arrive wrapped in a
            // TargetInvocationException.
            return reader.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [node], null);
        }

        if (type.IsArray)
        {
            var items = ReadItems(node, type.GetElementType()!).ToArray();
            var array = Array.CreateInstanceFromArrayType(type, items.Length);
            Array.Copy(items, array, items.Length);
            return array;
        }

        // Null gives null for a plain class. A struct or a generic type such as List<T> is still
        // created, and ReadInto receives the null node.
        var isAbsent = node.IsNull && !type.IsValueType && !type.IsGenericType;
        return isAbsent ? null : ReadInto(Activator.CreateInstance(type, nonPublic: true)!, node);
    }

    /// <summary>
    /// A struct arrives boxed, so its members are set inside that box, and the same box must be
    /// returned.
    /// </summary>
    private object ReadInto(object made, DataNode node)
    {
        var arguments = made.GetType().GenericTypeArguments;
        switch (made)
        {
            case IList list:
                foreach (var item in ReadItems(node, arguments[0]))
                {
                    list.Add(item);
                }

                break;
            case IDictionary dictionary:
                foreach (var (key, value) in node.AsMap())
                {
                    // The key becomes a scalar so that Read can convert it to the dictionary's key
                    // type. If two keys convert to the same value, the later one wins.
                    dictionary[Read(new DataScalar(key, value), arguments[0])!] = Read(value, arguments[1]);
                }

                break;
            default:
                Fill(made, node);
                break;
        }

        return made;
    }
}
