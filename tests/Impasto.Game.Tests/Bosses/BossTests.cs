/*
 * Exercises the shared boss behaviour through TestBoss: damage and death, facing, hiding, waking,
 * and the painter's sword. StageWithBoss builds a headless stage holding one boss and runs a tick;
 * the tests then call the boss directly, except the sword test, which presses a key and lets the
 * painter's own swing deliver the hit. Steps that take time, such as waking or a swing, show their
 * result only after the stage has been run on.
 */
using System.Numerics;
using Impasto.Engine.Physics;
using Impasto.Engine.Rendering;
using Impasto.Game.Bosses;

namespace Impasto.Game.Tests.Bosses;

public class BossTests
{
    /// <summary>
    /// At the default x = 3 the boss's box, 1.5 wide, begins at 2.25, clear of the painter at 0;
    /// the sword test passes a smaller x to bring it within reach.
    /// </summary>
    private static (BossStage Stage, TestBoss Boss) StageWithBoss(float x = 3f)
    {
        TestBoss boss = null!;
        var stage = new BossStage((scene, s) => boss = s.AddBoss(scene, x));
        stage.Ticks(1);
        return (stage, boss);
    }

    [Fact]
    public void A_crows_killing_blow_is_kept_and_a_second_blow_in_the_same_frame_changes_nothing()
    {
        var (stage, boss) = StageWithBoss();
        boss.MaxHealth = 100;
        Assert.True(boss.TakeDamage(95, 1, Boss.SwordSource));

        // The first blow leaves 100 − 95 = 5, so this 10 kills and takes the health to −5.
        Assert.True(boss.TakeDamage(10, 1, Boss.CrowSource));
        Assert.True(boss.Dead);
        Assert.Equal(Boss.CrowSource, boss.KilledBy);
        Assert.Equal(-5, boss.Health); // below 0 on the killing blow; the bar clamps what it shows

        // A dead boss answers false and keeps its health, its killer and its single Die call.
        Assert.False(boss.TakeDamage(10, -1, Boss.SwordSource));
        Assert.Equal(-5, boss.Health);
        Assert.Equal(Boss.CrowSource, boss.KilledBy);
        Assert.Equal(1, boss.DieCalls);
        stage.Seconds(1);
        Assert.Equal(0f, boss.healthBar!.slider!.Value);
        Assert.Equal(0f, boss.healthBar.slider2!.Value);
    }

    [Theory]
    [InlineData(false, false, 1)]
    [InlineData(false, true, -1)]
    [InlineData(true, false, -1)]
    [InlineData(true, true, 1)]
    public void Facing_is_the_turn_sign_negated_for_art_that_faces_left(bool isFacingLeft, bool turned, int facing)
    {
        var (_, boss) = StageWithBoss();
        boss.IsFacingLeft = isFacingLeft;
        boss.Transform.LocalRotation = turned ? new Quaternion(0f, -180f, 0f, 1f) : Quaternion.Identity;
        Assert.Equal(facing, boss.GetFacing());

        // ChangeFacing takes the side wanted on screen, so the result is the same for both kinds
        // of art and both starting turns.
        boss.ChangeFacing(toRight: true);
        Assert.Equal(1, boss.GetFacing());
        boss.ChangeFacing(toRight: false);
        Assert.Equal(-1, boss.GetFacing());
    }

    [Theory]
    [InlineData(0.005f, true, 1)]
    [InlineData(-0.005f, false, -1)]
    [InlineData(0.02f, false, 1)]
    [InlineData(-0.02f, true, -1)]
    public void Looking_at_the_painter_turns_only_beyond_a_hundredth_of_a_unit(float painterOffset, bool startRight, int facing)
    {
        var (stage, boss) = StageWithBoss();
        boss.ChangeFacing(startRight);
        // The offset is subtracted from the painter's x, so a positive one leaves the painter on
        // the boss's right: at 0.02 a boss that starts facing left must end at +1.
        boss.Transform.Position = boss.Transform.Position with { X = stage.Player.Transform.Position.X - painterOffset };
        boss.LookAtPlayer();
        Assert.Equal(facing, boss.GetFacing());
    }

    [Fact]
    public void Hiding_stops_drawing_and_the_collider_and_showing_brings_them_back_but_not_the_body_type()
    {
        var (_, boss) = StageWithBoss();
        var body = boss.SceneObject.Require<Body2D>();
        // Made dynamic first so that the switch to kinematic on hiding can be seen.
        body.Type = BodyType2D.Dynamic;
        boss.DisappareWithEffect();
        Assert.Equal(BodyType2D.Kinematic, body.Type);
        Assert.False(boss.SceneObject.Require<ShapeDrawable>().Enabled);
        Assert.False(boss.SceneObject.Require<BoxCollider2D>().Enabled);

        boss.Appare();
        Assert.True(boss.SceneObject.Require<ShapeDrawable>().Enabled);
        Assert.True(boss.SceneObject.Require<BoxCollider2D>().Enabled);
        // Appare does not restore the dynamic type, so a caller that needs it after hiding has to
        // set it again.
        Assert.Equal(BodyType2D.Kinematic, body.Type);
    }

    [Fact]
    public void Waking_up_takes_two_seconds_then_ready_sets_the_boss_going()
    {
        var (stage, boss) = StageWithBoss();
        var machine = BossStage.AddWakingMachine(boss);
        boss.WakeUp();
        // The two checks straddle the two-second wait: at 1.9 s the machine still sleeps, and by
        // 2.1 s the encounter trigger has moved it on.
        stage.Seconds(1.9);
        Assert.Equal("sleep", machine.CurrentStateName);
        stage.Seconds(0.2);
        Assert.Equal("awake", machine.CurrentStateName);
        boss.SetReady();
        // The machine takes the ready transition when the stage ticks, so its state is read after
        // one.
        stage.Ticks(1);
        Assert.Equal("fight", machine.CurrentStateName);
    }

    [Fact]
    public void The_painters_sword_hurts_the_boss_with_the_sword_source_and_a_dead_boss_refuses_it()
    {
        // Centred at 0.9, the box begins at x = 0.15, right in front of the painter.
        var (stage, boss) = StageWithBoss(x: 0.9f);
        stage.Seconds(0.5);
        Swing(stage);
        Assert.Equal(boss.MaxHealth - stage.Player.SwordDamage, boss.Health);
        // The source is recorded by this blow already, before Die is called, so KilledBy being set
        // does not by itself mean that the boss is dead.
        Assert.Equal(Boss.SwordSource, boss.KilledBy);

        // Die is called with the last blow's health left in place, so the unchanged value
        // afterwards shows the second swing was refused.
        boss.Die();
        Swing(stage);
        Assert.Equal(boss.MaxHealth - stage.Player.SwordDamage, boss.Health);
    }

    /// <summary>
    /// Returns only when the swing is over and the key is up, so a second call starts a fresh
    /// swing.
    /// </summary>
    private static void Swing(BossStage stage)
    {
        stage.Input.Press("<Keyboard>/j");
        stage.Ticks(2);
        stage.Input.Release("<Keyboard>/j");
        stage.Seconds(1); // the hit is tested 0.15 s into the swing; the swing ends well within a second
    }
}
