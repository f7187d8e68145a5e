using System.Numerics;
using Impasto.Engine.Core;

namespace Impasto.Engine.Physics;

/// <summary>Pushes the <see cref="Body2D"/> on the same object with a steady force, every physics step.</summary>
public sealed class ConstantForce2D : Behaviour
{
    private Body2D? body;

    /// <summary>The force in newtons, in world space.</summary>
    public Vector2 Force { get; set; }

    /// <inheritdoc/>
    protected internal override void OnPhysicsStep()
    {
        body ??= SceneObject.Get<Body2D>();
        if (body is { IsActiveAndEnabled: true } && Force != Vector2.Zero) body.AddForce(Force);
    }

    /// <inheritdoc/>
    protected internal override void OnCopied(Behaviour original) => body = null;
}
