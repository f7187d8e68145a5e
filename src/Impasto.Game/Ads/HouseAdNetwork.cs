using Impasto.Engine.Ads;
using Impasto.Engine.Core;

namespace Impasto.Game.Ads;

/// <summary>The game's own ad network: its one ad unit is the restart card, a full-screen card of the stage with a tip about the
/// fight, which earns the reward once its countdown has run out.</summary>
/// <remarks>
/// Everything stays in the process: no request leaves the machine. Answers still come the way a real
/// network's do, on a pool thread whenever they are ready (unless a test gives its own delivery), so the
/// game's handling of late, off-thread answers is the one a real network would get. An empty unit id is
/// an invalid request; the test units answer as their names say, to try each answer in the game; any
/// other unit id has no ad to give.
/// </remarks>
public sealed class HouseAdNetwork : IRewardedAdNetwork
{
    /// <summary>The unit id of the restart card.</summary>
    public const string RestartUnitId = "house/restart-card";

    /// <summary>A test unit whose loads answer "no ad available".</summary>
    public const string TestNoFillUnitId = "test/no-fill";

    /// <summary>A test unit whose loads fail with an internal error (so they are tried once more).</summary>
    public const string TestErrorUnitId = "test/error";

    /// <summary>A test unit whose card loads but fails to present.</summary>
    public const string TestFailToPresentUnitId = "test/fail-to-present";

    private readonly GameWorld world;
    private readonly Action<Action> deliver;
    private volatile bool pauseWhileCovered;

    /// <summary>The network of <paramref name="world"/>, answering through <paramref name="deliver"/> (null: on a pool thread).</summary>
    public HouseAdNetwork(GameWorld world, Action<Action>? deliver = null)
    {
        this.world = world ?? throw new ArgumentNullException(nameof(world));
        this.deliver = deliver ?? OnPoolThread;
    }

    /// <summary>True when a shown card pauses the game under it.</summary>
    public bool PauseWhileCovered => pauseWhileCovered;

    /// <summary>False for a network that serves nothing (ads turned off): every load fails, so restarts stay free. Its manager
    /// still lives through the run, so a recorded run and its replay hold the same objects.</summary>
    public bool IsServing { get; init; } = true;

    /// <summary>What a card counts down before it offers to continue, in real seconds.</summary>
    public float CountdownSeconds { get; init; } = HouseAdCard.DefaultCountdownSeconds;

    /// <inheritdoc/>
    public void Initialize(Action onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        deliver(onComplete);
    }

    /// <inheritdoc/>
    public void SetRequestConfiguration(AdRequestConfiguration configuration) => ArgumentNullException.ThrowIfNull(configuration);

    /// <inheritdoc/>
    public void SetPauseWhileCovered(bool pause) => pauseWhileCovered = pause;

    /// <inheritdoc/>
    public void LoadRewardedInterstitialAd(string unitId, AdRequest request, Action<IRewardedInterstitialAd?, AdError?> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (!IsServing)
        {
            deliver(() => callback(null, new AdError(AdError.NetworkErrorCode, "The house network is off.")));
            return;
        }
        if (string.IsNullOrWhiteSpace(unitId))
        {
            deliver(() => callback(null, new AdError(AdError.InvalidRequestCode, "The ad unit id is empty.")));
            return;
        }
        (HouseAd? Ad, AdError? Error) answer = unitId switch
        {
            RestartUnitId => (new HouseAd(this, failsToPresent: false), null),
            TestFailToPresentUnitId => (new HouseAd(this, failsToPresent: true), null),
            TestErrorUnitId => (null, new AdError(AdError.InternalErrorCode, "The test unit answers with an error.")),
            TestNoFillUnitId => (null, new AdError(AdError.NoFillCode, "The test unit has no ad.")),
            _ => (null, new AdError(AdError.NoFillCode, $"The house network has no ad for unit '{unitId}'.")),
        };
        deliver(() => callback(answer.Ad, answer.Error));
    }

    /// <summary>Opens the card of <paramref name="ad"/> over the current scene; on the game's thread.</summary>
    internal HouseAdCard OpenCard(HouseAd ad) => HouseAdCardFactory.Create(world.CurrentScene, ad, CountdownSeconds, pauseWhileCovered);

    /// <summary>Passes an answer on, as the network delivers them.</summary>
    internal void Deliver(Action answer) => deliver(answer);

    private static void OnPoolThread(Action answer) => ThreadPool.UnsafeQueueUserWorkItem(static a => a(), answer, preferLocal: false);
}
