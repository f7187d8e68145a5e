using Impasto.Engine.Core;
using Impasto.Game.Bosses;
using Impasto.Game.Bosses.Crows;

namespace Impasto.Game.Players;

// What a sword hit does to each kind of thing it can strike, in the order the kinds are tried.
public sealed partial class Player
{
    /// <summary>Strikes one struck object; <paramref name="hit"/> says whether the swing counted.</summary>
    /// <remarks>Each kind of target (bosses, crows, rocks, statues, ghosts, figures) joins here as it is built.</remarks>
    private void StrikeTarget(SceneObject target, int damage, ref bool hit)
    {
        // A dead boss refuses the blow; that must not undo a hit already landed on another target of the same swing.
        if (target.Get<Boss>() is { } boss) hit |= boss.TakeDamage(damage, Facing, Boss.SwordSource);
        // A crow on the near plane dies; striking it does not count as a hit.
        if (target.Get<Crow>() is { } crow && crow.Transform.Position.Z < Crow.NearDepth) crow.Die();
        if (target.Get<ISwordTarget>() is { } struck) hit |= struck.TakeSwordHit(damage, Facing);
    }
}
