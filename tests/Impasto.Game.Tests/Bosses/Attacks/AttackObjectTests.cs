/*
 * Puts single attack objects on a headless BossStage and judges them mostly by the painter's
 * health, which starts at 50. Each test creates its attack in the callback that BossStage runs
 * while building the scene, then steps simulated time and compares health, position or state
 * flags. Timing is the heart of most tests: the waits are chosen to fall just before or just after
 * a delay, so changing a tick count can move a check to the wrong side.
 */
using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Physics;
using Impasto.Engine.Rendering;
using Impasto.Game.Bosses.Attacks;
using Impasto.Game.Scenes;

namespace Impasto.Game.Tests.Bosses.Attacks;

public class AttackObjectTests
{
    /// <summary>
    /// Kinematic by default, so the shot stays where it is put; the landing test asks for a dynamic
    /// body because it needs the shot to fall.
    /// </summary>
    private static Projectile MakeProjectile(Scene scene, Vector2 position, bool dynamic = false)
    {
        var o = scene.Create("Projectile");
        o.Layer = GameLayers.Attack;
        o.Transform.Position = new Vector3(position, 0f);
        o.Add<Body2D>().Type = dynamic ? BodyType2D.Dynamic : BodyType2D.Kinematic;
        var circle = o.Add<CircleCollider2D>();
        circle.Radius = 0.3f;
        circle.IsTrigger = true;
        o.Add<ShapeDrawable>().SetCircle(0.3f);
        return o.Add<Projectile>();
    }

