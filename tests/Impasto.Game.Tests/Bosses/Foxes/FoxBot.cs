using System.Numerics;
using Impasto.Engine.Animation;
using Impasto.Engine.Core;
using Impasto.Engine.Input;
using Impasto.Engine.Physics;
using Impasto.Game.Bosses.Attacks;
using Impasto.Game.Bosses.Foxes;
using Impasto.Game.Players;
using M = Impasto.Game.Bosses.Foxes.FoxStateMachine;
using R = Impasto.Game.Content.Rigs.Fox.FoxRig;
using S = Impasto.Game.Bosses.Foxes.SmallFoxStateMachine;

namespace Impasto.Game.Tests.Bosses.Foxes;

/// <summary>A simple player at the keys against the Flying Fox: it keeps out from under a dive, shields against fire facing where it comes from,
/// and runs in to strike a fox (or a small fox) while it is down on the street.</summary>
/// <remarks>It reads only what a player sees: where everyone is, which way the fox faces, which move each fox is in and how far into it,
/// and the shots in the air.</remarks>
internal sealed class FoxBot
{
    private const string Left = "<Keyboard>/a", Right = "<Keyboard>/d", Swing = "<Keyboard>/j", Shield = "<Keyboard>/k";

    /// <summary>How far from a diving fox's x the street is safe: from its box while it comes down, then from both landing blows.</summary>
    private const float DiveClear = 1.9f, BlowClear = 3.1f;

    /// <summary>How far from a diving small fox's x the street is safe.</summary>
    private const float SmallDiveClear = 1.7f;

    /// <summary>Where to stand to strike a fox on the ground, from its centre; and a small fox.</summary>
    private const float StrikeAt = 2f, SmallStrikeAt = 1.3f;

    /// <summary>How far off the strike spot still counts as there.</summary>
    private const float Slack = 0.35f;

    /// <summary>Where to wait while the fox hovers: this far to one side of it.</summary>
    private const float WaitAt = 3.4f;

    /// <summary>How far ahead a shot's flight is looked at: steps of this many seconds.</summary>
    private const float LookStep = 0.05f;

    /// <summary>How many steps ahead; the shield needs a moment to come up and the painter to turn.</summary>
    private const int LookSteps = 7;

    /// <summary>How much the painter's box is grown for the look ahead.</summary>
    private const float Margin = 0.25f;

    /// <summary>The street the painter can use, inside the walls.</summary>
    private const float MinX = -0.8f, MaxX = 20.8f;

    private readonly ScriptedInput input;
    private readonly Player painter;
    private readonly Fox fox;
    private readonly StateMachine machine;
    private readonly List<(SmallFox Fox, StateMachine Machine)> smalls = new();
    private readonly List<ThresherFire> shots = new();
    private readonly HashSet<string> down = new();
    private bool swingHeld;
    private int side = 1;

    public FoxBot(ScriptedInput input, Player painter, Fox fox)
    {
        this.input = input;
        this.painter = painter;
        this.fox = fox;
        machine = fox.SceneObject.Require<StateMachine>();
        foreach (var o in fox.SmallFoxes) smalls.Add((o.Require<SmallFox>(), o.Require<StateMachine>()));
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
        if (!painter.IsEnabled() || fox.Dead || painter.Dead)
        {
            ReleaseAll();
            return;
        }
        var x = painter.Transform.Position.X;
        if (Danger(x) is { } escape)
        {
            Hold(Shield, false);
            Hold(Swing, false);
            Walk(escape);
            return;
        }
        if (Threat(world, x) is { } from)
        {
            Hold(Swing, false);
            if (painter.Facing == from || painter.State == CharacterState.Defending)
            {
                Walk(0);
                Hold(Shield, true);
                ShieldTicks++;
            }
            else
            {
                // Turn first: a shield faces one way only.
                Hold(Shield, false);
                Walk(from);
            }
            return;
        }
        Hold(Shield, false);
        if (Target() is { } target)
        {
            StrikeFrom(x, target.X, target.Reach);
            return;
        }
        Hold(Swing, false);
        WaitNear(x);
    }

    /// <summary>Which way to walk to get clear of a dive coming down, or null when the painter stands clear.</summary>
    private int? Danger(float x)
    {
        var fx = fox.Transform.Position.X;
        var t = machine.StateTime;
        if (machine.CurrentStateName == M.ComboState && t < R.LandingBlowTime + 0.1)
        {
            var clear = t < R.StrikeDownTime + 0.7 ? DiveClear : BlowClear;
            if (MathF.Abs(x - fx) < clear) return Away(x, fx, clear);
        }
        foreach (var (small, m) in smalls)
        {
            if (!small.SceneObject.ActiveSelf || m.CurrentStateName != S.StrikeState || m.StateTime > R.SmallLandTime + 0.15) continue;
            var sx = small.Transform.Position.X;
            if (MathF.Abs(x - sx) < SmallDiveClear) return Away(x, sx, SmallDiveClear);
        }
        return null;
    }

