/*
 * Walks a player-like body across two abutting floor tiles and checks that the seam neither stops
 * it nor costs it its footing. Walker probes the ground and sets the speed in each physics step;
 * the test lets the body settle, clears the counter and then measures the crossing. Tiles and
 * player sit on different layers, so the ground cast can't hit the player itself.
 */
using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Physics;

namespace Impasto.Engine.Tests.Physics;

/// <summary>The player as the game drives it: velocity set every physics step, grounded by a short swept box under the feet.</summary>
public sealed class PlayerScenarioTests
{
    private const int GroundLayer = 8;
    private const int PlayerLayer = 10;

    private sealed class Walker : Behaviour
    {
        public float Speed = 5f;
        public bool Grounded;
        public int AirborneSteps;

        protected internal override void OnPhysicsStep()
        {
            var body = SceneObject.Require<Body2D>();
            var physics = Scene.GetSystem<PhysicsWorld2D>();
            // The 0.04 high box is centred 0.02 above the body's origin, so its underside is level
            // with the feet before the cast looks 0.05 further down.
            var feet = body.Position + new Vector2(0f, 0.02f);
            Grounded = physics.BoxCast(feet, new Vector2(0.5f, 0.04f), 0f, -Vector2.UnitY, 0.05f, LayerMask.Of(GroundLayer)).HasValue;
            if (!Grounded) AirborneSteps++;
            body.Velocity = new Vector2(Speed, body.Velocity.Y);
        }
    }

    [Fact]
    public void Walking_across_the_seam_of_two_floor_tiles_neither_snags_nor_leaves_the_ground()
    {
        var rig = new PhysicsRig();
        rig.Box("TileA", new Vector2(-5f, -0.5f), new Vector2(10f, 1f), layer: GroundLayer);
        rig.Box("TileB", new Vector2(5f, -0.5f), new Vector2(10f, 1f), layer: GroundLayer);
        var player = rig.Scene.Create("Player");
        player.Layer = PlayerLayer;
        player.Transform.Position = new Vector3(-3f, 0f, 0f);
        var body = player.Add<Body2D>();
        body.Constraints = RigidbodyConstraints2D.FreezeRotation;
        var box = player.Add<BoxCollider2D>();
        box.Size = new Vector2(0.6f, 1.8f);
        // Half of the 1.8 height, which puts the object's origin at the soles: Y is 0 when
        // standing on the tiles.
        box.Offset = new Vector2(0f, 0.9f);
        box.Friction = 0f;
        var walker = player.Add<Walker>();
        rig.RunSeconds(0.5);
        // Steps counted while settling are dropped. At 5 m/s the body is now near x = −0.5, still
        // short of the seam at x = 0.
        walker.AirborneSteps = 0;
        var lowest = float.MaxValue;
        rig.BeforeEachTick(() => lowest = Math.Min(lowest, player.Transform.Position.Y));
        rig.RunSeconds(1.2);
        Assert.True(player.Transform.Position.X > 2.9f, $"player stopped at x = {player.Transform.Position.X}");
        Assert.Equal(0, walker.AirborneSteps);
        Assert.InRange(lowest, -0.01f, 0.01f);
        Assert.Equal(5f, body.Velocity.X, 1e-3f);
    }
}