    [Fact]
    public void A_projectile_never_hurts_before_its_hit_box_delay()
    {
        // The null lasts only until the BossStage constructor runs the callback, so shot is set
        // before the next statement reads it.
        Projectile shot = null!;
        var stage = new BossStage((scene, _) => shot = MakeProjectile(scene, BossStage.PainterStart));
        // The shot overlaps the painter from the start, so only the delay can keep the health at
        // 50; three ticks later exactly one hit has landed.
        stage.Seconds(shot.hitBoxDelay);
        Assert.Equal(50, stage.Health);
        stage.Ticks(3);
        Assert.Equal(50 - shot.damage, stage.Health);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_landed_projectile_stops_and_is_harmless_and_only_a_breakable_one_vanishes(bool breakable)
    {
        Projectile shot = null!;
        var stage = new BossStage((scene, _) =>
        {
            shot = MakeProjectile(scene, new Vector2(4f, 5f), dynamic: true);
            shot.groundY = 1f;
            shot.lifeTime = 3f;
            shot.breakable = breakable;
        });
        shot.Setup(Vector2.Zero, 1f);
        // The shot starts at y = 5 and must pass its ground height of 1 within two simulated
        // seconds.
        Assert.True(stage.Host.RunUntil(() => shot.Transform.Position.Y < shot.groundY, 2));
        stage.Ticks(2);
        var rest = shot.Transform.Position;
        // The painter is moved under the resting shot, so unchanged health means the shot is
        // harmless and not merely out of reach.
        stage.Player.Body.SetPosition(new Vector2(rest.X, BossStage.PainterStart.Y));

        stage.Seconds(1);
        Assert.Equal(50, stage.Health);
        Assert.Equal(rest, shot.Transform.Position);
        Assert.Equal(breakable, shot.IsBroken);
        // A broken shot is only hidden at this point; the object itself lives on until its
        // lifetime ends.
        Assert.Equal(!breakable, shot.SceneObject.Require<ShapeDrawable>().Enabled);
        Assert.False(shot.IsDestroyed);

        // Together with the second above, this passes the 3 s lifetime set on the shot.
        stage.Seconds(2);
        Assert.True(shot.IsDestroyed);
    }

    [Theory]
    [InlineData("fire", true, 1)]
    [InlineData("fire", false, 6)]
    [InlineData("projectile", true, 1)]
    [InlineData("projectile", false, 6)]
    [InlineData("crow", true, CrowAttack.BlockDamage)]
    [InlineData("crow", false, CrowAttack.Damage)]
    public void A_blow_with_a_side_is_blocked_only_when_the_defending_painter_faces_it(string kind, bool faceIt, int lost)
    {
        // Each attack sits just left of the painter; a fire flying right comes from the painter's left too.
        var at = BossStage.PainterStart - new Vector2(0.4f, 0f);
        var stage = new BossStage((scene, _) =>
        {
            switch (kind)
            {
                case "fire":
                    var fire = BossStage.AttackArea(scene, "Fire", at, new Vector2(0.4f, 0.4f)).Add<ThresherFire>();
                    fire.Setup(Vector3.UnitX, setAngle: false);
                    // Zero speed holds the fire on the painter while the heading given to Setup
                    // still points right.
                    fire.speed = 0f;
                    (fire.canBlock, fire.damage, fire.blockDamage) = (true, 6, 1);
                    break;
                case "projectile":
                    // With a hit box delay of 0 the shot can land within the five ticks run below.
                    var shot = MakeProjectile(scene, at);
                    (shot.canBlock, shot.damage, shot.blockDamage, shot.hitBoxDelay) = (true, 6, 1, 0f);
                    break;
                default:
                    BossStage.AttackArea(scene, "Crow", at, new Vector2(0.4f, 0.4f)).Add<CrowAttack>();
                    break;
            }
        });
        // The attack is on the left, so −1 faces it. A blocked fire then costs 1 and leaves 49;
        // with the back turned the shield does not help, and 6 is lost, leaving 44.
        stage.Face(faceIt ? -1 : 1);
        stage.Defend();
        stage.Ticks(5);
        Assert.Equal(50 - lost, stage.Health);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_fire_that_can_be_destroyed_goes_out_on_any_trigger_contact(bool canDestroy)
    {
        ThresherFire fire = null!;
        var stage = new BossStage((scene, _) =>
        {
            var wall = scene.Create("Wall");
            wall.Layer = GameLayers.Ground;
            // The wall spans x from 5.5 to 6.5 and y from 0 to 10, so a fire flying right at y = 4
            // must cross it.
            wall.Transform.Position = new Vector3(6f, 5f, 0f);
            wall.Add<BoxCollider2D>().Size = new Vector2(1f, 10f);
            fire = BossStage.AttackArea(scene, "Fire", new Vector2(3f, 4f), new Vector2(0.4f, 0.4f)).Add<ThresherFire>();
            fire.CanDestroy = canDestroy;
        });
        fire.Setup(Vector3.UnitX, setAngle: true);
        stage.Seconds(0.5);
        Assert.Equal(canDestroy, fire.IsOut);
        Assert.Equal(canDestroy, !fire.SceneObject.Require<BoxCollider2D>().Enabled);
        // The fire is 0.4 wide and first touches the wall with its centre near 5.3, hence the
        // range; one that cannot be destroyed must be beyond the wall's far side in the same half
        // second.
        if (canDestroy) Assert.InRange(fire.Transform.Position.X, 5f, 5.8f);
        else Assert.True(fire.Transform.Position.X > 7f);
        Assert.Equal(50, stage.Health);
    }

    [Fact]
    public void Damage_over_time_takes_two_points_every_half_second_from_the_first_step_inside()
    {
        var stage = new BossStage((scene, _) =>
            BossStage.AttackArea(scene, "Poison", BossStage.PainterStart, new Vector2(2f, 3f)).Add<DotHitbox>());
        var hits = new List<long>();
        var last = 50;
        // Hits fall on ticks 2, 32, 62, 92, 122 and 152; the next would come on tick 182, so
        // stopping at 181 gives exactly six.
        for (var tick = 1; tick <= 181; tick++)
        {
            stage.Ticks(1);
            if (stage.Health == last) continue;
            Assert.Equal(last - 2, stage.Health);
            last = stage.Health;
            hits.Add(tick);
        }
        Assert.Equal(2, hits[0]); // entering (the first step) does nothing by itself
        Assert.Equal(6, hits.Count);
        for (var i = 1; i < hits.Count; i++) Assert.Equal(30, hits[i] - hits[i - 1]);
    }

    [Fact]
    public void A_ground_strike_left_live_in_its_template_still_waits_for_its_delay_and_hurts_once()
    {
        GroundStrike strike = null!;
        var stage = new BossStage((scene, _) =>
            strike = BossStage.AttackArea(scene, "Strike", BossStage.PainterStart, new Vector2(2f, 1f)).Add<GroundStrike>());
        // Stops 0.05 s short of the delay; the 0.2 s that follow end 0.15 s past it, while the
        // strike is still live.
        stage.Seconds(strike.DelayTime - 0.05);
        Assert.Equal(50, stage.Health);
        stage.Seconds(0.2);
        Assert.Equal(50 - GroundStrike.StrikeDamage, stage.Health);
        Assert.True(strike.IsLive);
        stage.Seconds(strike.HitTime);
        Assert.False(strike.IsLive);
        stage.Seconds(GroundStrike.LifeTime);
        // The painter stood in the area for the whole live time, so a single loss of StrikeDamage
        // shows that the strike does not hit again.
        Assert.Equal(50 - GroundStrike.StrikeDamage, stage.Health);
        Assert.True(strike.IsDestroyed);
    }
}
