/*
 * Tests the house card from both sides: what the player sees and can do while it is up, and what a
 * restart does when no card can be loaded or shown. CardUp starts in a stage and restarts it with
 * the retry count at 2, which puts the card up. The tests of failing networks start in scene 0,
 * prepare the store and then enter the stage, where the ad is requested. A card watched to its end
 * resets the count and reloads; one closed early changes neither the count nor the scene.
 */
using Impasto.Engine.Ads;
using Impasto.Engine.Hosting;
using Impasto.Engine.Input;
using Impasto.Engine.Ui;
using Impasto.Game.Ads;
using Impasto.Game.Stage;
using Impasto.Game.Tests.Stage;

namespace Impasto.Game.Tests.Ads;

[Collection(GameStateTests.Name)]
public sealed class HouseAdCardTests
{
    private const int Stage = 2;
    private const string Escape = "<Keyboard>/escape", Enter = "<Keyboard>/enter", PadB = "<Gamepad>/buttonEast";

    /// <summary>
    /// LanguageId is static and outlives a test, and one theory here sets it to 1. xUnit makes a
    /// new instance for each test, so every test starts from 0.
    /// </summary>
    public HouseAdCardTests() => GameState.LanguageId = 0;

    /// <summary>A stage scene with the house network (answering at once), its count at the gate, and its card up.</summary>
    private static FlowWorld CardUp(int scene = Stage, int language = 0)
    {
        var flow = new FlowWorld(startScene: scene, services: w => w.AddService<IRewardedAdNetwork>(new HouseAdNetwork(w, answer => answer())));
        // Set before Restart, which brings up the card, so that its texts come in this language.
        GameState.LanguageId = language;
        flow.Store.SetInt(SceneController.RetryCountKey, 2);
        flow.Controller.Restart();
        Assert.NotNull(Card(flow));
        return flow;
    }

    private static HouseAdCard? Card(FlowWorld flow) => flow.World.CurrentScene.FindObjectOfType<HouseAdCard>();

    /// <summary>
    /// Takes six ticks, 0.1 s in all, which the timings around the five-second countdown have to
    /// leave room for.
    /// </summary>
    private static void Press(FlowWorld flow, string path)
    {
        var input = (ScriptedInput)flow.World.GetService<IScriptableInput>()!;
        input.Press(path);
        flow.Host.RunTicks(3);
        input.Release(path);
        flow.Host.RunTicks(3);
    }

    [Fact]
    public void The_card_stops_time_counts_down_five_real_seconds_then_offers_continue_which_reloads_with_the_count_reset()
    {
        var flow = CardUp();
        var card = Card(flow)!;
        Assert.Equal(0f, flow.World.Time.TimeScale);
        Assert.Equal("5", card.CountdownText!.Text);
        Assert.False(card.ContinueButton!.SceneObject.ActiveSelf);
        Assert.True(flow.World.Log.Contains("Rewarded interstitial ad has presented."));

        // The time scale is 0, so only real seconds can move the countdown. After 2.5 s there are
        // 2.5 left, shown rounded up as 3.
        flow.Host.RunSeconds(2.5);
        Assert.Equal("3", card.CountdownText.Text);
        // This makes 4.9 s in all, just short of the end; the next 0.2 s pass it.
        flow.Host.RunSeconds(2.4);
        Assert.False(card.IsFinished);
        Assert.Same(flow.World.CurrentScene, card.Scene);
        flow.Host.RunSeconds(0.2);
        Assert.True(card.IsFinished);
        Assert.True(card.ContinueButton.IsSelected);
        Assert.False(card.Waiting!.ActiveSelf);
        // The end of the countdown does not reset the count yet; that comes with Continue and the
        // reload.
        Assert.Equal(2, flow.RetryCount);

        Press(flow, Enter);
        Assert.True(card.IsClosed);
        Assert.Equal(1f, flow.World.Time.TimeScale);
        Assert.True(flow.RunUntilLoad());
        Assert.Equal(Stage, flow.SceneIndex);
        Assert.Equal(0, flow.RetryCount);
        Assert.True(flow.World.Log.Contains("userEarnedRewardCallback"));
    }

