using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Rendering;
using Impasto.Engine.Ui;
using Impasto.Game.Content.Fonts;
using Impasto.Game.Content.Painting;
using Impasto.Game.Input;
using Impasto.Game.Localization;

namespace Impasto.Game.Stage;

/// <summary>A row of key caps followed by a short word ("[Space] [J] [A] NEXT PAGE"), telling the player what to press.</summary>
/// <remarks>
/// Drawn straight from the object it sits on, in the look of the tutorial's key caps, so it adds
/// no object to the scene. The caps name the keys and buttons bound when it shows, and again
/// when a binding or the language changes; the word comes from the language's text table. It
/// fades with the canvases above it and breathes gently, so a waiting screen never looks frozen.
/// </remarks>
public sealed class TextStoryPrompt : Drawable
{
    /// <summary>The keys and buttons named, left to right.</summary>
    public TextStoryPromptKey[] Keys = [];

    /// <summary>The text keys of the words the prompt can show; <see cref="Show"/> picks one.</summary>
    public string[] WordKeys = [];

    /// <summary>Canvas point of the row: its right end, or its centre when <see cref="Centred"/>; vertically its middle.</summary>
    public Vector2 Anchor;

    /// <summary>The row is centred on <see cref="Anchor"/> rather than ending there.</summary>
    public bool Centred;

    /// <summary>Size of the word and the key names.</summary>
    public float FontSize = 38f;

    /// <summary>Height of a key cap.</summary>
    public float CapHeight = 60f;

    /// <summary>Pixels of cap either side of a key name, between caps, and between the caps and the word.</summary>
    public float Padding = 18f, Gap = 12f, WordGap = 22f;

    /// <summary>Colour of the word, of the caps, of the key names on them, and of the band behind the row.</summary>
    public Color Ink = new(250, 240, 214), CapColor = new(238, 206, 96), CapInk = new(26, 22, 48), Band = new(10, 8, 18, 170);

    /// <summary>Seconds of one breath of the row's brightness.</summary>
    public float BreathSeconds = 1.6f;

    private readonly List<SceneObject> tagged = new();
    private readonly Vector2[] quad = new Vector2[6];
    private string[] names = [];
    private string[] nameFonts = [];
    private float[] capWidths = [];
    private string word = string.Empty;
    private string wordFont = GameFonts.Latin;
    private int wordIndex = -1;
    private string? seenFont;
    private int seenBindings;
    private PlayerInputManager? manager;
    private LocalizationController? localization;

    /// <summary>True while the prompt is up.</summary>
    public bool Visible { get; private set; }

    /// <summary>The word shown, in the current language.</summary>
    public string WordText => word;

    /// <summary>The names on the caps, left to right; "?" for a key that cannot be named (no keyboard).</summary>
    public IReadOnlyList<string> CapNames => names;

    /// <summary>Creates the prompt in screen space.</summary>
    public TextStoryPrompt() => ScreenSpace = true;

    /// <summary>Shows the prompt with word <paramref name="wordKeyIndex"/> of <see cref="WordKeys"/>; showing what is up costs nothing.</summary>
    public void Show(int wordKeyIndex = 0)
    {
        if (Visible && wordKeyIndex == wordIndex) return;
        Visible = true;
        wordIndex = wordKeyIndex;
        Refresh();
    }

    /// <summary>Takes the prompt down.</summary>
    public void Hide() => Visible = false;

    /// <inheritdoc/>
    protected override void OnLateUpdate()
    {
        if (!Visible) return;
        if (!ReferenceEquals(Localization()?.CurrentFont, seenFont) || Bindings() != seenBindings) Refresh();
    }

    /// <summary>Reads the key names and the word again.</summary>
    private void Refresh()
    {
        var l = Localization();
        seenFont = l?.CurrentFont;
        seenBindings = Bindings();
        var table = l?.CurrentTable ?? TextTables.ForLanguage(GameState.LanguageId);
        wordFont = l?.CurrentFont ?? GameFonts.Latin;
        word = (uint)wordIndex < (uint)WordKeys.Length && table.TryGet(WordKeys[wordIndex], out var w) ? w : string.Empty;
        if (names.Length != Keys.Length)
        {
            names = new string[Keys.Length];
            nameFonts = new string[Keys.Length];
            capWidths = new float[Keys.Length];
        }
        var m = Manager();
        for (var i = 0; i < Keys.Length; i++)
        {
            var pad = Keys[i] >= TextStoryPromptKey.JumpPad;
            names[i] = (m is null ? null : NameOf(m, Keys[i])) ?? "?";
            // Key names are Latin; a pad's names are words of the language.
            nameFonts[i] = pad ? wordFont : GameFonts.Latin;
        }
        GameFonts.Ensure(World, names);
    }

