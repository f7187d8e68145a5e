/*
 * Records the contact notifications sent to the object it is added to, so that tests can compare
 * them as plain text in order of arrival.
 */
using Impasto.Engine.Core;
using Impasto.Engine.Physics;

namespace Impasto.Engine.Tests.Physics;

/// <summary>Writes down every trigger and collision notification its object receives, as "kind:other".</summary>
internal sealed class ContactLog : Behaviour, ITriggerHandler2D, ICollisionHandler2D
{
    public List<string> Lines { get; } = new();

    /// <summary>
    /// Filled on entry only; a parting leaves just its line, so indexes here do not match those of
    /// Lines.
    /// </summary>
    public List<Collision2D> Collisions { get; } = new();

    /// <summary>
    /// Matches the whole line, such as "hit:Floor", not just the kind.
    /// </summary>
    public int Count(string line) => Lines.Count(l => l == line);

    public void OnTriggerEntered(Collider2D other) => Lines.Add("entered:" + other.SceneObject.Name);

    public void OnTriggerStayed(Collider2D other) => Lines.Add("stayed:" + other.SceneObject.Name);

    public void OnTriggerLeft(Collider2D other) => Lines.Add("left:" + other.SceneObject.Name);

    public void OnCollisionEntered(Collision2D collision)
    {
        Lines.Add("hit:" + collision.OtherCollider.SceneObject.Name);
        Collisions.Add(collision);
    }

    public void OnCollisionLeft(Collision2D collision) => Lines.Add("parted:" + collision.OtherCollider.SceneObject.Name);
}
