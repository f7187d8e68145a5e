using Impasto.Engine.Rendering;

namespace Impasto.Engine.Skeletal;

/// <summary>A vector shape drawn in a slot, in the space of the slot's bone.</summary>
public abstract class Attachment
{
    private protected Attachment(string name, Color color)
    {
        Name = name;
        Color = color;
    }

    /// <summary>The attachment's name, which slots and attachment keys refer to.</summary>
    public string Name { get; }

    /// <summary>The shape's colour, multiplied by the slot's colour when drawn.</summary>
    public Color Color { get; }

    /// <inheritdoc/>
    public override string ToString() => Name;
}
