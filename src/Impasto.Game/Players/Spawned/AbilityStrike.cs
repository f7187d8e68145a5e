using Impasto.Engine.Core;
using Impasto.Game.Bosses;
using Impasto.Game.Bosses.Crows;

namespace Impasto.Game.Players.Spawned;

/// <summary>What a crow, a statue or a blast of the painter does to one thing it reaches.</summary>
/// <remarks>Each kind of target joins here as it is built (rocks, ghosts and the mad figures come with their bosses).</remarks>
public static class AbilityStrike
{
    /// <summary>Strikes <paramref name="target"/>: a boss takes <paramref name="damage"/> from <paramref name="sourceId"/>, a near crow
    /// dies, a practice target takes the blow; true when any of them counted as a hit.</summary>
    public static bool Strike(SceneObject target, int damage, int playerFacing, int sourceId)
    {
        ArgumentNullException.ThrowIfNull(target);
        var hit = false;
        if (target.Get<Boss>() is { } boss) hit |= boss.TakeDamage(damage, playerFacing, sourceId);
        if (target.Get<Crow>() is { Dead: false } crow && crow.Transform.Position.Z < Crow.NearDepth)
        {
            crow.Die();
            hit = true;
        }
        if (target.Get<ISwordTarget>() is { } struck) hit |= struck.TakeSwordHit(damage, playerFacing);
        return hit;
    }

    /// <summary>True for a crow of the swarm far behind the fight: scenery, which the painter's crows and statues pass by.</summary>
    public static bool PassesBy(SceneObject touched)
    {
        ArgumentNullException.ThrowIfNull(touched);
        return touched.Get<Crow>() is not null && touched.Transform.Position.Z >= Crow.NearDepth;
    }

    /// <summary>What a crow does to a practice target, which has no crow damage of its own.</summary>
    public const int TargetCrowDamage = 10;

    /// <summary>The damage a crow does to <paramref name="target"/>: a boss's own crow damage, else <see cref="TargetCrowDamage"/>.</summary>
    public static int CrowDamage(SceneObject target) => target.Get<Boss>()?.PlayerCrowDamage ?? TargetCrowDamage;
}
