using Impasto.Engine.Core;
using Impasto.Engine.Hosting;
using Impasto.Engine.Rendering;

namespace Impasto.Engine.Particles;

/// <summary>A particle effect: bursts and streams of soft paint dabs that live, fall, fade and die.</summary>
/// <remarks>
/// <para>An effect emits for <see cref="Duration"/> seconds from <see cref="Play"/> (again and
/// again when it loops). <see cref="Stop"/> ends the emitting and lets the live particles finish;
/// <see cref="Clear"/> removes them at once. All three reach the effects on child objects too,
/// so a splash built from several effects plays as one.</para>
/// <para>Particles live in a pool of <see cref="MaxParticles"/> slots made up front, and are
/// advanced by the scene's <see cref="ParticleSystem2D"/> in the animation phase of each tick;
/// nothing is allocated while an effect plays. A full pool drops new particles.</para>
/// </remarks>
public sealed partial class ParticleEffect : Drawable, IStateHashSource
{
    /// <summary>Pool size of a new effect.</summary>
    public const int DefaultMaxParticles = 128;

    /// <summary>The shortest cycle an effect can have, so a loop always moves forward.</summary>
    public const float MinDuration = 0.01f;

    private ParticlePool pool = new(DefaultMaxParticles);
    private float duration = 1f;
    private bool emitting;
    private float cycleTime;
    private double rateCarry;

    /// <summary>Starts playing whenever the object becomes live (spawned flight trails, ambient dust).</summary>
    /// <remarks>Read at the effect's first tick after it became live, so a builder may set it after adding the effect.</remarks>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Starts a new cycle when one ends, until stopped.</summary>
    public bool Loop { get; set; }

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration
    {
        get => duration;
        set => duration = float.IsFinite(value) ? Math.Max(MinDuration, value) : throw new ArgumentOutOfRangeException(nameof(value), value, "An effect's duration must be a number of seconds.");
    }

