using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Particles;
using Impasto.Engine.Physics;
using Impasto.Engine.Rendering;
using Impasto.Engine.Skeletal;
using Impasto.Game.Stage;

namespace Impasto.Game.Bosses.Threshers;

/// <summary>The Thresher, boss of the Green stage: a walking reaping machine with two lives, kicks, swings, teleports, a spin of shots and a mirror trick.</summary>
/// <remarks>
/// <para>Its state machine (<see cref="ThresherStateMachine"/>) runs the fight: <see cref="ThresherWalkState"/>
/// walks and decides, the attack clips' events call the blows of Thresher.Attacks.cs, and the tele and
/// mirror states call the vanishing tricks of Thresher.Tricks.cs; its two lives are in Thresher.Lives.cs.</para>
/// <para>The first empty bar is not death: it collapses, rises 5 s later and has its health back 2.5 s
/// after that. <see cref="IsAlive"/> is false in between, so a painter dying then does not send it walking away.</para>
/// </remarks>
public sealed partial class Thresher : Boss
{
    /// <summary>Centre of the first-phase high swing.</summary>
    public Transform? attackHighPoint;

    /// <summary>Radius of the first-phase high swing.</summary>
    public float attackHighRange = 2.77f;

    /// <summary>Effect of the first-phase high swing.</summary>
    public ParticleEffect? aH_Particle;

    /// <summary>Centre of the second-phase high swing.</summary>
    public Transform? attackHighPoint2;

    /// <summary>Radius of the second-phase high swing.</summary>
    public float attackHighRange2 = 3.65f;

    /// <summary>Effect of the second-phase high swing.</summary>
    public ParticleEffect? aH2_Particle;

    /// <summary>Centre of the back swing that follows it.</summary>
    public Transform? attackHighPoint2Back;

    /// <summary>Radius of the back swing.</summary>
    public float attackHighRange2Back = 3f;

    /// <summary>Centre of the kick box.</summary>
    public Transform? kickPoint;

    /// <summary>Width of the kick box; its height is <see cref="KickHeight"/>.</summary>
    public float kickRange = 2.3f;

    /// <summary>The ground fire of the low swing; carries a <see cref="Attacks.ThresherFire"/>.</summary>
    public SceneObject? firePrefab;

    /// <summary>One shot of the spin; carries a <see cref="Attacks.ThresherFire"/>.</summary>
    public SceneObject? fire2Prefab;

    /// <summary>Offsets of the spin's shots from the Thresher: the outline of a diamond.</summary>
    public List<(float X, float Y)> ShootPositions = DiamondOutline();

    /// <summary>The vanish effect, spawned where the Thresher was.</summary>
    public SceneObject? DisappearParticle;

    /// <summary>The appear effect.</summary>
    public ParticleEffect? AppearParticle;

    /// <summary>The x at which the Thresher reappears.</summary>
    public float TeleX;

    /// <summary>The x of the mirror image.</summary>
    public float MirrorX;

    /// <summary>The attack trigger the last mirror trick chose ("Kick", "AttackHigh" or "AttackLow"), or null before the first.</summary>
    public string? NextMove;

    /// <summary>The image's attack: "kick" or "atk".</summary>
    public string? MirrorNextMove;

    /// <summary>The template carrying a <see cref="ThresherImage"/>.</summary>
    public SceneObject? MirrorImage;

    /// <summary>Attacks since the last mirror trick.</summary>
    public int AttackCount;

    /// <summary>Near band: kick chance.</summary>
    public float P_kick1 = 0.35f;

    /// <summary>Near band: high-swing chance.</summary>
    public float P_high1 = 0.15f;

    /// <summary>Middle band: high-swing chance.</summary>
    public float P_high2 = 0.4f;

    /// <summary>Hard first phase: kick chance.</summary>
    public float P_H_kick = 0.35f;

    /// <summary>Hard first phase: high-swing chance.</summary>
    public float P_H_high = 0.35f;

    /// <summary>Mirror trick reappearing 2 units from the painter: kick chance.</summary>
    public float P_H_kick_near = 0.5f;

    /// <summary>Mirror trick reappearing 2 units from the painter: high-swing chance.</summary>
    public float P_H_high_near = 0.3f;

    /// <summary>Mirror trick reappearing 5 units away: kick chance.</summary>
    public float P_H_kick_mid = 0.2f;

    /// <summary>Mirror trick reappearing 5 units away: high-swing chance.</summary>
    public float P_H_high_mid = 0.6f;

    /// <summary>Mirror trick reappearing 8 units away: high-swing chance.</summary>
    public float P_H_high_far = 0.5f;

    /// <summary>Seconds from the first collapse to the second phase.</summary>
    public float SecondPhaseDelay = 5f;

    /// <summary>Seconds from the second phase to the refilled, hittable second bar.</summary>
    public float EnableHealthDelay = 2.5f;

    /// <summary>Volume of the second phase's cry.</summary>
    public float Phase2Volume = 0.6f;

    /// <summary>Colour multiplied over the Thresher for an instant when a blow lands.</summary>
    public Color HitFlashTint = new(255, 200, 170);

    /// <summary>Seconds the hit flash lasts.</summary>
    public float HitFlashTime = 0.08f;

    private SkeletonAnimation? skeleton;
    private PhysicsWorld2D? physics;

    /// <summary>Damage of one crow of the painter's crow attack: more in hard mode.</summary>
    public override int PlayerCrowDamage => GameState.IsHardMode ? 15 : 10;

    /// <summary>Alive while health is left, and all through the first life, the collapse included.</summary>
    public override bool IsAlive => CurrentHealth > 0 || !isSecondPhase;

    /// <summary>The first bar is empty and the second not yet filled.</summary>
    public bool IsBetweenLives => isSecondPhase && !Dead && CurrentHealth <= 0;

    /// <summary>Health now.</summary>
    public int Health => CurrentHealth;

    /// <summary>The state machine's current state, or "" before the Thresher has one.</summary>
    public string StateName => Animator?.CurrentStateName ?? "";

    /// <inheritdoc/>
    protected override void OnStart()
    {
        base.OnStart();
        physics = Scene.GetSystem<PhysicsWorld2D>();
        skeleton = SceneObject.Get<SkeletonAnimation>();
        P_kick1 = 0.35f;
        P_high1 = 0.15f;
        P_high2 = 0.4f;
        P_H_kick = 0.35f;
        P_H_high = 0.35f;
        P_H_kick_near = 0.5f;
        P_H_high_near = 0.3f;
        P_H_kick_mid = 0.2f;
        P_H_high_mid = 0.6f;
        P_H_high_far = 0.5f;
    }

    /// <summary>The 45 offsets of the spin's diamond, corners (−0.4, 0), (2.9, 3.3), (−0.4, 6.6), (−3.7, 3.3), 0.3 apart along both axes; the first point is listed again at the end.</summary>
    public static List<(float X, float Y)> DiamondOutline()
    {
        var points = new List<(float X, float Y)>(45);
        const float step = 0.3f;
        (int Sides, float Dx, float Dy)[] legs = [(11, 1f, 1f), (11, -1f, 1f), (11, -1f, -1f), (11, 1f, -1f)];
        points.Add((-0.4f, 0f));
        int i = 0, j = 0;
        foreach (var (count, dx, dy) in legs)
        {
            for (var k = 0; k < count; k++)
            {
                i += (int)dx;
                j += (int)dy;
                points.Add((MathF.Round((-0.4f + i * step) * 10f) / 10f, MathF.Round(j * step * 10f) / 10f));
            }
        }
        return points;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
