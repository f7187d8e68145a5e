/*
 * Builds the crow test scene as a full game run and plays 40 seconds of it with no input, drawing
 * after each tick. It then checks that the crows finished rising, kept within their height limits
 * and hurt the painter at least once.
 */
using Impasto.Engine.Core;
using Impasto.Engine.Hosting;
using Impasto.Engine.Input;
using Impasto.Engine.Rendering;
using Impasto.Game.Bosses.Crows;
using Impasto.Game.Scenes.CrowTest;
using Impasto.Game.Tests.Bosses.Reapers;

namespace Impasto.Game.Tests.Bosses.Crows;

public sealed class CrowTestSceneTests : ModeReset
{
    [Fact]
    public void The_swarm_rises_laps_and_dives_at_a_painter_standing_still_and_draws_every_frame()
    {
        var catalog = new SceneCatalog();
        catalog.Add(CrowTestScene.Name, CrowTestScene.Build);
        var run = new GameRun(0, seed: 3, catalog);
        var world = run.World;
        var host = run.Host;
        var crows = new List<Crow>();
        world.CurrentScene.FindObjectsOfType(crows);
        var painter = world.CurrentScene.FindObjectOfType<Game.Players.Player>()!;
        host.RunTicks(1);
        // Read after the first tick and compared only at the end, so any one hit during the run is
        // enough.
        var health = painter.CurrentHealth;
        var renderer = new NullRenderer();
        var dived = false;

        for (var tick = 0; tick < 40 * GameTime.TickRate; tick++)
        {
            host.RunTicks(1);
            world.CurrentScene.GetSystem<DrawSystem>().Draw(renderer, 1f);
            // A dive is over long before the loop ends, so it is remembered from the tick in which
            // it is seen.
            dived |= crows.Exists(c => c.Attacking);
        }

        Assert.True(dived);
        Assert.All(crows, c =>
        {
            Assert.False(c.Rising, $"{c.Transform.Position} still rising");
            Assert.InRange(c.Transform.Position.Y, Crow.DiveBottom - 0.2f, c.maxY + 0.2f);
        });
        Assert.True(painter.CurrentHealth < health, "no dive reached the painter in 40 s");
    }
}
