using M = Impasto.Game.Bosses.Threshers.ThresherStateMachine;
using R = Impasto.Game.Content.Rigs.Thresher.ThresherRig;

namespace Impasto.Game.Autoplay;

/// <summary>Plays the Green stage: closes in on the Thresher and swings, and raises the shield toward whatever is about to
/// strike — the Thresher winding up a blow, its mirror image, or fire and chaff flying close; then walks out.</summary>
public sealed class ThresherFightBot : IBot
{
    /// <summary>The name card of the boss this bot fights.</summary>
    public const string BossName = "THRESHER_NAME";

    /// <summary>Centre distance along x at which the sword reaches the Thresher's iron.</summary>
    public float SwordReach = 2.1f;

    /// <summary>Distance within which a flying shot is worth blocking.</summary>
    public float ShotWatch = 3.2f;

    /// <summary>Seconds before a blow lands at which the shield goes up (and no new swing starts).</summary>
    public float BlockLead = 0.5f;

    /// <summary>Distance within which a mirror image's blow is watched.</summary>
    public float ImageWatch = 7f;

    private readonly StoryPager pager = new();

    /// <inheritdoc/>
    public void Act(GameView view, BotKeys keys)
    {
        ArgumentNullException.ThrowIfNull(view);
        ArgumentNullException.ThrowIfNull(keys);
        if (FightMoves.OutsideTheFight(view, keys, pager)) return;
        var threat = Threat(view);
        if (threat != 0)
        {
            FightMoves.Shield(view, keys, threat, keepBehindShield: false);
            return;
        }
        var boss = view.Boss;
        var dx = boss.X - view.Painter.X;
        var side = dx < 0f ? -1 : 1;
        if (!boss.Visible || boss.Resting) FightMoves.Walk(keys, MathF.Abs(dx) > 5f ? side : 0);
        else if (MathF.Abs(dx) > SwordReach || view.Painter.Facing != side) FightMoves.Walk(keys, side);
        else FightMoves.Swing(view, keys);
    }

    /// <summary>The side (−1 left, +1 right) of the blow that will land soonest, if it lands within <see cref="BlockLead"/> s; else 0.</summary>
    private int Threat(GameView view)
    {
        var px = view.Painter.X;
        var (side, soonest) = (0, double.MaxValue);
        void Consider(int from, double inSeconds)
        {
            if (inSeconds >= -0.05 && inSeconds < soonest) (side, soonest) = (from, inSeconds);
        }

        for (var i = 0; i < view.Images.Count; i++)
        {
            var image = view.Images[i];
            if (MathF.Abs(image.X - px) > ImageWatch) continue;
            var from = image.X < px ? -1 : 1;
            var t = image.Seconds;
            Consider(from, t < image.FirstBlowAt + 0.05 ? image.FirstBlowAt - t : image.SecondBlowAt - t);
        }

        var boss = view.Boss;
        var dx = boss.X - px;
        if (boss.Visible) Consider(dx < 0f ? -1 : 1, TimeToBlow(boss, MathF.Abs(dx)));

        for (var i = 0; i < view.Shots.Count; i++)
        {
            var shot = view.Shots[i];
            if (shot.Blockable && MathF.Abs(shot.X - px) < ShotWatch && shot.Y < view.Painter.Y + 2.5f) Consider(shot.VX > 0f ? -1 : 1, 0);
        }
        return soonest < BlockLead ? side : 0;
    }

    /// <summary>Seconds until the Thresher's blow under way lands, as its pose shows; a large number when none is coming within reach.</summary>
    private static double TimeToBlow(BossView boss, float distance)
    {
        var t = boss.StateSeconds;
        return boss.State switch
        {
            M.KickState or M.Kick2State when distance < 4.5f => R.KickHitTime - t,
            M.AttackHighState when distance < 5.5f => R.HighHitTime - t,
            M.AttackHigh2State when distance < 6.5f => t < R.High2HitTime + 0.05 ? R.High2HitTime - t : R.BackHitTime - t,
            M.AttackLowState or M.AttackLow2State when distance < 4f => R.LowHitTime - t,
            M.SpinState when distance < 6f => 0,
            _ => double.MaxValue,
        };
    }
}
