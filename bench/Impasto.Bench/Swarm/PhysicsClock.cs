using System.Diagnostics;
using Impasto.Engine.Core;

namespace Impasto.Bench.Swarm;

/// <summary>Two scene systems placed on either side of the physics world, so the time between them is the physics world's.</summary>
/// <remarks>Systems run in the order the scene first asked for them; the bench asks for the start, the physics world, then the stop.</remarks>
internal sealed class PhysicsClockStart : SceneSystem
{
    /// <summary>When the physics step and the contact delivery began this tick.</summary>
    public long StepStarted, DeliveryStarted;

    /// <inheritdoc/>
    public override void PhysicsStep(float dt) => StepStarted = Stopwatch.GetTimestamp();

    /// <inheritdoc/>
    public override void AfterPhysicsStep() => DeliveryStarted = Stopwatch.GetTimestamp();
}

/// <summary>Adds up the time since <see cref="PhysicsClockStart"/> for the step and for the contact delivery.</summary>
internal sealed class PhysicsClockStop : SceneSystem
{
    /// <summary>Stopwatch ticks spent in the physics world since the last reset.</summary>
    public long Total;

    /// <inheritdoc/>
    public override void PhysicsStep(float dt) => Total += Stopwatch.GetTimestamp() - Scene.GetSystem<PhysicsClockStart>().StepStarted;

    /// <inheritdoc/>
    public override void AfterPhysicsStep() => Total += Stopwatch.GetTimestamp() - Scene.GetSystem<PhysicsClockStart>().DeliveryStarted;
}
