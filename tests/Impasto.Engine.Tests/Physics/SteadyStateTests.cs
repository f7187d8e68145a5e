/*
 * Checks that a busy physics scene stops allocating once warm and that it runs identically twice.
 * Fight builds the scene, and Play drives one step of it with movement, queries and the physics
 * step, without going through the host. The allocation tests run Play, or Swell around it, for 480
 * warm-up steps, then compare the thread's allocated bytes across 240 more. The repeat test runs
 * the fight through the host instead and compares a hash of the final states.
 */
using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Hosting;
using Impasto.Engine.Physics;

namespace Impasto.Engine.Tests.Physics;

[Collection(AllocationMeasured.Name)]
public sealed class SteadyStateTests
{
    /// <summary>
    /// The handlers only add to a field, so they allocate nothing themselves and whatever is
    /// measured belongs to the engine.
    /// </summary>
    private sealed class Tally : Behaviour, ITriggerHandler2D, ICollisionHandler2D
    {
        public int Events;

        public void OnTriggerEntered(Collider2D other) => Events++;

        public void OnTriggerStayed(Collider2D other) => Events++;

        public void OnTriggerLeft(Collider2D other) => Events++;

        public void OnCollisionStayed(Collision2D collision) => Events++;
    }

    /// <summary>A small fight: ground, a walking player, a pacing boss with a hit box, a stack of crates and a trigger zone.</summary>
    private static (PhysicsRig Rig, Body2D Player, Body2D Boss, Tally Tally) Fight()
    {
        var rig = new PhysicsRig();
        rig.Floor(top: 0f);
        var player = rig.Box("Player", new Vector2(-4f, 0.9f), new Vector2(0.6f, 1.8f), BodyType2D.Dynamic);
        player.Get<Body2D>()!.Constraints = RigidbodyConstraints2D.FreezeRotation;
        var tally = player.Add<Tally>();
        var boss = rig.Box("Boss", new Vector2(3f, 1.5f), new Vector2(2f, 3f), BodyType2D.Kinematic);
        var hitBox = boss.CreateChild("HitBox");
        hitBox.Transform.LocalPosition = new Vector3(-1.5f, 0f, 0f);
        hitBox.Add<BoxCollider2D>().IsTrigger = true;
        // A spacing of 1.01 for boxes 1 high leaves a gap of 0.01 between neighbours, so the stack
        // starts without overlaps and settles by itself.
        for (var i = 0; i < 4; i++) rig.Box("Crate" + i, new Vector2(-1f, 0.5f + i * 1.01f), Vector2.One, BodyType2D.Dynamic);
        // Spans x from −5 to −1 and so contains the player from the start, which keeps trigger
        // notifications coming while it walks to and fro.
        rig.Box("Zone", new Vector2(-3f, 1f), new Vector2(4f, 2f), trigger: true);
        return (rig, player.Get<Body2D>()!, boss.Get<Body2D>()!, tally);
    }

    /// <summary>
    /// The step number alone decides the movement: the player turns round every 60 steps and the
    /// boss swings between x = 2 and x = 4. The steps must be numbered on without a gap from
    /// warm-up to measurement, or the motion would jump. AfterPhysicsStep closes each PhysicsStep.
    /// </summary>
    private static void Play(PhysicsWorld2D physics, Body2D player, Body2D boss, List<Collider2D> found, int step)
    {
        player.Velocity = new Vector2(step % 120 < 60 ? 2f : -2f, player.Velocity.Y);
        boss.MovePosition(new Vector2(3f + MathF.Sin(step * 0.05f), 1.5f));
        physics.BoxCast(player.Position, new Vector2(0.5f, 0.04f), 0f, -Vector2.UnitY, 0.05f, LayerMask.Everything);
        physics.Raycast(player.Position + Vector2.UnitY, Vector2.UnitX, 20f, LayerMask.Everything);
        physics.OverlapCircleAll(player.Position, 2f, LayerMask.Everything, found);
        physics.PhysicsStep(GameTime.TickLength);
        physics.AfterPhysicsStep();
    }

    [Fact]
    public void Steps_queries_and_notifications_allocate_nothing_once_warm()
    {
        var (rig, player, boss, tally) = Fight();
        // The list is reused by every step and has room for 16 entries from the start, so filling
        // it needn't allocate.
        var found = new List<Collider2D>(16);
        var physics = rig.Physics;
        // Warm-up covers one full walk cycle, so every pool and buffer has met its largest need.
        for (var i = 0; i < 480; i++) Play(physics, player, boss, found, i);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 480; i < 720; i++) Play(physics, player, boss, found, i);
        // The difference is taken before the assertions, whose own allocations would otherwise be
        // counted.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(tally.Events > 240, "the scenario should keep notifications flowing");
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_boss_swelling_as_it_moves_and_a_hit_box_switched_on_and_off_allocate_nothing_once_warm()
    {
        var (rig, player, boss, tally) = Fight();
        var found = new List<Collider2D>(16);
        var physics = rig.Physics;
        // The hit box is the only child that Fight gives the boss, so index 0 is certain to be it.
        var hitBox = boss.SceneObject.Transform.Children[0].SceneObject.Get<BoxCollider2D>()!;
        // Scales the boss between 0.8 and 1.2, its hit box with it, and switches the hit box every
        // 20 steps before playing the step. The slower sine repeats after about 209 steps, so the
        // warm-up covers it more than twice.
        void Swell(int step)
        {
            var s = 1f + 0.2f * MathF.Sin(step * 0.03f);
            boss.SceneObject.Transform.LocalScale = new Vector3(s, s, 1f);
            hitBox.Enabled = step % 40 < 20;
            Play(physics, player, boss, found, step);
        }
        for (var i = 0; i < 480; i++) Swell(i);
        // Taken after the warm-up and compared at the end: the same instance must survive the
        // scaling, so a resize has to reuse the fixture and not build a new one.
        var fixture = boss.SceneObject.Get<BoxCollider2D>()!.Fixtures.Single();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 480; i < 720; i++) Swell(i);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(tally.Events > 240, "the scenario should keep notifications flowing");
        Assert.Same(fixture, boss.SceneObject.Get<BoxCollider2D>()!.Fixtures.Single());
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void The_same_fight_twice_ends_in_the_same_state_to_the_bit()
    {
        ulong Run()
        {
            var (rig, player, boss, tally) = Fight();
            var found = new List<Collider2D>();
            // The input depends on the frame count and not on real time, so both runs get the same
            // commands in the same frames.
            rig.BeforeEachTick(() =>
            {
                player.Velocity = new Vector2(rig.World.Time.FrameCount % 120 < 60 ? 2f : -2f, player.Velocity.Y);
                boss.MovePosition(new Vector2(3f + MathF.Sin(rig.World.Time.FrameCount * 0.05f), 1.5f));
            });
            rig.RunSeconds(5);
            // Mixing in the number of events makes runs differ when they end alike but notified
            // differently on the way.
            return HeadlessHost.StateHash(rig.World) ^ (ulong)tally.Events;
        }

        Assert.Equal(Run(), Run());
    }
}
