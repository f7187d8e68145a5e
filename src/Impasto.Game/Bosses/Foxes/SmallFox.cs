using System.Numerics;
using Impasto.Engine.Audio;
using Impasto.Engine.Core;
using Impasto.Engine.Particles;
using Impasto.Engine.Physics;
using Impasto.Game.Bosses.Attacks;
using M = Impasto.Game.Bosses.Foxes.SmallFoxStateMachine;

namespace Impasto.Game.Bosses.Foxes;

/// <summary>One fox of the split row: it spreads to its place, fires aimed shots and dives when told, and passes two thirds of its wounds to the fox.</summary>
/// <remarks>
/// It has no health or bar of its own and cannot die; the base start never runs. Its moves are in
/// SmallFox.Movers.cs. It is ready for a new order 2 s after each rise ends.
/// </remarks>
public sealed partial class SmallFox : Boss
{
    /// <summary>The x of this fox's place in the row.</summary>
    public float SetUpX;

    /// <summary>The fox it split from.</summary>
    public Fox? MainFox;

    /// <summary>Plays this fox's clips.</summary>
    public AudioSource? SFX;

    /// <summary>Its dive's start, its landing and its shot.</summary>
    public AudioClip? Audio_Strike, Audio_Land, Audio_Wave;

    /// <summary>Landing effects.</summary>
    public List<ParticleEffect> LandParticle = new();

    /// <summary>The dive's hit box.</summary>
    public FoxStrike? StrikeEffect;

    /// <summary>True once the fox has reached its place.</summary>
    public bool SetUpDone;

    /// <summary>Ready for the next order.</summary>
    public bool IsReady { get; private set; }

    /// <summary>One aimed shot; carries a <see cref="ThresherFire"/> and an effect on itself or a child.</summary>
    public SceneObject? firePrefab;

    /// <summary>Marks the spot of a coming dive.</summary>
    public ParticleEffect? StrikeIndicator;

    /// <summary>The height to dive to; 0 means none.</summary>
    public float strikeDownY;

    /// <summary>Centre of the landing hit.</summary>
    public Transform? AttackPoint;

    /// <summary>Radius of the landing hit.</summary>
    public float AttackRange = 1f;

    /// <summary>The height to rise to; 0 means none.</summary>
    public float targetY;

    /// <summary>The x to fly back to; 0 means none.</summary>
    public float mergeX;

    /// <summary>Spread and merge rate per second, drawn once for the whole fight.</summary>
    public float splitMergeSpeed;

    /// <summary>Height of a dive's end.</summary>
    public float StrikeDownHeight = 0.5f;

    /// <summary>Points of the landing hit, from no side.</summary>
    public int LandDamage = 8;

    /// <summary>How far below the fox a shot starts, and how far above the painter's origin it aims.</summary>
    public float FireDrop = 0.5f, AimLift = -1f;

    /// <summary>Seconds from a rise's end (or the arrival in the row) to readiness.</summary>
    public float ReadyDelay = 2f;

    private PhysicsWorld2D? physics;
    private float waitTime;

    /// <summary>The state machine's current state, or "" before the fox has one.</summary>
    public string StateName => Animator?.CurrentStateName ?? "";

    /// <summary>Its own start: the stage's parts, its own, and the spread rate; no health, no bar.</summary>
    protected override void OnStart()
    {
        GameController = FindObjectOfType<Stage.GameController>();
        SfxController = FindObjectOfType<Audio.SfxController>();
        player ??= FindWithTag(PlayerTag)?.Transform;
        FindOwnParts();
        physics = Scene.GetSystem<PhysicsWorld2D>();
        splitMergeSpeed = World.Random.Range(0.5f, 0.6f);
    }

    /// <summary>Passes two thirds of the blow (rounded down) to the fox, from no side, and splashes.</summary>
    public override bool TakeDamage(int damage, int playerFacing, int sourceId)
    {
        MainFox?.TakeDamage(2 * damage / 3, 0, sourceId);
        if (HurtParticle is not null)
        {
            // A blow from no side (0, as every passed blow is) counts as +1, so the splash is never squashed to nothing.
            HurtParticle.Transform.LocalScale = new Vector3(GetFacing() * (playerFacing < 0 ? -1 : 1), 1f, 1f);
            HurtParticle.Play();
        }
        return true;
    }

