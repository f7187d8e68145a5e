using Impasto.Engine.Core;
using Impasto.Game.Stage.Scenery;

namespace Impasto.Game.Bosses.Crows;

/// <summary>The root of the Reaper's swarm, parent of its crows and far crows: the stage activates it in the second phase
/// and sends the swarm away when the boss dies.</summary>
public sealed class CrowSwarm : Behaviour
{
    private readonly List<Crow> crows = new();
    private readonly List<CrowFar> farCrows = new();

    /// <summary>Gives the lists <see cref="SendAway"/> fills room for every crow now under the swarm; the scene builder calls it once the flock is built.</summary>
    public void Reserve()
    {
        SceneObject.GetInChildren(crows, includeInactive: true);
        SceneObject.GetInChildren(farCrows, includeInactive: true);
        crows.Clear();
        farCrows.Clear();
    }

    /// <summary>Every live <see cref="Crow"/> and <see cref="CrowFar"/> below the swarm flies away.</summary>
    public void SendAway()
    {
        crows.Clear();
        farCrows.Clear();
        SceneObject.GetInChildren(crows);
        SceneObject.GetInChildren(farCrows);
        foreach (var crow in crows) crow.FlyAway();
        foreach (var far in farCrows) far.FlyAway();
    }
}
