using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Game.Core.Save;

/// <summary>
/// Writes a decimal as a JSON number that always has a digit after the point (0.0, 12.34), as the save
/// documents have always been written; reads numbers and numeric strings.
/// </summary>
public sealed class SaveDecimalConverter : JsonConverter<decimal>
{
    public override decimal Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.String)
        {
            var text = reader.GetString();
            if (decimal.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var parsed)) return parsed;
            throw new JsonException($"'{text}' is not a decimal number.");
        }
        if (reader.TryGetDecimal(out var value)) return value;
        // Tiny exponents go through double; a number past the decimal's range is damage, dropped by the reader.
        var d = reader.GetDouble();
        if (double.IsFinite(d) && Math.Abs(d) < 7.9e28) return (decimal)d;
        throw new JsonException($"{d.ToString(CultureInfo.InvariantCulture)} is outside the range of a decimal.");
    }

    public override void Write(Utf8JsonWriter writer, decimal value, JsonSerializerOptions options)
    {
        var text = value.ToString(CultureInfo.InvariantCulture);
        if (text.IndexOf('.') < 0 && text.IndexOf('E') < 0) text += ".0";
        writer.WriteRawValue(text, skipInputValidation: true);
    }
}
