using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Rendering;

namespace Impasto.Engine.Camera;

/// <summary>Places the scene's camera: follows a target with damping, kept within an arena, plus the shake of its <see cref="CameraNoise"/>.</summary>
/// <remarks>
/// <para>The rig sits on an object of its own, which stands for where the view should be (a cut
/// scene may move it by hand). Each tick, late, it moves that object toward its target and
/// confines it to <see cref="Bounds"/>, then sets the camera to the object's position plus the
/// noise offset. The camera's own object must be a different one, or the shake would pile up.</para>
/// <para>One live rig per camera: if two drive the same camera, the later one in the scene wins.</para>
/// </remarks>
public sealed class CameraRig : Behaviour
{
    private Vector2 damping = new(0.25f, 0.25f);

    /// <summary>The camera placed; when null at start, the scene's first live camera.</summary>
    public Camera2D? Camera { get; set; }

    /// <summary>What the view follows (the painter); null holds the rig where it is.</summary>
    public Transform? Follow { get; set; }

    /// <summary>World offset from the target to the view's centre.</summary>
    public Vector2 FollowOffset { get; set; }

    /// <summary>Seconds the view takes to close most (63 %) of the gap to its target, per axis; 0 follows exactly.</summary>
    public Vector2 Damping
    {
        get => damping;
        set => damping = Vector2.Max(Vector2.Zero, value);
    }

    /// <summary>The arena the view stays inside; null for anywhere.</summary>
    public CameraBounds? Bounds { get; set; }

    /// <summary>When set, the camera's orthographic size while this rig drives it.</summary>
    public float? OrthographicSize { get; set; }

    /// <summary>The rig's shake, the <see cref="CameraNoise"/> on its object; null when it has none.</summary>
    public CameraNoise? Noise => SceneObject.Get<CameraNoise>();

    /// <summary>Moves the rig straight to its target, with no damping (a scene start, a retry).</summary>
    public void SnapToTarget()
    {
        if (Follow is null) return;
        SetBase(Confine(Goal()));
    }

    /// <inheritdoc/>
    protected internal override void OnStart()
    {
        Camera ??= FindObjectOfType<Camera2D>();
        if (Camera is not null && Camera.SceneObject == SceneObject)
        {
            throw new InvalidOperationException($"Camera rig '{SceneObject.Name}' sits on its camera's own object; put the rig on an object of its own.");
        }
        SnapToTarget();
    }

    /// <inheritdoc/>
    protected internal override void OnLateUpdate()
    {
        var dt = Time.DeltaTime;
        if (Follow is not null)
        {
            var at = Base();
            var goal = Goal();
            at.X = Approach(at.X, goal.X, damping.X, dt);
            at.Y = Approach(at.Y, goal.Y, damping.Y, dt);
            SetBase(Confine(at));
        }
        else if (Bounds is not null)
        {
            SetBase(Confine(Base()));
        }
        if (Camera is null) return;
        if (OrthographicSize is { } size) Camera.OrthographicSize = size;
        var intensity = World.GetService<CameraShakeSettings>()?.Intensity ?? 1f;
        var shake = Noise?.Advance(dt, intensity) ?? Vector2.Zero;
        var view = Base() + shake;
        var z = Camera.Transform.Position.Z;
        Camera.Transform.Position = new Vector3(view.X, view.Y, z);
    }

    private Vector2 Goal()
    {
        var p = Follow!.Position;
        return new Vector2(p.X, p.Y) + FollowOffset;
    }

    private Vector2 Base()
    {
        var p = Transform.Position;
        return new Vector2(p.X, p.Y);
    }

    private void SetBase(Vector2 at) => Transform.Position = new Vector3(at.X, at.Y, Transform.Position.Z);

    private Vector2 Confine(Vector2 at)
    {
        if (Bounds is not { } bounds) return at;
        var size = OrthographicSize ?? Camera?.OrthographicSize ?? Camera2D.DefaultOrthographicSize;
        var view = new CameraView(at, size);
        return bounds.Confine(at, new Vector2(VirtualCanvas.HalfWidthInUnits(view), size));
    }

    /// <summary>Exponential approach: the same path whatever the tick length, and never overshooting.</summary>
    private static float Approach(float from, float to, float seconds, float dt) =>
        seconds <= 0f ? to : from + (to - from) * (1f - MathF.Exp(-dt / seconds));
}
