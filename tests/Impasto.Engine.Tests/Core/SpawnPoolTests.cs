/*
 * Takes copies of one template through whole lives in the scene's spawn pool: spawn, activate,
 * destroy, run, spawn again. ShotRig builds the inactive template and Fire spawns and activates a
 * copy, so the tests differ in what happens during a life and between two lives. The rig is run
 * after a destroy and before the pool is checked or asked for the next copy. Reuse is shown by
 * reference identity, and a real destroy by a new instance and an unchanged pool count.
 */
using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Physics;
using Impasto.Engine.Rendering;
using Impasto.Engine.Tests.Physics;

namespace Impasto.Engine.Tests.Core;

public class SpawnPoolTests
{
    /// <summary>A shot that counts its lifecycle and changes its own state as it flies.</summary>
    private sealed class Shot : Behaviour, IReusable
    {
        /// <summary>
        /// Damage and Spent are put back by OnReused. Starts, Calls and Journal are left alone
        /// there, so they add up over all the lives of one instance.
        /// </summary>
        public int Damage = 3;
        public bool Spent;
        public int Starts;
        public int Calls;
        public List<string> Journal = new();

        protected internal override void OnCreated() => Journal.Add("created");
        protected internal override void OnStart()
        {
            Starts++;
            Journal.Add("start");
        }
        protected internal override void OnDestroyed() => Journal.Add("destroyed");

        /// <summary>
        /// Moves both reset fields off the template's values, from 3 and false to 0 and true, so a
        /// reset that missed either would show.
        /// </summary>
        public void Spend()
        {
            Spent = true;
            Damage = 0;
        }

        public void Tick() => Calls++;

        /// <summary>
        /// Reads the values from the template's own Shot instead of repeating the defaults, so a
        /// template set up with another Damage passes that on. The cast needs the behaviour passed
        /// in to be a Shot.
        /// </summary>
        public void OnReused(Behaviour template)
        {
            var source = (Shot)template;
            Damage = source.Damage;
            Spent = source.Spent;
        }
    }

    /// <summary>
    /// Layer 3 is the one the overlap queries filter on, and without gravity a copy stays at the x
    /// it was fired at. The Glow child makes each copy two objects, which the object count in the
    /// filled pool test relies on.
    /// </summary>
    private static (PhysicsRig Rig, SceneObject Template) ShotRig()
    {
        var rig = new PhysicsRig();
        var template = rig.Scene.Create("Shot");
        template.SetActive(false);
        template.Layer = 3;
        template.Add<Body2D>().GravityScale = 0f;
        var area = template.Add<BoxCollider2D>();
        area.IsTrigger = true;
        area.Size = new Vector2(0.5f, 0.5f);
        template.Add<Shot>();
        template.Add<ShapeDrawable>().Color = Color.White;
        template.CreateChild("Glow").Add<ShapeDrawable>();
        return (rig, template);
    }

    /// <summary>
    /// A copy of an inactive template comes out inactive, so it must be switched on here before it
    /// starts, moves or touches anything.
    /// </summary>
    private static SceneObject Fire(Scene scene, SceneObject template, float x)
    {
        var copy = scene.Spawn(template, new Vector3(x, 0f, 0f), Quaternion.Identity);
        copy.SetActive(true);
        return copy;
    }

