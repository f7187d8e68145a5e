using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Impasto.Engine.Storage;

/// <summary>Writes the store's file: versioned, human-readable JSON that keeps each value's type.</summary>
/// <remarks>
/// Layout, with keys sorted so that saves diff cleanly:
/// <code>
/// { "format": "impasto-store", "version": 1,
///   "entries": { "Progress": { "type": "int", "value": 3 },
///                "Volume":   { "type": "float", "value": -10 },
///                "rebinds":  { "type": "string", "value": "..." } } }
/// </code>
/// Floats are written in shortest round-trip form, so they read back bit for bit (including -0);
/// NaN and the infinities, which JSON numbers cannot carry, are written as the strings "NaN",
/// "Infinity" and "-Infinity". A string that is not well-formed UTF-16 (a lone surrogate) cannot
/// be a JSON string without being altered, so it is written as its code units: "utf16": [...].
/// </remarks>
internal static class StoreFileFormat
{
    public const string FormatName = "impasto-store";
    public const int Version = 1;

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        // The file is never embedded in a web page, so the only escaping wanted is what JSON itself
        // requires; this keeps accented and non-Latin text readable in an editor.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static byte[] Write(IReadOnlyDictionary<string, StoreValue> values)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            writer.WriteString("format", FormatName);
            writer.WriteNumber("version", Version);
            writer.WriteStartObject("entries");
            foreach (var key in values.Keys.Order(StringComparer.Ordinal))
            {
                writer.WriteStartObject(key);
                WriteValue(writer, values[key]);
                writer.WriteEndObject();
            }

            writer.WriteEndObject();
            writer.WriteEndObject();
        }

        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    private static void WriteValue(Utf8JsonWriter writer, StoreValue value)
    {
        switch (value.Kind)
        {
            case StoreValueKind.Int:
                writer.WriteString("type", "int");
                writer.WriteNumber("value", value.Int);
                break;
            case StoreValueKind.Float:
                writer.WriteString("type", "float");
                var text = value.Float.ToString("R", CultureInfo.InvariantCulture);
                writer.WritePropertyName("value");
                if (float.IsFinite(value.Float))
                {
                    writer.WriteRawValue(text);
                }
                else
                {
                    writer.WriteStringValue(text);
                }

                break;
            default:
                writer.WriteString("type", "string");
                if (TextChecks.IsWellFormedUtf16(value.String!))
                {
                    writer.WriteString("value", value.String);
                }
                else
                {
                    writer.WriteStartArray("utf16");
                    foreach (var unit in value.String!)
                    {
                        writer.WriteNumberValue(unit);
                    }

                    writer.WriteEndArray();
                }

                break;
        }
    }
}
