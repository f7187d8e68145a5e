using System.Numerics;
using Impasto.Engine.Animation;
using Impasto.Engine.Core;
using Impasto.Engine.Physics;
using Impasto.Game.Audio;

namespace Impasto.Game.Bosses;

/// <summary>The state a boss walks off in once the painter is dead: turned away, at ground height, toward the far side.</summary>
/// <remarks>Each boss's idle state sets the trigger "WalkAway" when the painter's health is gone, which leads here.</remarks>
public sealed class BossWalkingAwayState : StateBehaviour
{
    /// <summary>How far off the boss heads: it walks toward this x on the side away from the painter.</summary>
    public const float WalkAwayDistance = 100f;

    /// <summary>Walking speed in units per second.</summary>
    public float Speed = 1.5f;

    /// <summary>The height at which the boss walks, set in the state machine's declaration.</summary>
    public float GroundY;

    private Transform? player;
    private Body2D? body;
    private SfxController? sfx;

    /// <inheritdoc/>
    public override void OnStateEnter(StateMachine machine, SceneObject owner)
    {
        player = owner.Scene.FindWithTag(Boss.PlayerTag)?.Transform;
        body = owner.Get<Body2D>();
        sfx = owner.Scene.FindObjectOfType<SfxController>();
        var x = BodyPosition(owner).X;
        var playerX = player?.Position.X ?? x;
        owner.Transform.LocalRotation = playerX - x > 0f ? Boss.TurnedRotation : Quaternion.Identity;
        // Through the body when there is one, so that its next move starts from the ground line.
        if (body is not null)
        {
            body.SetPosition(new Vector2(x, GroundY));
        }
        else
        {
            var p = owner.Transform.Position;
            owner.Transform.Position = new Vector3(p.X, GroundY, p.Z);
        }
    }

    /// <inheritdoc/>
    public override void OnStateUpdate(StateMachine machine, SceneObject owner)
    {
        var from = BodyPosition(owner);
        var playerX = player?.Position.X ?? from.X;
        // Level with the painter counts as the painter being on the left: the boss heads right.
        var side = from.X - playerX < 0f ? -1f : 1f;
        var target = new Vector2(side * WalkAwayDistance, GroundY);
        var step = Speed * owner.Scene.World.Time.FixedDeltaTime;
        var to = MoveTowards(from, target, step);
        if (body is not null)
        {
            body.MovePosition(to);
        }
        else
        {
            var p = owner.Transform.Position;
            owner.Transform.Position = new Vector3(to, p.Z);
        }
        sfx?.PlayBossFootStepSlow();
    }

    private Vector2 BodyPosition(SceneObject owner) =>
        body?.Position ?? new Vector2(owner.Transform.Position.X, owner.Transform.Position.Y);

    private static Vector2 MoveTowards(Vector2 from, Vector2 to, float maxStep)
    {
        var delta = to - from;
        var length = delta.Length();
        return length <= maxStep || length == 0f ? to : from + delta / length * maxStep;
    }
}
