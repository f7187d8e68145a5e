using Impasto.Engine.Core;

namespace Impasto.Engine.Animation;

/// <summary>Advances the scene's state machines in the tick's animation phase, in the order they were created.</summary>
/// <remarks>
/// It runs before the other animation systems (its <see cref="Order"/> is lower), so a clip a
/// machine starts is posed by the skeletal system in the same tick. A machine made during the
/// phase joins from the next tick.
/// </remarks>
public sealed class StateMachineSystem : SceneSystem
{
    /// <summary>The pass order of state machines among the scene's systems.</summary>
    public const int RunOrder = -100;

    private readonly List<StateMachine> machines = new();

    /// <inheritdoc/>
    public override int Order => RunOrder;

    /// <summary>Machines known to the scene, live or not.</summary>
    public int Count => machines.Count;

    /// <inheritdoc/>
    public override void Animate(float dt)
    {
        var unscaled = Scene.World.Time.UnscaledDeltaTime;
        var count = machines.Count;
        for (var i = 0; i < count; i++) machines[i].Step(dt, unscaled);
    }

    /// <inheritdoc/>
    public override void SceneBuilt()
    {
        // Pooled copies and waiting objects join when they first go live: give the list room for them all now.
        machines.EnsureCapacity(Scene.RoomFor<StateMachine>());
    }

    internal void Add(StateMachine machine)
    {
        if (!machines.Contains(machine)) machines.Add(machine);
    }

    internal void Remove(StateMachine machine) => machines.Remove(machine);
}