    [Theory]
    [InlineData(Escape)]
    [InlineData(PadB)]
    public void Closing_before_the_end_gives_nothing_and_the_next_restart_shows_the_same_card_again(string close)
    {
        var flow = CardUp();
        var scene = flow.World.CurrentScene;
        // 4.5 s and the ticks of Press stay under five seconds, so this counts as closing early.
        flow.Host.RunSeconds(4.5);

        Press(flow, close);
        Assert.Null(Card(flow));
        Assert.Equal(1f, flow.World.Time.TimeScale);
        Assert.False(flow.RunUntilLoad(2));
        Assert.Same(scene, flow.World.CurrentScene);
        Assert.Equal(2, flow.RetryCount);
        Assert.True(flow.World.Log.Contains("Rewarded interstitial ad has dismissed presentation."));
        Assert.False(flow.World.Log.Contains("userEarnedRewardCallback"));

        flow.Controller.Restart();
        var again = Card(flow)!;
        Assert.Equal("5", again.CountdownText!.Text);
        flow.Host.RunSeconds(5.1);
        // After the end, the same key acts like Continue: the stage reloads and the count goes to
        // 0.
        Press(flow, close);
        Assert.True(flow.RunUntilLoad());
        Assert.Equal(0, flow.RetryCount);
    }

    [Fact]
    public void Showing_the_card_while_it_is_up_does_nothing_and_a_watched_card_cannot_be_shown_again()
    {
        var flow = CardUp();
        var first = Card(flow)!;
        flow.Controller.ShowRewardedInterstitialAd();
        var cards = new List<HouseAdCard>();
        flow.World.CurrentScene.FindObjectsOfType(cards);
        Assert.Single(cards);

        flow.Host.RunSeconds(5.1);
        first.Continue();
        flow.Controller.ShowRewardedInterstitialAd();
        // After Continue the closed card stays in the scene until the reload, so it is still
        // found, and the second request is turned down with a log line.
        Assert.Same(first, Card(flow));
        Assert.True(first.IsClosed);
        Assert.True(flow.World.Log.Contains("This card has already been watched."));
        Assert.True(flow.RunUntilLoad());
        Assert.Equal(0, flow.RetryCount);
    }

    [Fact]
    public void While_the_card_is_up_the_menus_behind_it_cannot_be_reached()
    {
        var flow = CardUp();
        var selection = flow.World.CurrentScene.GetSystem<UiSelection>();
        Assert.Same(Card(flow)!.SceneObject, selection.ConfinedTo);
        // The Continue button is still hidden, so the card has nothing to select and Enter finds
        // no element to press.
        Assert.Null(selection.Selected);

        Press(flow, Enter);
        Assert.NotNull(Card(flow));
        Assert.False(Card(flow)!.IsClosed);
    }

    /// <summary>
    /// The last number is how often the load is tried: after a no-fill answer it is not repeated,
    /// after the other two codes it is tried once more.
    /// </summary>
    [Theory]
    [InlineData("", AdError.InvalidRequestCode, 2)]
    [InlineData("house/no-such-card", AdError.NoFillCode, 1)]
    [InlineData(HouseAdNetwork.TestNoFillUnitId, AdError.NoFillCode, 1)]
    [InlineData(HouseAdNetwork.TestErrorUnitId, AdError.InternalErrorCode, 2)]
    public void A_unit_id_the_network_cannot_serve_fails_every_load_and_the_restarts_stay_free(string unitId, int code, int attempts)
    {
        var flow = new FlowWorld(startScene: 0, services: w => w.AddService<IRewardedAdNetwork>(new HouseAdNetwork(w, answer => answer())));
        flow.Store.SetString(VantraManager.AdUnitIdKey, unitId);
        // Five is past the count that brings up a card, yet with no ad loaded the restart just
        // reloads and counts on to 6.
        flow.Store.SetInt(SceneController.RetryCountKey, 5);
        Assert.Equal(Stage, flow.LoadAfter(c => c.StartStage(Stage)));

        Assert.Equal(attempts, flow.World.Log.Recent.Count(l => l.StartsWith($"err{code} ", StringComparison.Ordinal)));
        Assert.False(flow.Controller.HasRewardedAd);
        Assert.Equal(Stage, flow.LoadAfter(c => c.Restart()));
        Assert.Equal(6, flow.RetryCount);
    }

