using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Particles;
using Impasto.Game.Bosses.Attacks;
using Impasto.Game.Stage;

namespace Impasto.Game.Bosses.Foxes;

// The attack steps, called by the clips' events at their frames.
public sealed partial class Fox
{
    /// <summary>Height the dive takes the fox down to.</summary>
    public float StrikeDownHeight = 1f;

    /// <summary>Points of each landing blow, and when blocked.</summary>
    public int LandingDamage = 2, LandingBlockedDamage = 1;

    /// <summary>Push of each landing blow that hits.</summary>
    public float KnockBackForce = 2000f;

    /// <summary>The camera shake of a landing and of the landing blows: amplitude, frequency, seconds.</summary>
    public float ShakeAmplitude = 2f, ShakeFrequency = 2f, ShakeDuration = 0.3f;

    /// <summary>Where the ground waves start: this far to each side of the fox, and this far below it.</summary>
    public float GroundWaveSide = 1.5f, GroundWaveDrop = 2f;

    /// <summary>How far below the fox the fires of a fan start.</summary>
    public float FireDrop = 0.5f;

    /// <summary>Scale of the hard-mode shadow, mirrored to the side the fox faces.</summary>
    public float ShadowScale = 0.7f;

    private const float DegToRad = MathF.PI / 180f;
    private ParticleTrigger? groundTrigger;

    /// <summary>A fan of fire down and forward: 45°, 65° and 85° below the horizontal, with 30° from phase 3 and 20° in phase 5.</summary>
    public void Wave()
    {
        if (phaseNo == 5) FireWave(20);
        if (phaseNo > 2) FireWave(30);
        FireWave(45);
        FireWave(65);
        FireWave(85);
        SfxController?.PlayBossAttack1();
    }

    /// <summary>One fire of a fan, within −5 to +4 degrees of <paramref name="angle"/>, toward the side the fox is turned to.</summary>
    internal void FireWave(int angle)
    {
        if (firePrefab is null) return;
        var degrees = World.Random.RangeInclusive(angle - 5, angle + 4);
        var direction = Vector3.Normalize(new Vector3(TurnSign(Transform.LocalRotation), -MathF.Tan(degrees * DegToRad), 0f));
        var p = Transform.Position;
        var fire = Spawn(firePrefab, new Vector3(p.X, p.Y - FireDrop, p.Z), Quaternion.Identity);
        fire.SetActive(true);
        if (groundTrigger is not null && fire.GetInChildren<ParticleEffect>(includeInactive: true) is { } sparks) SetFirstTrigger(sparks, groundTrigger);
        fire.Get<ThresherFire>()?.Setup(direction, true);
    }

    /// <summary>The dive: down to <see cref="StrikeDownHeight"/> at full speed with the hit box open; in hard mode a shadow stays behind.</summary>
    public void StrikeDown()
    {
        strikeDownY = StrikeDownHeight;
        SfxController?.PlayBossAttack2();
        Strike?.StrikeStart();
        if (!GameState.IsHardMode || FoxShadow is null) return;
        var shadow = Spawn(FoxShadow, Transform.Position, Quaternion.Identity);
        shadow.Transform.LocalScale = new Vector3(GetFacing() * ShadowScale, ShadowScale, 1f);
        shadow.SetActive(true);
        CurrentShadow = shadow;
    }

    /// <summary>The landing: turned to the painter, a thud, a shake and dust.</summary>
    public void Land()
    {
        LookAtPlayer();
        SfxController?.PlayBossLand();
        CameraShake?.Shake(ShakeAmplitude, ShakeFrequency, ShakeDuration);
        LandParicle?.Play();
    }

    /// <summary>The two landing blows, each of which can hit: 2 points (1 blocked) from the fox's side, and a push.</summary>
    public void Attack()
    {
        Blow(AttackPoint1);
        Blow(AttackPoint2);
        SfxController?.PlayBossLand();
        CameraShake?.Shake(ShakeAmplitude, ShakeFrequency, ShakeDuration);
    }

    /// <summary>Two ground waves running out along the ground, one each way, with their sprays.</summary>
    public void GroundWave()
    {
        LandParicle1?.Play();
        LandParicle2?.Play();
        if (groundWavePrefab is null) return;
        var p = Transform.Position;
        SendWave(new Vector3(p.X + GroundWaveSide, p.Y - GroundWaveDrop, p.Z), Vector3.UnitX);
        SendWave(new Vector3(p.X - GroundWaveSide, p.Y - GroundWaveDrop, p.Z), -Vector3.UnitX);
    }

    /// <summary>Back up to the hover height; the rise ends with "idle".</summary>
    public void MoveBack() => targetY = HoverY;

    /// <summary>The stage's dead phase, for a clip that wants to start it.</summary>
    public void DeadPhase() => GameController?.StartDeadPhase();

    /// <summary>One phase on; the decisions never call it, so an extra call shifts every phase rule.</summary>
    public void NextPhase() => phaseNo++;

    private void Blow(Transform? point)
    {
        if (point is null || physics is null) return;
        var p = point.Position;
        if (physics.OverlapCircle(new Vector2(p.X, p.Y), AttackRange, attackMask) is not { } hit) return;
        var painter = hit.SceneObject.Get<Players.Player>() ?? hit.AttachedBody?.SceneObject.Get<Players.Player>();
        if (painter is null) return;
        var from = -GetFacing();
        painter.TakeDamage(LandingDamage, LandingBlockedDamage, from);
        painter.KnockBack(from, KnockBackForce);
    }

    private void SendWave(Vector3 at, Vector3 direction)
    {
        var wave = Spawn(groundWavePrefab!, at, Quaternion.Identity);
        wave.SetActive(true);
        wave.Get<ThresherFire>()?.Setup(direction, false);
    }

    /// <summary>Makes <paramref name="trigger"/> the first of the effect's triggers, as the fires' sparks end on the ground.</summary>
    internal static void SetFirstTrigger(ParticleEffect effect, ParticleTrigger trigger)
    {
        if (effect.Triggers.Count == 0) effect.Triggers.Add(trigger);
        else effect.Triggers[0] = trigger;
    }
}
