using System.Numerics;
using Impasto.Engine.Animation;
using Impasto.Engine.Audio;
using Impasto.Engine.Core;
using Impasto.Engine.Physics;
using Impasto.Engine.Skeletal;
using Impasto.Game.Content.Audio.Effects;
using Impasto.Game.Content.Rigs.Fox;
using Impasto.Game.Players;
using Impasto.Game.Scenes;

namespace Impasto.Game.Bosses.Foxes;

/// <summary>Makes the Flying Fox with everything it fights with: body, collider, rig, state machine, dive box, landing blows,
/// effects, the templates it throws, the hard-mode shadow, and the row of small foxes.</summary>
/// <remarks>Its health follows the mode chosen in <see cref="Stage.GameState"/> (the fox sets it itself when created).</remarks>
public static class FoxFactory
{
    /// <summary>How many of each thrown thing can be alive at once: fans of four fires lasting 3 s from the fox and
    /// its shadows, two waves a landing, a shot from each small fox, a shadow or two per dive.</summary>
    public const int FirePool = 24, GroundWavePool = 4, ShotPool = 12, ShadowPool = 2;

    /// <summary>The small foxes' places in the row, left to right.</summary>
    public static readonly float[] RowX = [2f, 5.2f, 8.4f, 11.6f, 14.8f, 18f];

    /// <summary>A small fox's size beside the fox.</summary>
    public const float SmallScale = 0.38f;

    /// <summary>Where a small fox's landing hit is centred, in its own space: under its body.</summary>
    public static readonly Vector2 SmallAttackPoint = new(0f, -0.6f);

    /// <summary>Radius of a small fox's landing hit, in world units.</summary>
    public const float SmallAttackRange = 1f;

    /// <summary>The fox at <paramref name="position"/> at scale <paramref name="scale"/>, waiting for its fly-in or a retry; its sparks
    /// end on <paramref name="ground"/>, whose top is <paramref name="groundTop"/>.</summary>
    public static Fox Create(Scene scene, Vector3 position, float scale, BoxCollider2D? ground, float groundTop, HealthBar? healthBar = null)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var o = scene.Create("Fox");
        o.Layer = GameLayers.Boss;
        o.Transform.Position = position;
        o.Transform.LocalScale = new Vector3(scale, scale, 1f);

        var body = o.Add<Body2D>();
        body.Type = BodyType2D.Kinematic;
        o.Add<BoxCollider2D>().Size = FoxRig.ColliderSize;
        var skeleton = o.Add<SkeletonAnimation>();
        skeleton.SkeletonData = FoxRig.Build();
        skeleton.SortingLayer = FoxEffects.CharacterLayer;
        skeleton.OrderInLayer = -5;
        o.Add<StateMachine>().Asset = FoxStateMachine.Asset;

