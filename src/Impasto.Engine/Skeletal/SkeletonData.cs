namespace Impasto.Engine.Skeletal;

/// <summary>A rig: bones, slots, skins and animations, shared by every character made from it.</summary>
/// <remarks>Made by <see cref="SkeletonBuilder"/>; immutable afterwards, so one instance serves every copy of a boss.</remarks>
public sealed class SkeletonData
{
    private readonly BoneData[] bones;
    private readonly SlotData[] slots;
    private readonly SlotData[] drawOrder;
    private readonly Dictionary<string, Skin> skins;
    private readonly Dictionary<string, AnimationData> animations;

    internal SkeletonData(string name, BoneData[] bones, SlotData[] slots, Skin defaultSkin, Dictionary<string, Skin> skins, Dictionary<string, AnimationData> animations)
    {
        Name = name;
        this.bones = bones;
        this.slots = slots;
        drawOrder = slots.OrderBy(s => s.DrawOrder).ThenBy(s => s.Index).ToArray();
        DefaultSkin = defaultSkin;
        this.skins = skins;
        this.animations = animations;
        foreach (var skin in skins.Values.Append(defaultSkin)) MeasureBuffers(skin);
    }

    /// <summary>The rig's name, used in error messages.</summary>
    public string Name { get; }

    /// <summary>Bones, parents before children; the first is the root.</summary>
    public IReadOnlyList<BoneData> Bones => bones;

    /// <summary>Slots in declaration order.</summary>
    public IReadOnlyList<SlotData> Slots => slots;

    /// <summary>Slots in the order they are drawn, back to front.</summary>
    public IReadOnlyList<SlotData> DrawOrder => drawOrder;

    /// <summary>The skin that every other skin falls back on.</summary>
    public Skin DefaultSkin { get; }

    /// <summary>The named skins besides the default one.</summary>
    public IReadOnlyCollection<Skin> Skins => skins.Values;

    /// <summary>Every animation.</summary>
    public IReadOnlyCollection<AnimationData> Animations => animations.Values;

    /// <summary>The first bone, which has no parent.</summary>
    public BoneData RootBone => bones[0];

    /// <summary>Most points of any polygon or stroke, for reusable drawing buffers.</summary>
    public int MaxShapePoints { get; private set; }

    /// <summary>Most triangle indices of any polygon, for reusable drawing buffers.</summary>
    public int MaxTriangleIndices { get; private set; }

    /// <summary>Polygon points of every attachment of every skin: no pose draws more at once.</summary>
    public int PosePointBound { get; private set; }

    /// <summary>Triangle indices of every polygon of every skin: no pose draws more at once.</summary>
    public int PoseIndexBound { get; private set; }

    /// <summary>The bone named <paramref name="name"/>, or null.</summary>
    public BoneData? FindBone(string name)
    {
        foreach (var b in bones)
        {
            if (b.Name == name) return b;
        }
        return null;
    }

    /// <summary>The slot named <paramref name="name"/>, or null.</summary>
    public SlotData? FindSlot(string name)
    {
        foreach (var s in slots)
        {
            if (s.Name == name) return s;
        }
        return null;
    }

    /// <summary>The skin named <paramref name="name"/> (the default skin is "default"), or null.</summary>
    public Skin? FindSkin(string name) =>
        name == DefaultSkin.Name ? DefaultSkin : skins.GetValueOrDefault(name);

    /// <summary>The animation named <paramref name="name"/>, or null.</summary>
    public AnimationData? FindAnimation(string name) => animations.GetValueOrDefault(name);

    /// <summary>The animation named <paramref name="name"/>; throws a clear error when the rig has none.</summary>
    public AnimationData GetAnimation(string name) =>
        animations.GetValueOrDefault(name) ?? throw new KeyNotFoundException(
            $"Skeleton '{Name}' has no animation '{name}'. It has: {string.Join(", ", animations.Keys.Order(StringComparer.Ordinal))}.");

    /// <inheritdoc/>
    public override string ToString() => Name;

    private void MeasureBuffers(Skin skin)
    {
        foreach (var attachment in skin.All)
        {
            switch (attachment)
            {
                case PolygonAttachment p:
                    MaxShapePoints = Math.Max(MaxShapePoints, p.PointArray.Length);
                    MaxTriangleIndices = Math.Max(MaxTriangleIndices, p.TriangleArray.Length);
                    PosePointBound += p.PointArray.Length;
                    PoseIndexBound += p.TriangleArray.Length;
                    break;
                case StrokeAttachment s:
                    MaxShapePoints = Math.Max(MaxShapePoints, s.PointArray.Length);
                    break;
            }
        }
    }
}
