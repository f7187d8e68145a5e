using System.Numerics;
using M = Impasto.Game.Bosses.Foxes.SmallFoxStateMachine;

namespace Impasto.Game.Bosses.Foxes;

// The physics step: the spread to its place, then the dive, the rise and the flight back.
public sealed partial class SmallFox
{
    /// <summary>Units per second of a dive.</summary>
    public float DiveSpeed = 15f;

    /// <summary>Units per second of a rise.</summary>
    public float RiseSpeed = 4f;

    /// <inheritdoc/>
    protected override void OnPhysicsStep()
    {
        if (Body is null) return;
        var dt = Time.FixedDeltaTime;
        var at = Body.Position;
        var start = at;
        if (!SetUpDone)
        {
            // The step shrinks with the fox's own gap to the fox: every small fox reaches its place in 1 / splitMergeSpeed s.
            var mainX = MainFox?.Transform.Position.X ?? at.X;
            var step = MathF.Abs(SetUpX - mainX) * splitMergeSpeed * dt;
            ChangeFacing(at.X < SetUpX);
            at.X = Fox.Toward(at.X, SetUpX, step);
            if (at.X == SetUpX)
            {
                SetUpDone = true;
                Animator?.SetTrigger(M.StartTrigger);
                ReadyIn2s();
            }
        }
        else
        {
            if (strikeDownY != 0f)
            {
                if (at.Y != strikeDownY) at.Y = Fox.Toward(at.Y, strikeDownY, DiveSpeed * dt);
                if (at.Y == strikeDownY) strikeDownY = 0f;
            }
            if (targetY != 0f)
            {
                if (at.Y != targetY) at.Y = Fox.Toward(at.Y, targetY, RiseSpeed * dt);
                if (at.Y == targetY)
                {
                    targetY = 0f;
                    Animator?.SetTrigger(M.IdleTrigger);
                    ReadyIn2s();
                }
            }
            if (mergeX != 0f)
            {
                if (at.X != mergeX) at.X = Fox.Toward(at.X, mergeX, MathF.Abs(mergeX - SetUpX) * splitMergeSpeed * dt);
                if (at.X == mergeX) mergeX = 0f;
            }
        }
        if (at != start) Body.MovePosition(at);
    }
}
