using Impasto.Engine.Physics;

namespace Impasto.Game.Scenes;

/// <summary>The game's collision layers and which of them meet.</summary>
public static class GameLayers
{
    /// <summary>Everything without a layer of its own: trigger areas, effects.</summary>
    public const int Default = 0;

    /// <summary>Floors, ledges and walls.</summary>
    public const int Ground = 8;

    /// <summary>The painter.</summary>
    public const int Player = 9;

    /// <summary>Bosses and their minions.</summary>
    public const int Boss = 10;

    /// <summary>Thrown things, shots and hit areas.</summary>
    public const int Attack = 11;

    /// <summary>The painter's crows (they fly over the ground and the painter).</summary>
    public const int PlayerCrow = 12;

    /// <summary>The painter's falling statues.</summary>
    public const int PlayerStatue = 13;

    /// <summary>The Sculpture's horses, which run through everything but the ground.</summary>
    public const int Horse = 14;

    /// <summary>Side walls that hold the painter and the boss but let horses and shots through.</summary>
    public const int OpenWall = 15;

    /// <summary>What the painter stands on.</summary>
    public static LayerMask GroundMask => LayerMask.Of(Ground);

    /// <summary>The game's physics settings: the painter and bosses pass through each other (blows are overlap tests and trigger areas).</summary>
    public static PhysicsSettings Settings()
    {
        var settings = new PhysicsSettings();
        settings.Layers.Set(Player, Boss, false);
        settings.Layers.Set(Boss, Boss, false);
        settings.Layers.Set(Attack, Attack, false);
        // A boss's shots start inside the boss; they must not go out on it.
        settings.Layers.Set(Attack, Boss, false);
        return settings;
    }
}