    /// <summary>Number of particle slots; more particles than this are not emitted.</summary>
    public int MaxParticles
    {
        get => pool.Capacity;
        set => pool.Resize(value >= 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "An effect cannot hold fewer than 0 particles."));
    }

    /// <summary>Particles per second emitted continuously during a cycle.</summary>
    public float RateOverTime { get; set; }

    /// <summary>Particles emitted at once at given times of each cycle.</summary>
    public List<ParticleBurst> Bursts { get; private set; } = new();

    /// <summary>Seconds a new particle lives.</summary>
    public FloatRange StartLifetime { get; set; } = 1f;

    /// <summary>Speed of a new particle along its shape's direction, in units per second.</summary>
    public FloatRange StartSpeed { get; set; } = 2f;

    /// <summary>Size (width) of a new particle, in units.</summary>
    public FloatRange StartSize { get; set; } = 0.3f;

    /// <summary>Turn of a new particle's dab, in degrees.</summary>
    public FloatRange StartRotation { get; set; } = new(0f, 360f);

    /// <summary>How fast a particle's dab turns, in degrees per second.</summary>
    public FloatRange Spin { get; set; } = 0f;

    /// <summary>Colour of a new particle.</summary>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>When set, each new particle takes a random blend between <see cref="StartColor"/> and this.</summary>
    public Color? StartColorVariation { get; set; }

    /// <summary>Share of world gravity (−9.81 units/s² down) that pulls the particles.</summary>
    public float GravityModifier { get; set; }

    /// <summary>Share of its speed a particle loses per second (exponentially): 0 keeps it, 3 stops it quickly.</summary>
    public float Drag { get; set; }

    /// <summary>Size over a particle's life, multiplied into its start size.</summary>
    public FloatCurve SizeOverLifetime { get; set; } = FloatCurve.One;

    /// <summary>Colour over a particle's life, multiplied into its start colour.</summary>
    public ColorGradient ColorOverLifetime { get; set; } = ColorGradient.White;

    /// <summary>Where live particles are kept: with the object, or left behind in the world.</summary>
    public ParticleSimulationSpace SimulationSpace { get; set; } = ParticleSimulationSpace.Local;

    /// <summary>Where particles start and which way they leave.</summary>
    public ParticleShape Shape { get; private set; } = new();

    /// <summary>Shapes that remove the particles touching them.</summary>
    public List<ParticleTrigger> Triggers { get; private set; } = new();

    /// <summary>Share of a particle's drawn radius that counts for touching a trigger; 0 tests its centre only.</summary>
    public float TriggerRadiusScale { get; set; } = 1f;

    /// <summary>How strongly the scene's force fields push this effect's particles; 0 ignores them.</summary>
    public float ForceFieldMultiplier { get; set; } = 1f;

    /// <summary>Stretches each dab along its motion by this much per unit of speed (a streak); 0 keeps dabs round.</summary>
    public float VelocityStretch { get; set; }

    /// <summary>A texture to draw instead of the brush dabs (a feather, a leaf); null for the dabs.</summary>
    public TextureHandle? Texture { get; set; }

    /// <summary>The part of <see cref="Texture"/> to draw; null for all of it.</summary>
    public TextureRect? TextureSource { get; set; }

    /// <summary>True while emitting or while particles are alive.</summary>
    public bool IsPlaying => emitting || pool.Count > 0;

    /// <summary>True while the effect is within an emission cycle.</summary>
    public bool IsEmitting => emitting;

    /// <summary>Live particles of this effect alone.</summary>
    public int ParticleCount => pool.Count;

    /// <summary>Seconds into the current emission cycle.</summary>
    public float CycleTime => cycleTime;

    /// <summary>Starts emitting from the beginning of a cycle, unless already emitting; live particles stay.</summary>
    /// <param name="withChildren">Also play the effects on child objects.</param>
    public void Play(bool withChildren = true)
    {
        awakePending = false;
        if (!emitting)
        {
            emitting = true;
            cycleTime = 0f;
            rateCarry = 0;
            snapEmitter = true;
        }
        if (withChildren) ForChildren(Transform, ChildCommand.Play);
    }

    /// <summary>Stops emitting; the live particles finish their lives.</summary>
    /// <param name="withChildren">Also stop the effects on child objects.</param>
    public void Stop(bool withChildren = true)
    {
        awakePending = false;
        emitting = false;
        if (withChildren) ForChildren(Transform, ChildCommand.Stop);
    }

    /// <summary>Removes every live particle at once; emitting goes on if it was on.</summary>
    /// <param name="withChildren">Also clear the effects on child objects.</param>
    public void Clear(bool withChildren = true)
    {
        pool.Clear();
        if (withChildren) ForChildren(Transform, ChildCommand.Clear);
    }

    /// <summary>True while this effect, or with <paramref name="withChildren"/> any below it, is playing.</summary>
    public bool IsAlive(bool withChildren = true) => IsPlaying || (withChildren && AnyChildPlaying(Transform));

    /// <summary>Live particle <paramref name="index"/> (0 to <see cref="ParticleCount"/> − 1) as seen in the world.</summary>
    public ParticleSnapshot GetParticle(int index)
    {
        if ((uint)index >= (uint)pool.Count) throw new ArgumentOutOfRangeException(nameof(index), index, $"The effect has {pool.Count} live particles.");
        ref var p = ref pool[index];
        var position = p.Position;
        var velocity = p.Velocity;
        if (SimulationSpace == ParticleSimulationSpace.Local)
        {
            var m = DrawMath.To2D(Transform.WorldMatrix);
            position = System.Numerics.Vector2.Transform(position, m);
            velocity = System.Numerics.Vector2.TransformNormal(velocity, m);
        }
        return new ParticleSnapshot(position, velocity, p.Size, p.Age, p.Lifetime, p.Color);
    }

    /// <inheritdoc/>
    public void AddToHash(ref StateHasher hasher)
    {
        hasher.Add((ulong)pool.Count);
        hasher.Add(cycleTime);
        for (var i = 0; i < pool.Count; i++)
        {
            ref var p = ref pool[i];
            hasher.Add(p.Position.X);
            hasher.Add(p.Position.Y);
            hasher.Add(p.Age);
        }
    }

    /// <inheritdoc/>
    protected override void OnShown()
    {
        Scene.GetSystem<ParticleSystem2D>().AddEffect(this);
        snapEmitter = true;
        awakePending = true;
    }

    /// <inheritdoc/>
    protected override void OnHidden() => Scene.FindSystem<ParticleSystem2D>()?.RemoveEffect(this);

    /// <inheritdoc/>
    protected internal override void OnCopied(Behaviour original)
    {
        // A spawned copy owns its pool and settings; the template's live particles stay with it.
        var source = (ParticleEffect)original;
        pool = new ParticlePool(source.pool.Capacity);
        Shape = source.Shape.Clone();
        Bursts = new List<ParticleBurst>(source.Bursts);
        // Room for the triggers a spawner sets on the copy when it takes it (a shot's ground), so that costs nothing then.
        Triggers = new List<ParticleTrigger>(Math.Max(source.Triggers.Count, TriggerRoom));
        Triggers.AddRange(source.Triggers);
        triggerAreas = new ParticleArea[Math.Max(source.triggerAreas.Length, TriggerRoom)];
        emitting = false;
        awakePending = true;
        cycleTime = 0f;
        rateCarry = 0;
    }
}