        var fox = o.Add<Fox>();
        fox.healthBar = healthBar;
        fox.attackMask = LayerMask.Of(GameLayers.Player);
        fox.GroundCollider = ground;
        fox.AttackRange = FoxRig.AttackRange * Fox.HoverScale;
        fox.AttackPoint1 = RigPoints.Point(o, "AttackPoint1", FoxRig.AttackPoint1);
        fox.AttackPoint2 = RigPoints.Point(o, "AttackPoint2", FoxRig.AttackPoint2);
        var feet = -FoxRig.ColliderSize.Y / 2f;
        fox.LandParicle = FoxEffects.LandDust(o, feet);
        fox.LandParicle1 = FoxEffects.WaveSpray(o, "LandParicle1", feet, 1);
        fox.LandParicle2 = FoxEffects.WaveSpray(o, "LandParicle2", feet, -1);
        fox.HurtParticle = FoxEffects.Hurt(o);
        fox.DieParticle = FoxEffects.Flare(o, "DieParticle");
        fox.MergeParticle = FoxEffects.Flare(o, "MergeParticle");
        fox.Strike = StrikeArea(o, FoxRig.ColliderSize);
        fox.firePrefab = FoxShots.CreateFire(scene);
        fox.groundWavePrefab = FoxShots.CreateGroundWave(scene);
        fox.FoxShadow = CreateShadow(scene, fox.firePrefab);
        var shot = FoxShots.CreateShot(scene);
        // Fans, waves, shadows and the small foxes' shots wait in their pools from the start.
        scene.FillPool(fox.firePrefab, FirePool);
        scene.FillPool(fox.groundWavePrefab, GroundWavePool);
        scene.FillPool(shot, ShotPool);
        if (Stage.GameState.IsHardMode) scene.FillPool(fox.FoxShadow, ShadowPool);
        foreach (var x in RowX) fox.SmallFoxes.Add(CreateSmallFox(scene, fox, x, shot, groundTop).SceneObject);
        return fox;
    }

    /// <summary>One small fox of the row, inactive until the split, its place at <paramref name="setUpX"/>.</summary>
    public static SmallFox CreateSmallFox(Scene scene, Fox mainFox, float setUpX, SceneObject shot, float groundTop)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(mainFox);
        var o = scene.Create("SmallFox");
        o.Layer = GameLayers.Boss;
        o.Transform.LocalScale = new Vector3(SmallScale, SmallScale, 1f);
        o.Add<Body2D>().Type = BodyType2D.Kinematic;
        o.Add<BoxCollider2D>().Size = FoxRig.ColliderSize;
        var skeleton = o.Add<SkeletonAnimation>();
        skeleton.SkeletonData = FoxRig.Build();
        skeleton.SortingLayer = FoxEffects.CharacterLayer;
        skeleton.OrderInLayer = -4;
        o.Add<StateMachine>().Asset = SmallFoxStateMachine.Asset;
        var clips = SoundBank.Of(scene.World).Boss(BossSoundId.FlyingFox);
        var sfx = o.Add<AudioSource>();

        var small = o.Add<SmallFox>();
        small.SetUpX = setUpX;
        small.MainFox = mainFox;
        small.attackMask = LayerMask.Of(GameLayers.Player);
        small.SFX = sfx;
        small.Audio_Strike = clips.Attack2;
        small.Audio_Land = clips.Land;
        small.Audio_Wave = clips.Attack1;
        small.HurtParticle = FoxEffects.Hurt(o);
        small.LandParticle.Add(FoxEffects.LandDust(o, -FoxRig.ColliderSize.Y / 2f));
        small.StrikeEffect = StrikeArea(o, FoxRig.ColliderSize);
        small.firePrefab = shot;
        small.StrikeIndicator = FoxEffects.StrikeMark(scene, groundTop);
        small.AttackPoint = RigPoints.Point(o, "AttackPoint", SmallAttackPoint);
        small.AttackRange = SmallAttackRange;
        // Bound now rather than when the split first wakes it, so the split builds nothing.
        o.Get<StateMachine>()!.Bind();
        o.SetActive(false);
        // Its body, box and strike area too, switched off until the split wakes them.
        scene.PrepareInactive(o);
        return small;
    }

    /// <summary>The hard-mode shadow: the fox's rig in a half-seen violet, with its own cry.</summary>
    public static SceneObject CreateShadow(Scene scene, SceneObject fire)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var o = scene.Create("FoxShadow");
        o.SetActive(false);
        var skeleton = o.Add<SkeletonAnimation>();
        skeleton.SkeletonData = FoxRig.Build();
        skeleton.SortingLayer = FoxEffects.CharacterLayer;
        skeleton.OrderInLayer = -8;
        skeleton.Tint = FoxColors.ShadowTint;
        var audio = o.Add<AudioSource>();
        audio.Clip = SoundBank.Of(scene.World).Boss(BossSoundId.FlyingFox).Attack1;
        var shadow = o.Add<FoxShadow>();
        shadow.Animation = skeleton;
        shadow.Audio = audio;
        shadow.firePrefab = fire;
        return o;
    }

    /// <summary>The dive's hit box, the size of the body, closed until a dive opens it; blows live on the attack layer.</summary>
    private static FoxStrike StrikeArea(SceneObject owner, Vector2 size)
    {
        var o = owner.CreateChild("Strike");
        o.Layer = GameLayers.Attack;
        var area = o.Add<BoxCollider2D>();
        area.Size = size;
        area.IsTrigger = true;
        area.Enabled = false;
        return o.Add<FoxStrike>();
    }
}
