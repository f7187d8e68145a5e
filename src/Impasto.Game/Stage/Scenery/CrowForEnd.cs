using Impasto.Engine.Core;

namespace Impasto.Game.Stage.Scenery;

/// <summary>A crow of the Crow stage's end scene: it waits hidden, then takes off, climbing away to the right and into the distance.</summary>
public sealed class CrowForEnd : Behaviour
{
    /// <summary>Uses the small crow's animation.</summary>
    public bool Small;

    /// <summary>Height above which it stops climbing.</summary>
    public float MaxY = 10f;

    /// <summary>Latest take-off after it starts, in seconds.</summary>
    public const float MaxTakeOffDelay = 1.5f;

    /// <summary>Units per second to the right and up.</summary>
    public const float FlySpeed = 2f;

    /// <summary>Units per second it recedes.</summary>
    public const float DepthSpeed = 1f;

    private bool stay = true;

    /// <summary>Still waiting to take off.</summary>
    public bool IsWaiting => stay;

    /// <inheritdoc/>
    protected override void OnStart() => Invoke(nameof(Fly), World.Random.Range(0f, MaxTakeOffDelay));

    /// <summary>Takes off: shows its drawing and starts flapping.</summary>
    public void Fly()
    {
        SceneryCrowDrawing.Show(SceneObject, World.Random, Small);
        stay = false;
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        if (stay) return;
        var dt = Time.DeltaTime;
        var p = Transform.Position;
        p.X += FlySpeed * dt;
        if (p.Y <= MaxY) p.Y += FlySpeed * dt;
        p.Z += DepthSpeed * dt;
        Transform.Position = p;
    }
}
