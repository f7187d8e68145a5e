namespace Impasto.Engine.Skeletal;

/// <summary>A named set of attachments by (slot, attachment name); switching skins swaps shapes under the same names.</summary>
/// <remarks>A name missing from the active skin is looked up in the skeleton's default skin.</remarks>
public sealed class Skin
{
    private readonly Dictionary<(int Slot, string Name), Attachment> attachments = new();

    internal Skin(string name) => Name = name;

    /// <summary>The skin's name.</summary>
    public string Name { get; }

    /// <summary>Number of attachments in the skin.</summary>
    public int Count => attachments.Count;

    /// <summary>The attachment for a slot and name, or null when this skin has none.</summary>
    public Attachment? GetAttachment(int slotIndex, string name) =>
        attachments.TryGetValue((slotIndex, name), out var found) ? found : null;

    internal IEnumerable<Attachment> All => attachments.Values;

    internal bool Contains(int slotIndex, string name) => attachments.ContainsKey((slotIndex, name));

    internal void Add(int slotIndex, Attachment attachment)
    {
        if (!attachments.TryAdd((slotIndex, attachment.Name), attachment))
        {
            throw new InvalidOperationException($"Skin '{Name}' already has an attachment '{attachment.Name}' for that slot.");
        }
    }

    /// <inheritdoc/>
    public override string ToString() => Name;
}
