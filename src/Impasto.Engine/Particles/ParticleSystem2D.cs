using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Rendering;

namespace Impasto.Engine.Particles;

/// <summary>Advances every live particle effect of a scene once per tick, in the animation phase.</summary>
/// <remarks>
/// Effects run in the order they became live, each drawing from this system's random numbers,
/// so a run with the same seed gives the same particles. Those numbers are a stream of their
/// own, seeded once from the world's: the world's sequence then does not depend on how many
/// sparks an effect throws, and tuning an effect never changes a boss's choices.
/// </remarks>
public sealed class ParticleSystem2D : SceneSystem
{
    /// <summary>World gravity in units per second squared, scaled by each effect's gravity modifier.</summary>
    public const float WorldGravity = -9.81f;

    private readonly List<ParticleEffect> effects = new();
    private readonly List<ParticleForceField> fields = new();
    private ParticleArea[] fieldAreas = new ParticleArea[4];
    private Vector2[] fieldPushes = new Vector2[4];
    private GameRandom? random;

    /// <summary>After skeletal animation, so emitters on bones start from where the bones ended up.</summary>
    public override int Order => 100;

    /// <summary>Number of live effects being advanced.</summary>
    public int EffectCount => effects.Count;

    /// <summary>Particles alive across the scene.</summary>
    public int ParticleCount
    {
        get
        {
            var n = 0;
            for (var i = 0; i < effects.Count; i++) n += effects[i].ParticleCount;
            return n;
        }
    }

    /// <summary>The random numbers every effect of the scene draws from.</summary>
    public GameRandom Random => random ?? throw new InvalidOperationException("The particle system is not attached to a scene.");

    /// <summary>The push of the force fields that act everywhere, in world space, this tick.</summary>
    internal Vector2 UniformPush { get; private set; }

    /// <summary>Number of force fields with an area, this tick.</summary>
    internal int AreaFieldCount { get; private set; }

    /// <inheritdoc/>
    protected override void OnAttached()
    {
        var world = Scene.World.Random;
        random = new GameRandom(((ulong)world.NextUInt() << 32) | world.NextUInt());
        // Objects kept through a scene load bring no enable callback into the new scene.
        var found = new List<Behaviour>();
        Scene.FindObjectsOfType(found);
        foreach (var b in found)
        {
            if (!b.IsActiveAndEnabled || !b.Created) continue;
            if (b is ParticleEffect e) AddEffect(e);
            else if (b is ParticleForceField f) AddField(f);
        }
    }

    /// <inheritdoc/>
    public override void SceneBuilt()
    {
        // Effects join as their objects go live (a shot taken from its pool, a flame lit mid-fight): room for them all now.
        effects.EnsureCapacity(Scene.RoomFor<ParticleEffect>());
    }

    /// <inheritdoc/>
    public override void Animate(float dt)
    {
        GatherFields();
        for (var i = 0; i < effects.Count; i++) effects[i].Simulate(dt, this);
    }

    /// <summary>The pushing area field <paramref name="index"/> gives a particle at <paramref name="worldPoint"/>, or zero.</summary>
    internal Vector2 AreaPush(int index, Vector2 worldPoint) =>
        fieldAreas[index].Touches(worldPoint, 0f) ? fieldPushes[index] : Vector2.Zero;

    /// <summary>The brush-dab atlas for a renderer, made on first use for the whole world.</summary>
    internal TextureHandle DabTexture(IRenderer renderer)
    {
        var world = Scene.World;
        var textures = world.GetService<ParticleTextures>();
        if (textures is null)
        {
            textures = new ParticleTextures();
            world.AddService(textures);
        }
        return textures.Dabs(renderer);
    }

    internal void AddEffect(ParticleEffect effect)
    {
        if (!effects.Contains(effect)) effects.Add(effect);
    }

    internal void RemoveEffect(ParticleEffect effect) => effects.Remove(effect);

    internal void AddField(ParticleForceField field)
    {
        if (!fields.Contains(field)) fields.Add(field);
    }

    internal void RemoveField(ParticleForceField field) => fields.Remove(field);

    /// <inheritdoc/>
    public override void Dispose()
    {
        effects.Clear();
        fields.Clear();
        base.Dispose();
    }

    private void GatherFields()
    {
        var uniform = Vector2.Zero;
        var areas = 0;
        for (var i = 0; i < fields.Count; i++)
        {
            var f = fields[i];
            var push = f.Acceleration;
            if (f.Area == ParticleFieldArea.Everywhere)
            {
                uniform += push;
                continue;
            }
            if (areas == fieldAreas.Length)
            {
                Array.Resize(ref fieldAreas, areas * 2);
                Array.Resize(ref fieldPushes, areas * 2);
            }
            fieldAreas[areas] = f.CurrentArea;
            fieldPushes[areas] = push;
            areas++;
        }
        UniformPush = uniform;
        AreaFieldCount = areas;
    }
}
