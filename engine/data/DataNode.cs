using System.Globalization;

namespace Orvo.Engine;

/// <summary>A piece of content as it was written: a scalar, a list or a map, with its file and line.</summary>
public abstract class DataNode(string file, int line)
{
    public string File => file;

    public int Line => line;

    public bool IsNull => this is DataScalar { Text: null };

    public string AsString() => this is DataScalar scalar ? scalar.Text ?? "" : throw Expected("a single value");

    public float AsFloat() => (float)AsDouble();

    public double AsDouble() =>
        double.TryParse((this as DataScalar)?.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw Expected("a number");

    public int AsInt() => AsDouble() is var number && number == (int)number ? (int)number : throw Expected("a whole number");

    public bool AsBool() => (this as DataScalar)?.Text switch
    {
        "true" => true,
        "false" => false,
        _ => throw Expected("true or false"),
    };

    /// <summary>Nothing reads as an empty list.</summary>
    public DataList AsList() => this as DataList ?? (IsNull ? new DataList(this) : throw Expected("a list"));

    /// <summary>Nothing reads as an empty map.</summary>
    public DataMap AsMap() => this as DataMap ?? (IsNull ? new DataMap(this) : throw Expected("keys and values"));

    /// <summary>Reads any type that <see cref="Binder"/> knows.</summary>
    public T As<T>() => (T)Binder.Plain.Read(this, typeof(T))!;

    private ContentException Expected(string what) => new(this, $"expected {what}, found " + this switch
    {
        DataScalar { Text: { } text } => $"'{text}'",
        DataList => "a list",
        DataMap => "keys and values",
        _ => "nothing",
    });
}
