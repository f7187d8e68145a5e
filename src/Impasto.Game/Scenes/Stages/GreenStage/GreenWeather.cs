/*
 * Builds the Green stage's moving scenery in one pass and leaves the results on the controller.
 * Create draws the clouds and then the poppies from one seeded generator, then adds two particle
 * effects and the sky veil, which take nothing from it. The storm's pieces are made along with the
 * calm ones but start inactive, unplayed or transparent, so a storm only has to switch them on.
 * The veil is coloured by SkyDarkening, which reads a flag on the state machine handed to the
 * controller.
 */
using System.Numerics;
using Impasto.Engine.Animation;
using Impasto.Engine.Core;
using Impasto.Engine.Particles;
using Impasto.Engine.Rendering;
using Impasto.Engine.Skeletal;
using Impasto.Game.Stage.Scenery;

namespace Impasto.Game.Scenes.Stages.GreenStage;

/// <summary>What moves in the Green stage's weather: the clouds high and low, the thunder clouds of the storm, the storm's veil over the sky,
/// the poppies in the wheat and the chaff in the wind; handed to the stage controller, which turns calm into storm and back.</summary>
public static class GreenWeather
{
    private const ulong Seed = 0x6EE1_3EA7;

    /// <summary>Half the width of the band the clouds wrap in, about the stage's middle.</summary>
    public const int CloudReach = 36;

    private static readonly Color Chaff = new(240, 206, 110);
    private static readonly Color Leaf = new(110, 150, 60);

