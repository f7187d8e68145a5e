using System.Numerics;
using Impasto.Engine.Audio;
using Impasto.Engine.Core;
using Impasto.Engine.Physics;
using Impasto.Engine.Skeletal;
using Impasto.Game.Bosses.Crows;
using Impasto.Game.Content.Audio.Effects;
using Impasto.Game.Content.Rigs.Crow;
using Impasto.Game.Players.Spawned;

namespace Impasto.Game.Content.Rigs.Abilities;

/// <summary>The templates the painter's active abilities copy: the crow, the statue and the blast, each made inactive when the scene is built.</summary>
public static class AbilityTemplates
{
    /// <summary>A crow's flight speed, units per second: it crosses a stage in about four seconds.</summary>
    public const float CrowSpeed = 9f;

    /// <summary>The statue's fall: twice the world's gravity, so it lands within a second.</summary>
    public const float VenusGravity = 2f;

    /// <summary>The blast's reach around the painter.</summary>
    public const float ScreamRange = 4f;

    /// <summary>Sorting layer of the gifts: in front of the characters.</summary>
    public const int Layer = 11;

    /// <summary>Size of a crow's hit box.</summary>
    public static Vector2 CrowSize => new(0.9f, 0.6f);

    /// <summary>Size of the statue's hit box.</summary>
    public static Vector2 VenusSize => new(1f, 2.4f);

    /// <summary>The crow: the swarm's rig flapping, in a trail of the painter's paint.</summary>
    public static SceneObject CreateCrow(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var clips = SoundBank.Of(scene.World).Abilities;
        var o = Template(scene, "PlayerCrow", AbilityLayers.Crow);
        var body = o.Add<Body2D>();
        body.Type = BodyType2D.Kinematic;
        var box = o.Add<BoxCollider2D>();
        box.Size = CrowSize;
        box.IsTrigger = true;

        var picture = o.CreateChild("Crow");
        var skeleton = picture.Add<SkeletonAnimation>();
        skeleton.SkeletonData = CrowRig.Build();
        skeleton.AnimationState.SetAnimation(0, CrowRig.Fly, true);
        skeleton.TimeScale = Bosses.Crows.Crow.FlyTimeScale;
        skeleton.SortingLayer = Layer;
        skeleton.Tint = new Engine.Rendering.Color(190, 210, 255);

        var crow = o.Add<PlayerCrowAttack>();
        crow.Speed = CrowSpeed;
        crow.Crow = picture;
        crow.FlyParticle = AbilityEffects.Trail(o);
        crow.DestroyParticle = AbilityEffects.Feathers(o);
        crow.FlyAudio = Source(o, "FlyAudio", clips.CrowFly, loop: true);
        crow.HitAudio = Source(o, "HitAudio", clips.CrowHit, loop: false);
        return o;
    }

    /// <summary>The statue: a marble figure that falls, streaks, and shatters into shards.</summary>
    public static SceneObject CreateVenus(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var clips = SoundBank.Of(scene.World).Abilities;
        var o = Template(scene, "PlayerVenus", AbilityLayers.Statue);
        var body = o.Add<Body2D>();
        body.GravityScale = VenusGravity;
        body.Constraints = RigidbodyConstraints2D.FreezeRotation;
        var box = o.Add<BoxCollider2D>();
        box.Size = VenusSize;
        box.IsTrigger = true;

        var venus = o.Add<PlayerVenusAttack>();
        venus.Venus = AbilityLook.Statue(o);
        venus.FlyParticle = AbilityEffects.Streak(o);
        venus.DestroyParticle = AbilityEffects.Shards(o);
        venus.HitAudio = Source(o, "HitAudio", clips.VenusHit, loop: false);
        return o;
    }

    /// <summary>The blast: a ring of paint that bursts out from the painter.</summary>
    public static SceneObject CreateScream(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var clips = SoundBank.Of(scene.World).Abilities;
        var o = Template(scene, "PlayerScream", Scenes.GameLayers.Default);
        var point = o.CreateChild("AttackPoint");
        point.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        var scream = o.Add<Scream>();
        scream.attackPoint = point.Transform;
        scream.attackRange = ScreamRange;
        scream.attackMask = AbilityLayers.BlastMask;
        AbilityLook.Ring(point, ScreamRange);
        AbilityEffects.RingBurst(point, ScreamRange);
        var audio = Source(o, "Audio", clips.Scream, loop: false);
        audio.PlayOnEnable = true;
        return o;
    }

    private static SceneObject Template(Scene scene, string name, int layer)
    {
        var o = scene.Create(name);
        o.SetActive(false);
        o.Layer = layer;
        return o;
    }

    private static AudioSource Source(SceneObject owner, string name, AudioClip clip, bool loop)
    {
        var source = owner.CreateChild(name).Add<AudioSource>();
        source.Clip = clip;
        source.Loop = loop;
        source.PlayOnEnable = loop;
        return source;
    }
}
