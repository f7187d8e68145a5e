using Impasto.Engine.Rendering;
using Impasto.Engine.Skeletal;

namespace Impasto.Game.Scenes.Stages.GreenStage;

/// <summary>The Green stage's clouds as small rigs: heaps of painted puffs that billow, fair or thundery; a thunder cloud's bolt flickers now and then.</summary>
/// <remarks>Each rig is immutable and built once per process; the clouds' billowing rate is the skeleton's time scale.</remarks>
public static class GreenCloudRig
{
    /// <summary>The one clip of every cloud.</summary>
    public const string Billow = "billow";

    private const string BoltSlot = "bolt";
    private const float Period = 4f;

    private static readonly (float X, float Y, float R)[] Puffs = [(-1.6f, -0.1f, 0.8f), (-0.6f, 0.35f, 1.05f), (0.6f, 0.3f, 1.1f), (1.6f, -0.05f, 0.85f), (0f, -0.35f, 0.9f)];

    private static readonly Lazy<SkeletonData> FairRig = new(() => Create("Fair Cloud", new Color(236, 240, 226), new Color(168, 196, 206), new Color(255, 250, 214), false));

    private static readonly Lazy<SkeletonData> ThunderRig = new(() => Create("Thunder Cloud", new Color(62, 64, 88), new Color(34, 34, 52), new Color(104, 112, 140), true));

    /// <summary>A fair-weather cloud: cream puffs shaded blue-grey.</summary>
    public static SkeletonData Fair => FairRig.Value;

    /// <summary>A thunder cloud: slate puffs, a lightning bolt flickering in it.</summary>
    public static SkeletonData Thunder => ThunderRig.Value;

    private static SkeletonData Create(string name, Color body, Color shade, Color light, bool bolt)
    {
        var b = new SkeletonBuilder(name).Bone("root");
        for (var i = 0; i < Puffs.Length; i++) b.Bone($"puff{i}", "root", x: Puffs[i].X, y: Puffs[i].Y);
        for (var i = 0; i < Puffs.Length; i++)
        {
            var (_, _, r) = Puffs[i];
            b.Slot($"shade{i}", $"puff{i}", attachment: "a").Circle($"shade{i}", "a", shade.WithAlpha(0.9f), r, 0.08f, -0.14f);
        }
        for (var i = 0; i < Puffs.Length; i++)
        {
            var (_, _, r) = Puffs[i];
            b.Slot($"body{i}", $"puff{i}", attachment: "a").Circle($"body{i}", "a", body.WithAlpha(0.92f), r * 0.9f, -0.04f, 0.04f);
            // One light stroke on the two biggest puffs only: each slot is a draw call every frame, and a sky holds many clouds.
            if (r < 1f) continue;
            b.Slot($"light{i}", $"puff{i}", attachment: "a").Stroke($"light{i}", "a", light.WithAlpha(0.8f), 0.12f, (-r * 0.55f, r * 0.35f), (0f, r * 0.62f), (r * 0.5f, r * 0.4f));
        }
        if (bolt)
        {
            b.Slot(BoltSlot, "root", color: new Color(255, 246, 170))
                .Stroke(BoltSlot, BoltSlot, Color.White, 0.12f, (0.2f, -0.6f), (-0.2f, -1.3f), (0.25f, -1.5f), (-0.3f, -2.4f), (0.05f, -2.6f), (-0.4f, -3.6f));
        }
        b.Animation(Billow, Period, a =>
        {
            for (var i = 0; i < Puffs.Length; i++)
            {
                var phase = i * 0.7f;
                a.Scale($"puff{i}", k =>
                {
                    for (var q = 0; q <= 4; q++)
                    {
                        var swell = 0.07f * MathF.Sin(q * MathF.PI / 2f + phase);
                        k.At(q * Period / 4f, 1f + swell, 1f + swell * 0.6f);
                    }
                });
                a.Translate($"puff{i}", k => k.At(0f, 0f, 0f).At(Period / 2f, 0.12f * (i % 2 == 0 ? 1f : -1f), 0.08f).At(Period, 0f, 0f));
            }
            if (bolt) a.SlotAttachment(BoltSlot, k => k.Hide(0f).At(2.6f, BoltSlot).Hide(2.72f).At(2.84f, BoltSlot).Hide(2.92f));
        });
        return b.Build();
    }
}
