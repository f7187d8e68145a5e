using System.Numerics;
using Impasto.Engine.Audio;
using Impasto.Engine.Core;
using Impasto.Engine.Physics;
using Impasto.Engine.Rendering;
using Impasto.Engine.Skeletal;
using Impasto.Game.Bosses.Attacks;
using Impasto.Game.Content.Rigs.Crow;
using Impasto.Game.Scenes;
using Impasto.Game.Stage.Scenery;

namespace Impasto.Game.Bosses.Crows;

/// <summary>Makes the Crow stage's crows: the swarm's crows with their hit areas and effects, and the scenery crows
/// that circle far off, burst past in front, or fly up at the end.</summary>
/// <remarks>Every crow draws through a <see cref="CrowLook"/>, so its depth shows as size and haze toward <c>sky</c>.</remarks>
public static class CrowFactory
{
    /// <summary>Where the dive's hit area sits on the crow facing right: over the beak and breast, reaching below the body,
    /// so a dive that ends at height 1 rakes the head and shoulders of a painter standing on the Crow stage's ground.</summary>
    public static Vector2 AttackAreaOffset => new(0.15f, -0.2f);

    /// <summary>A crow of the swarm at <paramref name="position"/> (z its depth), roaming between <paramref name="minY"/> and <paramref name="maxY"/>.</summary>
    /// <param name="scene">The scene.</param>
    /// <param name="parent">The swarm's root, or null.</param>
    /// <param name="position">World position; z is the depth.</param>
    /// <param name="clockwise">Direction of its lap.</param>
    /// <param name="minY">Bottom of its band.</param>
    /// <param name="maxY">Top of its band.</param>
    /// <param name="sky">The colour it fades into far off.</param>
    public static Crow CreateCrow(Scene scene, SceneObject? parent, Vector3 position, bool clockwise, float minY, float maxY, Color sky)
    {
        var o = Body(scene, parent, "Crow", position, sky, visible: true);
        o.Layer = GameLayers.Boss;
        var box = o.Add<BoxCollider2D>();
        box.Size = CrowRig.ColliderSize;
        box.IsTrigger = true;
        o.Add<AudioSource>();

        var attack = o.CreateChild("AttackCollider");
        attack.Layer = GameLayers.Attack;
        var area = attack.Add<BoxCollider2D>();
        area.Size = CrowRig.AttackAreaSize;
        area.Offset = AttackAreaOffset;
        area.IsTrigger = true;
        attack.Add<CrowAttack>();

        var crow = o.Add<Crow>();
        crow.clockwise = clockwise;
        crow.minY = minY;
        crow.maxY = maxY;
        crow.AttackCollider = area;
        crow.AttackParticle = CrowEffects.DiveTrail(o);
        crow.DestroyParticle = CrowEffects.FeatherBurst(o);
        return crow;
    }

    /// <summary>A far crow of the swarm, circling between depths 8 and 12.</summary>
    public static CrowFar CreateFarCrow(Scene scene, SceneObject? parent, Vector3 position, bool clockwise, float minY, float maxY, Color sky)
    {
        var o = Body(scene, parent, "CrowFar", position, sky, visible: true);
        var far = o.Add<CrowFar>();
        far.clockwise = clockwise;
        far.minY = minY;
        far.maxY = maxY;
        return far;
    }

    /// <summary>A crow that bursts up past the view once its group is activated; hidden until then.</summary>
    public static CrowForeground CreateForegroundCrow(Scene scene, SceneObject parent, Vector3 localPosition, bool small, float speedX, Color sky)
    {
        var o = Body(scene, parent, "CrowForeground", Vector3.Zero, sky, visible: false);
        o.Transform.LocalPosition = localPosition;
        var crow = o.Add<CrowForeground>();
        crow.Small = small;
        crow.SpeedX = speedX;
        return crow;
    }

    /// <summary>A crow of the end scene that waits hidden and takes off when its group is activated.</summary>
    public static CrowForEnd CreateEndCrow(Scene scene, SceneObject parent, Vector3 localPosition, bool small, Color sky)
    {
        var o = Body(scene, parent, "CrowForEnd", Vector3.Zero, sky, visible: false);
        o.Transform.LocalPosition = localPosition;
        var crow = o.Add<CrowForEnd>();
        crow.Small = small;
        return crow;
    }

    private static SceneObject Body(Scene scene, SceneObject? parent, string name, Vector3 position, Color sky, bool visible)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var o = parent is null ? scene.Create(name) : parent.CreateChild(name);
        if (parent is null) o.Transform.Position = position;
        else o.Transform.LocalPosition = position;
        var skeleton = o.Add<SkeletonAnimation>();
        skeleton.SkeletonData = CrowRig.Build();
        skeleton.AnimationState.SetAnimation(0, CrowRig.Fly, true);
        skeleton.TimeScale = Crow.FlyTimeScale;
        skeleton.Tint = Color.Transparent;
        skeleton.Enabled = visible;
        // A hidden crow flaps on a random track once it shows (see SceneryCrowDrawing): room for each of them now.
        if (!visible) skeleton.AnimationState.ReserveTracks(SceneryCrowDrawing.MaxFlyTrack + 1);
        var look = o.Add<CrowLook>();
        look.Skeleton = skeleton;
        look.Sky = sky;
        look.Enabled = visible;
        look.Prepare();
        return o;
    }
}
