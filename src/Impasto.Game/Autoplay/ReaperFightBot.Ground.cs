namespace Impasto.Game.Autoplay;

/// <summary>What lies or will land on the ground of the Crow stage: crows' shadows and fallen scythes, and where they are kept clear of.</summary>
public sealed partial class ReaperFightBot
{
    /// <summary>The way to step so that no diving crow bottoms out on the painter, else 0.</summary>
    private int Landing(GameView view)
    {
        if (!KeepClearOfLandings) return 0;
        var x = view.Painter.X;
        for (var i = 0; i < view.Crows.Count; i++)
        {
            var crow = view.Crows[i];
            if (!crow.Diving || MathF.Abs(x - crow.LandX) >= LandingClear) continue;
            return x >= crow.LandX ? 1 : -1;
        }
        return 0;
    }

    /// <summary>The way out of a hurting patch the painter stands in (toward the Reaper when both edges are as near), else 0.</summary>
    private int Escape(GameView view, int towardBoss)
    {
        var x = view.Painter.X;
        for (var i = 0; i < view.Hazards.Count; i++)
        {
            var patch = view.Hazards[i];
            if (!patch.HurtsWhileInside) continue;
            var left = patch.X - patch.HalfWidth - HazardMargin;
            var right = patch.X + patch.HalfWidth + HazardMargin;
            if (x <= left || x >= right) continue;
            var toLeft = x - left;
            var toRight = right - x;
            if (MathF.Abs(toLeft - toRight) < HazardMargin) return towardBoss;
            return toLeft < toRight ? -1 : 1;
        }
        return 0;
    }

    /// <summary>True when the painter standing at <paramref name="x"/> would be in a hurting patch (or walk into a fallen scythe).</summary>
    private bool HazardAt(GameView view, float x)
    {
        for (var i = 0; i < view.Hazards.Count; i++)
        {
            var patch = view.Hazards[i];
            var margin = patch.HurtsWhileInside ? HazardMargin : BodyHalfWidth;
            if (MathF.Abs(x - patch.X) < patch.HalfWidth + margin && !(IsInside(view, patch) && !patch.HurtsWhileInside)) return true;
        }
        return false;
    }

    /// <summary>True when the painter already touches the patch (a fallen scythe it stands in hurts no more).</summary>
    private bool IsInside(GameView view, HazardView patch) => MathF.Abs(view.Painter.X - patch.X) < patch.HalfWidth + BodyHalfWidth;
}
