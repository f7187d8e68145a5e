using M = Impasto.Game.Bosses.Ecorches.EcorcheStateMachine;
using R = Impasto.Game.Content.Rigs.Ecorche.EcorcheRig;

namespace Impasto.Game.Autoplay;

/// <summary>Plays the House stage: closes in on the Sculpture and swings, and raises the shield when the figure, facing the
/// painter, winds up a blow, stamps near, or a head falls close, and jumps over the galloping horses; then walks out.</summary>
public sealed class SculptureFightBot : IBot
{
    /// <summary>The name card of the boss this bot fights.</summary>
    public const string BossName = "SCULPTURE_NAME";

    /// <summary>Centre distance at which the sword reaches the figure.</summary>
    public float SwordReach = 1.9f;

    /// <summary>Closer than this the painter steps back: standing inside the figure, every blow lands and its side is hard to read.</summary>
    public float TooClose = 0.8f;

    /// <summary>Distance within which a blow's wind-up is worth blocking.</summary>
    public float BlowReach = 4.5f;

    /// <summary>Distance within which a stamp reaches, either side of the figure.</summary>
    public float StampReach = 3.6f;

    /// <summary>How close (across and above) a head must come to be blocked.</summary>
    public float HeadWatchX = 2.2f, HeadWatchY = 3.5f;

    /// <summary>The stage's walls, a little inside.</summary>
    public float StageLeft = -8.5f, StageRight = 22.5f;

    /// <summary>Jump when a galloping horse is this many seconds away, so it passes under the painter (0: never jump).</summary>
    public float HorseJumpLead = 0.6f;

    private readonly StoryPager pager = new();

    /// <inheritdoc/>
    public void Act(GameView view, BotKeys keys)
    {
        ArgumentNullException.ThrowIfNull(view);
        ArgumentNullException.ThrowIfNull(keys);
        if (FightMoves.OutsideTheFight(view, keys, pager)) return;
        var x = view.Painter.X;
        var dx = view.Boss.X - x;
        var side = dx < 0f ? -1 : 1;
        if (HorseJumpLead > 0f && HorseComing(view))
        {
            keys.Hold(BotKeys.Jump, view.Painter.Grounded && !keys.IsDown(BotKeys.Jump));
            return;
        }
        keys.Hold(BotKeys.Jump, false);
        var threat = Threat(view, dx, side);
        if (threat != 0) FightMoves.Shield(view, keys, threat, keepBehindShield: true);
        else if (MathF.Abs(dx) < TooClose && view.Painter.Facing == side && (side > 0 ? x > StageLeft : x < StageRight)) FightMoves.Walk(keys, -side);
        else if (MathF.Abs(dx) > SwordReach || view.Painter.Facing != side) FightMoves.Walk(keys, side);
        else FightMoves.Swing(view, keys);
    }

    /// <summary>The side a blow or a head is coming from, or 0.</summary>
    private int Threat(GameView view, float dx, int side)
    {
        var boss = view.Boss;
        var t = boss.StateSeconds;
        if (boss.Facing == -side && MathF.Abs(dx) < BlowReach && WindingUp(boss.State, t)) return side;
        // A stamp shakes the ground on both sides of the figure.
        if (MathF.Abs(dx) < StampReach && Stamping(boss.State, t)) return side;
        var me = view.Painter;
        for (var i = 0; i < view.Shots.Count; i++)
        {
            var head = view.Shots[i];
            if (head.Blockable && MathF.Abs(head.X - me.X) < HeadWatchX && head.Y > me.Y - 1f && head.Y < me.Y + HeadWatchY) return head.X < me.X ? -1 : 1;
        }
        return 0;
    }

    /// <summary>True when a galloping horse will reach the painter within <see cref="HorseJumpLead"/> seconds.</summary>
    private bool HorseComing(GameView view)
    {
        var x = view.Painter.X;
        for (var i = 0; i < view.Hazards.Count; i++)
        {
            var horse = view.Hazards[i];
            if (horse.VX == 0f) continue;
            var gap = (x - horse.X) * MathF.Sign(horse.VX) - horse.HalfWidth;
            if (gap > -horse.HalfWidth && gap < horse.VX * MathF.Sign(horse.VX) * HorseJumpLead) return true;
        }
        return false;
    }

    private static bool WindingUp(string state, double t) => state switch
    {
        M.Kick1State => Near(t, R.KickHitTime),
        M.Smash3State => Near(t, R.SmashTime1) || Near(t, R.SmashTime2),
        _ => false,
    };

    private static bool Stamping(string state, double t) =>
        state is M.Stamp2State or M.StampSideState && (Near(t, R.StampTime1) || Near(t, R.StampTime2));

    private static bool Near(double t, float hit) => t > hit - 0.3 && t < hit + 0.1;
}
