using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace JuiceTilt.Platform;

/// <summary>
/// Reads the schedule's whole numbers (ids) so that one too large for its field, or not a whole
/// number at all, is refused with the value and the range it must be in, instead of the reader's
/// bare "could not be converted".
/// </summary>
internal sealed class WholeNumberConverter : JsonConverter<int>
{
    public override int Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out int value)) return value;
        string raw = reader.HasValueSequence ? "a long value" : Encoding.UTF8.GetString(reader.ValueSpan);
        throw new UnfitValueException(string.Format(CultureInfo.InvariantCulture,
            "holds {0}, which is not a whole number from {1} to {2}", raw, int.MinValue, int.MaxValue));
    }

    public override void Write(Utf8JsonWriter writer, int value, JsonSerializerOptions options) => writer.WriteNumberValue(value);
}
