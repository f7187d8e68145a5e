namespace Impasto.Engine.Skeletal;

/// <summary>A bone's setup pose: where it sits relative to its parent before any animation.</summary>
/// <remarks>Rotation is in degrees, counter-clockwise, in a y-up space.</remarks>
public sealed class BoneData
{
    internal BoneData(int index, string name, BoneData? parent, float x, float y, float rotation, float scaleX, float scaleY, float length)
    {
        Index = index;
        Name = name;
        Parent = parent;
        X = x;
        Y = y;
        Rotation = rotation;
        ScaleX = scaleX;
        ScaleY = scaleY;
        Length = length;
    }

    /// <summary>Position in the skeleton's bone list; parents always come before children.</summary>
    public int Index { get; }

    /// <summary>The bone's name.</summary>
    public string Name { get; }

    /// <summary>The parent bone, or null for a root.</summary>
    public BoneData? Parent { get; }

    /// <summary>Setup x in the parent's space.</summary>
    public float X { get; }

    /// <summary>Setup y in the parent's space.</summary>
    public float Y { get; }

    /// <summary>Setup rotation in degrees.</summary>
    public float Rotation { get; }

    /// <summary>Setup scale along the bone's x axis.</summary>
    public float ScaleX { get; }

    /// <summary>Setup scale along the bone's y axis.</summary>
    public float ScaleY { get; }

    /// <summary>The bone's length along its x axis; used for placing children and debugging.</summary>
    public float Length { get; }

    /// <inheritdoc/>
    public override string ToString() => Name;
}
