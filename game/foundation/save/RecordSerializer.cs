using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Orvo.Game;

/// <summary>
/// A record as bytes: the name of its type on one line, then JSON. The name is only ever compared with the type that the
/// caller expects, so no file can choose what is made from it.
/// </summary>
internal static class RecordSerializer
{
    private static readonly JsonSerializerOptions Options = WithExactNames(JsonHelper.Options);

    public static byte[] Serialize<T>(T record) =>
        [.. Header<T>(), .. JsonSerializer.SerializeToUtf8Bytes(record, Options)];

    public static T Deserialize<T>(ReadOnlySpan<byte> bytes)
    {
        var header = Header<T>();
        var record =
            bytes.StartsWith(header) ? JsonSerializer.Deserialize<T>(bytes[header.Length..], Options) : default;
        return IsSound(record) ? record! : throw new InvalidDataException($"The record is no {typeof(T).Name}.");
    }

    /// <summary>The tables' options, but every enumeration in a record is one of its names exactly, as it was written.</summary>
    private static JsonSerializerOptions WithExactNames(JsonSerializerOptions tables)
    {
        var options = new JsonSerializerOptions(tables);
        options.Converters.Remove(options.Converters.Single(converter => converter is JsonStringEnumConverter));
        options.Converters.Add(new ExactEnumConverter());
        return options;
    }

    private static byte[] Header<T>() => Encoding.UTF8.GetBytes(typeof(T).Name + '\n');

    private static bool IsSound(object? record) => record switch
    {
        InGameSaveData?[] slots => slots.Length == SaveManager.SlotRecordCount && slots.All(slot => slot is { IsSound: true }),
        OutGameSaveData or OptionSaveData => true,
        _ => false,
    };
}
