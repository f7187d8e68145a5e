using Impasto.Engine.Animation;
using Impasto.Engine.Core;
using Impasto.Engine.Input;
using Impasto.Game.Bosses.Attacks;
using Impasto.Game.Bosses.Threshers;
using Impasto.Game.Players;
using M = Impasto.Game.Bosses.Threshers.ThresherStateMachine;
using R = Impasto.Game.Content.Rigs.Thresher.ThresherRig;

namespace Impasto.Game.Tests.Bosses.Threshers;

/// <summary>A simple player at the keys: closes in and swings, and raises the shield toward whatever is about to strike — the Thresher
/// winding up a blow, its mirror image, or fire and chaff flying close.</summary>
/// <remarks>It reads only what a player sees: where the figures stand, which way they face, which move the Thresher is in and how far
/// into it, whether it is shown, and the shots in the air.</remarks>
internal sealed class ThresherBot
{
    private const string Left = "<Keyboard>/a", Right = "<Keyboard>/d", Swing = "<Keyboard>/j", Shield = "<Keyboard>/k";

    /// <summary>Centre distance along x at which the sword reaches the Thresher's iron.</summary>
    private const float SwordReach = 2.1f;

    /// <summary>Distance within which a flying shot is worth blocking.</summary>
    private const float ShotWatch = 3.2f;

    /// <summary>Seconds before a blow lands at which the shield goes up (and no new swing starts).</summary>
    private const float BlockLead = 0.5f;

    private readonly ScriptedInput input;
    private readonly Player painter;
    private readonly Thresher thresher;
    private readonly StateMachine machine;
    private readonly List<ThresherFire> shots = new();
    private readonly List<ThresherImage> images = new();
    private readonly HashSet<string> down = new();
    private bool swingHeld;

    public ThresherBot(ScriptedInput input, Player painter, Thresher thresher)
    {
        this.input = input;
        this.painter = painter;
        this.thresher = thresher;
        machine = thresher.SceneObject.Require<StateMachine>();
    }

    /// <summary>Told of every key that goes down (true) or up (false), to write the fight down as an input script.</summary>
    public Action<string, bool>? KeyChanged { get; set; }

    /// <summary>Swings that found the key up and pressed it.</summary>
    public int Swings { get; private set; }

    /// <summary>Ticks spent behind the shield.</summary>
    public int ShieldTicks { get; private set; }

    /// <summary>One tick's decision, made before the tick runs.</summary>
    public void Act(GameWorld world)
    {
        if (!painter.IsEnabled() || thresher.Dead || painter.Dead)
        {
            ReleaseAll();
            return;
        }
        var px = painter.Transform.Position.X;
        var threat = Threat(world, px);
        if (threat != 0)
        {
            Hold(Swing, false);
            if (painter.Facing == threat || painter.State == CharacterState.Defending && painter.Facing == threat)
            {
                Walk(0);
                Hold(Shield, true);
                ShieldTicks++;
            }
            else
            {
                // Turn first: a shield faces one way only.
                Hold(Shield, false);
                Walk(threat);
            }
            return;
        }
        Hold(Shield, false);
        var dx = thresher.Transform.Position.X - px;
        var side = dx < 0f ? -1 : 1;
        if (!Shown() || thresher.IsBetweenLives)
        {
            Hold(Swing, false);
            Walk(MathF.Abs(dx) > 5f ? side : 0);
            return;
        }
        if (MathF.Abs(dx) > SwordReach || painter.Facing != side)
        {
            Hold(Swing, false);
            Walk(side);
            return;
        }
        Walk(0);
        // A fresh press each swing: the key goes down on one tick and up on the next.
        if (swingHeld) Hold(Swing, false);
        else if (painter.State == CharacterState.Idle)
        {
            Hold(Swing, true);
            Swings++;
        }
    }

    /// <summary>The side (−1 left, +1 right) of the blow that will land soonest, if it lands within <see cref="BlockLead"/> s; else 0.</summary>
    private int Threat(GameWorld world, float px)
    {
        var (side, soonest) = (0, float.MaxValue);
        void Consider(int from, float inSeconds)
        {
            if (inSeconds >= -0.05f && inSeconds < soonest) (side, soonest) = (from, inSeconds);
        }

        images.Clear();
        world.CurrentScene.FindObjectsOfType(images);
        foreach (var image in images)
        {
            if (image.Animation is not { Enabled: true } animation || MathF.Abs(image.Transform.Position.X - px) > 7f) continue;
            var entry = animation.AnimationState.GetCurrent(0);
            if (entry is null) continue;
            var from = image.Transform.Position.X < px ? -1 : 1;
            var t = entry.TrackTime;
            if (entry.Animation.Name == ThresherImage.KickClip) Consider(from, image.DoKickDelay - t);
            else Consider(from, t < image.HighDelay + 0.05f ? image.HighDelay - t : image.BackDelay - t);
        }

        var dx = thresher.Transform.Position.X - px;
        if (Shown()) Consider(dx < 0f ? -1 : 1, TimeToBlow(MathF.Abs(dx)));

        shots.Clear();
        world.CurrentScene.FindObjectsOfType(shots);
        foreach (var shot in shots)
        {
            var sx = shot.Transform.Position.X;
            if (!shot.IsOut && MathF.Abs(sx - px) < ShotWatch && shot.Transform.Position.Y < painter.Transform.Position.Y + 2.5f)
            {
                Consider(shot.Direction.X > 0f ? -1 : 1, 0f);
            }
        }
        return soonest < BlockLead ? side : 0;
    }

    /// <summary>Seconds until the Thresher's blow under way lands, as its pose shows; a large number when none is coming within reach.</summary>
    private float TimeToBlow(float distance)
    {
        var t = (float)machine.StateTime;
        return machine.CurrentStateName switch
        {
            M.KickState or M.Kick2State when distance < 4.5f => R.KickHitTime - t,
            M.AttackHighState when distance < 5.5f => R.HighHitTime - t,
            M.AttackHigh2State when distance < 6.5f => t < R.High2HitTime + 0.05f ? R.High2HitTime - t : R.BackHitTime - t,
            M.AttackLowState or M.AttackLow2State when distance < 4f => R.LowHitTime - t,
            M.SpinState when distance < 6f => 0f,
            _ => float.MaxValue,
        };
    }

    private bool Shown() => thresher.Renderer is { Enabled: true };

    private void Walk(int side)
    {
        Hold(Left, side < 0);
        Hold(Right, side > 0);
    }

    private void Hold(string key, bool on)
    {
        if (on) input.Press(key);
        else input.Release(key);
        if (key == Swing) swingHeld = on;
        if (on ? down.Add(key) : down.Remove(key)) KeyChanged?.Invoke(key, on);
    }

    private void ReleaseAll()
    {
        Walk(0);
        Hold(Swing, false);
        Hold(Shield, false);
    }
}
