using Impasto.Engine.Core;

namespace Impasto.Engine.Rendering;

/// <summary>A behaviour that draws something each frame, in the scene's draw order.</summary>
/// <remarks>
/// Drawables are drawn sorted by <see cref="SortingLayer"/>, then <see cref="OrderInLayer"/>,
/// then the order in which they last became active and enabled. World drawables go first,
/// through the scene's main camera; screen drawables follow, on the virtual canvas.
/// Joining and leaving the draw list is tied to enable and disable, so those callbacks are
/// sealed here: a drawable that needs them overrides <see cref="OnShown"/> and <see cref="OnHidden"/>.
/// </remarks>
public abstract class Drawable : Behaviour
{
    // Bookkeeping of the draw system, kept here so joining and leaving cost no lookups.
    internal DrawSystem? DrawSystemOwner;
    internal int DrawSlot = -1;
    internal bool DrawListed;
    internal long DrawSequence;

    /// <summary>The coarse draw order: higher layers are drawn over lower ones.</summary>
    public int SortingLayer { get; set; }

    /// <summary>The order within a sorting layer: higher values are drawn over lower ones.</summary>
    public int OrderInLayer { get; set; }

    /// <summary>True for interface drawing in virtual canvas pixels (x right, y down), after the world.</summary>
    public bool ScreenSpace { get; set; }

    /// <summary>Draws this frame's picture.</summary>
    /// <param name="renderer">Where to draw; its view is already set for this drawable's pass.</param>
    /// <param name="alpha">How far between the last two ticks the picture is, for <see cref="Transform.InterpolatedWorldMatrix"/>.</param>
    public abstract void Draw(IRenderer renderer, float alpha);

    /// <summary>Puts back the drawing order a pooled copy's last life may have changed.</summary>
    private protected void ResetDrawableFrom(Drawable template)
    {
        SortingLayer = template.SortingLayer;
        OrderInLayer = template.OrderInLayer;
        ScreenSpace = template.ScreenSpace;
    }

    /// <summary>Called after the drawable joined the draw list (it became active and enabled).</summary>
    protected virtual void OnShown() { }

    /// <summary>Called after the drawable left the draw list (disabled, deactivated or destroyed).</summary>
    protected virtual void OnHidden() { }

    /// <inheritdoc/>
    protected internal sealed override void OnEnabled()
    {
        Scene.GetSystem<DrawSystem>().Add(this);
        OnShown();
    }

    /// <inheritdoc/>
    protected internal sealed override void OnDisabled()
    {
        DrawSystemOwner?.Remove(this);
        OnHidden();
    }
}
