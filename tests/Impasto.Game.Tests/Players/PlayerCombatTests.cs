/*
 * Checks the painter's fighting rules in the practice arena: blocking, hits on the dummy, life
 * steal, bleeding, death and the delayed health bar. Each test builds its own ArenaRig, usually
 * waits for the ground, then mixes scripted keys with direct calls such as TakeDamage and reads
 * back health, state or the dummy's hits. The difficulty flags are static and outlive a test, so
 * they are cleared both before and after each one. A test that wants a mode must set it before it
 * builds the rig.
 */
using System.Numerics;
using Impasto.Game.Players;
using Impasto.Game.Stage;

namespace Impasto.Game.Tests.Players;

public sealed class PlayerCombatTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, theory rows included, so every case starts in
    /// normal mode whatever ran before it.
    /// </summary>
    public PlayerCombatTests()
    {
        GameState.IsEasyMode = false;
        GameState.IsHardMode = false;
    }

    public void Dispose()
    {
        // Keeps easy mode, which one test here turns on, from leaking into other test classes.
        GameState.IsEasyMode = false;
        GameState.IsHardMode = false;
    }

    /// <summary>
    /// Hands back a rig whose painter stands on the ground facing right with the block key still
    /// down, so the guard stays up for the blows that follow.
    /// </summary>
    private static ArenaRig Defending(bool stoneSkin = false)
    {
        var rig = new ArenaRig();
        // Written in both cases, so the result doesn't hang on what the arena scene sets by
        // default.
        rig.World.CurrentScene.FindObjectOfType<PlayerAbility>()!.IsBlockEnabled = stoneSkin;
        rig.UntilGrounded();
        rig.Input.Press("<Keyboard>/k");
        rig.Ticks(2);
        Assert.Equal(CharacterState.Defending, rig.Player.State);
        return rig;
    }

    [Theory]
    // Facing right, a blow from the right (+1) is blocked: shielded damage, halved down with stone skin.
    [InlineData(1, false, 10, 7, 7)]
    [InlineData(1, true, 10, 7, 3)]
    [InlineData(1, true, 10, 1, 0)]
    // From behind or from no side the blow lands in full.
    [InlineData(-1, true, 10, 7, 10)]
    [InlineData(0, true, 10, 7, 10)]
    public void A_blow_is_blocked_only_from_the_faced_side(int from, bool stoneSkin, int damage, int shielded, int lost)
    {
        var rig = Defending(stoneSkin);
        var before = rig.Player.CurrentHealth;
        rig.Player.TakeDamage(damage, shielded, from);
        Assert.Equal(before - lost, rig.Player.CurrentHealth);
        // The rig faces right, so +1 is the one side that can be blocked; a blocked blow also
        // leaves the painter in the guard instead of Hurt.
        var blocked = from == 1;
        Assert.Equal(blocked ? CharacterState.Defending : CharacterState.Hurt, rig.Player.State);
        // With stone skin, a shielded damage of 7 halves to 3 and one of 1 halves to 0. That last
        // blow costs nothing, so the painter still counts as untouched.
        Assert.Equal(lost == 0, rig.Player.IsUntouched);
    }

    [Fact]
    public void A_blow_from_no_side_bleeds_on_the_right()
    {
        var rig = Defending();
        rig.Player.TakeDamage(5, 5, 0);
        rig.Ticks(2);
        Assert.True(rig.Player.BloodParticleR!.ParticleCount > 0);
        Assert.Equal(0, rig.Player.BloodParticleL!.ParticleCount);
    }

    [Fact]
    public void A_swing_still_lands_when_the_painter_is_hurt_before_its_hit()
    {
        var rig = new ArenaRig();
        rig.UntilGrounded();
        var dummy = rig.World.CurrentScene.FindObjectOfType<Game.Scenes.Arena.TrainingDummy>()!;
        // Stand next to the dummy, facing it.
        rig.Player.Body.SetPosition(new Vector2(dummy.Transform.Position.X - 0.9f, rig.Position.Y));
        rig.Ticks(2);
        rig.Input.Press("<Keyboard>/j");
        // Three ticks start the swing but end before its hit, so the blow below lands in between.
        // The twelve ticks after it carry past the moment of the hit.
        rig.Ticks(3);
        rig.Player.TakeDamage(3, 3, -1);
        Assert.Equal(CharacterState.Hurt, rig.Player.State);
        rig.Ticks(12);
        // Exactly one: being hurt neither cancels the swing's hit nor repeats it.
        Assert.Equal(1, dummy.Hits);
    }

    [Theory]
    [InlineData(false, true, 10)]
    [InlineData(true, false, 10)]
    [InlineData(true, true, 15)]
    public void The_jump_attack_does_fifteen_only_with_the_ability_and_in_the_air(bool ability, bool inAir, int expected)
    {
        var rig = new ArenaRig();
        rig.World.CurrentScene.FindObjectOfType<PlayerAbility>()!.IsJumpAttackEnabled = ability;
        rig.UntilGrounded();
        var dummy = rig.World.CurrentScene.FindObjectOfType<Game.Scenes.Arena.TrainingDummy>()!;
        var dummyHealth = dummy.MaxHealth;
        rig.Player.Body.SetPosition(new Vector2(dummy.Transform.Position.X - 0.8f, rig.Position.Y + (inAir ? 0.6f : 0f)));
        // A single tick, so a painter lifted by 0.6 is still falling when the attack key is read.
        rig.Ticks(1);
        rig.Input.Press("<Keyboard>/j");
        rig.Ticks(12);
        Assert.Equal(1, dummy.Hits);
        Assert.Equal(dummyHealth - expected, dummy.LastHealth);
    }

    [Fact]
    public void Life_steal_heals_only_a_counted_hit_and_never_above_the_maximum()
    {
        var rig = new ArenaRig();
        rig.UntilGrounded();
        var dummy = rig.World.CurrentScene.FindObjectOfType<Game.Scenes.Arena.TrainingDummy>()!;
        dummy.Reach = 0f;
        rig.World.CurrentScene.FindObjectOfType<PlayerAbility>()!.IsVampireEnabled = true;
        rig.Player.TakeDamage(45, 45, 0);
        Assert.Equal(5, rig.Player.CurrentHealth);
        // The abilities switch life steal on from the painter's low health as they run, not inside
        // TakeDamage, so they need time to act.
        rig.Seconds(1);
        Assert.True(rig.Player.IsLifeSteal);

        // A swing at nothing heals nothing.
        Swing(rig);
        Assert.Equal(5, rig.Player.CurrentHealth);

        rig.Player.Body.SetPosition(new Vector2(dummy.Transform.Position.X - 0.9f, rig.Position.Y));
        rig.Ticks(2);
        Swing(rig);
        // A tenth-point hit gives back a fifth of its 10 damage: 10 / 5 = 2, so 5 becomes 7.
        Assert.Equal(5 + 10 / 5, rig.Player.CurrentHealth);

        // Just below the maximum, a heal of 2 stops at the maximum. The abilities would turn
        // life steal off at this health, so they stop and the flag is set by hand.
        rig.World.CurrentScene.FindObjectOfType<PlayerAbility>()!.Enabled = false;
        // From 7 of 50 this adds 42 and gives 49. A full heal of 2 would reach 51, so ending at 50
        // shows the cap.
        rig.Player.GetStar(rig.Player.maxHealth - rig.Player.CurrentHealth - 1);
        rig.Player.IsLifeSteal = true;
        Swing(rig);
        Assert.Equal(rig.Player.maxHealth, rig.Player.CurrentHealth);
    }

    /// <summary>
    /// Makes one whole swing. The key is released so that the next press counts as new, and the 40
    /// ticks let the hit and its heal happen before the caller reads health.
    /// </summary>
    private static void Swing(ArenaRig rig)
    {
        rig.Input.Press("<Keyboard>/j");
        rig.Ticks(2);
        rig.Input.Release("<Keyboard>/j");
        rig.Ticks(40);
    }

    [Fact]
    public void Easy_mode_gives_a_hundred_health_and_the_slowest_bleed()
    {
        // Must come before the rig, since the painter takes its starting health while the arena is
        // being set up.
        GameState.IsEasyMode = true;
        var rig = new ArenaRig();
        Assert.Equal(100, rig.Player.CurrentHealth);
        rig.Player.Bleed();
        // Easy mode bleeds every 0.45 s: one point now, then one at 0.45 s and one at 0.9 s.
        rig.Seconds(0.44);
        Assert.Equal(99, rig.Player.CurrentHealth);
        // Now 0.94 s after the start, past the points at 0.45 s and 0.9 s: 100 - 3 = 97.
        rig.Seconds(0.5);
        Assert.Equal(97, rig.Player.CurrentHealth);
        rig.Player.BleedStop();
        // Longer than two bleed intervals, so a bleed that was still running would show.
        rig.Seconds(1);
        Assert.Equal(97, rig.Player.CurrentHealth);
    }

    [Fact]
    public void Death_comes_once_and_blows_after_it_or_during_a_walk_out_change_nothing()
    {
        var rig = new ArenaRig();
        rig.UntilGrounded();
        rig.Player.TakeDamage(60, 60, 0);
        Assert.True(rig.Player.Dead);
        // Read after death instead of assumed, so the test asks only that later blows leave it
        // alone.
        var health = rig.Player.CurrentHealth;
        rig.Player.TakeDamage(5, 5, 0);
        Assert.Equal(health, rig.Player.CurrentHealth);

        // A second rig, because the first painter is already dead and would ignore the blow for
        // that reason.
        var other = new ArenaRig();
        other.UntilGrounded();
        other.Player.WalkOut(1);
        other.Player.TakeDamage(5, 5, 0);
        Assert.Equal(other.Player.maxHealth, other.Player.CurrentHealth);
    }

    [Fact]
    public void The_back_bar_follows_each_value_half_a_second_later_in_order()
    {
        var rig = new ArenaRig();
        var bar = rig.Player.healthBar!;
        rig.Player.TakeDamage(10, 10, 0);
        rig.Seconds(0.2);
        rig.Player.TakeDamage(10, 10, 0);
        // At 0.2 s the front bar already shows the second blow, 50 - 20 = 30, while the back bar
        // hasn't moved.
        Assert.Equal(30f, bar.slider!.Value);
        Assert.Equal(50f, bar.slider2!.Value);
        // This reaches 0.52 s: the first value, 40, is due at 0.5 s and the second, 30, at 0.7 s.
        // Seeing 40 here shows that the second blow neither restarted the first delay nor replaced
        // its value.
        rig.Seconds(0.32);
        Assert.Equal(40f, bar.slider2.Value);
        rig.Seconds(0.2);
        Assert.Equal(30f, bar.slider2.Value);
    }
}
