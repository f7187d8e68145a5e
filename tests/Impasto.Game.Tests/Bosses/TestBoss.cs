using Impasto.Game.Bosses;

namespace Impasto.Game.Tests.Bosses;

/// <summary>The smallest boss: the base behaviour, with its health and hook calls in view.</summary>
internal sealed class TestBoss : Boss
{
    public int Health => CurrentHealth;

    public int DieCalls { get; private set; }

    public int PlayerDieCalls { get; private set; }

    public int RetryCalls { get; private set; }

    public override void Die()
    {
        DieCalls++;
        base.Die();
    }

    public override void PlayerDie() => PlayerDieCalls++;

    public override void RetrySetup() => RetryCalls++;
}
