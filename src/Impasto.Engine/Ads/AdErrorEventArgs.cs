namespace Impasto.Engine.Ads;

/// <summary>The arguments of an ad's failed-to-present event: a message and the network's error.</summary>
public sealed class AdErrorEventArgs : EventArgs
{
    /// <summary>Arguments carrying <paramref name="error"/>, with its message as theirs.</summary>
    public AdErrorEventArgs(AdError error)
    {
        AdError = error ?? throw new ArgumentNullException(nameof(error));
        Message = error.Message;
    }

    /// <summary>The network's error.</summary>
    public AdError AdError { get; }

    /// <summary>What went wrong, in words.</summary>
    public string Message { get; }

    /// <inheritdoc/>
    public override string ToString() => $"ad error {AdError.Code}";
}