    /// <summary>Makes the weather around <paramref name="middle"/> over ground at <paramref name="groundTop"/> and gives it to <paramref name="controller"/>.</summary>
    public static void Create(Scene scene, GameControllerGreen controller, float middle, float left, float right, float groundTop)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(controller);
        // Shared by the cloud sets and the poppies, so an extra draw or a changed order in one
        // shifts the layout of all that come after it.
        var random = new GameRandom(Seed);
        var sky = scene.Create("Clouds");
        sky.Transform.Position = new Vector3(middle, 0f, 0f);
        controller.HighClouds = Clouds(sky, random, "HighCloud", 6, GreenCloudRig.Fair, groundTop + 12.5f, 1.5f, (0.25f, 0.55f), (0.7f, 1.1f), GreenStageScenery.HighCloudLayer, 0.9f);
        controller.LowClouds = Clouds(sky, random, "LowCloud", 4, GreenCloudRig.Fair, groundTop + 8.5f, 1f, (0.15f, 0.35f), (0.8f, 1.2f), GreenStageScenery.LowCloudLayer, 0.85f);
        controller.ThunderClouds = Clouds(sky, random, "ThunderCloud", 7, GreenCloudRig.Thunder, groundTop + 10.5f, 1.5f, (0.8f, 1.3f), (1.3f, 1.9f), GreenStageScenery.ThunderLayer, 0.95f);
        foreach (var cloud in controller.ThunderClouds) cloud.SceneObject.SetActive(false);
        // A set of one, so its slot is the full 72 units and it lands within 28.8 of the middle.
        // Equal minimum and maximum pin its speed and size, and its layer is one above the wind's
        // 11.
        var front = Clouds(sky, random, "ThunderCloudForeground", 1, GreenCloudRig.Thunder, groundTop + 12.5f, 0f, (1.2f, 1.2f), (2.6f, 2.6f), 12, 0.8f)[0];
        // Clouds places everything at depth 0, so the depth is changed afterwards, keeping the x
        // and y it drew.
        front.Transform.LocalPosition = front.Transform.LocalPosition with { Z = -2f };
        front.SceneObject.SetActive(false);
        controller.ThunderCloudsForeground = front;
        controller.Flowers = Flowers(scene, random, left, right, groundTop);
        controller.ParticlesInWind = [Wind(scene, "Chaff", middle, groundTop, Chaff, 36f), Wind(scene, "Leaves", middle, groundTop, Leaf, 18f)];
        controller.DarkSkyMask = Veil(scene, middle, groundTop, right - left + 40f);
    }

    private static Cloud[] Clouds(SceneObject sky, GameRandom random, string name, int count, SkeletonData rig, float y, float spreadY,
        (float Min, float Max) speed, (float Min, float Max) size, int layer, float alpha)
    {
        var clouds = new Cloud[count];
        for (var i = 0; i < count; i++)
        {
            var o = sky.CreateChild(name);
            // One cloud to each equal slot, kept a tenth of a slot off its edges, so clouds are
            // scattered without bunching. With 6 clouds a slot is 12 wide, and cloud 0 falls
            // between -34.8 and -25.2.
            var x = -CloudReach + (i + random.Range(0.1f, 0.9f)) * (2f * CloudReach / count);
            o.Transform.LocalPosition = new Vector3(x, y + random.Range(-spreadY, spreadY), 0f);
            var s = random.Range(size.Min, size.Max);
            o.Transform.LocalScale = new Vector3(s, s * random.Range(0.7f, 0.9f), 1f);
            var skeleton = o.Add<SkeletonAnimation>();
            skeleton.SkeletonData = rig;
            skeleton.SortingLayer = layer;
            skeleton.OrderInLayer = i;
            skeleton.Tint = Color.White.WithAlpha(alpha);
            var entry = skeleton.AnimationState.SetAnimation(0, GreenCloudRig.Billow, true);
            // A random start within the billow keeps the clouds from swelling in step.
            entry.TrackTime = random.Range(0f, 4f);
            var cloud = o.Add<Cloud>();
            // The bounds match the span used for the local x above; the stage's middle is not
            // added, as the parent object already stands there.
            cloud.leftBound = -CloudReach;
            cloud.rightBound = CloudReach;
            cloud.Speed = random.Range(speed.Min, speed.Max);
            clouds[i] = cloud;
        }
        return clouds;
    }

    private static Flower[] Flowers(Scene scene, GameRandom random, float left, float right, float groundTop)
    {
        var flowers = new List<Flower>();
        // Runs 4 units past both ends of the stage. The uneven step is drawn after each poppy's
        // own height and size; a 40-unit stage gets 14 to 24 poppies.
        for (var x = left - 4f; x < right + 4f; x += random.Range(2f, 3.6f))
        {
            var o = scene.Create("Poppy");
            o.Transform.Position = new Vector3(x, groundTop - 0.1f + random.Range(0f, 0.5f), 0f);
            var s = random.Range(1.3f, 1.9f);
            o.Transform.LocalScale = new Vector3(s, s, 1f);
            var skeleton = o.Add<SkeletonAnimation>();
            skeleton.SkeletonData = GreenFlowerRig.Build();
            skeleton.SortingLayer = GreenStageScenery.FlowerLayer;
            var flower = o.Add<Flower>();
            flower.IdleAnimation = GreenFlowerRig.Idle;
            flower.WindAnimation = GreenFlowerRig.Wind;
            flower.Animation = skeleton;
            flowers.Add(flower);
        }
        return [.. flowers];
    }

    /// <summary>Bits blown right to left across the whole view while the storm lasts.</summary>
    private static ParticleEffect Wind(Scene scene, string name, float middle, float groundTop, Color color, float rate)
    {
        var o = scene.Create("Wind " + name);
        o.Transform.Position = new Vector3(middle + 24f, groundTop + 6f, 0f);
        var fx = o.Add<ParticleEffect>();
        fx.PlayOnAwake = false;
        fx.Loop = true;
        fx.RateOverTime = rate;
        // At 36 a second and 3 to 5 seconds of life, the chaff averages about 144 live bits, just
        // under this cap; raising the rate or lifetime means raising it too.
        fx.MaxParticles = 160;
        fx.StartLifetime = new FloatRange(3f, 5f);
        fx.StartSpeed = new FloatRange(9f, 15f);
        fx.StartSize = new FloatRange(0.08f, 0.22f);
        fx.StartColor = color;
        fx.StartColorVariation = color.WithAlpha(0.5f);
        fx.Spin = new FloatRange(-360f, 360f);
        fx.VelocityStretch = 0.08f;
        fx.Shape.Kind = ParticleShapeKind.Box;
        fx.Shape.BoxSize = new Vector2(6f, 14f);
        fx.Shape.Direction = 185f;
        fx.Shape.Spread = 12f;
        fx.SimulationSpace = ParticleSimulationSpace.World;
        fx.SortingLayer = 11;
        return fx;
    }

    /// <summary>The veil that darkens the far picture in the storm, and its state machine.</summary>
    private static StateMachine Veil(Scene scene, float middle, float groundTop, float width)
    {
        var o = scene.Create("DarkSkyMask");
        o.Transform.Position = new Vector3(middle, groundTop + 10f, 0f);
        var veil = o.Add<ShapeDrawable>().SetBox(new Vector2(width, 30f));
        veil.SortingLayer = GreenStageScenery.VeilLayer;
        veil.Color = Color.Black.WithAlpha(0f);
        // Must agree with SkyDarkening's opening Alpha of 0: its update returns early while the
        // alpha is unchanged, so it would not hide the veil itself before the first storm.
        veil.Enabled = false;
        var machine = o.Add<StateMachine>();
        machine.Asset = SkyDarkening.CreateAsset();
        var darkening = o.Add<SkyDarkening>();
        // SkyDarkening does nothing until it has both the machine and the veil. Its Shaded layers
        // are left empty here.
        darkening.Machine = machine;
        darkening.Veil = veil;
        return machine;
    }
}
