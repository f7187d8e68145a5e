using System.Globalization;
using System.Text.Json;

namespace Impasto.Engine.Storage;

/// <summary>Reads the store's file, laid out as described on <see cref="StoreFileFormat"/>.</summary>
/// <remarks>Strict: anything out of shape makes the whole file count as damaged, so that a
/// half-understood file is never loaded and then saved back with values missing.</remarks>
internal static class StoreFileParser
{
    /// <summary>Parses a whole file; throws <see cref="JsonException"/> saying what is wrong with it.</summary>
    public static Dictionary<string, StoreValue> Parse(ReadOnlyMemory<byte> utf8)
    {
        // Editors on Windows like to add a byte-order mark; it is not damage.
        if (utf8.Span.StartsWith("\uFEFF"u8))
        {
            utf8 = utf8[3..];
        }

        try
        {
            using var document = JsonDocument.Parse(utf8);
            return ReadRoot(document.RootElement);
        }
        catch (InvalidOperationException e)
        {
            // Raised by JsonElement for text that parses but is not usable as a .NET string.
            throw new JsonException(e.Message, e);
        }
    }

    private static Dictionary<string, StoreValue> ReadRoot(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new JsonException("the top level is not an object");
        }

        if (!root.TryGetProperty("format", out var format) || format.ValueKind != JsonValueKind.String
            || format.GetString() != StoreFileFormat.FormatName)
        {
            throw new JsonException($"it is not an {StoreFileFormat.FormatName} file");
        }

        if (!root.TryGetProperty("version", out var version) || !version.TryGetInt32(out var number))
        {
            throw new JsonException("it has no version number");
        }

        if (number != StoreFileFormat.Version)
        {
            throw new JsonException($"version {number} is not supported (expected {StoreFileFormat.Version})");
        }

        if (!root.TryGetProperty("entries", out var entries) || entries.ValueKind != JsonValueKind.Object)
        {
            throw new JsonException("it has no entries object");
        }

        var values = new Dictionary<string, StoreValue>(StringComparer.Ordinal);
        foreach (var entry in entries.EnumerateObject())
        {
            values[entry.Name] = ReadValue(entry.Name, entry.Value);
        }

        return values;
    }

    private static StoreValue ReadValue(string key, JsonElement entry)
    {
        if (entry.ValueKind != JsonValueKind.Object
            || !entry.TryGetProperty("type", out var type) || type.ValueKind != JsonValueKind.String)
        {
            throw new JsonException($"entry '{key}' has no type");
        }

        var hasValue = entry.TryGetProperty("value", out var value);
        switch (type.GetString())
        {
            case "int" when hasValue && value.TryGetInt32(out var i):
                return StoreValue.FromInt(i);
            case "float" when hasValue && TryReadFloat(value, out var f):
                return StoreValue.FromFloat(f);
            case "string" when hasValue && value.ValueKind == JsonValueKind.String:
                return StoreValue.FromString(value.GetString()!);
            case "string" when entry.TryGetProperty("utf16", out var units) && TryReadUtf16(units, out var s):
                return StoreValue.FromString(s);
            default:
                throw new JsonException($"entry '{key}' has a missing or invalid value");
        }
    }

    private static bool TryReadFloat(JsonElement value, out float result)
    {
        result = 0f;
        return value.ValueKind switch
        {
            // Parsing the literal text, not going through double, is what keeps the bits exact.
            JsonValueKind.Number => float.TryParse(
                value.GetRawText(), NumberStyles.Float, CultureInfo.InvariantCulture, out result),
            JsonValueKind.String => value.GetString() switch
            {
                "NaN" => Assign(float.NaN, out result),
                "Infinity" => Assign(float.PositiveInfinity, out result),
                "-Infinity" => Assign(float.NegativeInfinity, out result),
                _ => false,
            },
            _ => false,
        };
    }

    private static bool TryReadUtf16(JsonElement units, out string result)
    {
        result = "";
        if (units.ValueKind != JsonValueKind.Array)
        {
            return false;
        }

        var chars = new char[units.GetArrayLength()];
        var index = 0;
        foreach (var unit in units.EnumerateArray())
        {
            if (!unit.TryGetUInt16(out var code))
            {
                return false;
            }

            chars[index++] = (char)code;
        }

        result = new string(chars);
        return true;
    }

    private static bool Assign(float value, out float result)
    {
        result = value;
        return true;
    }
}
