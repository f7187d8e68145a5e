using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Rendering;
using Impasto.Engine.Skeletal;

namespace Impasto.Game.Content.Rigs.Crow;

/// <summary>Draws a crow's skeleton as seen at its depth: smaller and paler (its colours lerped toward the sky) the
/// further it flies from the near plane, and sorted behind or in front of the fight by that depth.</summary>
/// <remarks>
/// <para>Depth is the object's z: 0 is the plane the painter fights on, 10 the far plane of the laps. The skeleton
/// still animates on its own component, whose own drawing is kept invisible (a transparent tint), because the engine
/// draws a skeleton only in its own colours; this drawable draws the same pose again through a <see cref="HazeRenderer"/>.</para>
/// <para>The scale is a plain perspective, <see cref="PerspectiveDepth"/> / (<see cref="PerspectiveDepth"/> + z),
/// applied about the crow's own origin, so the bird shrinks where it flies rather than sliding toward the middle of
/// the view. Crows in front of the near plane (z below 0) grow past their authored size.</para>
/// </remarks>
public sealed class CrowLook : Drawable
{
    /// <summary>The skeleton drawn; the one on the same object when left unset.</summary>
    public SkeletonAnimation? Skeleton;

    /// <summary>The colour a far crow fades into: the scene's sky.</summary>
    public Color Sky = CrowColors.DefaultSky;

    /// <summary>The depth at which a crow is drawn at half its size.</summary>
    public float PerspectiveDepth = 5f;

    /// <summary>The depth at which the haze reaches <see cref="MaxHaze"/>.</summary>
    public float HazeDepth = 12f;

    /// <summary>How far toward the sky the colours of the furthest crow move (0 to 1).</summary>
    public float MaxHaze = 0.75f;

    /// <summary>Sorting layer while on the near plane: over the painter.</summary>
    public int NearLayer = 11;

    /// <summary>Sorting layer a little behind the near plane: under the painter, over the field.</summary>
    public int MiddleLayer = 9;

    /// <summary>Sorting layer far off: behind the wheat, over the sky.</summary>
    public int FarLayer = -9;

    /// <summary>Depths at which the crow passes behind the painter and behind the field.</summary>
    public float MiddleDepth = 0.5f, FarDepth = 3f;

    /// <summary>Whatever else the crow should tint by (a flash); multiplied after the haze.</summary>
    public Color Tint = Color.White;

    // Keeps the draw order stable between crows at nearly the same depth.
    private const float OrderPerUnit = 10f;

    // Nothing is drawn closer than this fraction of the perspective depth in front of the near plane.
    private const float NearestFraction = 0.8f;

    private readonly HazeRenderer haze = new();

    /// <summary>The scale a crow at <paramref name="depth"/> is drawn at.</summary>
    public float ScaleAt(float depth) => PerspectiveDepth / (PerspectiveDepth + MathF.Max(depth, -NearestFraction * PerspectiveDepth));

    /// <summary>How far toward the sky (0 to <see cref="MaxHaze"/>) the colours of a crow at <paramref name="depth"/> move.</summary>
    public float HazeAt(float depth) => Math.Clamp(depth / HazeDepth, 0f, 1f) * MaxHaze;

    /// <summary>The sorting layer of a crow at <paramref name="depth"/>.</summary>
    public int LayerAt(float depth) => depth >= FarDepth ? FarLayer : depth > MiddleDepth ? MiddleLayer : NearLayer;

    /// <summary>Sizes the haze for any pose of <see cref="Skeleton"/>, so a crow that joins the fight later allocates nothing at its first draw.</summary>
    public void Prepare()
    {
        if (Skeleton is { HasSkeleton: true } s) haze.Reserve(Math.Max(s.SkeletonData.PosePointBound, s.SkeletonData.MaxShapePoints));
    }

    /// <inheritdoc/>
    protected override void OnShown()
    {
        Skeleton ??= SceneObject.Get<SkeletonAnimation>();
        if (Skeleton is not null) Skeleton.Tint = Color.Transparent;
        Sort();
    }

    /// <inheritdoc/>
    protected override void OnLateUpdate() => Sort();

    /// <inheritdoc/>
    public override void Draw(IRenderer renderer, float alpha)
    {
        if (Skeleton is null) return;
        var world = Transform.InterpolatedWorldMatrix(alpha);
        var depth = world.M43;
        var s = ScaleAt(depth);
        haze.Begin(renderer, Sky, HazeAt(depth));
        Skeleton.Draw(haze, Matrix4x4.CreateScale(s, s, 1f) * world, Tint);
    }

    private void Sort()
    {
        var depth = Transform.Position.Z;
        SortingLayer = LayerAt(depth);
        OrderInLayer = -(int)MathF.Round(depth * OrderPerUnit);
    }
}
