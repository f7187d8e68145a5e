using Impasto.Engine.Animation;
using Impasto.Engine.Core;
using Impasto.Engine.Input;
using Impasto.Game.Bosses.Attacks;
using Impasto.Game.Players;
using M = Impasto.Game.Bosses.Reapers.ReaperStateMachine;

namespace Impasto.Game.Tests.Bosses.Reapers;

/// <summary>A simple player at the keys: closes in and swings, and raises the shield when the Reaper, facing it, winds up a blow or its fire flies close.</summary>
/// <remarks>It reads only what a player sees: where the two stand, which way the Reaper faces, which move it is in and how far into it, and the shots in the air.</remarks>
internal sealed class ReaperBot
{
    private const string Left = "<Keyboard>/a", Right = "<Keyboard>/d", Swing = "<Keyboard>/j", Shield = "<Keyboard>/k";

    /// <summary>Centre distance at which the sword reaches the Reaper's robe.</summary>
    private const float SwordReach = 1.9f;

    /// <summary>Distance within which a strike's wind-up is worth blocking.</summary>
    private const float StrikeReach = 5f;

    /// <summary>Distance within which a flying shot is worth blocking.</summary>
    private const float ShotWatch = 3.5f;

    private readonly ScriptedInput input;
    private readonly Game.Players.Player painter;
    private readonly Game.Bosses.Reapers.Reaper reaper;
    private readonly StateMachine machine;
    private readonly List<ThresherFire> shots = new();
    private readonly HashSet<string> down = new();
    private bool swingHeld;

    public ReaperBot(ScriptedInput input, Game.Players.Player painter, Game.Bosses.Reapers.Reaper reaper)
    {
        this.input = input;
        this.painter = painter;
        this.reaper = reaper;
        machine = reaper.SceneObject.Require<StateMachine>();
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
        if (!painter.IsEnabled() || reaper.Dead || painter.Dead)
        {
            ReleaseAll();
            return;
        }
        var dx = reaper.Transform.Position.X - painter.Transform.Position.X;
        var side = dx < 0f ? -1 : 1;
        if (Threatened(world, dx, side))
        {
            Hold(Swing, false);
            if (painter.Facing == side || painter.State == CharacterState.Defending)
            {
                Walk(0);
                Hold(Shield, true);
                ShieldTicks++;
            }
            else
            {
                // Turn first: a shield faces one way only.
                Hold(Shield, false);
                Walk(side);
            }
            return;
        }
        Hold(Shield, false);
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

    private bool Threatened(GameWorld world, float dx, int side)
    {
        var facingPainter = reaper.GetFacing() == -side;
        var state = machine.CurrentStateName;
        var t = machine.StateTime;
        if (facingPainter && state == M.AttackState && t < 0.8 && MathF.Abs(dx) < StrikeReach) return true;
        if (facingPainter && state == M.ChargeState) return true;
        shots.Clear();
        world.CurrentScene.FindObjectsOfType(shots);
        foreach (var shot in shots)
        {
            if (!shot.IsOut && MathF.Abs(shot.Transform.Position.X - painter.Transform.Position.X) < ShotWatch) return true;
        }
        return false;
    }

    private void Walk(int side)
    {
        Hold(Left, side < 0);
        Hold(Right, side > 0);
    }

    private void Hold(string key, bool down)
    {
        if (down) input.Press(key);
        else input.Release(key);
        if (key == Swing) swingHeld = down;
        if (down ? this.down.Add(key) : this.down.Remove(key)) KeyChanged?.Invoke(key, down);
    }

    private void ReleaseAll()
    {
        Walk(0);
        Hold(Swing, false);
        Hold(Shield, false);
    }
}
