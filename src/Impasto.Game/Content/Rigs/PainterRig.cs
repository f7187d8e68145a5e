using System.Numerics;
using Impasto.Engine.Skeletal;

namespace Impasto.Game.Content.Rigs;

/// <summary>The painter's rig, made in code: skeleton, vector skins and every animation the game plays.</summary>
/// <remarks>
/// <para>The rig faces right; the player object mirrors it with a negative x scale. Its origin is
/// the centre of the painter's box collider (<see cref="ColliderSize"/>), feet at <see cref="FeetY"/>.</para>
/// <para>Only "walk1" and "walk" move the root bone, and only forward at a steady rate, so root motion
/// carries the painter along the ground; every bob, lean and lunge lives on the hips below it.</para>
/// <para>The data is immutable, so one instance, built on first use, serves every painter of the process.</para>
/// </remarks>
public static partial class PainterRig
{
    /// <summary>The rig's name, as error messages give it.</summary>
    public const string RigName = "Painter";

    /// <summary>Breathing on the spot; loops.</summary>
    public const string Idle = "idle";

    /// <summary>The walk under control; loops, root motion <see cref="WalkRootSpeed"/>, played at ActualSpeed × 4 / MoveSpeed.</summary>
    public const string Walk1 = "walk1";

    /// <summary>The scripted stroll; loops, root motion <see cref="StrollRootSpeed"/>, played at 1.2 or 0.6.</summary>
    public const string Walk = "walk";

    /// <summary>Take-off, then a held airborne pose; does not loop.</summary>
    public const string Jump = "jump";

    /// <summary>Falls backwards and lies still; does not loop.</summary>
    public const string Die = "die";

    /// <summary>Raises palette and brush to block, then holds; does not loop; played at 3.</summary>
    public const string Def = "def";

    /// <summary>The overhead brush slash; does not loop; played at <see cref="AttackTimeScale"/>.</summary>
    public const string Attack = "attack";

    /// <summary>The long-reach lunging thrust; same timing as <see cref="Attack"/>.</summary>
    public const string Attack1 = "attack1";

    /// <summary>The air swing, level; same timing as <see cref="Attack"/>.</summary>
    public const string JumpAttack = "jumpAttack";

    /// <summary>The downward air swing used when falling; same timing as <see cref="Attack"/>.</summary>
    public const string JumpAttack2 = "jumpAttack2";

    /// <summary>A short recoil; does not loop at 1, and loops at 5 as the stun wobble.</summary>
    public const string Hurt = "hurt";

    /// <summary>The skin after the ear is cut: a bandage where the ear was.</summary>
    public const string AfterCutSkin = "AfterCut";

    /// <summary>The keyframe event at each swing's hit frame.</summary>
    public const string HitEvent = "hit";

    /// <summary>The bone at the tip of the brush, for effects that follow the blade.</summary>
    public const string BrushTipBone = "brushTip";

    /// <summary>The feet's height below the object's origin: the bottom of the collider.</summary>
    public const float FeetY = -1f;

    /// <summary>The top of the head under the hat.</summary>
    public const float HeadTopY = 0.9f;

    /// <summary>The top of the hat's crown.</summary>
    public const float HatTopY = 1.07f;

    /// <summary>Root travel of "walk1", units per second of its own time: at time scale 4 the painter covers 5 units a second, the default MoveSpeed.</summary>
    public const float WalkRootSpeed = 1.25f;

    /// <summary>Root travel of "walk": at time scale 1.2 its steps match the 1 unit a second of the game's scripted walks.</summary>
    public const float StrollRootSpeed = 1f / 1.2f;

    /// <summary>The time scale the game plays every swing at.</summary>
    public const float AttackTimeScale = 1.5f;

    /// <summary>The hit frame of every swing in the clip's own time: 0.15 s of game time at <see cref="AttackTimeScale"/>.</summary>
    public const float AttackHitTime = 0.225f;

    /// <summary>Length of every swing in the clip's own time: a third of a second of game time at <see cref="AttackTimeScale"/>.</summary>
    public const float AttackDuration = 0.5f;

    /// <summary>Radius of the sword's hit circle the game uses (attackRange).</summary>
    public const float AttackRange = 0.5f;

    /// <summary>Cross-fade between moves.</summary>
    private const float DefaultMix = 0.1f;

    /// <summary>Cross-fade into a swing, a block or a recoil, which must read at once.</summary>
    private const float SnappyMix = 0.04f;

    /// <summary>Cross-fade into the fall.</summary>
    private const float DieMix = 0.15f;

    private static readonly string[] SnappyClips = [Attack, Attack1, JumpAttack, JumpAttack2, Hurt, Def];

    private static readonly Lazy<SkeletonData> Cached = new(Create);

    /// <summary>Width and height of the painter's box collider, centred on the object's origin.</summary>
    public static Vector2 ColliderSize => new(0.9f, 2f);

    /// <summary>Where the normal swing's hit circle belongs (attackPoint), in the painter's space facing right: around the brush head at the hit frame.</summary>
    public static Vector2 AttackPoint => new(1.3f, 0.15f);

    /// <summary>Lower-near corner of the long-reach hit box (atkP1), in the painter's space facing right.</summary>
    public static Vector2 LongReachCorner1 => new(0.4f, -0.5f);

    /// <summary>Upper-far corner of the long-reach hit box (atkP2): past the brush tip at full lunge.</summary>
    public static Vector2 LongReachCorner2 => new(2.1f, 0.5f);

    /// <summary>Where the upgraded jump attack's hit circle belongs (attackPointJumpAtk), in the painter's space facing right: between the level and the downward air swings' brush heads.</summary>
    public static Vector2 JumpAttackPoint => new(1.25f, -0.25f);

    /// <summary>The painter's rig; built once per process and shared, as it never changes.</summary>
    public static SkeletonData Build() => Cached.Value;

    /// <summary>Sets cross-fades that suit the rig: soft between moves, quick into swings and recoils.</summary>
    /// <remarks>The game still sets its own mixes per entry (walk1 into jump, walk1 into walk), which take precedence.</remarks>
    public static void SetMixes(AnimationState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        state.DefaultMix = DefaultMix;
        foreach (var from in Names)
        {
            foreach (var to in SnappyClips) state.SetMix(from, to, SnappyMix);
            state.SetMix(from, Die, DieMix);
        }
    }

    /// <summary>Every animation name the game plays on the painter.</summary>
    public static IReadOnlyList<string> Names { get; } =
        [Idle, Walk1, Walk, Jump, Die, Def, Attack, Attack1, JumpAttack, JumpAttack2, Hurt];

    private static SkeletonData Create()
    {
        var b = new SkeletonBuilder(RigName);
        DeclareBones(b);
        DeclareBackLimbs(b);
        DeclareCoat(b);
        DeclareHead(b);
        DeclarePalette(b);
        DeclareFrontArm(b);
        DeclareAfterCut(b);
        DeclareStillAnimations(b);
        DeclareSwings(b);
        DeclareWalks(b);
        return b.Build();
    }
}
