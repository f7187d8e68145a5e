using Impasto.Engine.Animation;
using Impasto.Engine.Core;
using Impasto.Engine.Input;
using Impasto.Game.Bosses.Attacks;
using Impasto.Game.Bosses.Ecorches;
using Impasto.Game.Players;
using M = Impasto.Game.Bosses.Ecorches.EcorcheStateMachine;
using R = Impasto.Game.Content.Rigs.Ecorche.EcorcheRig;

namespace Impasto.Game.Tests.Bosses.Ecorches;

/// <summary>A simple player at the keys: closes in and swings, raises the shield when the Sculpture, facing it, winds up a blow or a head falls close.</summary>
/// <remarks>It reads only what a player sees: where the two stand, which way the Sculpture faces, which move it is in and how far into it, the heads in the air and the horses on the street.</remarks>
internal sealed class EcorcheBot
{
    private const string Left = "<Keyboard>/a", Right = "<Keyboard>/d", Swing = "<Keyboard>/j", Shield = "<Keyboard>/k";

    /// <summary>Centre distance at which the sword reaches the figure.</summary>
    private const float SwordReach = 1.9f;

    /// <summary>Closer than this the painter steps back: standing inside the figure, every blow lands and its side is hard to read.</summary>
    private const float TooClose = 0.8f;

    /// <summary>Distance within which a blow's wind-up is worth blocking.</summary>
    private const float BlowReach = 4.5f;

    /// <summary>Distance within which a stamp reaches, either side of the figure.</summary>
    private const float StampReach = 3.6f;

    /// <summary>How close (across and above) a head must come to be blocked.</summary>
    private const float HeadWatchX = 2.2f, HeadWatchY = 3.5f;

    /// <summary>The stage's walls, a little inside.</summary>
    private const float StageLeft = -8.5f, StageRight = 22.5f;

    private readonly ScriptedInput input;
    private readonly Player painter;
    private readonly Ecorche boss;
    private readonly StateMachine machine;
    private readonly List<Projectile> heads = new();
    private readonly HashSet<string> down = new();
    private bool swingHeld;

    public EcorcheBot(ScriptedInput input, Player painter, Ecorche boss)
    {
        this.input = input;
        this.painter = painter;
        this.boss = boss;
        machine = boss.SceneObject.Require<StateMachine>();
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
        if (!painter.IsEnabled() || boss.Dead || painter.Dead)
        {
            ReleaseAll();
            return;
        }
        var me = painter.Transform.Position;
        var dx = boss.Transform.Position.X - me.X;
        var side = dx < 0f ? -1 : 1;
        var threat = Threat(world, dx, side);
        if (threat != 0)
        {
            Hold(Swing, false);
            if (painter.Facing == threat || painter.State == CharacterState.Defending)
            {
                Walk(0);
                Hold(Shield, true);
                ShieldTicks++;
            }
            else
            {
                Hold(Shield, false);
                Walk(threat);
            }
            return;
        }
        Hold(Shield, false);
        if (MathF.Abs(dx) < TooClose && painter.Facing == side && CanBackOff(me.X, side))
        {
            Hold(Swing, false);
            Walk(-side);
            return;
        }
        if (MathF.Abs(dx) > SwordReach || painter.Facing != side)
        {
            Hold(Swing, false);
            Walk(side);
            return;
        }
        Walk(0);
        if (swingHeld) Hold(Swing, false);
        else if (painter.State == CharacterState.Idle)
        {
            Hold(Swing, true);
            Swings++;
        }
    }

    /// <summary>The side a blow or a head is coming from, or 0.</summary>
    private int Threat(GameWorld world, float dx, int side)
    {
        var facingPainter = boss.GetFacing() == -side;
        var state = machine.CurrentStateName;
        var t = (float)machine.StateTime;
        if (facingPainter && MathF.Abs(dx) < BlowReach && WindingUp(state, t)) return side;
        // A stamp shakes the ground on both sides of the figure.
        if (MathF.Abs(dx) < StampReach && Stamping(state, t)) return side;
        heads.Clear();
        world.CurrentScene.FindObjectsOfType(heads);
        var me = painter.Transform.Position;
        foreach (var head in heads)
        {
            if (head.IsBroken || head.damage <= 0) continue;
            var p = head.Transform.Position;
            if (MathF.Abs(p.X - me.X) < HeadWatchX && p.Y > me.Y - 1f && p.Y < me.Y + HeadWatchY) return p.X < me.X ? -1 : 1;
        }
        return 0;
    }

    /// <summary>Room behind the painter to step back into, inside the stage's walls.</summary>
    private static bool CanBackOff(float x, int side) => side > 0 ? x > StageLeft : x < StageRight;

    private static bool WindingUp(string state, float t) => state switch
    {
        M.Kick1State => Near(t, R.KickHitTime),
        M.Smash3State => Near(t, R.SmashTime1) || Near(t, R.SmashTime2),
        _ => false,
    };

    private static bool Stamping(string state, float t) =>
        state is M.Stamp2State or M.StampSideState && (Near(t, R.StampTime1) || Near(t, R.StampTime2));

    private static bool Near(float t, float hit) => t > hit - 0.3f && t < hit + 0.1f;

    private void Walk(int side)
    {
        Hold(Left, side < 0);
        Hold(Right, side > 0);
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
