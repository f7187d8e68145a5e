/*
 * Checks the painter's abilities in built stages: the passive effects that depend on health, the
 * limited crows and their icons, and which abilities a stage turns on and the pause menu lists.
 * Most tests build an AbilityStage, call Fight to bring up the bars and icons, change health or
 * send crows, and tick before they read the painter, the PlayerAbility component and its icons.
 * The remaining ones read the stage table and text scripts directly, without running a stage.
 */
using Impasto.Game.Localization;
using Impasto.Game.Menus;
using Impasto.Game.Players;
using Impasto.Game.Players.Spawned;
using Impasto.Game.Scenes;
using Impasto.Game.Stage;
using Impasto.Game.Tests.Bosses.Reapers;

namespace Impasto.Game.Tests.Players;

/// <summary>The passive speed rule, the crow count and the unlocks as the stages have them.</summary>
public sealed class AbilityRulesTests : ModeReset
{
    /// <summary>
    /// The limit is strict: exactly half is not enough. With a maximum of 5, half is 2, so health 3
    /// and 2 keep the normal speed and health 1 gives 1.2 times the speed.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(-1, false)]
    public void Below_half_health_by_integer_division_the_painter_is_faster_and_shows_the_mark(int belowHalf, bool fast)
    {
        var stage = new AbilityStage().Fight();
        var painter = stage.Painter;
        // The hard painter's health is odd or even by mode; half is rounded down either way.
        var target = painter.maxHealth / 2 - belowHalf;
        // The damage is the distance to the target, so health lands on it exactly; the first
        // assert below confirms this before the speed is judged.
        painter.TakeDamage(painter.CurrentHealth - target, 0, 0);
        stage.Run.Ticks(2);

        Assert.Equal(target, painter.CurrentHealth);
        Assert.Equal(fast ? painter.MoveSpeed * 1.2f : painter.MoveSpeed, painter.ActualSpeed, 4);
        Assert.Equal(fast, stage.Ability.Speed!.ActiveSelf);
    }

    /// <summary>
    /// Unlike the speed rule, this limit is inclusive. The parameter is subtracted, so -1 puts
    /// health one point above the fifth: with a maximum of 7 the fifth is 1, so health 1 steals
    /// life and health 2 does not.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, false)]
    public void At_very_low_health_life_steal_is_on_and_its_mark_shows(int aboveFifth, bool stealing)
    {
        var stage = new AbilityStage().Fight();
        var painter = stage.Painter;
        // Hard mode is not easy: very low is a fifth of the health or less.
        var target = painter.maxHealth / 5 - aboveFifth;
        painter.TakeDamage(painter.CurrentHealth - target, 0, 0);
        stage.Run.Ticks(2);

        Assert.Equal(stealing, painter.IsLifeSteal);
        Assert.Equal(stealing, stage.Ability.Lifesteal!.ActiveSelf);
    }

    [Fact]
    public void Without_the_speed_ability_low_health_changes_nothing()
    {
        // Scene 2 has no abilities. Health then drops to 1, far below half, so only the missing
        // ability can keep the speed normal.
        var stage = new AbilityStage(scene: 2).Fight();
        var painter = stage.Painter;
        painter.TakeDamage(painter.CurrentHealth - 1, 0, 0);
        stage.Run.Ticks(2);

        Assert.Equal(painter.MoveSpeed, painter.ActualSpeed);
        Assert.False(stage.Ability.Speed!.ActiveSelf);
    }

