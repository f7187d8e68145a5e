using System.Globalization;
using System.Text;
using Impasto.Engine.Rendering;

namespace Impasto.Engine.Ui;

/// <summary>A label's text with its tags read: the characters to show and their colour spans.</summary>
/// <remarks>
/// <para>The tags the game's texts use: "&lt;br&gt;" breaks the line, and
/// "&lt;color=#RRGGBBAA&gt;" (or #RRGGBB) … "&lt;/color&gt;" colours what lies between; colour
/// spans nest, and one left open runs to the end. Tag names are read without regard to case.
/// Anything else in angle brackets (an unknown or malformed tag, "&lt;Keyboard&gt;" in a
/// binding path) is shown as written, as is a "&lt;" with no "&gt;" after it. A closing
/// tag with nothing open is dropped.</para>
/// <para>Reading happens once per change of text; the buffers are kept for the next one.</para>
/// </remarks>
public sealed class RichText
{
    private readonly StringBuilder visible = new();
    private readonly List<TextSpan> spans = new();
    private readonly List<Color> open = new();

    /// <summary>The text as given, tags included.</summary>
    public string Source { get; private set; } = string.Empty;

    /// <summary>The characters to show, with each line break as '\n'.</summary>
    public string Visible { get; private set; } = string.Empty;

    /// <summary>The colour spans, in order, covering all of <see cref="Visible"/>.</summary>
    public IReadOnlyList<TextSpan> Spans => spans;

    /// <summary>Characters that count toward a label's visible characters: all but line breaks.</summary>
    public int CharacterCount { get; private set; }

    /// <summary>Reads <paramref name="text"/>; with <paramref name="tags"/> false every character shows as written.</summary>
    public void Parse(string? text, bool tags = true)
    {
        text ??= string.Empty;
        Source = text;
        visible.Clear();
        spans.Clear();
        open.Clear();
        var spanStart = 0;
        var i = 0;
        while (i < text.Length)
        {
            var c = text[i];
            if (tags && c == '<')
            {
                var close = text.IndexOf('>', i + 1);
                if (close > i)
                {
                    var tag = text.AsSpan(i + 1, close - i - 1).Trim();
                    if (IsBreak(tag))
                    {
                        visible.Append('\n');
                        i = close + 1;
                        continue;
                    }
                    if (TryReadColor(tag, out var color))
                    {
                        EndSpan(ref spanStart);
                        open.Add(color);
                        i = close + 1;
                        continue;
                    }
                    if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase))
                    {
                        EndSpan(ref spanStart);
                        if (open.Count > 0) open.RemoveAt(open.Count - 1);
                        i = close + 1;
                        continue;
                    }
                }
            }
            visible.Append(c == '\r' ? '\n' : c);
            if (c == '\r' && i + 1 < text.Length && text[i + 1] == '\n') i++;
            i++;
        }
        EndSpan(ref spanStart);
        Visible = visible.ToString();
        var count = 0;
        foreach (var ch in Visible)
        {
            if (ch != '\n') count++;
        }
        CharacterCount = count;
    }

    /// <summary>The colour span holding visible character <paramref name="index"/>.</summary>
    public int SpanAt(int index)
    {
        for (var s = 0; s < spans.Count; s++)
        {
            if (index < spans[s].Start + spans[s].Length) return s;
        }
        return spans.Count - 1;
    }

    private void EndSpan(ref int spanStart)
    {
        if (visible.Length > spanStart)
        {
            spans.Add(new TextSpan(spanStart, visible.Length - spanStart, open.Count > 0 ? open[^1] : null));
        }
        spanStart = visible.Length;
    }

    private static bool IsBreak(ReadOnlySpan<char> tag)
    {
        if (!tag.StartsWith("br", StringComparison.OrdinalIgnoreCase)) return false;
        var rest = tag[2..].Trim();
        return rest.IsEmpty || rest is "/";
    }

    private static bool TryReadColor(ReadOnlySpan<char> tag, out Color color)
    {
        color = default;
        if (!tag.StartsWith("color", StringComparison.OrdinalIgnoreCase)) return false;
        var rest = tag[5..].TrimStart();
        if (rest.IsEmpty || rest[0] != '=') return false;
        var value = rest[1..].Trim();
        if (value.Length >= 2 && (value[0] is '"' or '\'') && value[^1] == value[0]) value = value[1..^1];
        if (value.IsEmpty || value[0] != '#') return false;
        var hex = value[1..];
        if (hex.Length is not (6 or 8) || !uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var bits)) return false;
        if (hex.Length == 6) bits = (bits << 8) | 0xFF;
        color = new Color((byte)(bits >> 24), (byte)(bits >> 16), (byte)(bits >> 8), (byte)bits);
        return true;
    }
}
