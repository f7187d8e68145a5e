namespace Impasto.Engine.Skeletal;

/// <summary>A live instance of a rig: its bones' pose, world transforms and slots.</summary>
/// <remarks>Animation states write the local pose; <see cref="UpdateWorldTransform"/> then walks the
/// bones parent-first so each sees its parent's fresh world transform.</remarks>
public sealed class Skeleton
{
    private readonly Bone[] bones;
    private readonly Slot[] slots;
    private readonly Slot[] drawOrder;

    /// <summary>Makes a skeleton in the setup pose with the default skin.</summary>
    public Skeleton(SkeletonData data)
    {
        Data = data;
        Skin = data.DefaultSkin;
        bones = new Bone[data.Bones.Count];
        foreach (var b in data.Bones) bones[b.Index] = new Bone(b, b.Parent is null ? null : bones[b.Parent.Index], this);
        slots = new Slot[data.Slots.Count];
        foreach (var s in data.Slots) slots[s.Index] = new Slot(s, bones[s.Bone.Index], this);
        drawOrder = new Slot[slots.Length];
        for (var i = 0; i < drawOrder.Length; i++) drawOrder[i] = slots[data.DrawOrder[i].Index];
        SetToSetupPose();
        UpdateWorldTransform();
    }

    /// <summary>The rig.</summary>
    public SkeletonData Data { get; }

    /// <summary>Bones, parents before children.</summary>
    public IReadOnlyList<Bone> Bones => bones;

    /// <summary>Slots in declaration order.</summary>
    public IReadOnlyList<Slot> Slots => slots;

    /// <summary>Slots back to front.</summary>
    public IReadOnlyList<Slot> DrawOrder => drawOrder;

    /// <summary>The root bone.</summary>
    public Bone RootBone => bones[0];

    /// <summary>The active skin; the default skin is always looked at for names this one lacks.</summary>
    public Skin Skin { get; private set; }

    internal Bone[] BoneArray => bones;

    internal Slot[] SlotArray => slots;

    internal Slot[] DrawOrderArray => drawOrder;

    /// <summary>Counts writes to the local pose and the slots (by animations or anyone else), so a pose known to be unchanged can be kept.</summary>
    internal int Writes { get; set; }

    /// <summary>Bumped on every skin change so that slots re-resolve their attachments.</summary>
    internal int SkinVersion { get; private set; }

    /// <summary>The bone named <paramref name="name"/>, or null.</summary>
    /// <remarks>Allocation-free, so the game may sample a bone (a muzzle, a hand) every tick.</remarks>
    public Bone? FindBone(string name)
    {
        foreach (var b in bones)
        {
            if (b.Data.Name == name) return b;
        }
        return null;
    }

    /// <summary>The slot named <paramref name="name"/>, or null.</summary>
    public Slot? FindSlot(string name)
    {
        foreach (var s in slots)
        {
            if (s.Data.Name == name) return s;
        }
        return null;
    }

    /// <summary>Switches skin by name ("default" for the default skin); slots show the new skin's shapes at once.</summary>
    public void SetSkin(string name)
    {
        var skin = Data.FindSkin(name) ?? throw new KeyNotFoundException(
            $"Skeleton '{Data.Name}' has no skin '{name}'. It has: {string.Join(", ", Data.Skins.Select(s => s.Name).Prepend(Data.DefaultSkin.Name))}.");
        if (skin == Skin) return;
        Skin = skin;
        SkinVersion++;
        Writes++;
        foreach (var slot in slots) slot.ShowAttachment(slot.AttachmentName);
    }

    /// <summary>The attachment for a slot and name in the active skin, else in the default skin, else null.</summary>
    public Attachment? GetAttachment(int slotIndex, string name) =>
        Skin.GetAttachment(slotIndex, name) ?? (Skin == Data.DefaultSkin ? null : Data.DefaultSkin.GetAttachment(slotIndex, name));

    /// <summary>Changes the attachment a slot rests on (shown whenever no animation keys the slot); null hides it.</summary>
    public void SetAttachment(string slotName, string? attachmentName)
    {
        var slot = FindSlot(slotName) ?? throw new KeyNotFoundException($"Skeleton '{Data.Name}' has no slot '{slotName}'.");
        if (attachmentName is not null && GetAttachment(slot.Data.Index, attachmentName) is null)
        {
            throw new KeyNotFoundException($"Skeleton '{Data.Name}' has no attachment '{attachmentName}' for slot '{slotName}' in skin '{Skin.Name}'.");
        }
        slot.RestingAttachmentName = attachmentName;
        slot.ShowAttachment(attachmentName);
    }

    /// <summary>Takes another skeleton's skin and resting attachments (for a spawned copy of a character).</summary>
    internal void CopyLookFrom(Skeleton other)
    {
        SetSkin(other.Skin.Name);
        for (var i = 0; i < slots.Length; i++) slots[i].RestingAttachmentName = other.slots[i].RestingAttachmentName;
        SetSlotsToSetupPose();
    }

    /// <summary>Puts bones and slots back to the resting pose.</summary>
    public void SetToSetupPose()
    {
        SetBonesToSetupPose();
        SetSlotsToSetupPose();
    }

    /// <summary>Puts every bone back to its setup pose.</summary>
    public void SetBonesToSetupPose()
    {
        PoseBonesSetup();
        Writes++;
    }

    /// <summary>Puts every slot back to its setup colour and resting attachment.</summary>
    public void SetSlotsToSetupPose()
    {
        PoseSlotsSetup();
        Writes++;
    }

    /// <summary>The setup pose as an animation writes it, before keying its tracks over it.</summary>
    internal void PoseSetup()
    {
        PoseBonesSetup();
        PoseSlotsSetup();
    }

    private void PoseBonesSetup()
    {
        foreach (var b in bones) b.PoseSetup();
    }

    private void PoseSlotsSetup()
    {
        foreach (var s in slots) s.SetToSetupPose();
    }

    /// <summary>Computes every bone's world transform from the local pose.</summary>
    public void UpdateWorldTransform()
    {
        foreach (var b in bones) b.UpdateWorldTransform();
    }
}
