/*
 * Plays the crow, statue and scream abilities in the Crow stage, some through scripted keys and
 * some by calling PlayerAbility directly, and judges them by live spawned objects, hit counters
 * and health. Most tests build an AbilityStage and call Fight first, because the abilities are
 * refused until the controller reports that the fight has started. Tests that need exact meetings
 * then freeze or hide the Reaper and place the painter with PainterAt. Time moves on through
 * stage.Run, so the length and order of the waits are part of what is checked.
 */
using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Game.Bosses;
using Impasto.Game.Players;
using Impasto.Game.Players.Spawned;
using Impasto.Game.Stage;
using Impasto.Game.Tests.Bosses.Reapers;

namespace Impasto.Game.Tests.Players;

/// <summary>The three active abilities in the hard Crow stage: refused before the fight and within their cooldowns, and each hitting the Reaper once.</summary>
public sealed class PlayerAbilityTests : ModeReset
{
    // A crow of the swarm held where it is put: its lap would take it out of the way.
    private static Game.Bosses.Crows.Crow StillCrow(AbilityStage stage, Vector3 at)
    {
        var crow = Game.Bosses.Crows.CrowFactory.CreateCrow(stage.Scene, null, at, clockwise: true, at.Y - 1f, at.Y + 1f, Engine.Rendering.Color.Black);
        crow.Enabled = false;
        stage.Run.Ticks(1);
        return crow;
    }

    [Fact]
    public void No_ability_works_before_the_fight_starts()
    {
        var stage = new AbilityStage();
        var ability = stage.Ability;
        Assert.False(stage.Controller.FightStarted);

        // Called directly instead of by key, so the refusal has to come from the ability methods
        // themselves, whatever the input does.
        ability.CrowAttack();
        ability.VenusDrop();
        ability.DoScream();
        stage.Run.Ticks(2);

        // Counts can't be negative, so a sum of zero proves that each of the three is zero.
        Assert.Equal(0, stage.Live<PlayerCrowAttack>() + stage.Live<PlayerVenusAttack>() + stage.Live<Scream>());
        // A refused call must not use up a crow either.
        Assert.Equal(PlayerAbility.NormalCrowCount, ability.CrowCount);
    }

    [Fact]
    public void Special_twice_within_half_a_second_sends_one_crow_and_after_it_a_second()
    {
        var stage = new AbilityStage().Fight();
        stage.Run.Press(AbilityStage.Special, ticks: 3).Press(AbilityStage.Special, ticks: 3);
        Assert.Equal(1, stage.Live<PlayerCrowAttack>());

        // This wait starts after the refused press, so more than half a second has passed since
        // the first crow. The count is of live crows, so 2 also needs the first one to be still in
        // flight.
        stage.Run.Seconds(0.5);
        stage.Run.Press(AbilityStage.Special);
        Assert.Equal(2, stage.Live<PlayerCrowAttack>());
    }

    [Fact]
    public void An_attack_within_15_s_of_a_drop_swings_without_a_statue_and_the_dial_shows_the_wait()
    {
        var stage = new AbilityStage().Fight();
        var ability = stage.Ability;
        stage.Run.Press(AbilityStage.Attack, ticks: 20);
        Assert.Equal(1, stage.Live<PlayerVenusAttack>());
        stage.Run.Seconds(1);
        // On a 15 s wait, 0.05 to 0.2 stands for 0.75 s to 3 s gone by. The dial therefore fills
        // up from empty; one that ran down from full would read above 0.9 here.
        Assert.InRange(ability.VenusIcon!.FillAmount, 0.05f, 0.2f);

        stage.Run.Press(AbilityStage.Attack, ticks: 3);
        // The cooldown holds back the statue alone; the swing itself must still happen.
        Assert.Equal(CharacterState.Attacking, stage.Painter.State);
        stage.Run.Ticks(20);
        // The first statue may still be shattering; a second one never fell.
        Assert.Equal(1, stage.Live<PlayerVenusAttack>());
    }

    [Fact]
    public void Two_blocks_within_12_s_release_one_blast()
    {
        var stage = new AbilityStage().Fight();
        var painter = stage.Painter;
        stage.Run.Hold(AbilityStage.Defend).Ticks(3);
        Assert.Equal(CharacterState.Defending, painter.State);

        // Passing the painter's own facing as the side makes the blow come from the front, so it
        // counts as a block, and a block is what releases the blast.
        painter.TakeDamage(6, 1, painter.Facing);
        stage.Run.Ticks(2);
        painter.TakeDamage(6, 1, painter.Facing);
        stage.Run.Ticks(2);
        stage.Run.Release(AbilityStage.Defend);

        Assert.Equal(1, stage.Scene.Objects.Count(o => o.Name == "PlayerScream" && o.ActiveSelf));
        stage.Run.Seconds(2.1);
        Assert.Equal(0, stage.Live<Scream>());
    }

