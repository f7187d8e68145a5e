using Impasto.Engine.Core;
using Impasto.Engine.Ui;

namespace Impasto.Game.Stage;

/// <summary>The outro's typewriter: writes one page into a label a character at a time, at a fixed time per character.</summary>
/// <remarks>
/// The part not yet written is already in the label behind a fully transparent colour tag, so
/// the page is laid out once and its lines never reflow while it types. Pages carry no tags of
/// their own (a tag would be cut in half while typing); they break lines with runs of spaces.
/// The timer carries over from one page to the next, and runs on scaled time, so the
/// typewriter stands still while the game is paused.
/// </remarks>
public sealed class TextWriter : Behaviour
{
    /// <summary>What hides the rest of the page: laid out, never drawn.</summary>
    public const string HiddenOpen = "<color=#00000000>";

    /// <summary>Closes <see cref="HiddenOpen"/>.</summary>
    public const string HiddenClose = "</color>";

    private TextLabel? uiText;
    private string textToWrite = string.Empty;
    private float timePerChar;
    private float timer;
    private int charIndex;

    /// <summary>Characters written of the current page.</summary>
    public int CharIndex => charIndex;

    /// <summary>Starts typing <paramref name="textToWrite"/> into <paramref name="uiText"/>, one character per <paramref name="timePerChar"/> seconds.</summary>
    public void AddWriter(TextLabel uiText, string textToWrite, float timePerChar)
    {
        ArgumentNullException.ThrowIfNull(uiText);
        this.uiText = uiText;
        this.textToWrite = textToWrite ?? string.Empty;
        // A zero or broken time per character would spin the loop below forever.
        this.timePerChar = float.IsFinite(timePerChar) && timePerChar > 0f ? timePerChar : GameTime.TickLength;
        charIndex = 0;
        if (this.textToWrite.Length == 0)
        {
            uiText.Text = string.Empty;
            this.uiText = null;
        }
    }

    /// <summary>True while a page is being typed.</summary>
    public bool IsActive() => uiText is not null && charIndex < textToWrite.Length;

    /// <summary>Shows the whole page at once and stops typing.</summary>
    public void WriteAll()
    {
        if (uiText is null) return;
        uiText.Text = textToWrite;
        charIndex = textToWrite.Length;
        uiText = null;
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        if (uiText is null) return;
        timer -= Time.DeltaTime;
        var before = charIndex;
        while (timer <= 0f && charIndex < textToWrite.Length)
        {
            timer += timePerChar;
            charIndex++;
        }
        if (charIndex == before) return;
        if (charIndex >= textToWrite.Length)
        {
            uiText.Text = textToWrite;
            uiText = null;
            return;
        }
        // Written once per tick that adds characters, however many it adds.
        uiText.Text = string.Concat(textToWrite.AsSpan(0, charIndex), HiddenOpen, textToWrite.AsSpan(charIndex), HiddenClose);
    }
}
