using Impasto.Engine.Core;
using Impasto.Engine.Ui;
using Impasto.Game.Stage;

namespace Impasto.Game.Players;

/// <summary>Which abilities the stage grants, the passive ones applied every frame, and the three active ones.</summary>
/// <remarks>
/// <para>The flags are scene data per stage. The active abilities (crow, statue, scream) live in
/// PlayerAbility.Active.cs; each is refused until the stage's fight has started and within its
/// cooldown, and each spawns a copy of a template the scene builder made.</para>
/// <para>Each crow sent spends one of the crows shown: the icons empty from the highest down and
/// none is sent when none is left. The count is this object's, so a restart (a fresh scene) refills it.</para>
/// </remarks>
public sealed partial class PlayerAbility : Behaviour
{
    /// <summary>Crows a life starts with.</summary>
    public const int NormalCrowCount = 3;

    /// <summary>Crows a life starts with in easy mode.</summary>
    public const int EasyCrowCount = 5;

    /// <summary>The special button sends a crow.</summary>
    public bool IsCrowEnabled;

    /// <summary>At very low health, hits heal.</summary>
    public bool IsVampireEnabled;

    /// <summary>The long sword and its box-shaped hit area.</summary>
    public bool IsRangeEnabled;

    /// <summary>Stone skin: blocked damage halved, a shield while defending.</summary>
    public bool IsBlockEnabled;

    /// <summary>An attack drops a statue.</summary>
    public bool IsVenusEnabled;

    /// <summary>1.2 × speed below half health.</summary>
    public bool IsSpeedEnabled;

    /// <summary>A block releases a blast.</summary>
    public bool IsScreamEnabled;

    /// <summary>Air attacks have their own hit circle and do 15.</summary>
    public bool IsJumpAttackEnabled;

    /// <summary>Speed multiplier of the speed ability.</summary>
    public float SpeedBoost = 1.2f;

    /// <summary>Crow icon 1; its first child is the filled picture.</summary>
    public SceneObject? Crow1;

    /// <summary>Crow icon 2.</summary>
    public SceneObject? Crow2;

    /// <summary>Crow icon 3.</summary>
    public SceneObject? Crow3;

    /// <summary>Crow icon 4, shown in easy mode only.</summary>
    public SceneObject? Crow4;

    /// <summary>Crow icon 5, shown in easy mode only.</summary>
    public SceneObject? Crow5;

    /// <summary>The Venus drop's icon.</summary>
    public SceneObject? Venus;

    /// <summary>The mark shown on the painter while the speed ability is in force.</summary>
    public SceneObject? Speed;

    /// <summary>The scream's icon.</summary>
    public SceneObject? Scream;

    /// <summary>The mark shown on the painter while life steal is in force.</summary>
    public SceneObject? Lifesteal;

    /// <summary>Crows left to send: 3, or 5 in easy mode, when the fight begins.</summary>
    public int CrowCount = NormalCrowCount;

    /// <summary>The crow template; it carries a <see cref="Spawned.PlayerCrowAttack"/>.</summary>
    public SceneObject? CrowAttackPrefab;

    /// <summary>The cooldown dial of the Venus drop (its fill fraction).</summary>
    public UiImage? VenusIcon;

    /// <summary>The statue template; it carries a <see cref="Spawned.PlayerVenusAttack"/>.</summary>
    public SceneObject? VenusPrefab;

    /// <summary>The cooldown dial of the scream.</summary>
    public UiImage? ScreamIcon;

    /// <summary>The blast template; it carries a <see cref="Spawned.Scream"/>.</summary>
    public SceneObject? ScreamPrefab;

    /// <summary>Pooled copies of the crow, the statue and the blast, for a stage that has them: the most crows a fight gives (easy's five), one of each other.</summary>
    public const int CrowPool = EasyCrowCount, VenusPool = 1, ScreamPool = 1;

    /// <summary>The stage controller, found when this starts.</summary>
    public GameController? GameController;

    /// <summary>The painter, found when this starts.</summary>
    public Player? Player;

    private float NextCrowTime;
    private float CrowCD = 0.5f;
    private float NextVenusTime;
    private float VenusCD = 15f;
    private float NextScreamTime;
    private float ScreamCD = 12f;

    /// <summary>The crow attack's cooldown in seconds.</summary>
    public float CrowCooldown => CrowCD;

    /// <summary>The Venus drop's cooldown in seconds.</summary>
    public float VenusCooldown => VenusCD;

    /// <summary>The scream's cooldown in seconds.</summary>
    public float ScreamCooldown => ScreamCD;

    /// <inheritdoc/>
    protected override void OnStart()
    {
        Crow1?.SetActive(IsCrowEnabled);
        Crow2?.SetActive(IsCrowEnabled);
        Crow3?.SetActive(IsCrowEnabled);
        Venus?.SetActive(IsVenusEnabled);
        Scream?.SetActive(IsScreamEnabled);
        GameController = FindObjectOfType<GameController>();
        Player = FindObjectOfType<Player>();
        var easy = GameState.IsEasyMode;
        if (easy) CrowCount = EasyCrowCount;
        Crow4?.SetActive(easy && IsCrowEnabled);
        Crow5?.SetActive(easy && IsCrowEnabled);
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        var now = (float)Time.Time;
        if (VenusIcon is not null) VenusIcon.FillAmount = Dial(now, NextVenusTime, VenusCD);
        if (ScreamIcon is not null) ScreamIcon.FillAmount = Dial(now, NextScreamTime, ScreamCD);
        if (Player is null) return;
        var fast = Player.CurrentHealth < Player.maxHealth / 2 && IsSpeedEnabled;
        Player.ActualSpeed = fast ? Player.MoveSpeed * SpeedBoost : Player.MoveSpeed;
        SetShown(Speed, fast);
        var stealing = Player.IsVeryLowHp && IsVampireEnabled;
        Player.IsLifeSteal = stealing;
        SetShown(Lifesteal, stealing);
    }

    /// <summary>A cooldown dial's fill: 0 right after a use, 1 (or more, shown full) when ready.</summary>
    public static float Dial(float now, float next, float cooldown) => cooldown > 0f ? (now + cooldown - next) / cooldown : 1f;

    private static void SetShown(SceneObject? mark, bool shown)
    {
        if (mark is not null && mark.ActiveSelf != shown) mark.SetActive(shown);
    }
}
