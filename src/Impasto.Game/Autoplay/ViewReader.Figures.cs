/*
 * Adds to the shared View the figures that only some bosses bring: lesser foxes, mirror images and
 * flying projectiles. FindBoss runs when a scene is attached and also fills smalls, which
 * ReadFigures then walks on each read without searching again. ReadImages searches afresh each
 * time, and ReadHeads only appends to shotList, so it must run after ReadShots has cleared it.
 */
using Impasto.Engine.Animation;
using Impasto.Engine.Core;
using Impasto.Game.Bosses;
using Impasto.Game.Bosses.Attacks;
using Impasto.Game.Bosses.Foxes;
using Impasto.Game.Bosses.Threshers;

namespace Impasto.Game.Autoplay;

/// <summary>The parts of the view that belong to one boss's fight: small foxes, mirror images, falling heads.</summary>
public sealed partial class ViewReader
{
    private readonly List<Boss> bosses = new();
    private readonly List<(SmallFox Fox, StateMachine Machine)> smalls = new();
    private readonly List<ThresherImage> images = new();
    private readonly List<Projectile> heads = new();

    /// <summary>The stage's boss: the first that is not one of another's lesser figures.</summary>
    private Boss? FindBoss(Scene current)
    {
        bosses.Clear();
        current.FindObjectsOfType(bosses, includeInactive: true);
        smalls.Clear();
        Boss? found = null;
        foreach (var b in bosses)
        {
            if (b is SmallFox) continue;
            found = b;
            break;
        }
        if (found is Fox fox)
        {
            foreach (var o in fox.SmallFoxes)
            {
                // A fox enters only with both components, and only if listed when the scene is
                // attached, since nothing else fills this list.
                if (o.Get<SmallFox>() is { } small && o.Get<StateMachine>() is { } machine) smalls.Add((small, machine));
            }
        }
        return found;
    }

    private void ReadFigures()
    {
        View.figureList.Clear();
        foreach (var (small, machine) in smalls)
        {
            if (!small.SceneObject.ActiveInHierarchy || small.Dead || !machine.IsBound) continue;
            var p = small.Transform.Position;
            View.figureList.Add(new FigureView(p.X, p.Y, machine.CurrentStateName, machine.StateTime));
        }
    }

    private void ReadImages(Scene current)
    {
        View.imageList.Clear();
        images.Clear();
        current.FindObjectsOfType(images);
        foreach (var image in images)
        {
            if (image.Animation is not { Enabled: true } animation || animation.AnimationState.GetCurrent(0) is not { } entry) continue;
            var kick = entry.Animation.Name == ThresherImage.KickClip;
            // A kick has one blow, so both times are the same. With a delay of 0.8, at 0.9 s
            // ThresherFightBot falls through to the second time, gets -0.1 and drops the blow as
            // past.
            View.imageList.Add(new ImageView(image.Transform.Position.X, kick, entry.TrackTime,
                kick ? image.DoKickDelay : image.HighDelay, kick ? image.DoKickDelay : image.BackDelay));
        }
    }

    /// <summary>Heads falling from the horses: shots that come down, not across.</summary>
    private void ReadHeads(Scene current)
    {
        heads.Clear();
        current.FindObjectsOfType(heads);
        foreach (var head in heads)
        {
            // Projectile zeroes its damage when it lands unbroken, so this drops heads lying on
            // the ground as well as broken ones.
            if (head.IsBroken || head.damage <= 0) continue;
            var p = head.Transform.Position;
            View.shotList.Add(new ShotView(p.X, p.Y, true));
        }
    }
}
