using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Physics;
using Impasto.Game.Bosses;
using Impasto.Game.Stage;

namespace Impasto.Game.Players.Spawned;

/// <summary>The scream's blast: once, as it starts, everything within <see cref="attackRange"/> of <see cref="attackPoint"/> is struck; gone after 2 s.</summary>
public sealed class Scream : Behaviour, IReusable
{
    /// <summary>Points a blast does.</summary>
    public const int Damage = 10;

    /// <summary>Seconds the blast's object lasts, for its ring.</summary>
    public const float LifeTime = 2f;

    /// <summary>The blast's centre; the object itself when unset.</summary>
    public Transform? attackPoint;

    /// <summary>The blast's reach.</summary>
    public float attackRange = 4f;

    /// <summary>Layers the blast reaches: everything but the painter's own.</summary>
    public LayerMask attackMask = LayerMask.Everything;

    // Room for a blast through a whole swarm, so the first crowded blast grows nothing.
    private readonly List<Collider2D> hits = new(64);

    /// <summary>Whether the blast struck anything.</summary>
    public bool Hit { get; private set; }

    /// <inheritdoc/>
    protected override void OnStart()
    {
        Destroy(SceneObject, LifeTime);
        var physics = Scene.GetSystem<PhysicsWorld2D>();
        var c = (attackPoint ?? Transform).Position;
        hits.Clear();
        physics.OverlapCircleAll(new Vector2(c.X, c.Y), attackRange, attackMask, hits);
        var facing = Transform.LocalScale.X < 0f ? -1 : 1;
        var hit = false;
        foreach (var collider in hits) hit |= AbilityStrike.Strike(collider.SceneObject, Damage, facing, Boss.ScreamSource);
        hits.Clear();
        Hit = hit;
        if (hit && GameState.IsHardMode && FindObjectOfType<GameStats>() is { } stats) stats.ScreamHitCount++;
    }

    /// <inheritdoc/>
    public void OnReused(Behaviour template)
    {
        var source = (Scream)template;
        attackRange = source.attackRange;
        attackMask = source.attackMask;
        Hit = source.Hit;
        hits.Clear();
    }
}