    [Fact]
    public void A_destroyed_copy_comes_back_from_the_pool_as_the_template_made_it_and_lives_its_lifecycle_again()
    {
        var (rig, template) = ShotRig();
        Assert.True(rig.Scene.IsPooled(template));
        var first = Fire(rig.Scene, template, 1f);
        rig.Run(2);
        var shot = first.Require<Shot>();
        // From here on the first life changes one thing of each kind: the behaviour's own fields,
        // the layer, body type and velocity, colour, a child's active flag and the collider's
        // size. Each must be back at the template's value in the second life.
        shot.Spend();
        first.Layer = 5;
        first.Require<Body2D>().Type = BodyType2D.Kinematic;
        first.Require<Body2D>().Velocity = new Vector2(4f, 0f);
        first.Require<ShapeDrawable>().Color = Color.Black;
        first.FindChild("Glow")!.SetActive(false);
        first.Require<BoxCollider2D>().Size = new Vector2(2f, 2f);
        rig.Scene.Destroy(first);
        rig.Run(1);
        // A copy waiting in the pool counts as destroyed to whoever still holds it or one of its
        // behaviours, and it is off the scene's object list.
        Assert.True(first.IsDestroyed);
        Assert.True(shot.IsDestroyed);
        Assert.Equal(1, rig.Scene.PooledCount(template));
        Assert.DoesNotContain(first, rig.Scene.Objects);

        var second = Fire(rig.Scene, template, -2f);
        rig.Run(1);

        // Since it is the same instance, the shot variable from the first life is also the second
        // life's behaviour, and the checks below read through it.
        Assert.Same(first, second);
        Assert.False(second.IsDestroyed);
        Assert.Contains(second, rig.Scene.Objects);
        Assert.Equal(0, rig.Scene.PooledCount(template));
        Assert.Equal((3, false), (shot.Damage, shot.Spent));
        // The journal survives reuse and so shows both lives in order. OnCreated runs again for
        // the second life although no new object was made.
        Assert.Equal(new[] { "created", "start", "destroyed", "created", "start" }, shot.Journal);
        Assert.Equal(3, second.Layer);
        Assert.True(second.FindChild("Glow")!.ActiveSelf);
        Assert.Equal(Color.White, second.Require<ShapeDrawable>().Color);
        var body = second.Require<Body2D>();
        Assert.Equal(BodyType2D.Dynamic, body.Type);
        Assert.Equal(Vector2.Zero, body.Velocity);
        // The body must take the new spawn point, x = -2, and not keep the 1 of the first life.
        Assert.Equal(new Vector2(-2f, 0f), body.Position);
        Assert.Equal(new Vector2(0.5f, 0.5f), second.Require<BoxCollider2D>().Size);
    }

    [Fact]
    public void A_template_with_a_behaviour_that_cannot_be_reset_is_copied_anew_every_time()
    {
        var (rig, template) = ShotRig();
        // Recorder does not implement IReusable, and one such behaviour is enough to keep the
        // whole template out of the pool.
        template.Add<Recorder>();
        Assert.False(rig.Scene.IsPooled(template));

        var first = Fire(rig.Scene, template, 0f);
        rig.Run(1);
        rig.Scene.Destroy(first);
        rig.Run(1);
        var second = Fire(rig.Scene, template, 0f);

        Assert.NotSame(first, second);
        Assert.True(first.IsDestroyed);
        Assert.Equal(new[] { "r:disabled", "r:destroyed" }, first.Require<Recorder>().Journal.TakeLast(2));
        Assert.Equal(0, rig.Scene.PooledCount(template));
    }

    [Fact]
    public void Timed_destroys_and_delayed_calls_of_one_life_never_reach_the_next_and_add_nothing_to_the_object()
    {
        var (rig, template) = ShotRig();
        var copy = Fire(rig.Scene, template, 0f);
        // Counted before the timed destroy and the delayed call are set, so the comparison below
        // shows that neither is stored as an extra behaviour on the object.
        var behaviours = copy.Behaviours.Count;
        rig.Scene.Destroy(copy, 1f);
        copy.Require<Shot>().Invoke(nameof(Shot.Tick), 1f);
        Assert.Equal(behaviours, copy.Behaviours.Count);
        // Ends the life while both one-second timers are still pending. The next life runs for 1.5
        // seconds, past the time either was due, so a timer carried over would leave the copy
        // destroyed or Calls at 1.
        rig.Scene.Destroy(copy);
        rig.Run(1);

        var again = Fire(rig.Scene, template, 0f);
        rig.RunSeconds(1.5);

        Assert.Same(copy, again);
        Assert.False(again.IsDestroyed);
        Assert.Equal(0, again.Require<Shot>().Calls);
        Assert.Equal(behaviours, again.Behaviours.Count);
        // A timed destroy set in the second life must still work: 0.5 seconds run out within the
        // 0.6 that follow.
        rig.Scene.Destroy(again, 0.5f);
        rig.RunSeconds(0.6);
        Assert.True(again.IsDestroyed);
        Assert.Equal(1, rig.Scene.PooledCount(template));
    }

