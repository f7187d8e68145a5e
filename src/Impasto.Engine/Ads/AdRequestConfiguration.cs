namespace Impasto.Engine.Ads;

/// <summary>Settings that apply to every request a network sends; the game uses the defaults, which mark no device as a test device.</summary>
/// <param name="TestDeviceIds">Devices whose requests get test ads; none by default.</param>
public sealed record AdRequestConfiguration(IReadOnlyList<string> TestDeviceIds)
{
    /// <summary>The default configuration.</summary>
    public static AdRequestConfiguration Default { get; } = new([]);
}
