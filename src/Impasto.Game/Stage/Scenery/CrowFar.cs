using Impasto.Engine.Core;
using PainterPlayer = Impasto.Game.Players.Player;

namespace Impasto.Game.Stage.Scenery;

/// <summary>A crow of the swarm that circles the painter deep in the field, between depths 8 and 12: scenery only, it
/// never dives and cannot be struck.</summary>
/// <remarks>Every motion is applied to the position, scaled by the frame time, so it stops while the game is paused.</remarks>
public sealed class CrowFar : Behaviour
{
    /// <summary>Direction of its circle: clockwise crows fly right in front.</summary>
    public bool clockwise;

    /// <summary>Horizontal scale when flying right (−<see cref="flip"/> when flying left).</summary>
    public float flip = 1f;

    /// <summary>Horizontal and depth speed, units per second.</summary>
    public float speed = 3f;

    /// <summary>Top of the band of heights it bobs in.</summary>
    public float maxY;

    /// <summary>Bottom of the band of heights it bobs in.</summary>
    public float minY;

    /// <summary>Depth of the front and the back of its circle.</summary>
    public const float NearDepth = 8f, FarDepth = 12f;

    /// <summary>How far past the painter it flies in front before receding, and behind before coming forward.</summary>
    public const float RecedeDistance = 15f, ComeBackDistance = 20f;

    /// <summary>Units per second of the climb, the bob and the flight off the stage.</summary>
    public const float RiseSpeed = 2f, BobSpeed = 1f, LeaveSpeed = 5f;

    /// <summary>Seconds from <see cref="FlyAway"/> to its removal.</summary>
    public const float LeaveLifetime = 10f;

    private PainterPlayer? player;
    private bool Rising = true;
    private bool Leaving, toRight, toFar, toNear, toUp;

    /// <summary>Still climbing to its band.</summary>
    public bool IsRising => Rising;

    /// <summary>Flying off the stage.</summary>
    public bool IsLeaving => Leaving;

    /// <summary>Flying right now (else left).</summary>
    public bool IsFlyingRight => toRight;

    /// <summary>Leaves: flies straight on in its current direction and is removed 10 s later.</summary>
    public void FlyAway()
    {
        if (Leaving) return;
        Leaving = true;
        Destroy(SceneObject, LeaveLifetime);
    }

    /// <inheritdoc/>
    protected override void OnStart() => player = FindWithTag(Bosses.Boss.PlayerTag)?.Get<PainterPlayer>();

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        var dt = Time.DeltaTime;
        var p = Transform.Position;
        if (Leaving)
        {
            Transform.Position = p with { X = p.X + (toRight ? LeaveSpeed : -LeaveSpeed) * dt };
            return;
        }
        if (Rising)
        {
            if (p.Y < (maxY + minY) / 2f)
            {
                Transform.Position = p with { Y = p.Y + RiseSpeed * dt };
                return;
            }
            Rising = false;
        }

        Turn(p.X, p.Z, player?.Transform.Position.X ?? 0f);
        if (toUp && p.Y >= maxY) toUp = false;
        if (!toUp && p.Y <= minY) toUp = true;

        var s = Transform.LocalScale;
        Transform.LocalScale = s with { X = toRight ? flip : -flip };
        var step = speed * dt;
        p.Z += (toFar ? step : 0f) - (toNear ? step : 0f);
        p.X += toRight ? step : -step;
        p.Y += toUp ? BobSpeed * dt : -BobSpeed * dt;
        Transform.Position = p;
    }

    // The rules run in order and later ones win.
    private void Turn(float x, float z, float px)
    {
        if (clockwise)
        {
            if (z < FarDepth && x > px + RecedeDistance) toFar = true;
            if (z >= FarDepth) (toRight, toFar) = (false, false);
            if (x < px - ComeBackDistance) (toNear, toRight) = (true, true);
            if (z <= NearDepth) (toNear, toRight) = (false, true);
        }
        else
        {
            if (z < FarDepth && x < px - RecedeDistance) toFar = true;
            if (z >= FarDepth) (toRight, toFar) = (true, false);
            if (x > px + ComeBackDistance) (toNear, toRight) = (true, false);
            if (z <= NearDepth) (toNear, toRight) = (false, false);
        }
    }
}
