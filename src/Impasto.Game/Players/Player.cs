using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Input;
using Impasto.Engine.Particles;
using Impasto.Engine.Physics;
using Impasto.Engine.Skeletal;
using Impasto.Game.Audio;
using Impasto.Game.Bosses;
using Impasto.Game.Input;

namespace Impasto.Game.Players;

/// <summary>The painter: reads the controls, walks, jumps, fights, and follows the stage's scripted moves.</summary>
/// <remarks>
/// One class in several files by concern: this one holds the fields and start-up;
/// Player.Frame.cs the per-frame cases, Player.Step.cs the physics step,
/// Player.Scripted.cs the operations stages call, Player.Animation.cs the animation choice,
/// Player.Combat.cs the sword and the shield.
/// </remarks>
public sealed partial class Player : Behaviour
{
    /// <summary>Base speed; <see cref="ActualSpeed"/> is derived from it every frame by the abilities.</summary>
    public float MoveSpeed = 5f;

    /// <summary>Current top air speed, also scaling the walk animation.</summary>
    public float ActualSpeed;

    /// <summary>Upward speed given by a jump.</summary>
    public float JumpSpeed = 5f;

    /// <summary>Layers that count as ground.</summary>
    public LayerMask groundLayers;

    /// <summary>How much narrower than the collider the ground probe is.</summary>
    public float GroundCheckX = 0.05f;

    /// <summary>Height of the ground probe.</summary>
    public float GroundCheckY = 0.08f;

    /// <summary>The painter's skeletal animation.</summary>
    public SkeletonAnimation? SkeletonAnimation;

    /// <summary>Paint dabs from the palette.</summary>
    public ParticleEffect? PaletteParticle;

    /// <summary>Dust of a jump.</summary>
    public ParticleEffect? JumpParticle;

    /// <summary>Dust of a landing.</summary>
    public ParticleEffect? LandParticle;

    /// <summary>The stone-skin shield while defending.</summary>
    public ParticleEffect? ShieldParticle;

    /// <summary>Where the palette effect sits while defending, in the painter's space.</summary>
    public Vector3 PaletteDefendPosition = new(0.27f, -2.23f, 0f);

    /// <summary>Where the palette effect sits otherwise, in the painter's space.</summary>
    public Vector3 PaletteRestPosition = new(-0.78f, -2.99f, 0f);

    /// <summary>What the painter is doing.</summary>
    public CharacterState State = CharacterState.Idle;

    private const string IdleAnimation = "idle";
    private const string WalkAnimation = "walk1";
    private const string Walk2Animation = "walk";
    private const string JumpAnimation = "jump";
    private const string DieAnimation = "die";
    private const string DefendAnimation = "def";
    private const string AttackAnimation = "attack";
    private const string Attack1Animation = "attack1";
    private const string AttackJAnimation = "jumpAttack";
    private const string AttackJ2Animation = "jumpAttack2";
    private const string HurtAnimation = "hurt";
    private const string AfterCutSkin = "AfterCut";

    private Body2D? body;
    private BoxCollider2D? boxCollider;
    private ConstantForce2D? constantForce2D;
    private SkeletonRootMotion? RootMotion;
    private SfxController? SfxController;
    private CameraShake? CameraShake;
    private PlayerAbility? Ability;
    private PhysicsWorld2D? physics;
    private PlayerInputActions? InputActions;
    private OnScreenJoystick? Joystick;

    private string CurrentAnimation = "";
    private float CurrentTimeScale;
    private float MoveInput;
    private bool JumpPressed;
    private bool IsGrounded = true;
    private bool controlEnabled;
    private DateTime NextLandTime = DateTime.MinValue;
    private int WalkInDirection;
    private int WalkOutDirection;
    private float StartPosition;
    private Vector3 WalkAwaySpeed;
    private Vector3 WalkToPoint;
    private bool IsWalkingSlow;
    private float currentForce;
    private bool IsMad;
    private bool IsMovieMode;
    private bool IsDead;

    /// <summary>The painter's body.</summary>
    public Body2D Body => body ?? throw new InvalidOperationException("The painter has no body yet.");

    /// <summary>True while standing on ground, as of the last physics step.</summary>
    public bool Grounded => IsGrounded;

    /// <summary>Facing sign: +1 right, −1 left, by the sign of the horizontal scale.</summary>
    public int Facing => Transform.LocalScale.X < 0 ? -1 : 1;

    /// <inheritdoc/>
    protected override void OnCreated()
    {
        body = SceneObject.Get<Body2D>();
        boxCollider = SceneObject.Get<BoxCollider2D>();
        constantForce2D = SceneObject.Get<ConstantForce2D>();
        RootMotion = SceneObject.Get<SkeletonRootMotion>();
        SkeletonAnimation ??= SceneObject.Get<SkeletonAnimation>();
        SfxController = FindObjectOfType<SfxController>();
        CameraShake = FindObjectOfType<CameraShake>();
        Ability = FindObjectOfType<PlayerAbility>();
        physics = Scene.GetSystem<PhysicsWorld2D>();
    }

    /// <inheritdoc/>
    protected override void OnStart()
    {
        InputActions = FindWithTag(PlayerInputManager.InputControllerTag)?.Get<PlayerInputManager>()?.InputActions;
        Joystick = FindObjectOfType<OnScreenJoystick>();
        StartHealth();
        ActualSpeed = 0f;
    }
}
