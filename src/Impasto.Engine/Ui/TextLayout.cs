using Impasto.Engine.Rendering;

namespace Impasto.Engine.Ui;

/// <summary>Lays a rich text out in lines: breaks at line-break tags, wraps words to a width, measures with a renderer.</summary>
/// <remarks>
/// <para>A line may break before a word, at a run of spaces, or on either side of a wide
/// (CJK) character, since those scripts put no spaces between words. A word wider than the
/// whole line overflows it rather than being cut. Spaces where a line wraps are dropped, so a
/// run of spaces that fills a line's end starts the next line cleanly; spaces at the start of
/// the text or after a line break are kept.</para>
/// <para>Letter spacing is added between every two characters, across colour spans too, as
/// the renderer adds it inside one call. Everything is measured and cut here, once; drawing a
/// layout allocates nothing.</para>
/// </remarks>
public sealed class TextLayout
{
    // Wide scripts (Hangul jamo onward: CJK, kana, Hangul, full-width forms) break between characters.
    private const char WideFrom = '\u1100';
    private const float Slack = 1e-3f;

    private readonly List<Token> tokens = new();
    private readonly List<TextPiece> pieces = new();
    private readonly List<TextLine> lines = new();
    private IReadOnlyList<TextSpan> spans = [];

    /// <summary>The lines, top to bottom.</summary>
    public IReadOnlyList<TextLine> Lines => lines;

    /// <summary>Every line's pieces, in order.</summary>
    public IReadOnlyList<TextPiece> Pieces => pieces;

    /// <summary>The widest line.</summary>
    public float Width { get; private set; }

    /// <summary>Lays <paramref name="text"/> out.</summary>
    /// <param name="text">The parsed text.</param>
    /// <param name="renderer">Measures the characters.</param>
    /// <param name="font">The font.</param>
    /// <param name="size">Line height of the font in pixels.</param>
    /// <param name="spacing">Extra pixels between characters.</param>
    /// <param name="wrapWidth">Width to wrap at; null or infinity for no wrapping.</param>
    public void Build(RichText text, IRenderer renderer, FontHandle font, float size, float spacing, float? wrapWidth)
    {
        tokens.Clear();
        pieces.Clear();
        lines.Clear();
        Width = 0f;
        var visible = text.Visible;
        if (visible.Length == 0) return;
        spans = text.Spans;
        Tokenize(text, renderer, font, size, spacing);
        var limit = wrapWidth is { } w && float.IsFinite(w) ? Math.Max(0f, w) : float.PositiveInfinity;
        BreakLines(visible, renderer, font, size, spacing, limit);
    }

    private enum TokenKind
    {
        Word,
        Wide,
        Space,
        Break,
    }

    private readonly record struct Token(int Start, int Length, int Span, TokenKind Kind, float Width, int FirstCharacter);

    private void Tokenize(RichText text, IRenderer renderer, FontHandle font, float size, float spacing)
    {
        var visible = text.Visible;
        var counted = 0;
        for (var s = 0; s < spans.Count; s++)
        {
            var end = spans[s].Start + spans[s].Length;
            var i = spans[s].Start;
            while (i < end)
            {
                var kind = KindOf(visible[i]);
                var length = 1;
                if (kind == TokenKind.Wide && char.IsHighSurrogate(visible[i]) && i + 1 < end) length = 2;
                if (kind is TokenKind.Word or TokenKind.Space)
                {
                    while (i + length < end && KindOf(visible[i + length]) == kind) length++;
                }
                var width = kind == TokenKind.Break ? 0f : renderer.MeasureText(font, visible.Substring(i, length), size, spacing).X;
                tokens.Add(new Token(i, length, s, kind, width, counted));
                if (kind != TokenKind.Break) counted += length;
                i += length;
            }
        }
    }

    private static TokenKind KindOf(char c) => c switch
    {
        '\n' => TokenKind.Break,
        ' ' or '\t' => TokenKind.Space,
        >= WideFrom when !char.IsLowSurrogate(c) => TokenKind.Wide,
        _ => TokenKind.Word,
    };

    private void BreakLines(string visible, IRenderer renderer, FontHandle font, float size, float spacing, float limit)
    {
        var lineStart = 0;
        var lineEnd = 0; // one past the last token that is not a trailing space
        var x = 0f;
        var hasContent = false;
        var i = 0;
        while (i < tokens.Count)
        {
            var t = tokens[i];
            if (t.Kind == TokenKind.Break)
            {
                EndLine(visible, renderer, font, size, spacing, lineStart, lineEnd);
                lineStart = lineEnd = i + 1;
                x = 0f;
                hasContent = false;
                i++;
                continue;
            }
            if (t.Kind == TokenKind.Space)
            {
                var add = (i > lineStart ? spacing : 0f) + t.Width;
                if (hasContent && x + add > limit + Slack)
                {
                    // The run of spaces ends the line and is dropped with the wrap.
                    EndLine(visible, renderer, font, size, spacing, lineStart, lineEnd);
                    while (i < tokens.Count && tokens[i].Kind == TokenKind.Space) i++;
                    lineStart = lineEnd = i;
                    x = 0f;
                    hasContent = false;
                    continue;
                }
                x += add;
                if (!hasContent) lineEnd = i + 1;
                i++;
                continue;
            }
            // A word: glued tokens (one word split by colour spans) move as one.
            var last = i;
            var wordWidth = t.Width;
            if (t.Kind == TokenKind.Word)
            {
                while (last + 1 < tokens.Count && tokens[last + 1].Kind == TokenKind.Word)
                {
                    last++;
                    wordWidth += spacing + tokens[last].Width;
                }
            }
            var lead = i > lineStart ? spacing : 0f;
            if (hasContent && x + lead + wordWidth > limit + Slack)
            {
                EndLine(visible, renderer, font, size, spacing, lineStart, lineEnd);
                lineStart = i;
                x = wordWidth;
            }
            else
            {
                x += lead + wordWidth;
            }
            hasContent = true;
            lineEnd = last + 1;
            i = last + 1;
        }
        EndLine(visible, renderer, font, size, spacing, lineStart, lineEnd);
    }

    private void EndLine(string visible, IRenderer renderer, FontHandle font, float size, float spacing, int from, int to)
    {
        var first = pieces.Count;
        var x = 0f;
        var i = from;
        while (i < to)
        {
            var span = tokens[i].Span;
            var j = i;
            while (j + 1 < to && tokens[j + 1].Span == span) j++;
            var start = tokens[i].Start;
            var piece = visible.Substring(start, tokens[j].Start + tokens[j].Length - start);
            var width = renderer.MeasureText(font, piece, size, spacing).X;
            if (pieces.Count > first) x += spacing;
            pieces.Add(new TextPiece(piece, x, width, spans[span].Color, tokens[i].FirstCharacter));
            x += width;
            i = j + 1;
        }
        lines.Add(new TextLine(first, pieces.Count - first, x));
        Width = Math.Max(Width, x);
    }
}
