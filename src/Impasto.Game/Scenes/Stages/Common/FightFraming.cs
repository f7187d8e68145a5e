using System.Numerics;
using Impasto.Engine.Camera;
using Impasto.Engine.Core;
using Impasto.Engine.Rendering;
using Impasto.Game.Players;

namespace Impasto.Game.Scenes.Stages.Common;

/// <summary>The point the camera follows in a boss fight: the painter, drawn part of the way toward the boss so both stay in view.</summary>
/// <remarks>The pull is capped, so a boss at the far end of the stage does not leave the painter at the edge of the picture.</remarks>
public sealed class FightFraming : Behaviour
{
    /// <summary>The painter.</summary>
    public Transform? Painter;

    /// <summary>The boss.</summary>
    public Transform? Boss;

    /// <summary>Share of the way from the painter to the boss.</summary>
    public float Pull = 0.4f;

    /// <summary>Most the point may sit from the painter, in x.</summary>
    public float MaxPull = 5f;

    /// <summary>The framing point between <paramref name="player"/> and <paramref name="boss"/>, and the camera that follows it
    /// within <paramref name="bounds"/> over <paramref name="background"/>, <paramref name="viewSize"/> high from the middle.</summary>
    public static CameraRig CreateCamera(Scene scene, Player player, Transform boss, CameraBounds bounds, Color background, float viewSize)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(player);
        var framing = scene.Create("Fight Framing").Add<FightFraming>();
        framing.Painter = player.Transform;
        framing.Boss = boss;
        var rig = PainterFactory.CreateCamera(scene, framing.Transform, bounds, background);
        rig.OrthographicSize = viewSize;
        return rig;
    }

    /// <inheritdoc/>
    protected override void OnStart() => Frame();

    /// <inheritdoc/>
    protected override void OnUpdate() => Frame();

    private void Frame()
    {
        if (Painter is null) return;
        var at = Painter.Position;
        if (Boss is not null)
        {
            var dx = Math.Clamp((Boss.Position.X - at.X) * Pull, -MaxPull, MaxPull);
            at += new Vector3(dx, 0f, 0f);
        }
        Transform.Position = at;
    }
}