    /// <summary>A shot after <paramref name="waitTime"/> seconds.</summary>
    public void Wave(float waitTime)
    {
        IsReady = false;
        this.waitTime = waitTime;
        Invoke(nameof(DoWave), waitTime);
    }

    /// <summary>Turns to the painter and starts the shot ("wave").</summary>
    public void DoWave()
    {
        LookAtPlayer();
        Animator?.SetTrigger(M.WaveTrigger);
    }

    /// <summary>One shot aimed at the painter.</summary>
    public void Shoot()
    {
        if (firePrefab is null) return;
        var p = Transform.Position;
        var target = player?.Position ?? p;
        var direction = Vector3.Normalize(new Vector3(target.X - p.X, (target.Y + AimLift) - (p.Y - FireDrop), 0f));
        if (!float.IsFinite(direction.X)) direction = -Vector3.UnitY;
        var fire = Spawn(firePrefab, new Vector3(p.X, p.Y - FireDrop, p.Z), Quaternion.Identity);
        fire.SetActive(true);
        if (MainFox?.GroundTrigger is { } ground && fire.GetInChildren<ParticleEffect>(includeInactive: true) is { } sparks) Fox.SetFirstTrigger(sparks, ground);
        fire.Get<ThresherFire>()?.Setup(direction, true);
        SFX?.PlayOneShot(Audio_Wave);
    }

    /// <summary>A dive after <paramref name="waitTime"/> seconds.</summary>
    public void StrikeDown(float waitTime)
    {
        IsReady = false;
        this.waitTime = waitTime;
        Invoke(nameof(DoStrikeDown), waitTime);
    }

    /// <summary>Starts the dive ("strike"), marking its spot and crying out.</summary>
    public void DoStrikeDown()
    {
        Animator?.SetTrigger(M.StrikeTrigger);
        if (StrikeIndicator is not null)
        {
            // The mark goes under the fox, on the street where it will land, so the spot can be read from the ground.
            var at = StrikeIndicator.Transform.Position;
            StrikeIndicator.Transform.Position = at with { X = Transform.Position.X };
            StrikeIndicator.Play();
        }
        SFX?.PlayOneShot(Audio_Strike);
    }

    /// <summary>The drop, with the hit box open.</summary>
    public void Strike()
    {
        strikeDownY = StrikeDownHeight;
        StrikeEffect?.StrikeStart();
    }

    /// <summary>The landing: a thud, dust, and 8 points from no side to a painter within reach.</summary>
    public void Land()
    {
        SFX?.PlayOneShot(Audio_Land);
        foreach (var fx in LandParticle) fx.Play();
        if (physics is null) return;
        var p = AttackPoint?.Position ?? Transform.Position;
        if (physics.OverlapCircle(new Vector2(p.X, p.Y), AttackRange, attackMask) is not { } hit) return;
        var painter = hit.SceneObject.Get<Players.Player>() ?? hit.AttachedBody?.SceneObject.Get<Players.Player>();
        painter?.TakeDamage(LandDamage, LandDamage, 0);
    }

    /// <summary>Back up to the hover height; ready 2 s after arriving.</summary>
    public void MoveBack() => targetY = Fox.HoverY;

    /// <summary>Flies back to the fox ("merge").</summary>
    public void Merge()
    {
        mergeX = MainFox?.Transform.Position.X ?? Transform.Position.X;
        Animator?.SetTrigger(M.MergeTrigger);
    }

    /// <summary>Back to how it was before the split ("setup").</summary>
    public void ResetState()
    {
        FindOwnParts();
        Animator?.SetTrigger(M.SetupTrigger);
        SetUpDone = false;
        IsReady = false;
        mergeX = 0f;
    }

    /// <summary>Ready in <see cref="ReadyDelay"/> seconds.</summary>
    public void ReadyIn2s() => Invoke(nameof(SetFoxReady), ReadyDelay);

    /// <summary>Ready for the next order.</summary>
    public void SetFoxReady() => IsReady = true;

    /// <summary>The delay of the last order given to this fox.</summary>
    public float LastWaitTime => waitTime;
}