    [Fact]
    public void Each_active_ability_fires_once_against_the_Reaper_and_counts_its_hit_in_hard_mode()
    {
        var stage = new AbilityStage().Fight().HoldTheReaper();
        var reaper = stage.Reaper;
        var ability = stage.Ability;
        var stats = stage.Stats;
        var start = reaper.Health;

        ability.CrowAttack();
        // The counter is awaited before health is compared, and the comparison is exact, so a crow
        // that struck twice would fail the next line.
        stage.Run.Expect(() => stats.CrowHitCount == 1, 8, "the crow never reached the Reaper");
        Assert.Equal(start - reaper.PlayerCrowDamage, reaper.Health);

        // The statue comes down 2.5 units ahead of the painter, so standing that far to the left
        // of the Reaper and facing right puts the Reaper under it. From the same spot the scream
        // below reaches it too.
        stage.PainterAt(reaper.Transform.Position.X - 2.5f);
        ability.VenusDrop();
        stage.Run.Expect(() => stats.VenusHitCount == 1, 3, "the statue never struck the Reaper");
        Assert.Equal(start - reaper.PlayerCrowDamage - PlayerVenusAttack.Damage, reaper.Health);

        ability.DoScream();
        stage.Run.Ticks(2);
        Assert.Equal(1, stats.ScreamHitCount);
        Assert.Equal(start - reaper.PlayerCrowDamage - PlayerVenusAttack.Damage - Scream.Damage, reaper.Health);
    }

    [Fact]
    public void A_crow_that_kills_the_Reaper_leaves_source_1_in_KilledBy()
    {
        var stage = new AbilityStage().Fight().HoldTheReaper();
        var reaper = stage.Reaper;
        // Leaves one point of health taken by the sword, so the crow's hit must be the fatal one
        // and KilledBy must name it instead of the earlier source.
        reaper.TakeDamage(reaper.Health - 1, 1, Boss.SwordSource);

        stage.Ability.CrowAttack();
        stage.Run.Expect(() => reaper.Dead, 8, "the crow never reached the Reaper");

        Assert.Equal(Boss.CrowSource, reaper.KilledBy);
    }

    [Fact]
    public void Crows_and_statues_pass_background_crows_and_strike_near_ones()
    {
        var stage = new AbilityStage().Fight();
        var left = stage.Controller.SideColliders[0].Transform.Position.X;
        // With the Reaper out of the scene, the near crow is what the painter's crow can strike.
        stage.Reaper.SceneObject.SetActive(false);
        stage.PainterAt(left + 3f);
        // Depth tells the crows apart: z 5 is background, z 0 is near. Both hang at height 8,
        // where the painter's crow flies, and the far one comes first on its way from the left
        // wall.
        var far = StillCrow(stage, new Vector3(left + 6f, 8f, 5f));
        var near = StillCrow(stage, new Vector3(left + 12f, 8f, 0f));
        // The painter stands at left + 3 and the statue falls 2.5 ahead, at left + 5.5, so this
        // background crow hangs right in its path at height 5.
        var farBelowStatue = StillCrow(stage, new Vector3(left + 5.5f, 5f, 5f));

        stage.Ability.CrowAttack();
        stage.Ability.VenusDrop();
        stage.Run.Expect(() => near.Dead, 4, "the crow never struck the near crow");
        var statue = stage.Run.Find<PlayerVenusAttack>();
        stage.Run.Expect(() => statue.IsSpent, 3, "the statue never landed");

        Assert.False(far.Dead);
        Assert.False(farBelowStatue.Dead);
        // Ending below 2 shows that the statue fell past the crow at height 5 instead of breaking
        // on it.
        Assert.True(statue.Transform.Position.Y < 2f, $"the statue broke in the air at {statue.Transform.Position}");
        Assert.True(stage.Run.Find<PlayerCrowAttack>().IsSpent);
    }

    [Fact]
    public void A_crow_with_nothing_attackable_crosses_from_its_side_and_is_gone_after_20_s()
    {
        var stage = new AbilityStage().Fight();
        var walls = stage.Controller.SideColliders;
        stage.Reaper.SceneObject.SetActive(false);
        // Guards the setup: if anything still carried the tag, the crow would have a target and
        // the flight below would prove nothing.
        Assert.Null(stage.Scene.FindWithTag(PlayerCrowAttack.AttackableTag));
        // The painter stands left of the middle, so the crow sets off from the left wall, rightward.
        stage.PainterAt(walls[0].Transform.Position.X + 3f);

        stage.Ability.CrowAttack();
        stage.Run.Ticks(1);
        var crow = stage.Run.Find<PlayerCrowAttack>();
        // The half unit of slack allows for the distance flown in the tick that has already run.
        Assert.Equal(walls[0].Transform.Position.X, crow.Transform.Position.X, 0.5f);
        Assert.Equal(8f, crow.Transform.Position.Y, 0.01f);
        stage.Run.Seconds(2);
        Assert.True(crow.Transform.Position.X > walls[0].Transform.Position.X + 10f, "the crow did not fly right");
        Assert.Equal(8f, crow.Transform.Position.Y, 0.01f);
        Assert.False(crow.IsSpent);

        // With the 2 s above this makes about 19.8 s of flight, just short of the limit; the next
        // 0.3 s carries it past 20 s.
        stage.Run.Seconds(17.8);
        Assert.False(crow.IsDestroyed);
        stage.Run.Seconds(0.3);
        Assert.True(crow.IsDestroyed);
    }
}
