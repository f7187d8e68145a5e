using Impasto.Engine.Core;
using Impasto.Game.Bosses.Crows;

namespace Impasto.Game.Tests.Bosses.Crows;

/// <summary>Counts the crows' death notices, as the Crow stage's controller does.</summary>
internal sealed class DeadCrowCounter : Behaviour, ICrowCounter
{
    public int Count { get; private set; }

    public void CrowDie() => Count++;
}
