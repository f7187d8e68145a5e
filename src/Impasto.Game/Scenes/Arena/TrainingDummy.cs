using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Rendering;
using Impasto.Game.Players;

namespace Impasto.Game.Scenes.Arena;

/// <summary>Arena furniture: a straw target the sword can hit, which swings back at intervals so blocking can be tried.</summary>
/// <remarks>Its swing shows a wind-up first: the arm rises and glows before the blow lands.</remarks>
public sealed class TrainingDummy : Behaviour, ISwordTarget
{
    /// <summary>Seconds between swings.</summary>
    public float SwingInterval = 3f;

    /// <summary>Seconds the wind-up shows before the blow.</summary>
    public float WindUp = 0.6f;

    /// <summary>Reach of its blow, centre to centre.</summary>
    public float Reach = 2.6f;

    /// <summary>Points of an unblocked blow.</summary>
    public int Damage = 5;

    /// <summary>Points of a blocked blow.</summary>
    public int BlockedDamage = 1;

    /// <summary>Push of its blow on the painter.</summary>
    public float KnockBackForce = 300f;

    /// <summary>Health shown on its bar; refills when emptied.</summary>
    public int MaxHealth = 100;

    /// <summary>Its bar, when it has one.</summary>
    public HealthBar? healthBar;

    /// <summary>The swinging arm's look.</summary>
    public ShapeDrawable? Arm;

    /// <summary>The straw body's look.</summary>
    public ShapeDrawable? Straw;

    private static readonly Color ArmRest = new(120, 80, 40);
    private static readonly Color ArmGlow = new(255, 120, 40);
    private static readonly Color StrawColor = new(226, 190, 90);
    private static readonly Color HitFlash = Color.White;

    private Players.Player? player;
    private int health;

    /// <summary>Sword hits taken.</summary>
    public int Hits { get; private set; }

    /// <summary>Health after the last hit, before any refill.</summary>
    public int LastHealth { get; private set; }

    /// <summary>Blows it has swung.</summary>
    public int Swings { get; private set; }

    /// <inheritdoc/>
    protected override void OnStart()
    {
        player = FindWithTag("Player")?.Get<Players.Player>();
        health = MaxHealth;
        healthBar?.SetMaxHealth(MaxHealth);
        StartSequence(SwingLoop());
    }

    /// <inheritdoc/>
    public bool TakeSwordHit(int damage, int playerFacing)
    {
        Hits++;
        health -= damage;
        LastHealth = health;
        if (health <= 0) health = MaxHealth;
        healthBar?.SetHealth(health);
        if (Straw is not null) Straw.Color = HitFlash;
        Invoke(nameof(EndFlash), 0.08f);
        var p = Transform.LocalPosition;
        Transform.LocalPosition = p with { X = p.X + 0.08f * playerFacing };
        Invoke(nameof(Settle), 0.1f);
        return true;
    }

    private void EndFlash()
    {
        if (Straw is not null) Straw.Color = StrawColor;
    }

    private void Settle()
    {
        var p = Transform.LocalPosition;
        Transform.LocalPosition = p with { X = MathF.Round(p.X * 2f) / 2f };
    }

    private IEnumerator<Wait> SwingLoop()
    {
        while (true)
        {
            yield return Wait.Seconds(SwingInterval - WindUp);
            if (Arm is not null)
            {
                Arm.Color = ArmGlow;
                Arm.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 1.1f);
            }
            yield return Wait.Seconds(WindUp);
            if (Arm is not null)
            {
                Arm.Color = ArmRest;
                Arm.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.4f);
            }
            Swings++;
            Strike();
        }
    }

    private void Strike()
    {
        if (player is null || !player.SceneObject.ActiveInHierarchy) return;
        var dx = player.Transform.Position.X - Transform.Position.X;
        if (MathF.Abs(dx) > Reach) return;
        // The blow comes from the side the dummy stands on, as seen by the painter.
        var fromDirection = dx > 0 ? -1 : 1;
        var blocked = player.IsBlocking(fromDirection);
        player.TakeDamage(Damage, BlockedDamage, fromDirection);
        if (!blocked) player.KnockBack(fromDirection, KnockBackForce);
    }
}
