namespace Impasto.Engine.Storage;

/// <summary>Checks on text that has to survive a trip through a UTF-8 file unchanged.</summary>
internal static class TextChecks
{
    /// <summary>True when every surrogate in <paramref name="text"/> is part of a proper pair.</summary>
    public static bool IsWellFormedUtf16(string text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                i++;
            }
            else if (char.IsSurrogate(text[i]))
            {
                return false;
            }
        }

        return true;
    }
}
