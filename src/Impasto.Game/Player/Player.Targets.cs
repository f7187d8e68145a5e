using Impasto.Engine.Core;

namespace Impasto.Game.Player;

// What a sword hit does to each kind of thing it can strike, in the order the kinds are tried.
public sealed partial class Player
{
    /// <summary>Strikes one struck object; <paramref name="hit"/> says whether the swing counted.</summary>
    /// <remarks>Each kind of target (bosses, crows, rocks, statues, ghosts, figures) joins here as it is built.</remarks>
    private void StrikeTarget(SceneObject target, int damage, ref bool hit)
    {
        if (target.Get<ISwordTarget>() is { } struck) hit |= struck.TakeSwordHit(damage, Facing);
    }
}
