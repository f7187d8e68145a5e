using Impasto.Engine.Core;
using Impasto.Engine.Ui;

namespace Impasto.Game.Stage;

/// <summary>The outro's typewriter: writes one page into a label a character at a time, at a fixed time per character.</summary>
/// <remarks>
/// The whole page goes into the label at once and only its revealed count grows, so the page is
/// laid out once, its lines never reflow while it types, its band covers the page from the first
/// character, and typing allocates nothing. Pages break lines with runs of spaces. The timer
/// carries over from one page to the next, and runs on scaled time, so the typewriter stands
/// still while the game is paused.
/// </remarks>
public sealed class TextWriter : Behaviour
{
    private TextLabel? uiText;
    private string textToWrite = string.Empty;
    private float timePerChar;
    private float timer;
    private int charIndex;
    // Characters revealed, counted as the label counts them: line breaks are not characters there.
    private int revealed;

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
        revealed = 0;
        if (this.textToWrite.Length == 0)
        {
            uiText.Text = string.Empty;
            uiText.RevealedCharacters = int.MaxValue;
            this.uiText = null;
            return;
        }
        uiText.Text = this.textToWrite;
        uiText.RevealedCharacters = 0;
    }

    /// <summary>True while a page is being typed.</summary>
    public bool IsActive() => uiText is not null && charIndex < textToWrite.Length;

    /// <summary>Shows the whole page at once and stops typing.</summary>
    public void WriteAll()
    {
        if (uiText is null) return;
        Release();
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
            if (textToWrite[charIndex] != '\n') revealed++;
            charIndex++;
        }
        if (charIndex == before) return;
        if (charIndex >= textToWrite.Length)
        {
            Release();
            return;
        }
        uiText.RevealedCharacters = revealed;
    }

    // The whole page shows, and the label is the story's again.
    private void Release()
    {
        uiText!.RevealedCharacters = int.MaxValue;
        charIndex = textToWrite.Length;
        uiText = null;
    }
}
