using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Rendering;
using Impasto.Engine.Ui;

namespace Impasto.Game.Scenes.Stages.StarryStage;

/// <summary>Keeps an interface element over a point of the world, such as a name over a target.</summary>
public sealed class ScreenAnchor : Behaviour
{
    /// <summary>The world object followed.</summary>
    public Transform? Target;

    /// <summary>Offset from the target in world units.</summary>
    public Vector2 Offset;

    private UiRect? rect;
    private Camera2D? camera;

    /// <inheritdoc/>
    protected override void OnStart()
    {
        rect = SceneObject.Get<UiRect>();
        camera = FindObjectOfType<Camera2D>();
    }

    /// <inheritdoc/>
    protected override void OnLateUpdate()
    {
        if (rect is null || camera is null || Target is null) return;
        var p = Target.Position;
        rect.Position = camera.WorldToScreen(new Vector2(p.X, p.Y) + Offset);
    }
}