    [Fact]
    public void A_parked_copy_keeps_its_collider_registered_and_its_fixture_built_but_out_of_queries_and_contacts()
    {
        var (rig, template) = ShotRig();
        // The target stands where the copy is fired, so the contact begins with each life and ends
        // with its destroy.
        var target = rig.Box("Target", new Vector2(5f, 0f), Vector2.One, trigger: false);
        var log = target.Add<ContactLog>();
        var copy = Fire(rig.Scene, template, 5f);
        rig.Run(2);
        var area = copy.Require<BoxCollider2D>();
        var fixture = Assert.Single(area.Fixtures);
        Assert.Equal(1, log.Count("entered:Shot"));

        rig.Scene.Destroy(copy);
        rig.Run(2);
        // Parking keeps the collider attached to its physics world, yet the contact is reported as
        // left and a query on the shot's layer finds nothing.
        Assert.True(area.IsParked);
        Assert.NotNull(area.PhysicsWorld);
        Assert.Equal(1, log.Count("left:Shot"));
        Assert.Null(rig.Physics.OverlapPoint(new Vector2(5f, 0f), LayerMask.Of(3)));

        var again = Fire(rig.Scene, template, 5f);
        rig.Run(2);
        Assert.Same(copy, again);
        Assert.False(area.IsParked);
        // Getting the same fixture back proves that nothing was rebuilt, and the second "entered"
        // that the kept fixture makes contacts again.
        Assert.Same(fixture, Assert.Single(area.Fixtures));
        Assert.Same(area, rig.Physics.OverlapPoint(new Vector2(5f, 0f), LayerMask.Of(3)));
        Assert.Equal(2, log.Count("entered:Shot"));
    }

    [Fact]
    public void A_trigger_switched_off_in_a_pooled_life_keeps_its_fixture_and_comes_back_on()
    {
        var (rig, template) = ShotRig();
        var target = rig.Box("Target", new Vector2(0f, 0f), Vector2.One);
        var log = target.Add<ContactLog>();
        var copy = Fire(rig.Scene, template, 0f);
        rig.Run(2);
        var area = copy.Require<BoxCollider2D>();
        var fixture = Assert.Single(area.Fixtures);

        // Only the collider is switched off and the copy stays alive. Its contact must end and
        // begin again on the fixture it already had.
        area.Enabled = false;
        rig.Run(2);
        Assert.Equal(1, log.Count("left:Shot"));
        area.Enabled = true;
        rig.Run(2);

        Assert.Same(fixture, Assert.Single(area.Fixtures));
        Assert.Equal(2, log.Count("entered:Shot"));
    }

    [Fact]
    public void A_copy_whose_shape_changed_in_its_life_is_destroyed_for_real()
    {
        var (rig, template) = ShotRig();
        var copy = Fire(rig.Scene, template, 0f);
        rig.Run(1);
        var area = copy.Require<BoxCollider2D>();
        // The collider is parked before the destroy, so this also covers taking an already parked
        // collider out of the physics world.
        area.Enabled = false;
        Assert.True(area.IsParked);
        // The extra child makes the copy's tree differ from the template's, so the copy is not
        // taken back into the pool and the next spawn gets a new object.
        copy.CreateChild("Extra");
        rig.Scene.Destroy(copy);
        rig.Run(1);

        Assert.True(copy.IsDestroyed);
        Assert.Null(area.PhysicsWorld);
        Assert.Equal(0, rig.Scene.PooledCount(template));
        Assert.NotSame(copy, Fire(rig.Scene, template, 0f));
    }

    [Fact]
    public void A_filled_pool_serves_the_first_spawns_without_copying_or_building_bodies()
    {
        var (rig, template) = ShotRig();
        rig.Scene.FillPool(template, 3);
        Assert.Equal(3, rig.Scene.PooledCount(template));
        // Both counts are taken after filling. Waiting copies are not yet among the scene's
        // objects, but their bodies already exist in the physics world.
        var objects = rig.Scene.Objects.Count;
        var bodies = rig.Physics.Native.BodyList.Count;

        var copies = new[] { Fire(rig.Scene, template, 0f), Fire(rig.Scene, template, 1f), Fire(rig.Scene, template, 2f) };
        rig.Run(1);

        // Each copy's body and its trigger's own body were made as the pool was filled.
        Assert.Equal(bodies, rig.Physics.Native.BodyList.Count);
        Assert.All(copies, c => Assert.Single(c.Require<BoxCollider2D>().Fixtures));
        Assert.Same(copies[2].Require<BoxCollider2D>(), rig.Physics.OverlapPoint(new Vector2(2f, 0f), LayerMask.Of(3)));

        Assert.Equal(0, rig.Scene.PooledCount(template));
        // Three copies of two objects each, the shot and its Glow, add 6.
        Assert.Equal(objects + 6, rig.Scene.Objects.Count);
        // Filling the pool must not count as a start: OnStart has run once per copy, after it was
        // fired.
        Assert.All(copies, c => Assert.Equal(1, c.Require<Shot>().Starts));
        Assert.Equal(3, copies.Distinct().Count());
    }
}
