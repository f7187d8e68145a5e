using Impasto.Engine.Core;
using Impasto.Game.Players;
using Impasto.Game.Scenes.Arena;
using Impasto.Game.Scenes.Stages.Common;
using Impasto.Game.Scenes.Stages.CrowStage;

namespace Impasto.Game.Scenes.Stages.StarryStage;

/// <summary>Moves the tutorial on as the player learns: the second hint panel once they have moved and jumped,
/// the way out once they have struck the target and defended.</summary>
/// <remarks>It only watches the painter and the target; the stage controller gives control and shows the first panel.</remarks>
public sealed class TutorialDirector : Behaviour
{
    /// <summary>The stage controller, whose first panel shown means the tutorial has begun.</summary>
    public GameControllerStarry? Controller;

    /// <summary>The painter.</summary>
    public Players.Player? Player;

    /// <summary>The straw target to strike.</summary>
    public TrainingDummy? Target;

    /// <summary>The end trigger, inactive until the lessons are done.</summary>
    public SceneObject? EndTrigger;

    /// <summary>The marker that shows the way to the end trigger.</summary>
    public SceneObject? WayMarker;

    /// <summary>Distance the painter must walk, in any direction, before the move lesson counts.</summary>
    public float MoveDistance = 3f;

    /// <summary>Swings that pass the attack lesson even when none hit the target.</summary>
    public int SwingsToPass = 3;

    private float lastX;
    private float walked;
    private bool wasAttacking;

    /// <summary>The tutorial's current step.</summary>
    public TutorialStep Step { get; private set; }

    /// <summary>True once the painter has walked <see cref="MoveDistance"/>.</summary>
    public bool HasMoved { get; private set; }

    /// <summary>True once the painter has left the ground under control.</summary>
    public bool HasJumped { get; private set; }

    /// <summary>Swings made since the second panel came up.</summary>
    public int Swings { get; private set; }

    /// <summary>True once the painter has raised the palette to defend.</summary>
    public bool HasDefended { get; private set; }

    /// <inheritdoc/>
    protected override void OnStart()
    {
        EndTrigger?.SetActive(false);
        WayMarker?.SetActive(false);
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        if (Player is null || Controller is null) return;
        switch (Step)
        {
            case TutorialStep.Waiting:
                if (Controller.Keyboard1?.ActiveSelf != true || !Player.IsEnabled()) return;
                lastX = Player.Transform.Position.X;
                Step = TutorialStep.MoveAndJump;
                return;
            case TutorialStep.MoveAndJump:
                WatchMoves();
                if (!HasMoved || !HasJumped) return;
                Controller.Keyboard2?.SetActive(true);
                Step = TutorialStep.FightAndDefend;
                return;
            case TutorialStep.FightAndDefend:
                WatchFight();
                if (!HasDefended || (Swings < SwingsToPass && (Target?.Hits ?? 0) == 0)) return;
                EndTrigger?.SetActive(true);
                WayMarker?.SetActive(true);
                Step = TutorialStep.WayOut;
                return;
            case TutorialStep.WayOut:
                // The arrow has done its work once the painter is on the way out.
                if (Controller.EndSceneStarted && WayMarker?.ActiveSelf == true) WayMarker.SetActive(false);
                return;
        }
    }

    private void WatchMoves()
    {
        if (!Player!.IsEnabled()) return;
        var x = Player.Transform.Position.X;
        walked += MathF.Abs(x - lastX);
        lastX = x;
        HasMoved |= walked >= MoveDistance;
        HasJumped |= !Player.Grounded;
    }

    private void WatchFight()
    {
        var attacking = Player!.State == CharacterState.Attacking;
        if (attacking && !wasAttacking) Swings++;
        wasAttacking = attacking;
        HasDefended |= Player.State == CharacterState.Defending;
    }
}