    /// <summary>
    /// Stage + 11 shares its tip and name with Stage, while the dev scene has a tip but no stage
    /// name.
    /// </summary>
    [Theory]
    [InlineData(Stage, "AD_TIP_2", "STAGE_CROW")]
    [InlineData(Stage + 11, "AD_TIP_2", "STAGE_CROW")]
    [InlineData(5, "AD_TIP_5", "STAGE_HOUSE")]
    [InlineData(FlowWorld.DevSceneIndex, "AD_TIP_0", null)]
    public void The_card_names_the_stage_and_gives_its_tip_in_the_current_language(int scene, string tipKey, string? stageKey)
    {
        var flow = CardUp(scene, language: 1);
        var root = Card(flow)!.SceneObject;
        var table = Game.Localization.TextTables.SimplifiedChinese();

        var tip = root.FindChild(tipKey)!.Require<TextLabel>();
        Assert.True(table.TryGet(tipKey, out var text));
        Assert.Equal(text, tip.Text);
        Assert.Equal(Game.Content.Fonts.GameFonts.Simplified, tip.FontName);
        Assert.Equal(stageKey is not null, root.FindChild(stageKey ?? "none") is not null);
        // A key without a text would leave a log line with this prefix, so none may appear.
        Assert.DoesNotContain(flow.World.Log.Recent, l => l.StartsWith(Game.Localization.LocalizationController.MissingPrefix, StringComparison.Ordinal));
    }

    [Fact]
    public void The_test_unit_that_fails_to_present_reloads_at_once_with_the_count_unchanged()
    {
        var flow = new FlowWorld(startScene: 0, services: w => w.AddService<IRewardedAdNetwork>(new HouseAdNetwork(w, answer => answer())));
        flow.Store.SetString(VantraManager.AdUnitIdKey, HouseAdNetwork.TestFailToPresentUnitId);
        flow.Store.SetInt(SceneController.RetryCountKey, 2);
        Assert.Equal(Stage, flow.LoadAfter(c => c.StartStage(Stage)));
        // For this unit the load succeeds and only the showing fails. The restart therefore tries
        // the card first, and the count stays at 2 instead of going up as in a free restart.
        Assert.True(flow.Controller.HasRewardedAd);

        Assert.Equal(Stage, flow.LoadAfter(c => c.Restart()));
        Assert.Null(Card(flow));
        Assert.Equal(2, flow.RetryCount);
        Assert.True(flow.World.Log.Contains("Rewarded interstitial ad has failed to present."));
        Assert.True(flow.World.Log.Contains("The test card does not present."));
    }

    [Fact]
    public void A_network_that_serves_nothing_fails_both_loads_and_keeps_restarts_free()
    {
        var flow = new FlowWorld(startScene: 0, services: w => w.AddService<IRewardedAdNetwork>(new HouseAdNetwork(w, answer => answer()) { IsServing = false }));
        flow.Store.SetInt(SceneController.RetryCountKey, 2);
        Assert.Equal(Stage, flow.LoadAfter(c => c.StartStage(Stage)));

        // Both load attempts fail, so no ad is held and the restart below is free: the count goes
        // from 2 to 3 and no card comes up.
        Assert.Equal(2, flow.World.Log.Recent.Count(l => l == $"err{AdError.NetworkErrorCode} The house network is off."));
        Assert.Equal(Stage, flow.LoadAfter(c => c.Restart()));
        Assert.Equal(3, flow.RetryCount);
    }
}
