using System.Numerics;

namespace Impasto.Engine.Physics;

/// <summary>Two colliders in contact, the one registered first as <see cref="A"/>.</summary>
/// <param name="Key">Both registration numbers in one value, for sorting and matching steps.</param>
/// <param name="A">The collider registered first.</param>
/// <param name="B">The other collider.</param>
/// <param name="Normal">For solid contacts, the unit normal from A toward B.</param>
/// <param name="Point">For solid contacts, a contact point in world space.</param>
internal readonly record struct ContactPair(long Key, Collider2D A, Collider2D B, Vector2 Normal, Vector2 Point)
{
    public static ContactPair Of(Collider2D a, Collider2D b, Vector2 normalAToB, Vector2 point) =>
        a.Id < b.Id
            ? new ContactPair(((long)a.Id << 32) | (uint)b.Id, a, b, normalAToB, point)
            : new ContactPair(((long)b.Id << 32) | (uint)a.Id, b, a, -normalAToB, point);
}
