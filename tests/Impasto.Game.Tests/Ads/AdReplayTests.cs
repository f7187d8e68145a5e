/*
 * Runs a stage for two ticks with and without an ad network, logs its store reads through
 * StoreReadLog and puts them into a ReplayFile. DesktopRun.HadAdNetwork must then tell from those
 * reads alone whether a network was there.
 */
using Impasto.Desktop;
using Impasto.Engine.Ads;
using Impasto.Engine.Storage;
using Impasto.Game.Ads;
using Impasto.Game.Replays;
using Impasto.Game.Tests.Bosses.Reapers;
using Impasto.Game.Tests.Stage;

namespace Impasto.Game.Tests.Ads;

/// <summary>A replay has the ad network exactly when its recording had one, which the recording's store reads tell.</summary>
[Collection(GameStateTests.Name)]
public sealed class AdReplayTests : ModeReset
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_recorded_run_reads_the_ad_unit_setting_only_with_a_network_and_its_replay_follows(bool withNetwork)
    {
        var reads = new StoreReadLog(new MemoryStore());
        var run = new GameRun(2, seed: 11, CrowStageRunTests.Catalog(), store: reads, services: w =>
        {
            if (withNetwork) VantraManager.Install(w, new HouseAdNetwork(w, answer => answer()) { IsServing = false });
        });
        run.Ticks(2);

        var replay = new ReplayFile { Store = [.. reads.Reads] };
        Assert.Equal(withNetwork, DesktopRun.HadAdNetwork(replay));
        Assert.Equal(withNetwork, run.Scene.FindObjectOfType<VantraManager>() is not null);
        // The network is installed but not serving, so two load attempts each log this error;
        // without a manager nothing tries to load.
        Assert.Equal(withNetwork ? 2 : 0, run.World.Log.Recent.Count(l => l == $"err{AdError.NetworkErrorCode} The house network is off."));
    }
}