    /// <summary>The side to leave <paramref name="from"/> by: away from it, unless the wall is too close that way.</summary>
    private static int Away(float x, float from, float clear)
    {
        var way = x < from ? -1 : 1;
        if (way < 0 && from - clear < MinX) return 1;
        if (way > 0 && from + clear > MaxX) return -1;
        return way;
    }

    /// <summary>The side a shot about to reach the painter comes from (the way to face to shield), or null.</summary>
    /// <remarks>Each shot's box is carried forward along its flight for a moment and tested against the painter's, grown a little.</remarks>
    private int? Threat(GameWorld world, float x)
    {
        shots.Clear();
        world.CurrentScene.FindObjectsOfType(shots);
        var body = painter.SceneObject.Get<BoxCollider2D>()!.Bounds;
        foreach (var shot in shots)
        {
            if (shot.IsOut || shot.Direction == Vector3.Zero || shot.SceneObject.Get<BoxCollider2D>() is not { } box) continue;
            var b = box.Bounds;
            var step = new Vector2(shot.Direction.X, shot.Direction.Y) * (shot.speed * LookStep);
            for (var k = 0; k <= LookSteps; k++)
            {
                var at = b.Center + step * k;
                if (MathF.Abs(at.X - body.Center.X) < (b.Size.X + body.Size.X) / 2f + Margin && MathF.Abs(at.Y - body.Center.Y) < (b.Size.Y + body.Size.Y) / 2f + Margin)
                    return shot.Direction.X > 0f ? -1 : 1;
            }
        }
        return null;
    }

    /// <summary>A fox down on the street within reach of a run: its x and how far from it to stand.</summary>
    private (float X, float Reach)? Target()
    {
        var t = machine.StateTime;
        var state = machine.CurrentStateName;
        var fy = fox.Transform.Position.Y;
        if ((state == M.ComboState && t > R.LandingBlowTime + 0.1) || (state == M.RiseState && fy < 2f)) return (fox.Transform.Position.X, StrikeAt);
        (float X, float Reach)? best = null;
        var px = painter.Transform.Position.X;
        foreach (var (small, m) in smalls)
        {
            if (!small.SceneObject.ActiveSelf || small.Transform.Position.Y > 1.2f) continue;
            if (m.CurrentStateName == S.StrikeState && m.StateTime < R.SmallLandTime + 0.1) continue;
            var sx = small.Transform.Position.X;
            if (best is null || MathF.Abs(sx - px) < MathF.Abs(best.Value.X - px)) best = (sx, SmallStrikeAt);
        }
        return best;
    }

    private void StrikeFrom(float x, float targetX, float reach)
    {
        side = x < targetX ? -1 : 1;
        var spot = Math.Clamp(targetX + side * reach, MinX, MaxX);
        var face = x < targetX ? 1 : -1;
        if (MathF.Abs(x - spot) > Slack)
        {
            Hold(Swing, false);
            Walk(x < spot ? 1 : -1);
            return;
        }
        if (painter.Facing != face)
        {
            Hold(Swing, false);
            Walk(face);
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

    /// <summary>Waits to one side of the hovering fox, facing it, ready to run in when it lands.</summary>
    private void WaitNear(float x)
    {
        var fx = fox.Transform.Position.X;
        var spot = fx + (x < fx ? -1 : 1) * WaitAt;
        if (spot < MinX + 0.5f || spot > MaxX - 0.5f) spot = fx - (x < fx ? -1 : 1) * WaitAt;
        spot = Math.Clamp(spot, MinX + 0.5f, MaxX - 0.5f);
        if (MathF.Abs(x - spot) > 0.6f) Walk(x < spot ? 1 : -1);
        else if (painter.Facing != (x < fx ? 1 : -1)) Walk(x < fx ? 1 : -1);
        else Walk(0);
    }

    private void Walk(int way)
    {
        Hold(Left, way < 0);
        Hold(Right, way > 0);
    }

    private void Hold(string key, bool press)
    {
        if (press) input.Press(key);
        else input.Release(key);
        if (key == Swing) swingHeld = press;
        if (press ? down.Add(key) : down.Remove(key)) KeyChanged?.Invoke(key, press);
    }

    private void ReleaseAll()
    {
        Walk(0);
        Hold(Swing, false);
        Hold(Shield, false);
    }
}
