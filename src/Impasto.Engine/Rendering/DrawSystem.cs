using Impasto.Engine.Core;

namespace Impasto.Engine.Rendering;

/// <summary>Keeps a scene's live drawables and cameras and draws them in order.</summary>
/// <remarks>
/// Leaving the list only marks an entry; the list is compacted and re-sorted at the next
/// draw, in place, so enabling, disabling and drawing allocate nothing once the list has
/// grown to the scene's size. Objects kept through a scene load carry no enable callback
/// into the new scene, so a new system adopts the live drawables and cameras it finds.
/// </remarks>
public sealed class DrawSystem : SceneSystem
{
    private const int InitialCapacity = 64;

    private static readonly Comparison<Drawable> ByDrawOrder = CompareDrawOrder;

    private readonly List<Camera2D> cameras = new();
    private Drawable[] items = new Drawable[InitialCapacity];
    private int count;
    private int removals;
    private bool orderChanged;
    private long nextSequence;

    /// <summary>The view used when the scene has no live camera.</summary>
    public static CameraView DefaultView => new(default, Camera2D.DefaultOrthographicSize);

    /// <summary>The colour behind everything when the scene has no live camera.</summary>
    public Color DefaultBackground { get; set; } = Color.Black;

    /// <summary>Number of drawables in the draw list.</summary>
    public int Count => count - removals;

    /// <summary>The camera the world is drawn through: the first live one, or null.</summary>
    public Camera2D? MainCamera => cameras.Count == 0 ? null : cameras[0];

    /// <summary>Draws the frame: clear, the world pass through the main camera, then the screen pass.</summary>
    /// <param name="renderer">Where to draw.</param>
    /// <param name="alpha">Interpolation between the last two ticks, from the game loop.</param>
    public void Draw(IRenderer renderer, float alpha)
    {
        Settle();
        var camera = MainCamera;
        renderer.Clear(camera?.BackgroundColor ?? DefaultBackground);
        var view = camera?.InterpolatedView(alpha) ?? DefaultView;
        renderer.BeginWorld(view);
        var end = count;
        for (var i = 0; i < end; i++)
        {
            var d = items[i];
            if (!d.ScreenSpace && d.DrawListed && d.IsActiveAndEnabled) d.Draw(renderer, alpha);
        }
        renderer.BeginScreen();
        for (var i = 0; i < end; i++)
        {
            var d = items[i];
            if (d.ScreenSpace && d.DrawListed && d.IsActiveAndEnabled) d.Draw(renderer, alpha);
        }
    }

    /// <summary>Adds the listed drawables, in draw order, to <paramref name="results"/>.</summary>
    public void GetDrawOrder(List<Drawable> results)
    {
        Settle();
        for (var i = 0; i < count; i++) results.Add(items[i]);
    }

    /// <inheritdoc/>
    protected override void OnAttached()
    {
        var found = new List<Behaviour>();
        Scene.FindObjectsOfType(found);
        foreach (var b in found)
        {
            if (!b.IsActiveAndEnabled || !b.Created) continue;
            if (b is Drawable d) Add(d);
            else if (b is Camera2D c) AddCamera(c);
        }
    }

    /// <summary>Makes room for <paramref name="parked"/> drawables beyond those listed now, so pooled copies going live together do not grow the list.</summary>
    internal void Reserve(int parked)
    {
        // Room for the drawables listed now (left ones included until the next draw) and every parked one at once.
        var needed = count + parked;
        if (items.Length < needed) Array.Resize(ref items, needed);
    }

    internal void Add(Drawable d)
    {
        if (IsHeld(d))
        {
            if (d.DrawListed) return;
            // Back within the same frame: it keeps its slot but sorts as newly enabled.
            d.DrawListed = true;
            d.DrawSequence = nextSequence++;
            removals--;
            orderChanged = true;
            return;
        }
        if (count == items.Length) Array.Resize(ref items, items.Length * 2);
        d.DrawSystemOwner = this;
        d.DrawListed = true;
        d.DrawSequence = nextSequence++;
        d.DrawSlot = count;
        items[count++] = d;
    }

    internal void Remove(Drawable d)
    {
        if (!IsHeld(d) || !d.DrawListed) return;
        d.DrawListed = false;
        removals++;
    }

    internal void AddCamera(Camera2D camera)
    {
        if (!cameras.Contains(camera)) cameras.Add(camera);
    }

    internal void RemoveCamera(Camera2D camera) => cameras.Remove(camera);

    /// <inheritdoc/>
    public override void Dispose()
    {
        Array.Clear(items, 0, count);
        count = 0;
        removals = 0;
        cameras.Clear();
        base.Dispose();
    }

    // A copied drawable carries its original's bookkeeping, so membership is checked by slot.
    private bool IsHeld(Drawable d) =>
        d.DrawSystemOwner == this && (uint)d.DrawSlot < (uint)count && ReferenceEquals(items[d.DrawSlot], d);

    private void Settle()
    {
        var moved = false;
        if (removals > 0)
        {
            var kept = 0;
            for (var i = 0; i < count; i++)
            {
                var d = items[i];
                if (d.DrawListed) items[kept++] = d;
                else d.DrawSlot = -1;
            }
            Array.Clear(items, kept, count - kept);
            count = kept;
            removals = 0;
            moved = true;
        }
        if (orderChanged || !IsSorted())
        {
            items.AsSpan(0, count).Sort(ByDrawOrder);
            moved = true;
        }
        orderChanged = false;
        if (!moved) return;
        for (var i = 0; i < count; i++) items[i].DrawSlot = i;
    }

    private bool IsSorted()
    {
        for (var i = 1; i < count; i++)
        {
            if (CompareDrawOrder(items[i - 1], items[i]) > 0) return false;
        }
        return true;
    }

    private static int CompareDrawOrder(Drawable a, Drawable b)
    {
        var c = a.SortingLayer.CompareTo(b.SortingLayer);
        if (c != 0) return c;
        c = a.OrderInLayer.CompareTo(b.OrderInLayer);
        return c != 0 ? c : a.DrawSequence.CompareTo(b.DrawSequence);
    }
}
