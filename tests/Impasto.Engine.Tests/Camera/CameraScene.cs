/*
 * Builds a small world for camera tests: a camera, a target, and a rig carrying noise, all made in
 * one scene builder. The constructor fills the properties while the world is being built, so tests
 * can use them as soon as it returns. Tests then tick the world and compare camera and rig
 * positions in the XY plane.
 */
using System.Numerics;
using Impasto.Engine.Camera;
using Impasto.Engine.Core;
using Impasto.Engine.Rendering;
using Impasto.Engine.Tests.Core;

namespace Impasto.Engine.Tests.Camera;

/// <summary>A camera, a rig with noise driving it, and a target to follow.</summary>
internal sealed class CameraScene
{
    public CameraScene(Action<CameraRig>? setup = null, ulong seed = 1, Action<GameWorld>? services = null)
    {
        World = new TestWorld(scene =>
        {
            Camera = scene.Create("camera").Add<Camera2D>();
            Target = scene.Create("painter").Transform;
            Rig = scene.Create("rig").Add<CameraRig>();
            Noise = Rig.SceneObject.Add<CameraNoise>();
            // Runs with the noise already attached but before the build ends, whereas services
            // waits for the finished world.
            setup?.Invoke(Rig);
        }, seed);
        services?.Invoke(World.World);
    }

    public TestWorld World { get; }

    public Camera2D Camera { get; private set; } = null!;

    public Transform Target { get; private set; } = null!;

    public CameraRig Rig { get; private set; } = null!;

    public CameraNoise Noise { get; private set; } = null!;

    public Vector2 CameraAt => new(Camera.Transform.Position.X, Camera.Transform.Position.Y);

    public Vector2 RigAt => new(Rig.Transform.Position.X, Rig.Transform.Position.Y);

    /// <summary>The camera's offset from the rig for each of <paramref name="ticks"/> ticks.</summary>
    public List<Vector2> Offsets(int ticks)
    {
        var list = new List<Vector2>();
        for (var i = 0; i < ticks; i++)
        {
            // Ticking before sampling means the starting offset is not in the list, and a second
            // call carries on from there.
            World.Ticks(1);
            list.Add(CameraAt - RigAt);
        }
        return list;
    }
}
