using System.Numerics;
using Impasto.Engine.Core;

namespace Impasto.Game.Bosses;

/// <summary>The debug overlay of hit areas: keeps the rectangles and circles bosses tested lately and draws their outlines while on.</summary>
/// <remarks>
/// A world service, so it lives across scene loads; the desktop host toggles it with a key. While
/// it is on, each scene gets one <see cref="HitAreaOverlayDrawable"/> at the start of a tick. Areas
/// sit in a fixed ring, so recording one allocates nothing; the oldest make way when it is full.
/// Nothing is recorded while it is off.
/// </remarks>
public sealed class HitAreaOverlay : IWorldService
{
    /// <summary>How many areas the overlay holds at once.</summary>
    public const int Capacity = 64;

    private readonly HitArea[] areas = new HitArea[Capacity];
    private int next;
    private int count;
    private GameWorld? world;
    private HitAreaOverlayDrawable? drawable;

    /// <summary>Seconds an outline stays on screen after its test.</summary>
    public float ShowSeconds { get; set; } = 0.3f;

    /// <summary>True while the overlay records and draws.</summary>
    public bool IsOn { get; private set; }

    /// <summary>Areas held now, including ones too old to draw.</summary>
    public int Count => count;

    /// <summary>Registers the overlay with <paramref name="world"/> (once) and returns it, off.</summary>
    public static HitAreaOverlay Install(GameWorld world)
    {
        if (world.GetService<HitAreaOverlay>() is { } existing) return existing;
        var overlay = new HitAreaOverlay { world = world };
        world.AddService(overlay);
        return overlay;
    }

    /// <summary>Turns the overlay on or off; turning it off forgets what it held.</summary>
    public void Toggle()
    {
        IsOn = !IsOn;
        if (!IsOn) Clear();
    }

    /// <summary>Records a tested rectangle given by two opposite corners.</summary>
    public void AddRectangle(Vector2 topRightCorner, Vector2 bottomLeftCorner)
    {
        if (IsOn) Add(new HitArea(false, topRightCorner, bottomLeftCorner, 0f, Now));
    }

    /// <summary>Records a tested circle.</summary>
    public void AddCircle(Vector2 center, float radius)
    {
        if (IsOn) Add(new HitArea(true, center, default, radius, Now));
    }

    /// <summary>The area held at <paramref name="index"/>, oldest first.</summary>
    public HitArea this[int index] =>
        (uint)index < (uint)count ? areas[(next - count + index + Capacity) % Capacity] : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>True when the area was tested recently enough to be drawn at <paramref name="time"/>.</summary>
    public bool IsShown(in HitArea area, double time) => time - area.Time <= ShowSeconds;

    /// <summary>Forgets every area.</summary>
    public void Clear()
    {
        next = 0;
        count = 0;
    }

    /// <inheritdoc/>
    public void BeginTick(GameWorld world)
    {
        this.world = world;
        if (!IsOn) return;
        var scene = world.CurrentScene;
        if (drawable is { IsDestroyed: false } && drawable.Scene == scene) return;
        // A new scene came (or the last drawable went): give this one its own drawable.
        drawable = scene.Create("HitAreaOverlay").Add<HitAreaOverlayDrawable>();
        drawable.Overlay = this;
    }

    private double Now => world?.Time.UnscaledTime ?? 0;

    private void Add(in HitArea area)
    {
        areas[next] = area;
        next = (next + 1) % Capacity;
        if (count < Capacity) count++;
    }
}
