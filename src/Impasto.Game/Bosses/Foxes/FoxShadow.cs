using System.Numerics;
using Impasto.Engine.Audio;
using Impasto.Engine.Core;
using Impasto.Engine.Skeletal;
using Impasto.Game.Bosses.Attacks;

namespace Impasto.Game.Bosses.Foxes;

/// <summary>The hard-mode shadow a dive leaves behind: it breathes four fans of fire, to alternate sides, and fades after 5 s.</summary>
/// <remarks>The first and third fans go toward the side the fox faced when it dived, the second and fourth to the other side.</remarks>
public sealed class FoxShadow : Behaviour, IReusable
{
    /// <summary>The clip every fan plays.</summary>
    public const string WaveAnimation = "wave";

    /// <summary>The shadow's rig.</summary>
    public SkeletonAnimation? Animation;

    /// <summary>The scene's fox, found when the shadow starts; its phase sets how wide the fans are.</summary>
    public Fox? Boss;

    /// <summary>The shadow's cry with each fan.</summary>
    public AudioSource? Audio;

    /// <summary>One fire of a fan.</summary>
    public SceneObject? firePrefab;

    /// <summary>Seconds from a fan's wind-up to its fires.</summary>
    public float WaveWindUp = 0.7f;

    /// <summary>Seconds the shadow lasts.</summary>
    public float LifeTime = 5f;

    /// <summary>How far below the shadow the fires start.</summary>
    public float FireDrop = 0.5f;

    private const float DegToRad = MathF.PI / 180f;

    /// <summary>Fans at 1, 2, 3 and 4 s, alternating sides; gone at 5 s.</summary>
    protected override void OnStart()
    {
        Boss = FindObjectOfType<Fox>();
        Invoke(nameof(Wave), 1f);
        Invoke(nameof(Wave2), 2f);
        Invoke(nameof(Wave), 3f);
        Invoke(nameof(Wave2), 4f);
        Destroy(SceneObject, LifeTime);
    }

    /// <inheritdoc/>
    public void OnReused(Behaviour template)
    {
        var source = (FoxShadow)template;
        Boss = source.Boss;
        WaveWindUp = source.WaveWindUp;
        LifeTime = source.LifeTime;
        FireDrop = source.FireDrop;
    }

    private void Wave()
    {
        Transform.LocalRotation = Quaternion.Identity;
        WindUp();
    }

    private void Wave2()
    {
        Transform.LocalRotation = Bosses.Boss.TurnedRotation;
        WindUp();
    }

    private void WindUp()
    {
        if (Animation is { HasSkeleton: true } rig) rig.AnimationState.SetAnimation(0, WaveAnimation, loop: false).TimeScale = 1f;
        Invoke(nameof(DoWave), WaveWindUp);
    }

    private void DoWave()
    {
        Audio?.Play();
        var phase = Boss?.phaseNo ?? 1;
        if (phase == 5) FireWave(25);
        if (phase > 2) FireWave(40);
        FireWave(55);
        FireWave(85);
    }

    /// <summary>One fire like the fox's, its side the shadow's turn sign times the sign of its horizontal scale; its sparks end on nothing.</summary>
    private void FireWave(int angle)
    {
        if (firePrefab is null) return;
        var degrees = World.Random.RangeInclusive(angle - 5, angle + 4);
        var side = Bosses.Boss.TurnSign(Transform.LocalRotation) * (Transform.LocalScale.X < 0f ? -1 : 1);
        var direction = Vector3.Normalize(new Vector3(side, -MathF.Tan(degrees * DegToRad), 0f));
        var p = Transform.Position;
        var fire = Spawn(firePrefab, new Vector3(p.X, p.Y - FireDrop, p.Z), Quaternion.Identity);
        fire.SetActive(true);
        fire.Get<ThresherFire>()?.Setup(direction, true);
    }
}
