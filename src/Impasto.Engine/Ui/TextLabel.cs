using System.Numerics;
using Impasto.Engine.Rendering;

namespace Impasto.Engine.Ui;

/// <summary>A text label of the interface: a named font, a size, a colour, letter spacing, alignment and the game's rich-text tags.</summary>
/// <remarks>
/// <para>The text is read for tags when it changes (see <see cref="RichText"/>) and laid out
/// in its object's <see cref="UiRect"/> when the text, font, size, spacing or wrapping width
/// change; drawing an unchanged label allocates nothing. A colour tag's colour replaces the
/// label's; a fully transparent stretch is laid out but not drawn, so a typewriter can hide
/// the rest of a page without the lines reflowing.</para>
/// <para><see cref="MaxVisibleCharacters"/> shows only the first characters (line breaks do not
/// count), for typing effects.</para>
/// </remarks>
public sealed partial class TextLabel : Drawable
{
    // Not readonly: a spawned copy gets buffers of its own in OnCopied.
    private RichText parsed = new();
    private TextLayout layout = new();
    private UiRect? rect;
    private string text = string.Empty;
    private bool richText = true;
    private bool parseDirty = true;
    private bool layoutDirty = true;
    private int maxVisible = int.MaxValue;
    private int revealed = int.MaxValue;

    /// <summary>Creates a label drawn on the canvas.</summary>
    public TextLabel() => ScreenSpace = true;

    /// <summary>The text, with its tags.</summary>
    public string Text
    {
        get => text;
        set
        {
            value ??= string.Empty;
            if (string.Equals(value, text, StringComparison.Ordinal)) return;
            text = value;
            parseDirty = true;
        }
    }

    /// <summary>The name of a font in the world's <see cref="FontRegistry"/>; empty for the renderer's built-in font.</summary>
    public string FontName { get; set; } = string.Empty;

    /// <summary>Height of a line of glyphs in canvas pixels.</summary>
    public float FontSize { get; set; } = 36f;

    /// <summary>The colour of text outside colour tags.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Extra canvas pixels between every two characters.</summary>
    public float LetterSpacing { get; set; }

    /// <summary>Distance from one line to the next, as a multiple of <see cref="FontSize"/>.</summary>
    public float LineSpacing { get; set; } = 1.2f;

    /// <summary>Where lines sit across the rectangle.</summary>
    public TextAlignment Alignment { get; set; } = TextAlignment.Left;

    /// <summary>Where the block of lines sits within the rectangle's height.</summary>
    public TextVerticalAlignment VerticalAlignment { get; set; } = TextVerticalAlignment.Top;

    /// <summary>Wraps words to the rectangle's width; off, lines break only at line-break tags.</summary>
    public bool WordWrap { get; set; } = true;

    /// <summary>Reads tags; off, the text shows exactly as written.</summary>
    public bool RichTextEnabled
    {
        get => richText;
        set
        {
            if (value == richText) return;
            richText = value;
            parseDirty = true;
        }
    }

    /// <summary>How many characters show, counted from the start; line breaks do not count.</summary>
    public int MaxVisibleCharacters
    {
        get => maxVisible;
        set => maxVisible = Math.Max(0, value);
    }

    /// <summary>How many characters are drawn yet, counted as <see cref="MaxVisibleCharacters"/> counts; the rest is laid out
    /// and counts as shown (to a band painted under the text, say) but is not drawn, as a typewriter's page.</summary>
    /// <remarks>Changing it neither parses nor lays the text out again, so typing a page allocates nothing.</remarks>
    public int RevealedCharacters
    {
        get => revealed;
        set => revealed = Math.Max(0, value);
    }

    /// <summary>The text as read: visible characters and colour spans.</summary>
    public RichText Parsed
    {
        get
        {
            EnsureParsed();
            return parsed;
        }
    }

    /// <summary>Characters of the text that can show (tags and line breaks excluded).</summary>
    public int CharacterCount => Parsed.CharacterCount;

    /// <summary>The element's rectangle.</summary>
    public UiRect Rect => rect ??= SceneObject.Get<UiRect>() ?? SceneObject.Add<UiRect>();

    /// <summary>Width and height of the label's rectangle in canvas pixels.</summary>
    public Vector2 Size
    {
        get => Rect.Size;
        set => Rect.Size = value;
    }

    /// <summary>The size the text takes as laid out in its rectangle now (its widest line by its lines).</summary>
    public Vector2 Measure(IRenderer renderer)
    {
        var current = Layout(renderer);
        return new Vector2(current.Width, current.Lines.Count * LineHeight);
    }

    /// <summary>The layout as it would be drawn with <paramref name="renderer"/> now.</summary>
    public TextLayout Layout(IRenderer renderer)
    {
        EnsureLaidOut(renderer, Rect.Rect.Width);
        return layout;
    }

    /// <summary>Pixels from one line's top to the next.</summary>
    public float LineHeight => FontSize * LineSpacing;

    /// <inheritdoc/>
    protected internal override void OnCreated() => _ = Rect;

    /// <inheritdoc/>
    protected internal override void OnCopied(Core.Behaviour original)
    {
        parsed = new RichText();
        layout = new TextLayout();
        parseDirty = true;
        laidOutWith = null;
    }

    private void EnsureParsed()
    {
        if (!parseDirty) return;
        parsed.Parse(text, richText);
        parseDirty = false;
        layoutDirty = true;
    }
}
