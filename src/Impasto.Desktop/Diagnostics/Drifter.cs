/*
 * Draws a random place, velocity and spin once at start, then advances them by delta time each
 * update, turning the velocity inward when the shape's centre passes a view edge.
 */
using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Rendering;

namespace Impasto.Desktop.Diagnostics;

/// <summary>Moves a test-card shape around the view and turns it, bouncing off the edges.</summary>
public sealed class Drifter : Behaviour
{
    /// <summary>
    /// Units per second on each axis, so a diagonal drift can reach about 4.24.
    /// </summary>
    private const float MaxSpeed = 3f;
    private const float MaxSpin = 2f;

    private Vector2 velocity;
    private float spin;

    /// <inheritdoc/>
    protected override void OnStart()
    {
        var r = World.Random;
        var halfWidth = VirtualCanvas.HalfWidthInUnits(DrawSystem.DefaultView);
        var halfHeight = Camera2D.DefaultOrthographicSize;
        Transform.LocalPosition = new Vector3(r.Range(-halfWidth, halfWidth), r.Range(-halfHeight, halfHeight), 0f);
        // Keeps drawing from blending between the old position and the random one.
        Transform.SnapInterpolation();
        velocity = new Vector2(r.Range(-MaxSpeed, MaxSpeed), r.Range(-MaxSpeed, MaxSpeed));
        spin = r.Range(-MaxSpin, MaxSpin);
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        var dt = Time.DeltaTime;
        var p = Transform.LocalPosition;
        var halfWidth = VirtualCanvas.HalfWidthInUnits(DrawSystem.DefaultView);
        var halfHeight = Camera2D.DefaultOrthographicSize;
        p.X += velocity.X * dt;
        p.Y += velocity.Y * dt;
        // The side crossed sets the sign: past the right edge 3 becomes -3 and stays -3 while
        // still outside, where a plain flip could jitter.
        if (MathF.Abs(p.X) > halfWidth) velocity.X = -MathF.Sign(p.X) * MathF.Abs(velocity.X);
        if (MathF.Abs(p.Y) > halfHeight) velocity.Y = -MathF.Sign(p.Y) * MathF.Abs(velocity.Y);
        Transform.LocalPosition = p;
        Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, spin * dt);
    }
}
