using System.Numerics;
using Impasto.Engine.Core;

namespace Impasto.Game.Scenes.Stages.StarryStage;

/// <summary>An arrow that bobs along the way the painter should go.</summary>
public sealed class WayMarker : Behaviour
{
    /// <summary>How far it swings either way, in world units.</summary>
    public float Swing = 0.35f;

    /// <summary>Swings per second.</summary>
    public float Rate = 1.2f;

    private Vector3 rest;
    private float phase;

    /// <inheritdoc/>
    protected override void OnStart() => rest = Transform.LocalPosition;

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        phase = (phase + Time.DeltaTime * Rate) % 1f;
        Transform.LocalPosition = rest + new Vector3(MathF.Sin(phase * MathF.Tau) * Swing, 0f, 0f);
    }
}
