/*
 * Checks that a ScriptFeeder added to a world as a service passes script events to the world's
 * IScriptableInput in the right tick, and logs a line when no such input is registered. Each test
 * builds a small world, adds its services and only then runs ticks through a HeadlessHost.
 * TickStampedInput writes the frame count beside each call, so timing and order are compared as
 * plain strings.
 */
using Impasto.Desktop;
using Impasto.Engine.Core;
using Impasto.Engine.Hosting;

namespace Impasto.Game.Tests.Desktop;

public class ScriptFeederTests
{
    [Fact]
    public void Scripted_events_reach_the_input_in_the_tick_they_fall_due()
    {
        var world = NewWorld();
        var input = new TickStampedInput(world);
        world.AddService(new ScriptFeeder(InputScript.Parse("0.05 press <Keyboard>/d\n0.1 release <Keyboard>/d")));
        world.AddService<IScriptableInput>(input);

        new HeadlessHost(world).RunTicks(10);

        // The stamps rest on 60 ticks a second: 0.05 × 60 = 3 and 0.1 × 60 = 6, so ten ticks run
        // past both events.
        Assert.Equal(["3 press <Keyboard>/d", "6 release <Keyboard>/d"], input.Events);
    }

    [Fact]
    public void A_script_with_no_scriptable_input_says_so_once()
    {
        var world = NewWorld();
        world.AddService(new ScriptFeeder(InputScript.Parse("0.1 press <Keyboard>/d")));

        // The event is due by tick 6; the ticks after it would expose a message that was repeated.
        new HeadlessHost(world).RunTicks(30);

        Assert.Single(world.Log.Recent, l => l.StartsWith("SCRIPT: no scriptable input", StringComparison.Ordinal));
    }

    private static GameWorld NewWorld()
    {
        var catalog = new SceneCatalog();
        catalog.Add("t", _ => { });
        var world = new GameWorld(catalog, seed: 1, startDate: new DateTime(2026, 1, 1));
        world.LoadSceneNow(0);
        return world;
    }

    private sealed class TickStampedInput(GameWorld world) : IScriptableInput
    {
        public List<string> Events { get; } = new();

        public void Press(string controlPath) => Events.Add($"{world.Time.FrameCount} press {controlPath}");

        public void Release(string controlPath) => Events.Add($"{world.Time.FrameCount} release {controlPath}");

        public void SetValue(string controlPath, float value) => Events.Add($"{world.Time.FrameCount} value {controlPath}");
    }
}
