using M = Impasto.Game.Bosses.Foxes.FoxStateMachine;
using R = Impasto.Game.Content.Rigs.Fox.FoxRig;
using S = Impasto.Game.Bosses.Foxes.SmallFoxStateMachine;

namespace Impasto.Game.Autoplay;

/// <summary>Plays the Cafe stage: keeps out from under a dive, shields against fire facing where it comes from, and runs in to
/// strike the Flying Fox (or a small fox) while it is down on the street; then walks out and turns the outro's pages.</summary>
public sealed class FoxFightBot : IBot
{
    /// <summary>The name card of the boss this bot fights.</summary>
    public const string BossName = "FOX_NAME";

    /// <summary>How far from a diving fox's x the street is safe: from its box while it comes down, then from both landing blows.</summary>
    public float DiveClear = 1.9f, BlowClear = 3.1f;

    /// <summary>How far from a diving small fox's x the street is safe.</summary>
    public float SmallDiveClear = 1.7f;

    /// <summary>Where to stand to strike a fox on the ground, from its centre; and a small fox.</summary>
    public float StrikeAt = 2f, SmallStrikeAt = 1.3f;

    /// <summary>How far off the strike spot still counts as there.</summary>
    public float Slack = 0.35f;

    /// <summary>Where to wait while the fox hovers: this far to one side of it.</summary>
    public float WaitAt = 3.4f;

    /// <summary>A shot's flight is looked at this many steps ahead, of this many seconds each; the shield needs a moment.</summary>
    public float LookStep = 0.05f;

    /// <summary>How many look-ahead steps.</summary>
    public int LookSteps = 7;

    /// <summary>How much the painter's box is grown for the look ahead.</summary>
    public float Margin = 0.25f;

    /// <summary>The street the painter can use, inside the walls.</summary>
    public float MinX = -0.8f, MaxX = 20.8f;

    private readonly StoryPager pager = new();

    /// <inheritdoc/>
    public void Act(GameView view, BotKeys keys)
    {
        ArgumentNullException.ThrowIfNull(view);
        ArgumentNullException.ThrowIfNull(keys);
        if (FightMoves.OutsideTheFight(view, keys, pager)) return;
        var x = view.Painter.X;
        if (Danger(view, x) is var escape && escape != 0)
        {
            FightMoves.Walk(keys, escape);
            return;
        }
        if (Threat(view) is var from && from != 0)
        {
            FightMoves.Shield(view, keys, from, keepBehindShield: true);
            return;
        }
        keys.Hold(BotKeys.Defend, false);
        if (Target(view, x) is { } target)
        {
            StrikeFrom(view, keys, x, target.X, target.Reach);
            return;
        }
        keys.Hold(BotKeys.Attack, false);
        WaitNear(view, keys, x);
    }

    /// <summary>Which way to walk to get clear of a dive coming down, or 0 when the painter stands clear.</summary>
    private int Danger(GameView view, float x)
    {
        var fox = view.Boss;
        var t = fox.StateSeconds;
        if (fox.State == M.ComboState && t < R.LandingBlowTime + 0.1)
        {
            var clear = t < R.StrikeDownTime + 0.7 ? DiveClear : BlowClear;
            if (MathF.Abs(x - fox.X) < clear) return Away(x, fox.X, clear);
        }
        for (var i = 0; i < view.Figures.Count; i++)
        {
            var small = view.Figures[i];
            if (small.State != S.StrikeState || small.StateSeconds > R.SmallLandTime + 0.15) continue;
            if (MathF.Abs(x - small.X) < SmallDiveClear) return Away(x, small.X, SmallDiveClear);
        }
        return 0;
    }

    /// <summary>The side to leave <paramref name="from"/> by: away from it, unless the wall is too close that way.</summary>
    private int Away(float x, float from, float clear)
    {
        var way = x < from ? -1 : 1;
        if (way < 0 && from - clear < MinX) return 1;
        if (way > 0 && from + clear > MaxX) return -1;
        return way;
    }

    /// <summary>The side a shot about to reach the painter comes from (the way to face to shield), or 0.</summary>
    /// <remarks>Each shot's box is carried forward along its flight for a moment and tested against the painter's, grown a little.</remarks>
    private int Threat(GameView view)
    {
        var p = view.Painter;
        for (var i = 0; i < view.Shots.Count; i++)
        {
            var shot = view.Shots[i];
            if (!shot.Blockable || (shot.VX == 0f && shot.VY == 0f)) continue;
            for (var k = 0; k <= LookSteps; k++)
            {
                var ax = shot.X + shot.VX * LookStep * k;
                var ay = shot.Y + shot.VY * LookStep * k;
                if (MathF.Abs(ax - p.X) < shot.HalfWidth + p.BodyHalfWidth + Margin && MathF.Abs(ay - p.BodyY) < shot.HalfHeight + p.BodyHalfHeight + Margin)
                    return shot.VX > 0f ? -1 : 1;
            }
        }
        return 0;
    }

    /// <summary>A fox down on the street within reach of a run: its x and how far from it to stand.</summary>
    private (float X, float Reach)? Target(GameView view, float x)
    {
        var fox = view.Boss;
        var t = fox.StateSeconds;
        if ((fox.State == M.ComboState && t > R.LandingBlowTime + 0.1) || (fox.State == M.RiseState && fox.Y < 2f)) return (fox.X, StrikeAt);
        (float X, float Reach)? best = null;
        for (var i = 0; i < view.Figures.Count; i++)
        {
            var small = view.Figures[i];
            if (small.Y > 1.2f || (small.State == S.StrikeState && small.StateSeconds < R.SmallLandTime + 0.1)) continue;
            if (best is null || MathF.Abs(small.X - x) < MathF.Abs(best.Value.X - x)) best = (small.X, SmallStrikeAt);
        }
        return best;
    }

    private void StrikeFrom(GameView view, BotKeys keys, float x, float targetX, float reach)
    {
        var side = x < targetX ? -1 : 1;
        var spot = Math.Clamp(targetX + side * reach, MinX, MaxX);
        var face = -side;
        if (MathF.Abs(x - spot) > Slack) FightMoves.Walk(keys, x < spot ? 1 : -1);
        else if (view.Painter.Facing != face) FightMoves.Walk(keys, face);
        else FightMoves.Swing(view, keys);
    }

    /// <summary>Waits to one side of the hovering fox, facing it, ready to run in when it lands.</summary>
    private void WaitNear(GameView view, BotKeys keys, float x)
    {
        var fx = view.Boss.X;
        var toward = x < fx ? 1 : -1;
        var spot = fx - toward * WaitAt;
        if (spot < MinX + 0.5f || spot > MaxX - 0.5f) spot = fx + toward * WaitAt;
        spot = Math.Clamp(spot, MinX + 0.5f, MaxX - 0.5f);
        if (MathF.Abs(x - spot) > 0.6f) keys.Walk(x < spot ? 1 : -1);
        else keys.Walk(view.Painter.Facing != toward ? toward : 0);
    }
}