    private static string? NameOf(PlayerInputManager m, TextStoryPromptKey key) => key switch
    {
        TextStoryPromptKey.JumpKey => m.GetJumpButton(),
        TextStoryPromptKey.AttackKey => m.GetAttackButton(),
        TextStoryPromptKey.DefendKey => m.GetDefendButton(),
        TextStoryPromptKey.SpecialKey => m.GetSpecialButton(),
        TextStoryPromptKey.RightKey => m.GetRightButton(),
        TextStoryPromptKey.JumpPad => m.GetJumpButton_GamePad(),
        TextStoryPromptKey.AttackPad => m.GetAttackButton_GamePad(),
        TextStoryPromptKey.DefendPad => m.GetDefendButton_GamePad(),
        TextStoryPromptKey.SpecialPad => m.GetSpecialButton_GamePad(),
        _ => m.DisplayText("<Gamepad>/leftStick/right"),
    };

    /// <inheritdoc/>
    public override void Draw(IRenderer renderer, float alpha)
    {
        if (!Visible) return;
        var fade = CanvasFade.Of(SceneObject);
        if (fade <= 0f || World.GetService<FontRegistry>() is not { } fonts) return;
        var breath = BreathSeconds > 0f ? 0.82f + 0.18f * MathF.Cos((float)(World.Time.UnscaledTime * 2.0 * Math.PI / BreathSeconds)) : 1f;

        fonts.TryResolve(wordFont, renderer, out var wordHandle);
        var wordSize = renderer.MeasureText(wordHandle, word, FontSize, 0f);
        var total = wordSize.X;
        for (var i = 0; i < names.Length; i++)
        {
            capWidths[i] = CapWidth(renderer, fonts, i);
            total += capWidths[i] + (i < names.Length - 1 ? Gap : WordGap);
        }
        var x = Centred ? Anchor.X - total / 2f : Anchor.X - total;
        var mid = Anchor.Y;
        Fill(renderer, x - Padding, mid - CapHeight / 2f - 10f, total + 2f * Padding, CapHeight + 20f, Band.Fade(fade));

        for (var i = 0; i < names.Length; i++)
        {
            var width = capWidths[i];
            Fill(renderer, x, mid - CapHeight / 2f, width, CapHeight, CapColor.Fade(fade * breath));
            fonts.TryResolve(nameFonts[i], renderer, out var nameHandle);
            var size = renderer.MeasureText(nameHandle, names[i], FontSize, 0f);
            renderer.DrawText(nameHandle, names[i], new Vector2(x + (width - size.X) / 2f, mid - FontSize / 2f), FontSize, 0f, CapInk.Fade(fade));
            x += width + (i < names.Length - 1 ? Gap : WordGap);
        }
        renderer.DrawText(wordHandle, word, new Vector2(x, mid - FontSize / 2f), FontSize, 0f, Ink.Fade(fade * (0.6f + 0.4f * breath)));
    }

    private float CapWidth(IRenderer renderer, FontRegistry fonts, int i)
    {
        fonts.TryResolve(nameFonts[i], renderer, out var handle);
        return MathF.Max(CapHeight, renderer.MeasureText(handle, names[i], FontSize, 0f).X + 2f * Padding);
    }

    private void Fill(IRenderer renderer, float x, float y, float w, float h, Color color)
    {
        quad[0] = new Vector2(x, y);
        quad[1] = new Vector2(x + w, y);
        quad[2] = new Vector2(x + w, y + h);
        quad[3] = quad[0];
        quad[4] = quad[2];
        quad[5] = new Vector2(x, y + h);
        renderer.DrawTriangles(quad, color);
    }

    private int Bindings()
    {
        if (Manager() is not { } m) return 0;
        var bindings = m.InputActions.Player.Get().Bindings;
        return BindingSignature.Of(bindings, bindings.Count);
    }

    private LocalizationController? Localization() => localization is { IsDestroyed: false } ? localization : localization = FindObjectOfType<LocalizationController>();

    /// <summary>The manager in charge, found again only when the one held has gone (a duplicate stepping down).</summary>
    private PlayerInputManager? Manager()
    {
        if (manager is null || manager.IsDestroyed || manager.IsDuplicate) manager = TextStoryInput.InCharge(Scene, tagged);
        return manager;
    }
}
