namespace Impasto.Game.Content.Audio.Effects;

/// <summary>The nine bosses' voices: each its own weight, material and throat.</summary>
public static class BossVoices
{
    /// <summary>The voice of <paramref name="boss"/>.</summary>
    public static BossVoice Of(BossSoundId boss) => boss switch
    {
        // A wraith with a scythe: hissing, hollow, a blade that rings.
        BossSoundId.Reaper => new(boss, 0.6f, 0.2f, 0.1f, 95f, Vowel.Oh, 0.7f, 0.6f, 0.6f, 1200f, 0.7f, 52, true),
        // Quick and light: yelps and fast swishes.
        BossSoundId.FlyingFox => new(boss, 0.35f, 0.1f, 0f, 260f, Vowel.Ah, 0.3f, 0.3f, 0.1f, 1800f, 0.4f, 55, true),
        // A harvesting machine of a beast: heavy, clanking, a low bellow.
        BossSoundId.Thresher => new(boss, 0.9f, 0.6f, 0.5f, 70f, Vowel.Ah, 0.8f, 0.3f, 0.8f, 700f, 0.2f, 57, false),
        // Living stone: grinding steps, a groan from deep inside.
        BossSoundId.Sculpture => new(boss, 1f, 0.85f, 0.2f, 55f, Vowel.Oo, 0.9f, 0.15f, 0.3f, 500f, 0.3f, 48, true),
        // A weary moan more than a roar.
        BossSoundId.Discouragement => new(boss, 0.7f, 0.3f, 0f, 80f, Vowel.Oo, 0.4f, 0.7f, 0.1f, 800f, 0.8f, 47, true),
        // Thin, hungry, snarling.
        BossSoundId.Poverty => new(boss, 0.5f, 0.4f, 0.1f, 140f, Vowel.Eh, 0.5f, 0.5f, 0.2f, 1000f, 0.6f, 53, true),
        // Shrieking, laughing, all edges.
        BossSoundId.Madness => new(boss, 0.45f, 0.2f, 0.3f, 200f, Vowel.Ee, 0.6f, 0.4f, 0.4f, 1600f, 1f, 50, true),
        // Enormous and slow, a breath from a cave.
        BossSoundId.Despair => new(boss, 0.95f, 0.3f, 0f, 50f, Vowel.Oh, 0.6f, 0.8f, 0.1f, 450f, 0.9f, 51, true),
        // A knight: plate armour, sword and shield, a grunting swordsman.
        _ => new(BossSoundId.Stranger, 0.6f, 0.2f, 0.9f, 110f, Vowel.Ah, 0.5f, 0.3f, 1f, 1400f, 0.5f, 50, true),
    };
}
