using System.Numerics;
using Impasto.Engine.Physics;
using Impasto.Game.Stage;

namespace Impasto.Game.Players;

// What bosses and their attacks do to the painter: blows, blocks, knock-back, healing, bleeding, death.
public sealed partial class Player
{
    /// <summary>Intervals of the bleeding chain by difficulty.</summary>
    public float BleedIntervalHard = 0.4f, BleedIntervalEasy = 0.45f, BleedIntervalNormal = 0.43f;

    /// <summary>A blow: <paramref name="damage"/> points unless blocked, <paramref name="shieldedDamage"/> if blocked.</summary>
    /// <param name="damage">Points when not blocked.</param>
    /// <param name="shieldedDamage">Points when blocked.</param>
    /// <param name="fromDirection">−1 from the painter's left, +1 from the right, 0 from no side (never blocked).</param>
    public void TakeDamage(int damage, int shieldedDamage, int fromDirection)
    {
        if (IsDead || WalkOutDirection != 0) return;
        var stoneSkin = Ability?.IsBlockEnabled ?? false;
        int points;
        if (IsBlocking(fromDirection))
        {
            points = stoneSkin ? shieldedDamage / 2 : shieldedDamage;
            if (DefendParticle is not null)
            {
                var scale = DefendParticle.Transform.LocalScale;
                DefendParticle.Transform.LocalScale = scale with { X = MathF.Abs(scale.X) * Facing };
                DefendParticle.Play();
            }
            SfxController?.PlayBlock();
            Ability?.DoScream();
            if (GameState.IsHardMode && stats is not null) stats.BlockCount++;
        }
        else
        {
            State = CharacterState.Hurt;
            SetAnimation(HurtAnimation, false, 1f);
            CameraShake?.Shake(1f, 1f, 0.4f);
            if (ShieldParticle is not null)
            {
                ShieldParticle.Stop();
                ShieldParticle.Clear();
            }
            if (fromDirection == -1) BloodParticleL?.Play();
            else BloodParticleR?.Play();
            points = damage;
        }

        if (points >= 1) IsUntouched = false;
        if (GameState.IsHardMode && stats is not null) stats.DamageTakenAmount += points;
        if (TestMode)
        {
            World.Log.Write(TestModeDamageLine(points));
        }
        else
        {
            currentHealth -= points;
            healthBar?.SetHealth(currentHealth);
        }
        if (currentHealth <= 0) Die();
    }

    /// <summary>True when defending and facing the side the blow comes from.</summary>
    public bool IsBlocking(int direction) =>
        State == CharacterState.Defending && ((direction == -1 && Facing < 0) || (direction == 1 && Facing > 0));

    /// <summary>Pushes the painter away from the attacker with a force for one physics step.</summary>
    public void KnockBack(int fromDirection, float force) => Body.AddForce(new Vector2(-fromDirection * force, 0f), ForceMode2D.Force);

    /// <summary>A star's healing, never above the maximum.</summary>
    public void GetStar(int amount)
    {
        currentHealth = Math.Min(maxHealth, currentHealth + amount);
        if (healthBar is { Enabled: true }) healthBar.SetHealth(currentHealth);
        GetStarParticle?.Play();
    }

    /// <summary>One tick of bleeding; the chain goes on until <see cref="BleedStop"/>, even after death.</summary>
    public void Bleed()
    {
        if (TestMode || BleedStoped) return;
        currentHealth -= 1;
        healthBar?.SetHealth(currentHealth);
        if (currentHealth <= 0) Die();
        var interval = GameState.IsHardMode ? BleedIntervalHard : GameState.IsEasyMode ? BleedIntervalEasy : BleedIntervalNormal;
        Invoke(nameof(Bleed), interval);
    }

    /// <summary>Ends the bleeding chain.</summary>
    public void BleedStop() => BleedStoped = true;

    /// <summary>Dies, once: the body sinks and freezes in the physics step and "die" plays once grounded.</summary>
    private void Die()
    {
        if (IsDead) return;
        IsDead = true;
        SfxController?.PlayDie();
        GameController?.PlayerDied();
        if (ShieldParticle is not null)
        {
            ShieldParticle.Stop();
            ShieldParticle.Clear();
        }
    }

    private string? testModeLine;
    private int testModeLinePoints;

    // Hits mostly repeat one amount, so the line is made once per amount in a row, not once per hit.
    private string TestModeDamageLine(int points)
    {
        if (testModeLine is null || testModeLinePoints != points)
        {
            testModeLine = $"Player took {points} damage (test mode: not applied).";
            testModeLinePoints = points;
        }
        return testModeLine;
    }
}
