using Impasto.Engine.Rendering;

namespace Impasto.Engine.Skeletal;

/// <summary>A slot of a live skeleton: its colour and the attachment it shows now.</summary>
public sealed class Slot
{
    private readonly Skeleton skeleton;
    private int resolvedSkinVersion = -1;
    private string? restingAttachmentName;
    private Color color;

    internal Slot(SlotData data, Bone bone, Skeleton skeleton)
    {
        Data = data;
        Bone = bone;
        this.skeleton = skeleton;
        RestingAttachmentName = data.AttachmentName;
        Color = data.Color;
    }

    /// <summary>The slot's setup data.</summary>
    public SlotData Data { get; }

    /// <summary>The bone the slot follows.</summary>
    public Bone Bone { get; }

    /// <summary>The slot's name.</summary>
    public string Name => Data.Name;

    /// <summary>The slot's colour now.</summary>
    public Color Color
    {
        get => color;
        set
        {
            color = value;
            skeleton.Writes++;
        }
    }

    /// <summary>Name of the attachment shown now, or null when hidden.</summary>
    public string? AttachmentName { get; private set; }

    /// <summary>The attachment shown now, from the active skin or the default skin; null when hidden or missing.</summary>
    public Attachment? Attachment { get; private set; }

    /// <summary>The attachment shown when no animation keys this slot: the setup one unless the game changed it.</summary>
    public string? RestingAttachmentName
    {
        get => restingAttachmentName;
        internal set
        {
            restingAttachmentName = value;
            skeleton.Writes++;
        }
    }

    /// <summary>Shows the named attachment (null hides), resolving it through the skins.</summary>
    internal void ShowAttachment(string? name)
    {
        // Names come from the rig's data, so the same instance repeats each tick; skip the lookup then.
        if (ReferenceEquals(name, AttachmentName) && resolvedSkinVersion == skeleton.SkinVersion) return;
        AttachmentName = name;
        skeleton.Writes++;
        resolvedSkinVersion = skeleton.SkinVersion;
        Attachment = name is null ? null : skeleton.GetAttachment(Data.Index, name);
    }

    /// <summary>A keyed colour, written by an animation.</summary>
    internal void PoseColor(Color value) => color = value;

    /// <summary>Puts colour and attachment back to the resting state.</summary>
    internal void SetToSetupPose()
    {
        color = Data.Color;
        ShowAttachment(RestingAttachmentName);
    }

    /// <inheritdoc/>
    public override string ToString() => Name;
}