    [Fact]
    public void The_ability_icons_come_up_with_the_health_bars()
    {
        // Fight is not called yet. The icon's own flag is already on, but a parent still hides it,
        // so ActiveSelf and ActiveInHierarchy differ.
        var stage = new AbilityStage();
        stage.Run.Ticks(2);
        var crow = stage.Ability.Crow1!;
        Assert.True(crow.ActiveSelf);
        Assert.False(crow.ActiveInHierarchy);

        stage.Fight();
        Assert.True(stage.Controller.PlayerHealthBar!.ActiveSelf);
        Assert.True(crow.ActiveInHierarchy);
        Assert.True(stage.Ability.Venus!.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(false, PlayerAbility.NormalCrowCount)]
    [InlineData(true, PlayerAbility.EasyCrowCount)]
    public void Each_crow_spends_an_icon_from_the_highest_down_none_flies_when_empty_and_a_restart_refills(bool easy, int count)
    {
        var stage = new AbilityStage(easy: easy).Fight();
        var ability = stage.Ability;
        var icons = new[] { ability.Crow1!, ability.Crow2!, ability.Crow3!, ability.Crow4!, ability.Crow5! };
        for (var i = 0; i < icons.Length; i++) Assert.Equal(i < count, icons[i].ActiveSelf);

        for (var sent = 1; sent <= count; sent++)
        {
            ability.CrowAttack();
            stage.Run.Seconds(0.55);
            Assert.Equal(count - sent, ability.CrowCount);
            // Icons empty from the highest down. With a count of 3, after the first crow the icons
            // at 0 and 1 are still filled and the one at 2 is empty.
            for (var k = 0; k < count; k++) Assert.Equal(k < count - sent, Filled(icons[k]));
        }
        // Earlier crows may still be in the air, so the number is compared before and after the
        // extra call instead of being expected to be zero.
        var flying = stage.Live<PlayerCrowAttack>();
        ability.CrowAttack();
        stage.Run.Ticks(2);
        Assert.Equal(flying, stage.Live<PlayerCrowAttack>());
        Assert.Equal(0, ability.CrowCount);

        // Loading the stage anew builds another ability component, and NotSame makes sure the
        // fresh one is being read. The full count shows that spent crows are not carried over.
        stage.Run.World.LoadSceneNow(AbilityStage.HardCrow);
        stage.Run.Ticks(1);
        var fresh = stage.Ability;
        Assert.NotSame(ability, fresh);
        Assert.Equal(count, fresh.CrowCount);
        Assert.True(Filled(fresh.Crow1!) && Filled(fresh.Crow3!));
    }

    [Theory]
    [InlineData(3, Abilities.Crow)]
    [InlineData(11, Abilities.All)]
    [InlineData(2, Abilities.None)]
    public void A_stage_has_on_what_its_row_says(int scene, Abilities expected)
    {
        Assert.Equal(expected, StageTable.Require(scene).AbilitiesIn(scene));
        // Apply is tried on a bare component, so no scene has to be built to check the flags.
        var ability = new PlayerAbility();
        AbilitySet.Apply(ability, expected);
        Assert.Equal(scene == 3 || scene == 11, ability.IsCrowEnabled);
        // False here means all seven are off; true means at least one is on.
        Assert.Equal(scene == 11, ability.IsSpeedEnabled || ability.IsVenusEnabled || ability.IsScreamEnabled || ability.IsJumpAttackEnabled
            || ability.IsRangeEnabled || ability.IsBlockEnabled || ability.IsVampireEnabled);
    }

    [Fact]
    public void Every_hard_copy_has_all_eight()
    {
        // Holds for each row of the table, whatever the row gives its normal copy.
        foreach (var stage in StageTable.All) Assert.Equal(Abilities.All, stage.AbilitiesIn(stage.HardIndex));
    }

    [Theory]
    [InlineData(2, "NoAbility", false)]
    [InlineData(13, "A_CROWATTACK", true)]
    [InlineData(13, "A_JUMPATTACK", true)]
    public void The_pause_menu_lists_what_the_built_stage_has_on(int scene, string entry, bool crow)
    {
        var stage = new AbilityStage(scene);
        stage.Run.Ticks(1);
        var menu = stage.Run.Find<PauseMenu>();

        Assert.Equal(crow, stage.Ability.IsCrowEnabled);
        // The line for no ability and the ability entries exclude each other; the crow flag
        // decides between them in these cases.
        Assert.Equal(!crow, menu.NoAbilityText!.ActiveSelf);
        Assert.True(stage.Scene.Find(entry)!.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_pause_menu_tells_the_crows_a_try_starts_with(bool easy)
    {
        var stage = new AbilityStage(easy: easy);
        stage.Run.Ticks(1);
        var label = stage.Scene.Find("CROW_COUNT")!.Get<Engine.Ui.TextLabel>()!;

        // The label holds markup, so the number is matched together with the brackets around it; a
        // bare digit could also match inside a longer number or a tag.
        Assert.Contains($">{stage.Ability.CrowCount}<", label.Text, StringComparison.Ordinal);
        Assert.Equal(easy ? PlayerAbility.EasyCrowCount : PlayerAbility.NormalCrowCount, stage.Ability.CrowCount);
    }

    [Fact]
    public void The_ability_screen_after_the_Crow_stage_announces_the_crow_attack()
    {
        var keys = TextStoryScripts.ForScene(2).AbilityKeys;

        // The story's keys must be those derived from what the stage gives, so a change to the
        // table's row has to reach the screen too.
        Assert.Equal(AbilitySet.ScreenKeys(StageTable.Require(2).Gives), keys);
        Assert.True(TextTables.English().TryGet(keys[0], out var name));
        Assert.Equal("CROW ATTACK", name);
    }

    /// <summary>
    /// An icon's own flag tells whether the try has that crow at all; its first child is the
    /// filling, which is hidden once the crow is spent.
    /// </summary>
    private static bool Filled(Engine.Core.SceneObject icon) => icon.Transform.Children[0].SceneObject.ActiveSelf;
}
