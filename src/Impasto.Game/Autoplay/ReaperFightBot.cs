using M = Impasto.Game.Bosses.Reapers.ReaperStateMachine;

namespace Impasto.Game.Autoplay;

/// <summary>Plays the Crow stage: walks in, closes on the Reaper and swings, and raises the shield toward a wind-up,
/// a charge, a shot or a diving crow, and in hard mode keeps clear of where a diving crow will leave its shadow; after the fight it
/// walks out and turns the outro's pages.</summary>
public sealed partial class ReaperFightBot : IBot
{
    /// <summary>The name card of the boss this bot fights.</summary>
    public const string BossName = "REAPER_NAME";

    /// <summary>Centre distance at which the sword reaches the Reaper's robe.</summary>
    public float SwordReach = 1.9f;

    /// <summary>Distance within which a strike's wind-up is worth blocking.</summary>
    public float StrikeReach = 5f;

    /// <summary>Seconds into a strike after which its blow has passed.</summary>
    public double StrikeOver = 0.65;

    /// <summary>Half the painter's width, for when its body would touch a fallen scythe.</summary>
    public float BodyHalfWidth = 0.5f;

    /// <summary>The band of distances from the Reaper between the rings where its thrown scythes come down.</summary>
    public float BladeGapNear = 3.1f, BladeGapFar = 5.2f;

    /// <summary>Seconds into a stun during which the painter still closes in under the scythes' near ring.</summary>
    public double StunCloseInUntil = 0.7;

    /// <summary>The distance from the Reaper inside which its near scythes pass overhead, and the near ring's distance (hard mode).</summary>
    public float BladeCloseIn = 0.7f, BladeNearRing = 2.5f;

    /// <summary>In normal mode, where no scythes fly: while the Reaper reels, how close is close enough, and from how near the painter
    /// still closes in.</summary>
    public float StunCloseIn = 1.0f, StunNearRing = 2.1f;

    /// <summary>Step back from strikes instead of blocking them.</summary>
    public bool DodgeStrikes;

    /// <summary>Seconds into a strike until which a step back still clears its blow.</summary>
    public double DodgeUntil = 0.7;

    /// <summary>Distance within which a flying shot is worth blocking.</summary>
    public float ShotWatch = 5f;

    /// <summary>Distance within which a diving crow is worth blocking.</summary>
    public float CrowWatch = 4f;

    /// <summary>How far the painter's centre keeps from a hurting patch's edge: half its body and a step.</summary>
    public float HazardMargin = 0.9f;

    /// <summary>How far from where a diving crow bottoms out the painter keeps in hard mode, where it leaves a hurting shadow.</summary>
    public float LandingClear = 1.6f;

    /// <summary>Step away from where a diving crow will bottom out (hard mode): standing in its shadow, each of the shadow's
    /// bites keeps the painter reeling, so it cannot walk out.</summary>
    public bool KeepClearOfLandings = true;

    private readonly StoryPager pager = new();

