namespace Impasto.Game.Content.Audio.Effects;

/// <summary>The three formant frequencies that make a voice sound like a vowel.</summary>
public readonly record struct Vowel(float F1, float F2, float F3)
{
    /// <summary>"ah": open, a roar.</summary>
    public static Vowel Ah => new(750f, 1200f, 2600f);

    /// <summary>"oh": round, a moan.</summary>
    public static Vowel Oh => new(450f, 800f, 2500f);

    /// <summary>"oo": closed and dark, a groan from stone.</summary>
    public static Vowel Oo => new(330f, 750f, 2300f);

    /// <summary>"eh": pinched, a snarl.</summary>
    public static Vowel Eh => new(550f, 1800f, 2500f);

    /// <summary>"ee": thin, a shriek.</summary>
    public static Vowel Ee => new(300f, 2300f, 3000f);
}
