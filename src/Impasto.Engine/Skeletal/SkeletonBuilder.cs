using Impasto.Engine.Rendering;

namespace Impasto.Engine.Skeletal;

/// <summary>Declares a rig in code: bones, slots, attachments, skins and animations, then builds it.</summary>
/// <remarks>
/// Bones are declared parent first; the first bone is the root. Slots draw in declaration order
/// unless given a draw order. Attachments declared here belong to the default skin. Names are
/// checked in <see cref="Build"/>, and every mistake is reported with the name it could not find.
/// </remarks>
/// <example><code>
/// var painter = new SkeletonBuilder("Painter")
///     .Bone("root")
///     .Bone("hips", "root", y: 0.9f)
///     .Bone("torso", "hips", rotation: 90, length: 0.6f)
///     .Slot("body", "torso", attachment: "body")
///     .Polygon("body", "body", Color.FromHex("#2B4C9A"), (0, -0.2f), (0.6f, -0.25f), (0.6f, 0.25f), (0, 0.2f))
///     .Skin("AfterCut", s => s.Polygon("body", "body", Color.FromHex("#7A2030"), (0, -0.2f), (0.4f, -0.2f), (0, 0.2f)))
///     .Animation("Idle", 1f, a => a.Rotate("torso", k => k.Ease(Easing.Smooth).At(0, 0).At(0.5f, 3).At(1, 0)))
///     .Build();
/// </code></example>
public sealed class SkeletonBuilder
{
    /// <summary>The name of the default skin.</summary>
    public const string DefaultSkinName = "default";

    private readonly string name;
    private readonly List<BoneData> bones = new();
    private readonly Dictionary<string, int> boneIndices = new();
    private readonly List<(string Name, string Bone, string? Attachment, Color Color, int? DrawOrder)> slots = new();
    private readonly SkinBuilder defaultSkin = new(DefaultSkinName);
    private readonly Dictionary<string, SkinBuilder> skins = new();
    private readonly List<AnimationBuilder> animations = new();

    /// <summary>Starts a rig called <paramref name="name"/>.</summary>
    public SkeletonBuilder(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        this.name = name;
    }

    /// <summary>Adds a bone; only the first bone may have no parent, and a parent must be declared before its children.</summary>
    public SkeletonBuilder Bone(string name, string? parent = null, float x = 0f, float y = 0f, float rotation = 0f, float scaleX = 1f, float scaleY = 1f, float length = 0f)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (boneIndices.ContainsKey(name)) throw new ArgumentException($"Skeleton '{this.name}' already has a bone '{name}'.", nameof(name));
        BoneData? parentData = null;
        if (parent is not null)
        {
            if (!boneIndices.TryGetValue(parent, out var p)) throw new KeyNotFoundException($"Bone '{name}' of '{this.name}' names parent '{parent}', which is not declared before it.");
            parentData = bones[p];
        }
        else if (bones.Count > 0)
        {
            throw new ArgumentException($"Bone '{name}' of '{this.name}' needs a parent: only the first bone is the root.", nameof(parent));
        }
        boneIndices[name] = bones.Count;
        bones.Add(new BoneData(bones.Count, name, parentData, x, y, rotation, scaleX, scaleY, length));
        return this;
    }

    /// <summary>Adds a slot on <paramref name="bone"/> showing <paramref name="attachment"/> in the setup pose.</summary>
    /// <param name="name">The slot's name.</param>
    /// <param name="bone">The bone the slot follows.</param>
    /// <param name="attachment">The attachment shown in the setup pose, or null for none.</param>
    /// <param name="color">The setup colour (white when omitted).</param>
    /// <param name="drawOrder">Drawing rank, lower first; declaration order when omitted.</param>
    public SkeletonBuilder Slot(string name, string bone, string? attachment = null, Color? color = null, int? drawOrder = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (slots.Exists(s => s.Name == name)) throw new ArgumentException($"Skeleton '{this.name}' already has a slot '{name}'.", nameof(name));
        slots.Add((name, bone, attachment, color ?? Color.White, drawOrder));
        return this;
    }

    /// <summary>A filled polygon in the default skin.</summary>
    public SkeletonBuilder Polygon(string slot, string name, Color color, params (float X, float Y)[] points)
    {
        defaultSkin.Polygon(slot, name, color, points);
        return this;
    }

    /// <summary>A filled circle in the default skin.</summary>
    public SkeletonBuilder Circle(string slot, string name, Color color, float radius, float x = 0f, float y = 0f)
    {
        defaultSkin.Circle(slot, name, color, radius, x, y);
        return this;
    }

    /// <summary>A brush stroke in the default skin.</summary>
    public SkeletonBuilder Stroke(string slot, string name, Color color, float width, params (float X, float Y)[] points)
    {
        defaultSkin.Stroke(slot, name, color, width, points);
        return this;
    }

    /// <summary>Declares (or adds to) a named skin; "default" adds to the default skin.</summary>
    public SkeletonBuilder Skin(string name, Action<SkinBuilder> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        SkinBuilder skin;
        if (name == DefaultSkinName) skin = defaultSkin;
        else if (!skins.TryGetValue(name, out skin!)) skins[name] = skin = new SkinBuilder(name);
        build(skin);
        return this;
    }

    /// <summary>Declares an animation of a fixed length.</summary>
    public SkeletonBuilder Animation(string name, float duration, Action<AnimationBuilder> build) => AddAnimation(name, duration, build);

    /// <summary>Declares an animation that ends at its last key or event.</summary>
    public SkeletonBuilder Animation(string name, Action<AnimationBuilder> build) => AddAnimation(name, null, build);

    /// <summary>Checks every name and makes the immutable rig.</summary>
    public SkeletonData Build()
    {
        if (bones.Count == 0) throw new InvalidOperationException($"Skeleton '{name}' has no bones.");
        var slotIndices = new Dictionary<string, int>();
        var slotData = new SlotData[slots.Count];
        for (var i = 0; i < slots.Count; i++)
        {
            var (slotName, bone, attachment, color, drawOrder) = slots[i];
            if (!boneIndices.TryGetValue(bone, out var b)) throw new KeyNotFoundException($"Skeleton '{name}' has no bone '{bone}' (slot '{slotName}').");
            slotIndices[slotName] = i;
            slotData[i] = new SlotData(i, slotName, bones[b], drawOrder ?? i, color, attachment);
        }

        var builtDefault = defaultSkin.Build(name, slotIndices);
        var builtSkins = new Dictionary<string, Skin>();
        foreach (var (skinName, skin) in skins) builtSkins[skinName] = skin.Build(name, slotIndices);
        var rig = new RigNames(name, boneIndices, slotIndices, builtSkins.Values.Prepend(builtDefault).ToList());
        foreach (var s in slotData)
        {
            if (s.AttachmentName is not null) rig.RequireAttachment(s.Index, s.Name, s.AttachmentName, $"the setup attachment of slot '{s.Name}'");
        }

        var builtAnimations = new Dictionary<string, AnimationData>();
        foreach (var a in animations) builtAnimations[a.Name] = a.Build(rig);
        return new SkeletonData(name, bones.ToArray(), slotData, builtDefault, builtSkins, builtAnimations);
    }

    private SkeletonBuilder AddAnimation(string name, float? duration, Action<AnimationBuilder> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (animations.Exists(a => a.Name == name)) throw new ArgumentException($"Skeleton '{this.name}' already has an animation '{name}'.", nameof(name));
        var animation = new AnimationBuilder(name, duration);
        build(animation);
        animations.Add(animation);
        return this;
    }
}
