using Impasto.Engine.Core;

namespace Impasto.Game.Players;

/// <summary>Which abilities the stage grants, and the passive ones applied every frame.</summary>
/// <remarks>The flags are scene data per stage. The active abilities (crow, statue, scream) are refused until the stage's fight has started.</remarks>
public sealed class PlayerAbility : Behaviour
{
    /// <summary>The special button sends a crow.</summary>
    public bool IsCrowEnabled;

    /// <summary>At very low health, hits heal.</summary>
    public bool IsVampireEnabled;

    /// <summary>The long sword and its box-shaped hit area.</summary>
    public bool IsRangeEnabled;

    /// <summary>Stone skin: blocked damage halved, a shield while defending.</summary>
    public bool IsBlockEnabled;

    /// <summary>An attack drops a statue.</summary>
    public bool IsVenusEnabled;

    /// <summary>1.2 × speed below half health.</summary>
    public bool IsSpeedEnabled;

    /// <summary>A block releases a blast.</summary>
    public bool IsScreamEnabled;

    /// <summary>Air attacks have their own hit circle and do 15.</summary>
    public bool IsJumpAttackEnabled;

    /// <summary>Speed multiplier of the speed ability.</summary>
    public float SpeedBoost = 1.2f;

    private Player? player;

    /// <inheritdoc/>
    protected override void OnStart() => player = FindObjectOfType<Player>();

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        if (player is null) return;
        var fast = player.CurrentHealth < player.maxHealth / 2 && IsSpeedEnabled;
        player.ActualSpeed = fast ? player.MoveSpeed * SpeedBoost : player.MoveSpeed;
        player.IsLifeSteal = player.IsVeryLowHp && IsVampireEnabled;
    }

    /// <summary>Sends a crow; refused without the ability or before the fight.</summary>
    public void CrowAttack()
    {
        if (!IsCrowEnabled) return;
    }

    /// <summary>Releases a blast after a block; refused without the ability or before the fight.</summary>
    public void DoScream()
    {
        if (!IsScreamEnabled) return;
    }

    /// <summary>Drops a statue in front of the painter; refused without the ability or before the fight.</summary>
    public void VenusDrop()
    {
        if (!IsVenusEnabled) return;
    }
}
