/*
 * Tests two things the Crow stage controller does when its second phase starts: placing the
 * foreground crows and bringing in the swarm. Both tests build the stage at scene index 2 from the
 * catalog of CrowStageRunTests, run a tick, and call Start2ndPhase directly, so no fight has to be
 * played.
 */
using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Hosting;
using Impasto.Engine.Physics;
using Impasto.Engine.Rendering;
using Impasto.Game.Bosses.Crows;
using Impasto.Game.Content.Rigs.Crow;
using Impasto.Game.Scenes;
using Impasto.Game.Scenes.Stages.CrowStage;
using Impasto.Game.Scenes.Stages.StarryStage;
using Impasto.Game.Tests.Bosses.Reapers;

namespace Impasto.Game.Tests.Stage;

/// <summary>The Crow stage controller's own steps, on the built stage.</summary>
[Collection(AllocationMeasured.Name)]
public class CrowStageControllerTests : ModeReset
{
    /// <summary>
    /// The start X is the painter's X held between 0 and 12: 20 becomes 12, -3 becomes 0, and 5 is
    /// kept.
    /// </summary>
    [Theory]
    [InlineData(20f, 12f)]
    [InlineData(-3f, 0f)]
    [InlineData(5f, 5f)]
    public void The_foreground_crows_start_under_the_painter_within_the_field(float painterX, float expectedX)
    {
        var run = new GameRun(2, seed: 1, CrowStageRunTests.Catalog());
        var world = run.World;
        run.Ticks(1);
        var controller = world.CurrentScene.FindObjectOfType<GameControllerCrow>()!;
        var painter = world.CurrentScene.FindObjectOfType<Game.Players.Player>()!;
        painter.Body.SetPosition(new Vector2(painterX, 0f));

        controller.Start2ndPhase();

        Assert.True(controller.Crows!.ActiveSelf);
        Assert.True(controller.CrowsForeground!.ActiveSelf);
        Assert.Equal(new Vector3(expectedX, controller.ForegroundY, controller.ForegroundZ), controller.CrowsForeground.Transform.LocalPosition);
    }

    [Fact]
    public void The_swarm_joins_the_second_phase_on_hit_areas_built_with_the_stage_and_draws_its_first_frame_without_allocating()
    {
        var run = new GameRun(2, seed: 1, CrowStageRunTests.Catalog());
        run.Ticks(1);
        var scene = run.World.CurrentScene;
        var controller = scene.FindObjectOfType<GameControllerCrow>()!;
        var crows = new List<Crow>();
        // The swarm is still inactive here, so a search without includeInactive could come back
        // empty.
        controller.Crows!.GetInChildren(crows, includeInactive: true);
        Assert.NotEmpty(crows);
        var physics = scene.GetSystem<PhysicsWorld2D>();
        var bodies = crows.Select(c => c.SceneObject.Require<BoxCollider2D>()).ToArray();
        // Before the phase the hit areas already exist in the physics world, yet a query at each
        // body's position finds nothing on the Boss layer. Afterwards the same query must find
        // something, so the phase only has to switch the colliders on.
        Assert.All(bodies.Concat(crows.Select(c => c.AttackCollider!)), a => Assert.True(a.IsInWorld));
        Assert.All(bodies, b => Assert.Null(physics.OverlapPoint(b.Transform.Position.AsVector2(), LayerMask.Of(GameLayers.Boss))));

        controller.Start2ndPhase();
        run.Ticks(2);

        Assert.All(bodies, b => Assert.NotNull(physics.OverlapPoint(b.Transform.Position.AsVector2(), LayerMask.Of(GameLayers.Boss))));
        var renderer = new NullRenderer();
        // Drawing one crow first gets shared one-time work out of the way. The measured draw is
        // the first for the second crow, so anything that crow allocated lazily for itself would
        // show up in the thread's byte count.
        crows[0].SceneObject.Require<CrowLook>().Draw(renderer, 1f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        crows[1].SceneObject.Require<CrowLook>().Draw(renderer, 1f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
