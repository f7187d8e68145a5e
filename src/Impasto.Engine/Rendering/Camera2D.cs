using System.Numerics;
using Impasto.Engine.Core;

namespace Impasto.Engine.Rendering;

/// <summary>Looks at the world from its object's position; the first live camera of a scene draws it.</summary>
/// <remarks>The view keeps the canvas's 16:9 shape, so its width follows from <see cref="OrthographicSize"/>.</remarks>
public sealed class Camera2D : Behaviour
{
    /// <summary>Half the view's height in world units unless a scene says otherwise.</summary>
    public const float DefaultOrthographicSize = 5.4f;

    private float orthographicSize = DefaultOrthographicSize;

    /// <summary>Half the view's height in world units; smaller zooms in.</summary>
    public float OrthographicSize
    {
        get => orthographicSize;
        set => orthographicSize = float.IsFinite(value) && value > 0f
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "A camera's orthographic size must be a positive number.");
    }

    /// <summary>The colour the canvas is cleared to before the world is drawn.</summary>
    public Color BackgroundColor { get; set; } = new(20, 18, 28);

    /// <summary>The view as of the current tick.</summary>
    public CameraView View
    {
        get
        {
            var p = Transform.Position;
            return new CameraView(new Vector2(p.X, p.Y), orthographicSize);
        }
    }

    /// <summary>The view between the last two ticks, as drawing sees it.</summary>
    public CameraView InterpolatedView(float alpha)
    {
        var t = Transform.InterpolatedWorldMatrix(alpha).Translation;
        return new CameraView(new Vector2(t.X, t.Y), orthographicSize);
    }

    /// <summary>Where a world point appears on the virtual canvas, in pixels (y down).</summary>
    public Vector2 WorldToScreen(Vector2 world) => VirtualCanvas.WorldToCanvas(View, world);

    /// <summary>The world point under a virtual canvas pixel (from the mouse or a touch, after letterboxing).</summary>
    public Vector2 ScreenToWorld(Vector2 canvas) => VirtualCanvas.CanvasToWorld(View, canvas);

    /// <inheritdoc/>
    protected internal override void OnEnabled() => Scene.GetSystem<DrawSystem>().AddCamera(this);

    /// <inheritdoc/>
    protected internal override void OnDisabled() => Scene.FindSystem<DrawSystem>()?.RemoveCamera(this);
}
