using Impasto.Engine.Core;

namespace Impasto.Game.Stage.Scenery;

/// <summary>A crow of the second phase that bursts up past the view in front of the fight, growing as it comes closer.</summary>
/// <remarks>Its drawing shows when it starts; it is removed 10 s later.</remarks>
public sealed class CrowForeground : Behaviour
{
    /// <summary>Uses the small crow's animation.</summary>
    public bool Small;

    /// <summary>Horizontal speed, units per second.</summary>
    public float SpeedX = 1f;

    /// <summary>Slowest and fastest climb, units per second.</summary>
    public const float MinSpeedY = 6f, MaxSpeedY = 8f;

    /// <summary>Units per second it comes toward the view.</summary>
    public const float DepthSpeed = 1f;

    /// <summary>Seconds from its start to its removal.</summary>
    public const float Lifetime = 10f;

    private float SpeedY;

    /// <summary>Its climb, drawn when it starts.</summary>
    public float VerticalSpeed => SpeedY;

    /// <inheritdoc/>
    protected override void OnStart()
    {
        SceneryCrowDrawing.Show(SceneObject, World.Random, Small);
        Destroy(SceneObject, Lifetime);
        SpeedY = World.Random.Range(MinSpeedY, MaxSpeedY);
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        var dt = Time.DeltaTime;
        var p = Transform.Position;
        Transform.Position = new(p.X + SpeedX * dt, p.Y + SpeedY * dt, p.Z - DepthSpeed * dt);
    }
}
