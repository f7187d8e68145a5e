using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Impasto.Engine.Input;

/// <summary>Binding overrides as JSON text, the form the game stores under its "rebinds" key.</summary>
/// <remarks>
/// <code>{"bindings":[{"action":"Player/Jump","id":"51d8a4f0-…","path":"&lt;Keyboard&gt;/q","interactions":"","processors":""}]}</code>
/// One entry per binding that has an override, in binding order; members in this order. An
/// entry names its binding by id; "action" is written for people reading the file. Reading is
/// forgiving: an entry that cannot be applied is skipped (its binding keeps its default) and
/// reported, and text that is not JSON of this shape changes nothing.
/// </remarks>
public static class InputBindingOverrides
{
    /// <summary>Longest text read; a full set of overrides is a few kilobytes.</summary>
    public const int MaxJsonLength = 64 * 1024;

    /// <summary>Longest id, path or action shown in a problem message.</summary>
    private const int MaxQuotedLength = 48;

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        // Keeps "<Keyboard>/space" readable instead of escaping the angle brackets.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private static readonly JsonDocumentOptions ReaderOptions = new() { MaxDepth = 8 };

    /// <summary>The overrides of <paramref name="actions"/> as JSON text.</summary>
    public static string SaveBindingOverridesAsJson(this IInputActionCollection actions)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var w = new Utf8JsonWriter(buffer, WriterOptions))
        {
            w.WriteStartObject();
            w.WriteStartArray("bindings");
            foreach (var b in actions.Bindings)
            {
                if (!b.HasOverride) continue;
                w.WriteStartObject();
                w.WriteString("action", b.ActionPath);
                w.WriteString("id", b.Id.ToString("D"));
                w.WriteString("path", b.OverridePath);
                w.WriteString("interactions", b.OverrideInteractions ?? string.Empty);
                w.WriteString("processors", b.OverrideProcessors ?? string.Empty);
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>Lays the overrides in <paramref name="json"/> on <paramref name="actions"/>, applying every entry that can be applied.</summary>
    /// <param name="actions">The collection.</param>
    /// <param name="json">Text in the stored form; empty text does nothing.</param>
    /// <param name="removeExisting">Whether overrides already there go first (only when the text is readable).</param>
    public static BindingOverrideLoadResult LoadBindingOverridesFromJson(this IInputActionCollection actions, string? json, bool removeExisting = true)
    {
        var result = new BindingOverrideLoadResult();
        if (string.IsNullOrWhiteSpace(json)) return result;
        if (json.Length > MaxJsonLength)
        {
            result.Error = $"the text is {json.Length} characters long, more than the {MaxJsonLength} allowed";
            return result;
        }
        // A lone surrogate cannot become UTF-8, so the parser would throw its own kind of error on it.
        if (!Storage.TextChecks.IsWellFormedUtf16(json))
        {
            result.Error = "the text holds a broken character (a lone surrogate)";
            return result;
        }
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, ReaderOptions);
        }
        catch (JsonException e)
        {
            result.Error = $"the text is not valid JSON: {Quote(e.Message, 120)}";
            return result;
        }
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("bindings", out var list) || list.ValueKind != JsonValueKind.Array)
            {
                result.Error = "the text is not an object with a \"bindings\" list";
                return result;
            }
            if (removeExisting) actions.RemoveAllBindingOverrides();
            var position = 0;
            foreach (var entry in list.EnumerateArray()) ApplyEntry(actions, entry, position++, result);
        }
        return result;
    }

    /// <summary>Removes every override of <paramref name="actions"/>, so all bindings are back to their defaults.</summary>
    public static void RemoveAllBindingOverrides(this IInputActionCollection actions)
    {
        foreach (var b in actions.Bindings)
        {
            if (b.HasOverride) b.Owner.RemoveBindingOverride(b.Index);
        }
    }

    private static void ApplyEntry(IInputActionCollection actions, JsonElement entry, int position, BindingOverrideLoadResult result)
    {
        if (entry.ValueKind != JsonValueKind.Object)
        {
            result.Skip($"entry {position} is not an object");
            return;
        }
        if (!TryReadString(entry, "id", out var idText) || !Guid.TryParse(idText, out var id))
        {
            result.Skip($"entry {position} has no binding id");
            return;
        }
        var index = actions.FindBinding(new InputBindingMask(Id: id), out var action);
        if (action is null)
        {
            result.Skip($"unknown binding id \"{Quote(idText!)}\"");
            return;
        }
        if (!TryReadString(entry, "path", out var path) || path is null)
        {
            result.Skip($"{action} binding {index} has no path");
            return;
        }
        if (!TryReadString(entry, "interactions", out var interactions) || !TryReadString(entry, "processors", out var processors))
        {
            result.Skip($"{action} binding {index} has interactions or processors that are not text");
            return;
        }
        if (!string.IsNullOrEmpty(interactions) || !string.IsNullOrEmpty(processors))
        {
            result.Skip($"{action} binding {index} asks for interactions or processors, which are not supported");
            return;
        }
        var problem = action.CheckOverride(index, path);
        if (problem is not null)
        {
            result.Skip($"{action} binding {index} \"{Quote(path)}\": {problem}");
            return;
        }
        action.ApplyBindingOverride(index, path);
        result.Applied++;
    }

    /// <summary>Reads an optional string member: absent or null reads as null; any other kind fails.</summary>
    private static bool TryReadString(JsonElement entry, string name, out string? text)
    {
        text = null;
        if (!entry.TryGetProperty(name, out var member) || member.ValueKind == JsonValueKind.Null) return true;
        if (member.ValueKind != JsonValueKind.String) return false;
        text = member.GetString();
        return true;
    }

    /// <summary>Text from the file made safe for one log line: short, with no control characters.</summary>
    private static string Quote(string text, int max = MaxQuotedLength)
    {
        var sb = new StringBuilder(Math.Min(text.Length, max) + 1);
        foreach (var c in text)
        {
            if (sb.Length == max)
            {
                sb.Append('…');
                break;
            }
            sb.Append(char.IsControl(c) || char.IsSurrogate(c) ? '?' : c);
        }
        return sb.ToString();
    }
}
