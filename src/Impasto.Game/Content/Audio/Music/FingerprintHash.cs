namespace Impasto.Game.Content.Audio.Music;

/// <summary>FNV-1a over the values of a recipe.</summary>
public struct FingerprintHash
{
    private const ulong Prime = 1099511628211UL;

    /// <summary>Starts at the FNV offset basis.</summary>
    public FingerprintHash() => Value = 14695981039346656037UL;

    /// <summary>The hash so far.</summary>
    public ulong Value { get; private set; }

    /// <summary>Adds 32 bits.</summary>
    public void Add(int value)
    {
        var v = Value;
        for (var i = 0; i < 4; i++)
        {
            v ^= (uint)(value >> (i * 8)) & 0xFF;
            v *= Prime;
        }
        Value = v;
    }

    /// <summary>Adds a float by its bits.</summary>
    public void Add(float value) => Add(BitConverter.SingleToInt32Bits(value));

    /// <summary>Adds a text and its length.</summary>
    public void Add(string text)
    {
        foreach (var c in text) Add(c);
        Add(text.Length);
    }
}
