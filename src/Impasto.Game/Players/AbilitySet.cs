namespace Impasto.Game.Players;

/// <summary>Turns a set of <see cref="Abilities"/> into the stage's ability flags and the ability screen's text keys.</summary>
public static class AbilitySet
{
    /// <summary>Sets every flag of <paramref name="ability"/> to whether <paramref name="on"/> holds it.</summary>
    public static void Apply(PlayerAbility ability, Abilities on)
    {
        ArgumentNullException.ThrowIfNull(ability);
        ability.IsCrowEnabled = on.HasFlag(Abilities.Crow);
        ability.IsSpeedEnabled = on.HasFlag(Abilities.Speed);
        ability.IsRangeEnabled = on.HasFlag(Abilities.LongReach);
        ability.IsBlockEnabled = on.HasFlag(Abilities.StoneSkin);
        ability.IsVenusEnabled = on.HasFlag(Abilities.Venus);
        ability.IsVampireEnabled = on.HasFlag(Abilities.LifeSteal);
        ability.IsScreamEnabled = on.HasFlag(Abilities.Scream);
        ability.IsJumpAttackEnabled = on.HasFlag(Abilities.JumpAttack);
    }

    /// <summary>The ability screen's lines for the one ability <paramref name="gift"/>: its name, its description and, for the crow, the count line.</summary>
    public static string[] ScreenKeys(Abilities gift) => gift switch
    {
        Abilities.None => [],
        Abilities.Crow => ["CROWATTACK", "CROW_DESC", "CROW_COUNT"],
        Abilities.Speed => ["SPEED", "SPEED_DESC"],
        Abilities.LongReach => ["LONGREACH", "LONGREACH_DESC"],
        Abilities.StoneSkin => ["STONESKIN", "STONESKIN_DESC"],
        Abilities.Venus => ["VENUSDROP", "VENUSDROP_DESC"],
        Abilities.LifeSteal => ["LIFESTEAL", "LIFESTEAL_DESC"],
        Abilities.Scream => ["SCREAM", "SCREAM_DESC"],
        Abilities.JumpAttack => ["JUMPATTACK", "JUMPATTACK_DESC"],
        _ => throw new ArgumentOutOfRangeException(nameof(gift), gift, "A boss gives one ability."),
    };
}
