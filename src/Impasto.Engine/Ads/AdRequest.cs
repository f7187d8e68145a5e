namespace Impasto.Engine.Ads;

/// <summary>One request for an ad. The game asks for the network's default ad: no targeting, no keywords, no test devices.</summary>
public sealed class AdRequest
{
    /// <summary>A default request.</summary>
    public static AdRequest Default() => new();
}
