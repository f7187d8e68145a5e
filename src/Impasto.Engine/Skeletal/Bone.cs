using System.Numerics;

namespace Impasto.Engine.Skeletal;

/// <summary>A bone of a live skeleton: its current local pose and the world transform computed from it.</summary>
/// <remarks>"World" here is the skeleton's own space (y up, origin at the object); the scene object's
/// transform maps it into the scene when drawing.</remarks>
public sealed class Bone
{
    private readonly Skeleton owner;
    private float x, y, rotation, scaleX, scaleY;

    internal Bone(BoneData data, Bone? parent, Skeleton owner)
    {
        this.owner = owner;
        Data = data;
        Parent = parent;
        SetToSetupPose();
    }

    /// <summary>The bone's setup data.</summary>
    public BoneData Data { get; }

    /// <summary>The parent bone, or null for the root.</summary>
    public Bone? Parent { get; }

    /// <summary>The bone's name.</summary>
    public string Name => Data.Name;

    /// <summary>Local x in the parent's space.</summary>
    public float X
    {
        get => x;
        set
        {
            x = value;
            owner.Writes++;
        }
    }

    /// <summary>Local y in the parent's space.</summary>
    public float Y
    {
        get => y;
        set
        {
            y = value;
            owner.Writes++;
        }
    }

    /// <summary>Local rotation in degrees.</summary>
    public float Rotation
    {
        get => rotation;
        set
        {
            rotation = value;
            owner.Writes++;
        }
    }

    /// <summary>Local scale along x.</summary>
    public float ScaleX
    {
        get => scaleX;
        set
        {
            scaleX = value;
            owner.Writes++;
        }
    }

    /// <summary>Local scale along y.</summary>
    public float ScaleY
    {
        get => scaleY;
        set
        {
            scaleY = value;
            owner.Writes++;
        }
    }

    /// <summary>World linear part: x axis, x component.</summary>
    public float A { get; private set; }

    /// <summary>World linear part: y axis, x component.</summary>
    public float B { get; private set; }

    /// <summary>World linear part: x axis, y component.</summary>
    public float C { get; private set; }

    /// <summary>World linear part: y axis, y component.</summary>
    public float D { get; private set; }

    /// <summary>World x of the bone's origin.</summary>
    public float WorldX { get; private set; }

    /// <summary>World y of the bone's origin.</summary>
    public float WorldY { get; private set; }

    /// <summary>The bone's origin in skeleton space, as of the last world update.</summary>
    public Vector2 WorldPosition => new(WorldX, WorldY);

    /// <summary>Direction of the bone's x axis in skeleton space, in degrees.</summary>
    public float WorldRotation => MathF.Atan2(C, A) * (180f / MathF.PI);

    /// <summary>Bone space to skeleton space, in the row-vector convention of System.Numerics.</summary>
    public Matrix3x2 WorldMatrix => new(A, C, B, D, WorldX, WorldY);

    /// <summary>A point in this bone's space, in skeleton space.</summary>
    public Vector2 LocalToWorld(Vector2 local) => new(A * local.X + B * local.Y + WorldX, C * local.X + D * local.Y + WorldY);

    /// <summary>Puts the local pose back to the setup pose.</summary>
    public void SetToSetupPose()
    {
        PoseSetup();
        owner.Writes++;
    }

    /// <summary>The setup pose as an animation writes it: not counted as a write from outside (see <see cref="Skeleton.Writes"/>).</summary>
    internal void PoseSetup()
    {
        x = Data.X;
        y = Data.Y;
        rotation = Data.Rotation;
        scaleX = Data.ScaleX;
        scaleY = Data.ScaleY;
    }

    /// <summary>A keyed rotation, written by an animation.</summary>
    internal void PoseRotation(float degrees) => rotation = degrees;

    /// <summary>A keyed position, written by an animation.</summary>
    internal void PoseTranslation(float localX, float localY)
    {
        x = localX;
        y = localY;
    }

    /// <summary>A keyed scale, written by an animation.</summary>
    internal void PoseScale(float alongX, float alongY)
    {
        scaleX = alongX;
        scaleY = alongY;
    }

    /// <summary>Computes the world transform from the local pose and the parent's world transform.</summary>
    internal void UpdateWorldTransform()
    {
        var radians = rotation * (MathF.PI / 180f);
        var (sin, cos) = MathF.SinCos(radians);
        float la = cos * scaleX, lb = -sin * scaleY, lc = sin * scaleX, ld = cos * scaleY;
        if (Parent is not { } p)
        {
            A = la;
            B = lb;
            C = lc;
            D = ld;
            WorldX = x;
            WorldY = y;
            return;
        }
        WorldX = p.A * x + p.B * y + p.WorldX;
        WorldY = p.C * x + p.D * y + p.WorldY;
        A = p.A * la + p.B * lc;
        B = p.A * lb + p.B * ld;
        C = p.C * la + p.D * lc;
        D = p.C * lb + p.D * ld;
    }

    /// <inheritdoc/>
    public override string ToString() => Name;
}
