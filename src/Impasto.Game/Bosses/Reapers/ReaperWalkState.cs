/*
 * Sends the boss toward the painter at a velocity set once on entry, asks for footstep sounds on
 * each update, and halts body and dust on exit.
 */
using System.Numerics;
using Impasto.Engine.Animation;
using Impasto.Engine.Core;
using Impasto.Engine.Physics;
using Impasto.Game.Audio;

namespace Impasto.Game.Bosses.Reapers;

/// <summary>The Reaper's walk: a slow stalk toward the painter, with dust and steps; the state machine says how long.</summary>
public sealed class ReaperWalkState : StateBehaviour
{
    /// <summary>Walking speed, units per second.</summary>
    public float moveSpeed = 1f;

    /// <summary>
    /// Looked up afresh on each entry; whichever is missing stays null and its steps are skipped.
    /// </summary>
    private Transform? player;
    private Reaper? reaper;
    private Body2D? body;
    private SfxController? sfx;

    /// <inheritdoc/>
    public override void OnStateEnter(StateMachine machine, SceneObject owner)
    {
        player = owner.Scene.FindWithTag(Boss.PlayerTag)?.Transform;
        reaper = owner.Get<Reaper>();
        body = owner.Get<Body2D>();
        sfx = owner.Scene.FindObjectOfType<SfxController>();
        reaper?.FootStepParticle?.Play();
        reaper?.LookAtPlayer();
        if (body is null || player is null) return;
        // Painter at x 3, body at x 5: -2 gives -1, so leftward; equal positions give 1. Updates
        // never recompute it.
        var toward = player.Position.X - body.Position.X < 0f ? -1f : 1f;
        body.Velocity = new Vector2(toward * moveSpeed, body.Velocity.Y);
    }

    /// <inheritdoc/>
    public override void OnStateUpdate(StateMachine machine, SceneObject owner) => sfx?.PlayBossFootStep();

    /// <inheritdoc/>
    public override void OnStateExit(StateMachine machine, SceneObject owner)
    {
        // Clears vertical speed too, which entry had kept.
        if (body is not null) body.Velocity = Vector2.Zero;
        reaper?.FootStepParticle?.Stop();
    }
}