    /// <inheritdoc/>
    public void Act(GameView view, BotKeys keys)
    {
        ArgumentNullException.ThrowIfNull(view);
        ArgumentNullException.ThrowIfNull(keys);
        if (pager.Act(view, keys)) return;
        var painter = view.Painter;
        var boss = view.Boss;
        if (!painter.Present || !painter.HasControl || painter.Dead || view.Paused)
        {
            keys.ReleaseAll();
            return;
        }
        if (!boss.Present || boss.Dead)
        {
            // The way out is to the right, once the shadows and scythes on it have gone.
            keys.Hold(BotKeys.Attack, false);
            keys.Hold(BotKeys.Defend, false);
            var away = Escape(view, 1);
            keys.Walk(away != 0 ? away : HazardAt(view, painter.X + HazardMargin * 2f) ? 0 : 1);
            return;
        }
        var dx = boss.X - painter.X;
        var side = dx < 0f ? -1 : 1;
        if (Dodge(view, dx, side))
        {
            // Out of the scythe's reach beats taking its blow on the shield.
            keys.Hold(BotKeys.Attack, false);
            keys.Hold(BotKeys.Defend, false);
            keys.Walk(-side);
            return;
        }
        var threat = BossThreat(view, dx, side);
        if (threat == 0 && view.Hard && Landing(view) is var clear && clear != 0)
        {
            keys.Hold(BotKeys.Attack, false);
            keys.Hold(BotKeys.Defend, false);
            keys.Walk(clear);
            return;
        }
        var escape = threat == 0 ? Escape(view, side) : 0;
        if (escape != 0)
        {
            keys.Hold(BotKeys.Attack, false);
            keys.Hold(BotKeys.Defend, false);
            keys.Walk(escape);
            return;
        }
        if (threat == 0 && escape == 0 && BladeGap(view, dx, side) is var gap && gap != 0)
        {
            keys.Hold(BotKeys.Attack, false);
            keys.Hold(BotKeys.Defend, false);
            keys.Walk(gap);
            return;
        }
        var bossBlow = threat != 0;
        if (threat == 0) threat = FlyingThreat(view);
        if (threat != 0)
        {
            keys.Hold(BotKeys.Attack, false);
            keys.Hold(BotKeys.Defend, true);
            // A shield faces one way only: a push toward the blow turns it, behind the shield too; for the Reaper's own
            // blows always, for shots and crows only before the shield is up, so a volley from both sides is not chased.
            var turn = painter.Facing != threat && (bossBlow || painter.Action != PainterAction.Defending);
            keys.Walk(turn ? threat : 0);
            return;
        }
        keys.Hold(BotKeys.Defend, false);
        if (MathF.Abs(dx) > SwordReach || painter.Facing != side || !view.FightStarted)
        {
            keys.Hold(BotKeys.Attack, false);
            // A hurting patch ahead is waited out rather than walked through.
            keys.Walk(HazardAt(view, painter.X + side * HazardMargin * 2f) && view.FightStarted ? 0 : side);
            return;
        }
        keys.Walk(0);
        if (keys.IsDown(BotKeys.Attack)) keys.Hold(BotKeys.Attack, false);
        else if (painter.Action == PainterAction.Idle) keys.Hold(BotKeys.Attack, true);
    }

    /// <summary>True when a strike is winding up at the painter and a step back takes it out of reach in time.</summary>
    private bool Dodge(GameView view, float dx, int side)
    {
        var boss = view.Boss;
        if (!DodgeStrikes || boss.Facing != -side || boss.State != M.AttackState || boss.StateSeconds >= DodgeUntil) return false;
        if (MathF.Abs(dx) >= StrikeReach) return false;
        return !HazardAt(view, view.Painter.X - side * HazardMargin * 2f);
    }

    /// <summary>While the Reaper reels or its thrown scythes fly, the way to where they do not come down: in close, inside the
    /// ring of the near scythes (still in the sword's reach), or out in the gap between the rings; else 0.</summary>
    private int BladeGap(GameView view, float dx, int side)
    {
        var flying = false;
        for (var i = 0; i < view.Shots.Count; i++) flying |= !view.Shots[i].Blockable;
        if (!flying && view.Boss.State != M.StunState) return 0;
        var distance = MathF.Abs(dx);
        var (closeIn, nearRing) = view.Hard ? (BladeCloseIn, BladeNearRing) : (StunCloseIn, StunNearRing);
        if (distance <= closeIn) return 0;
        // Early in a stun there is time to close in under the near ring from anywhere in reach of it.
        var early = view.Boss.State == M.StunState && view.Boss.StateSeconds < StunCloseInUntil;
        if (distance < nearRing || (early && distance < BladeGapFar)) return side;
        if (distance < BladeGapNear) return -side;
        return distance > BladeGapFar ? side : 0;
    }

    /// <summary>The side the Reaper's blow comes from when it winds one up at the painter, else 0.</summary>
    private int BossThreat(GameView view, float dx, int side)
    {
        var boss = view.Boss;
        var facingPainter = boss.Facing == -side;
        if (facingPainter && boss.State == M.AttackState && boss.StateSeconds < StrikeOver && MathF.Abs(dx) < StrikeReach) return side;
        if (facingPainter && boss.State == M.ChargeState) return side;
        return 0;
    }

    /// <summary>The side a shot or a diving crow comes from, else 0.</summary>
    private int FlyingThreat(GameView view)
    {
        var painter = view.Painter;
        for (var i = 0; i < view.Shots.Count; i++)
        {
            var shot = view.Shots[i];
            if (shot.Blockable && MathF.Abs(shot.X - painter.X) < ShotWatch) return shot.X < painter.X ? -1 : 1;
        }
        for (var i = 0; i < view.Crows.Count; i++)
        {
            var crow = view.Crows[i];
            if (crow.Diving && MathF.Abs(crow.X - painter.X) < CrowWatch) return crow.X < painter.X ? -1 : 1;
        }
        return 0;
    }
}
