namespace Impasto.Engine.Skeletal;

/// <summary>Name lookups used while a rig is built, with errors that say what was asked for and where.</summary>
internal sealed class RigNames
{
    private readonly string rig;
    private readonly Dictionary<string, int> bones;
    private readonly Dictionary<string, int> slots;
    private readonly List<Skin> skins;

    public RigNames(string rig, Dictionary<string, int> bones, Dictionary<string, int> slots, List<Skin> skins)
    {
        this.rig = rig;
        this.bones = bones;
        this.slots = slots;
        this.skins = skins;
    }

    public int Bone(string name, string where) =>
        bones.TryGetValue(name, out var i) ? i : throw new KeyNotFoundException($"Skeleton '{rig}' has no bone '{name}' ({where}).");

    public int Slot(string name, string where) =>
        slots.TryGetValue(name, out var i) ? i : throw new KeyNotFoundException($"Skeleton '{rig}' has no slot '{name}' ({where}).");

    /// <summary>Throws unless some skin has an attachment of that name for the slot.</summary>
    public void RequireAttachment(int slot, string slotName, string attachment, string where)
    {
        foreach (var skin in skins)
        {
            if (skin.Contains(slot, attachment)) return;
        }
        throw new KeyNotFoundException($"Skeleton '{rig}' has no attachment '{attachment}' for slot '{slotName}' in any skin ({where}).");
    }
}
