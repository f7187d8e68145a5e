namespace Impasto.Engine.Ads;

/// <summary>Why an ad network could not load or show an ad: the network's code and a message for the log.</summary>
/// <param name="Code">The network's code: <see cref="InternalErrorCode"/>, <see cref="InvalidRequestCode"/>, <see cref="NetworkErrorCode"/> or <see cref="NoFillCode"/>.</param>
/// <param name="Message">What went wrong, in words.</param>
public sealed record AdError(int Code, string Message)
{
    /// <summary>Something went wrong inside the network.</summary>
    public const int InternalErrorCode = 0;

    /// <summary>The request was malformed (an empty unit id, an ad shown twice).</summary>
    public const int InvalidRequestCode = 1;

    /// <summary>The network could not be reached (or there is none).</summary>
    public const int NetworkErrorCode = 2;

    /// <summary>The network had no ad to give: asking again at once would get the same answer.</summary>
    public const int NoFillCode = 3;

    /// <summary>The answer when no network is installed at all.</summary>
    public static AdError NoNetwork { get; } = new(NetworkErrorCode, "No ad network is installed.");

    /// <summary>The error's code.</summary>
    public int GetCode() => Code;

    /// <summary>The error's message.</summary>
    public string GetMessage() => Message;
}
