using System.Numerics;
using Impasto.Engine.Rendering;

namespace Impasto.Engine.Skeletal;

/// <summary>Declares the attachments of one skin: vector shapes in the space of each slot's bone.</summary>
public sealed class SkinBuilder
{
    private readonly List<(string Slot, Attachment Attachment)> entries = new();

    internal SkinBuilder(string name) => Name = name;

    /// <summary>The skin's name.</summary>
    public string Name { get; }

    /// <summary>A filled polygon (concave allowed; either winding) from its outline points.</summary>
    public SkinBuilder Polygon(string slot, string name, Color color, params (float X, float Y)[] points) =>
        Add(slot, new PolygonAttachment(name, color, ToVectors(points)));

    /// <summary>A filled circle of <paramref name="radius"/> centred at (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public SkinBuilder Circle(string slot, string name, Color color, float radius, float x = 0f, float y = 0f) =>
        Add(slot, new CircleAttachment(name, color, new Vector2(x, y), radius));

    /// <summary>A brush stroke of <paramref name="width"/> through its points, with round joins.</summary>
    public SkinBuilder Stroke(string slot, string name, Color color, float width, params (float X, float Y)[] points) =>
        Add(slot, new StrokeAttachment(name, color, width, ToVectors(points)));

    internal Skin Build(string rig, Dictionary<string, int> slots)
    {
        var skin = new Skin(Name);
        foreach (var (slot, attachment) in entries)
        {
            if (!slots.TryGetValue(slot, out var index))
            {
                throw new KeyNotFoundException($"Skeleton '{rig}' has no slot '{slot}' (attachment '{attachment.Name}' of skin '{Name}').");
            }
            skin.Add(index, attachment);
        }
        return skin;
    }

    private SkinBuilder Add(string slot, Attachment attachment)
    {
        ArgumentException.ThrowIfNullOrEmpty(slot);
        entries.Add((slot, attachment));
        return this;
    }

    private static Vector2[] ToVectors((float X, float Y)[] points)
    {
        var result = new Vector2[points.Length];
        for (var i = 0; i < points.Length; i++) result[i] = new Vector2(points[i].X, points[i].Y);
        return result;
    }
}
