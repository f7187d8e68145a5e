/*
 * Holds keys declared against a bone or slot name until they can become a timeline that addresses
 * it by index. The key store is shared with whoever passed it in, so keys can still arrive after
 * construction. Build resolves the name through the rig and copies the keys out, so later
 * additions don't reach a timeline already built.
 */
using System.Numerics;
using Impasto.Engine.Rendering;

namespace Impasto.Engine.Skeletal;

/// <summary>A timeline as declared by name, made into a real timeline once the rig's names are known.</summary>
internal sealed class PendingTimeline
{
    private readonly string animation;
    /// <summary>
    /// Kept without its value type; Build casts it back according to Kind, so a mismatched pair
    /// throws InvalidCastException there.
    /// </summary>
    private readonly IKeyStore store;

    public PendingTimeline(string animation, string target, TimelineKind kind, IKeyStore store)
    {
        this.animation = animation;
        Target = target;
        Kind = kind;
        this.store = store;
        // Named before the keys are added, so a bad key's error says which timeline it is in.
        store.Label = $"the {kind} keys of '{target}' in '{animation}'";
    }

    public string Target { get; }

    public TimelineKind Kind { get; }

    public int Count => store.Count;

    /// <summary>
    /// The store refuses descending times, so the last key is also the latest: keys at 0, 0.5 and
    /// 1.2 give 1.2, no keys give 0.
    /// </summary>
    public float LastTime => store.LastTime;

    public Timeline Build(RigNames rig)
    {
        var where = $"keyed in animation '{animation}'";
        switch (Kind)
        {
            case TimelineKind.Rotate:
                {
                    var k = (KeyStore<float>)store;
                    return new RotateTimeline(rig.Bone(Target, where), k.Times, k.Values, k.Easings);
                }
            case TimelineKind.Translate:
                {
                    var k = (KeyStore<Vector2>)store;
                    return new TranslateTimeline(rig.Bone(Target, where), k.Times, k.Values, k.Easings);
                }
            case TimelineKind.Scale:
                {
                    var k = (KeyStore<Vector2>)store;
                    return new ScaleTimeline(rig.Bone(Target, where), k.Times, k.Values, k.Easings);
                }
            case TimelineKind.Color:
                {
                    var k = (KeyStore<Color>)store;
                    return new ColorTimeline(rig.Slot(Target, where), k.Times, k.Values, k.Easings);
                }
            // Takes each kind without a case above, and expects string values.
            default:
                {
                    var k = (KeyStore<string?>)store;
                    var slot = rig.Slot(Target, where);
                    // One skin having the name is enough; null passes unchecked because it hides
                    // the slot.
                    foreach (var name in k.ValueList)
                    {
                        if (name is not null) rig.RequireAttachment(slot, Target, name, where);
                    }
                    return new AttachmentTimeline(slot, k.Times, k.Values, k.Easings);
                }
        }
    }
}
