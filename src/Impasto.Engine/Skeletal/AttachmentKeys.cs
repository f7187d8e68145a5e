namespace Impasto.Engine.Skeletal;

/// <summary>Attachment keys of one slot: which shape it shows from each time on.</summary>
public sealed class AttachmentKeys
{
    internal KeyStore<string?> Store { get; } = new(Easing.Stepped);

    /// <summary>Shows <paramref name="attachment"/> from <paramref name="time"/> on (null hides the slot).</summary>
    public AttachmentKeys At(float time, string? attachment)
    {
        Store.Add(time, attachment, Easing.Stepped);
        return this;
    }

    /// <summary>Hides the slot from <paramref name="time"/> on.</summary>
    public AttachmentKeys Hide(float time) => At(time, null);
}
