namespace Impasto.Engine.Ads;

/// <summary>An ad network that answers as it is told: loads succeed or fail with a chosen error (no-fill among them), and its
/// ads are rewarded, dismissed, fail to present or wait for the caller to answer.</summary>
/// <remarks>Answers go through <c>deliver</c>: by default at once on the calling thread; give one that runs them on another
/// thread to see what a real network's callbacks do to the game.</remarks>
public sealed class ScriptedAdNetwork : IRewardedAdNetwork
{
    private readonly Action<Action> deliver;
    private int loads;
    private int shows;

    /// <summary>A network answering through <paramref name="deliver"/> (null: at once, on the calling thread).</summary>
    public ScriptedAdNetwork(Action<Action>? deliver = null) => this.deliver = deliver ?? (static answer => answer());

    /// <summary>The error every load answers with; null answers with a fresh ad.</summary>
    public AdError? LoadError { get; set; }

    /// <summary>How the ads answer being shown.</summary>
    public ScriptedShowAnswer ShowAnswer { get; set; } = ScriptedShowAnswer.Hold;

    /// <summary>Loads asked for so far.</summary>
    public int Loads => Volatile.Read(ref loads);

    /// <summary>Shows asked for so far, over all its ads.</summary>
    public int Shows => Volatile.Read(ref shows);

    /// <summary>True once <see cref="Initialize"/> was called.</summary>
    public bool Initialized { get; private set; }

    /// <summary>What <see cref="SetPauseWhileCovered"/> asked for.</summary>
    public bool PauseWhileCovered { get; private set; }

    /// <summary>The configuration set last, or null.</summary>
    public AdRequestConfiguration? Configuration { get; private set; }

    /// <summary>The unit id of the last load, or null.</summary>
    public string? LastUnitId { get; private set; }

    /// <summary>The ad the last successful load gave, or null.</summary>
    public ScriptedAd? LastAd { get; private set; }

    /// <inheritdoc/>
    public void Initialize(Action onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        Initialized = true;
        deliver(onComplete);
    }

    /// <inheritdoc/>
    public void SetRequestConfiguration(AdRequestConfiguration configuration) => Configuration = configuration;

    /// <inheritdoc/>
    public void SetPauseWhileCovered(bool pause) => PauseWhileCovered = pause;

    /// <inheritdoc/>
    public void LoadRewardedInterstitialAd(string unitId, AdRequest request, Action<IRewardedInterstitialAd?, AdError?> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        Interlocked.Increment(ref loads);
        LastUnitId = unitId;
        if (LoadError is { } error)
        {
            deliver(() => callback(null, error));
            return;
        }
        var ad = new ScriptedAd(this, deliver);
        LastAd = ad;
        deliver(() => callback(ad, null));
    }

    internal void CountShow() => Interlocked.Increment(ref shows);
}
