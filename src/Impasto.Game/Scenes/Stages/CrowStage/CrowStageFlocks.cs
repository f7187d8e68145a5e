using System.Numerics;
using Impasto.Engine.Audio;
using Impasto.Engine.Core;
using Impasto.Engine.Rendering;
using Impasto.Game.Bosses.Crows;
using Impasto.Game.Content.Audio.Effects;
using Impasto.Game.Content.Rigs.Crow;

namespace Impasto.Game.Scenes.Stages.CrowStage;

/// <summary>The Crow stage's crows: the swarm of the second phase, the foreground burst, and the crows that fly up at the end, all waiting inactive.</summary>
public static class CrowStageFlocks
{
    /// <summary>The band the swarm's crows roam in, and the far crows'.</summary>
    public const float MinY = 3.5f, MaxY = 6.5f, FarMinY = 6f, FarMaxY = 9f;

    /// <summary>How many crows the swarm has, how many far crows circle behind it, and how many make each of the other flocks.</summary>
    public const int SwarmSize = 6, FarCrows = 5, ForegroundSize = 5, EndSize = 9;

    /// <summary>The colour far crows fade into: the storm sky's lighter strokes.</summary>
    public static readonly Color Haze = CrowColors.DefaultSky;

    /// <summary>The swarm's root, with its crows and far crows, inactive until the second phase.</summary>
    public static SceneObject CreateSwarm(Scene scene, float groundTop)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var swarm = scene.Create("Crows");
        var flock = swarm.Add<CrowSwarm>();
        var shadow = CrowEffects.CreateShadow(scene);
        scene.FillPool(shadow, SwarmSize);
        for (var i = 0; i < SwarmSize; i++)
        {
            // Half lap each way, spread across the field and starting low, so they rise into the band one after another.
            var at = new Vector3(-6f + i * 3.5f, groundTop + 0.5f - i * 0.6f, i % 3 * 2f);
            var crow = CrowFactory.CreateCrow(scene, swarm, at, i % 2 == 0, MinY + i * 0.2f, MaxY + i * 0.2f, Haze);
            crow.CrowShadowPrefab = shadow;
            crow.speed = 3f + i % 3 * 0.4f;
        }
        for (var i = 0; i < FarCrows; i++)
        {
            var at = new Vector3(-10f + i * 6f, FarMinY + i * 0.5f, 10f);
            CrowFactory.CreateFarCrow(scene, swarm, at, i % 2 == 1, FarMinY + i * 0.3f, FarMaxY + i * 0.3f, Haze);
        }
        flock.Reserve();
        swarm.SetActive(false);
        // The swarm joins in the middle of the fight: its hit areas are built now rather than then.
        scene.PrepareInactive(swarm);
        return swarm;
    }

    /// <summary>The crows that burst up past the view when the swarm arrives; the stage controller places the group under the painter.</summary>
    public static SceneObject CreateForeground(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var flock = scene.Create("CrowsForeground");
        for (var i = 0; i < ForegroundSize; i++)
        {
            var at = new Vector3(i * 1.3f - 2.5f, -i * 0.9f, -i * 0.25f);
            CrowFactory.CreateForegroundCrow(scene, flock, at, small: i % 2 == 1, speedX: 0.6f + i * 0.3f, Haze);
        }
        flock.SetActive(false);
        return flock;
    }

    /// <summary>The crows resting in the wheat around <paramref name="center"/> that fly up in the end scene.</summary>
    public static SceneObject CreateEnd(Scene scene, Vector3 center)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var flock = scene.Create("CrowsEnd");
        flock.Transform.Position = center;
        for (var i = 0; i < EndSize; i++)
        {
            // A loose scatter over the field in front of and behind the painter's path.
            var at = new Vector3(i * 1.1f - 4.5f, i % 3 * 0.3f, i % 4 * 1.5f - 1f);
            CrowFactory.CreateEndCrow(scene, flock, at, small: i % 3 == 2, Haze);
        }
        flock.SetActive(false);
        return flock;
    }

    /// <summary>The end crows' cry, on a source of its own so it plays while their group is still waiting.</summary>
    public static AudioSource CreateEndAudio(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var source = scene.Create("CrowsEndAudio").Add<AudioSource>();
        source.Clip = SoundBank.Of(scene.World).Boss(BossSoundId.Reaper).Phase2;
        return source;
    }
}
