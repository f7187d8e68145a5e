/*
 * Throws fire and scythes, waits until they are spent and destroyed, then throws again and checks
 * that the same instances return with their state reset. Volley and Throw do the throwing and hand
 * back the components, which lets each test compare the two rounds by identity. The second round
 * must be thrown only after the first is destroyed, otherwise there would be nothing to reuse.
 */
using System.Numerics;
using Impasto.Engine.Physics;
using Impasto.Engine.Rendering;
using Impasto.Game.Bosses.Attacks;
using Impasto.Game.Bosses.Reapers;

namespace Impasto.Game.Tests.Bosses.Reapers;

/// <summary>The Reaper's shots and scythes come back from their pools as fresh as the first ones thrown.</summary>
public class ReaperPoolTests : ModeReset
{
    [Fact]
    public void A_fire_shot_that_went_out_on_the_ground_flies_again_when_thrown_again()
    {
        var rig = new ReaperArenaRig().UntilControl();
        rig.PlacePainter(-10f);
        rig.PlaceReaper(8f, faceRight: false);
        rig.Ticks(2);
        var first = Volley(rig);
        // The count comes first because All is true for an empty array, and the waits below would
        // then pass with no shots at all.
        Assert.Equal(2, first.Length);
        Assert.True(rig.Until(() => first.All(s => s.IsOut), 2), "a shot flew on through the ground");
        Assert.True(rig.Until(() => first.All(s => s.SceneObject.IsDestroyed), 4), "a shot outlived its life time");

        var second = Volley(rig);

        // Compared as sets, since the pool may hand the two shots back in either order.
        Assert.Equal(first.ToHashSet(), second.ToHashSet());
        foreach (var shot in second)
        {
            Assert.False(shot.IsOut);
            Assert.Equal(11f, shot.speed);
            Assert.True(shot.SceneObject.Require<BoxCollider2D>().Enabled);
            Assert.True(shot.SceneObject.Get<ShapeDrawable>()!.Enabled);
        }
        var start = second.Select(s => s.Transform.Position).ToArray();
        rig.Ticks(3);
        Assert.All(second.Zip(start), p => Assert.True(p.First.Transform.Position.X < p.Second.X, "a reused shot did not fly"));
        Assert.True(rig.Until(() => second.All(s => s.IsOut), 2), "a reused shot flew on through the ground");
    }

    [Fact]
    public void A_scythe_thrown_again_is_harmless_at_first_falls_and_lands_like_the_first()
    {
        var rig = new ReaperArenaRig(hard: true).UntilControl();
        rig.PlacePainter(0f);
        rig.Ticks(2);
        var first = Throw(rig);
        Assert.True(rig.Until(() => first.IsLanded, 2));
        Assert.True(rig.Until(() => first.SceneObject.IsDestroyed, 4));
        // The first scythe may already have hurt the painter, so the second is measured against
        // the health left now rather than against 50.
        var health = rig.Player.CurrentHealth;

        var second = Throw(rig);

        Assert.Same(first, second);
        Assert.False(second.IsLanded);
        // Landing turns the body kinematic, so a reused scythe that kept that type would hang in
        // the air instead of falling.
        Assert.Equal(BodyType2D.Dynamic, second.SceneObject.Require<Body2D>().Type);
        rig.Seconds(0.45);
        Assert.Equal(health, rig.Player.CurrentHealth);
        Assert.True(second.SceneObject.Transform.Position.Y < 1f, "a reused scythe did not fall");
        rig.Seconds(0.1);
        Assert.Equal(health - 2, rig.Player.CurrentHealth);
        Assert.True(rig.Until(() => second.IsLanded, 1));
    }

    private static ThresherFire[] Volley(ReaperArenaRig rig)
    {
        // New shots are found as the objects past the old count, which relies on the scene adding
        // thrown objects, reused ones included, at the end of its list. FireOne is called
        // directly, so no jump state is needed.
        var before = rig.Scene.Objects.Count;
        rig.Reaper.FireOne(20f);
        rig.Reaper.FireOne(40f);
        return rig.Scene.Objects.Skip(before).Where(o => o.Name == "ReaperFire").Select(o => o.Require<ThresherFire>()).ToArray();
    }

    private static ReaperWeapon Throw(ReaperArenaRig rig)
    {
        var scythe = rig.Scene.Spawn(rig.Reaper.Weapon!, new Vector3(0f, 1f, 0f), Quaternion.Identity);
        scythe.SetActive(true);
        return scythe.Require<ReaperWeapon>();
    }
}
