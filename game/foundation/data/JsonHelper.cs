using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Orvo.Game;

/// <summary>The one JSON dialect of tables, settings and saves: public fields, enums by name, no unexpected nulls.</summary>
public static class JsonHelper
{
    private const string ItemsMember = "items";

    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        IgnoreReadOnlyProperties = true,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
    };

    private static readonly JsonSerializerOptions PrettyOptions = new(Options) { WriteIndented = true };

    /// <summary>Reads an array that is wrapped in an object as its member <paramref name="member"/>.</summary>
    public static T[] FromJson<T>(string json, string member = ItemsMember) =>
        JsonSerializer.Deserialize<Dictionary<string, T[]>>(json, Options)?.GetValueOrDefault(member)
        ?? throw new JsonException($"There is no array \"{member}\".");

    public static string ToJson<T>(T[] array, bool prettyPrint = false, string member = ItemsMember) =>
        JsonSerializer.Serialize(new Dictionary<string, T[]> { [member] = array }, prettyPrint ? PrettyOptions : Options);
}
