using Impasto.Engine.Rendering;

namespace Impasto.Engine.Skeletal;

/// <summary>A place on a bone where one attachment at a time is drawn.</summary>
public sealed class SlotData
{
    internal SlotData(int index, string name, BoneData bone, int drawOrder, Color color, string? attachmentName)
    {
        Index = index;
        Name = name;
        Bone = bone;
        DrawOrder = drawOrder;
        Color = color;
        AttachmentName = attachmentName;
    }

    /// <summary>Position in the skeleton's slot list (declaration order).</summary>
    public int Index { get; }

    /// <summary>The slot's name.</summary>
    public string Name { get; }

    /// <summary>The bone the slot follows.</summary>
    public BoneData Bone { get; }

    /// <summary>Drawing rank: lower is drawn first (further back); ties keep declaration order.</summary>
    public int DrawOrder { get; }

    /// <summary>Setup colour, multiplied with the attachment's own colour.</summary>
    public Color Color { get; }

    /// <summary>Name of the attachment shown in the setup pose, or null for none.</summary>
    public string? AttachmentName { get; }

    /// <inheritdoc/>
    public override string ToString() => Name;
}
