using Impasto.Engine.Rendering;

namespace Impasto.Game.Bosses.Threshers;

// The two lives: damage between them refused, the collapse and the rise, death, the painter's death and a retry.
public sealed partial class Thresher
{
    /// <summary>The base damage intake and a flash when the blow counts.</summary>
    /// <remarks>Between the lives the bar is empty and the Thresher cannot be hit; a blow that reaches it anyway
    /// (a crow already in flight) is refused, so it never ends the second life before it has begun.</remarks>
    public override bool TakeDamage(int damage, int playerFacing, int sourceId)
    {
        if (IsBetweenLives) return false;
        var counted = base.TakeDamage(damage, playerFacing, sourceId);
        if (counted) FlashHit(skeleton, HitFlashTint, HitFlashTime);
        return counted;
    }

    /// <summary>The end of a life: the first collapses into the interlude, the second is death and the stage's dead phase.</summary>
    /// <remarks>Either way the Thresher is drawn again, also when the blow came while it had vanished.</remarks>
    public override void Die()
    {
        SfxController?.PlayBossDie();
        if (!isSecondPhase)
        {
            if (Collider is not null) Collider.Enabled = false;
            Animator?.SetTrigger(ThresherStateMachine.FirstPhaseDoneTrigger);
            isSecondPhase = true;
            Invoke(nameof(Start2ndPhase), SecondPhaseDelay);
        }
        else
        {
            Dead = true;
            Animator?.SetTrigger(ThresherStateMachine.DieTrigger);
            GameController?.StartDeadPhase();
            CheckDieAchivement();
        }
        if (Renderer is not null) Renderer.Enabled = true;
    }

    /// <summary>The painter has died: the Thresher walks away, unless it is between its lives.</summary>
    public override void PlayerDie()
    {
        if (IsAlive) Animator?.SetTrigger(ThresherStateMachine.WalkAwayTrigger);
    }

    /// <summary>A retry: turned to the painter and straight into the fight.</summary>
    public override void RetrySetup()
    {
        FindOwnParts();
        player ??= FindWithTag(PlayerTag)?.Transform;
        LookAtPlayer();
        Animator?.SetTrigger(EncounterTrigger);
        Animator?.SetTrigger(ThresherStateMachine.StartFightTrigger);
    }

    /// <summary>The second life begins: the stage's storm, a cry, and the bar refilled a moment later.</summary>
    public void Start2ndPhase()
    {
        Animator?.SetTrigger(ThresherStateMachine.SecondPhaseTrigger);
        GameController?.Start2ndPhase();
        SfxController?.PlayBossPhase2(Phase2Volume);
        Invoke(nameof(EnableBossHealth), EnableHealthDelay);
        AttackCount = 0;
    }

    /// <summary>The second bar: hittable again with full health.</summary>
    public void EnableBossHealth()
    {
        if (Collider is not null) Collider.Enabled = true;
        CurrentHealth = MaxHealth;
        healthBar?.SetMaxHealth(MaxHealth);
    }
}
