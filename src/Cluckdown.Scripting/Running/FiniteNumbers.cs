using System.Text.Json;
using System.Text.Json.Serialization;

namespace Cluckdown.Scripting.Running;

/// <summary>
/// Writes floats and doubles as JSON numbers, and those JSON has no number for (not a number, the infinities) as null,
/// counting them, so that one odd value in a report section costs that value and not the whole section.
/// </summary>
internal sealed class FiniteNumbers
{
    private int _nulls;

    public FiniteNumbers() => Converters = [new FloatWriter(this), new DoubleWriter(this)];

    public IReadOnlyList<JsonConverter> Converters { get; }

    /// <summary>How many were written as null since the last call.</summary>
    public int TakeNullCount()
    {
        var nulls = _nulls;
        _nulls = 0;
        return nulls;
    }

    private void WriteNull(Utf8JsonWriter writer)
    {
        _nulls++;
        writer.WriteNullValue();
    }

    private sealed class FloatWriter(FiniteNumbers numbers) : JsonConverter<float>
    {
        public override float Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) => reader.GetSingle();

        public override void Write(Utf8JsonWriter writer, float value, JsonSerializerOptions options)
        {
            if (float.IsFinite(value))
                writer.WriteNumberValue(value);
            else
                numbers.WriteNull(writer);
        }
    }

    private sealed class DoubleWriter(FiniteNumbers numbers) : JsonConverter<double>
    {
        public override double Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) => reader.GetDouble();

        public override void Write(Utf8JsonWriter writer, double value, JsonSerializerOptions options)
        {
            if (double.IsFinite(value))
                writer.WriteNumberValue(value);
            else
                numbers.WriteNull(writer);
        }
    }
}
