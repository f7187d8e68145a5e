using Impasto.Engine.Core;

namespace Impasto.Game.Scenes.Arena;

/// <summary>The practice arena has no story: the painter gets control as soon as the scene starts.</summary>
public sealed class ArenaDirector : Behaviour
{
    /// <summary>The painter to hand control to.</summary>
    public Players.Player? Player;

    /// <inheritdoc/>
    protected override void OnStart() => Player?.SetControl(true);
}
