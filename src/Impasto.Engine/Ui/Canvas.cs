using Impasto.Engine.Core;

namespace Impasto.Engine.Ui;

/// <summary>The root of a piece of interface: its children are laid out on the 1920×1080 virtual canvas.</summary>
/// <remarks>
/// Elements below it place themselves with <see cref="UiRect"/>; one without a rectangle of
/// its own parent fills the canvas. <see cref="Alpha"/> fades everything below at once, as
/// the health bars do when a fight starts and ends.
/// </remarks>
public sealed class Canvas : Behaviour
{
    private float alpha = 1f;

    /// <summary>The area the canvas lays its children out in: the whole virtual canvas.</summary>
    public ScreenRect Rect => ScreenRect.FullCanvas;

    /// <summary>Opacity multiplied into every image and label below, 0 to 1.</summary>
    public float Alpha
    {
        get => alpha;
        set => alpha = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    /// <summary>The product of the alphas of the canvases at and above <paramref name="element"/>.</summary>
    internal static float AlphaOf(SceneObject element)
    {
        var a = 1f;
        for (var o = element; o is not null; o = o.Parent)
        {
            if (o.Get<Canvas>() is { } c) a *= c.alpha;
        }
        return a;
    }
}
