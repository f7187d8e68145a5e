using Impasto.Engine.Animation;
using R = Impasto.Game.Content.Rigs.Thresher.ThresherRig;

namespace Impasto.Game.Bosses.Threshers;

/// <summary>The Thresher's state machine: its states and clips, the transitions on its triggers, and the frames its blows land on.</summary>
/// <remarks>
/// <para>First life: the walk decides, and each blow returns to it. Every blow's event comes after a
/// wind-up the painter can read, each with its own tell: the kick's leg drawn back with the furnace
/// glowing orange (0.5 s), the high swing's blade raised overhead flashing white (0.75 s), the low
/// swing's crouch with the blade dragged through sparks (0.65 s).</para>
/// <para>Second life: the walk's choices lead through a teleport first, "kick" beyond the painter
/// before a kick, "high" 4 units off before the great swing and its back swing, anything else 9 units
/// off before the spin, whose shots begin 0.9 s in after the arms spread and the furnace flares gold.
/// The hard-mode mirror trick ends on the blow it chose, or back in the walk if none comes.</para>
/// <para>Death comes from any state; the collapse between the lives from any state of the first.</para>
/// </remarks>
public static class ThresherStateMachine
{
    /// <summary>The states.</summary>
    public const string SleepState = "sleep", WakeState = "wake", WalkState = "walk", KickState = "kick", AttackHighState = "attackHigh",
        AttackLowState = "attackLow", DownState = "down", RiseState = "rise", Walk2State = "walk2", TeleKickState = "teleKick",
        TeleHighState = "teleHigh", TeleFarState = "teleFar", Kick2State = "kick2", AttackHigh2State = "attackHigh2",
        AttackLow2State = "attackLow2", SpinState = "spin", MirrorState = "mirror", DieState = "die", WalkAwayState = "walkAway";

    /// <summary>The walk's choices.</summary>
    public const string KickTrigger = "Kick", AttackHighTrigger = "AttackHigh", AttackLowTrigger = "AttackLow", MirrorTrigger = "Mirror";

    /// <summary>The lives, the painter's death and a retry.</summary>
    public const string FirstPhaseDoneTrigger = "FirstPhaseDone", SecondPhaseTrigger = "SecondPhase", DieTrigger = "Die",
        WalkAwayTrigger = "WalkAway", StartFightTrigger = "StartFight";

    /// <summary>Walking speeds of the two lives, units per second: a plod, then a stride.</summary>
    public const float WalkSpeed = 1.6f, Walk2Speed = 3f;

    /// <summary>The second life's middle band reaches a little further.</summary>
    public const float Walk2AttackRange = 7f;

    /// <summary>Seconds in a teleport before the blow: the reappearance comes 0.6 s in.</summary>
    public const float TeleTime = 0.7f;

    /// <summary>Seconds a mirror trick waits for its blow before walking on.</summary>
    public const float MirrorTimeout = 1.6f;

    /// <summary>Height at which the Thresher walks off after the painter's death: its standing height.</summary>
    public const float WalkAwayGroundY = R.StandingY;

    private const float Mix = 0.15f, SnapMix = 0.06f;

    private static readonly Lazy<StateMachineAsset> Cached = new(Create);

    /// <summary>The declared machine; immutable, so one serves every Thresher.</summary>
    public static StateMachineAsset Asset => Cached.Value;

    /// <summary>Drops the three blow triggers.</summary>
    public static void ResetMoves(StateMachine machine)
    {
        ArgumentNullException.ThrowIfNull(machine);
        machine.ResetTrigger(KickTrigger);
        machine.ResetTrigger(AttackHighTrigger);
        machine.ResetTrigger(AttackLowTrigger);
    }

    private static StateMachineAsset Create()
    {
        var b = new StateMachineBuilder("Thresher")
            .Trigger(KickTrigger).Trigger(AttackHighTrigger).Trigger(AttackLowTrigger).Trigger(MirrorTrigger)
            .Trigger(FirstPhaseDoneTrigger).Trigger(SecondPhaseTrigger).Trigger(DieTrigger).Trigger(WalkAwayTrigger).Trigger(StartFightTrigger)
            .Trigger(Boss.EncounterTrigger).Trigger(Boss.ReadyTrigger)
            .State(SleepState, anim: R.Idle, loop: true)
            .State(WakeState, anim: R.Wake).Then(WalkState, Mix)
            .State(WalkState, anim: R.Walk, loop: true).With<ThresherWalkState>(s => s.moveSpeed = WalkSpeed)
            .State(KickState, anim: R.Kick).Event(R.KickSfxTime, nameof(Thresher.KickSfx)).Event(R.KickHitTime, nameof(Thresher.Kick)).Then(WalkState, Mix)
            .State(AttackHighState, anim: R.AttackHigh).Event(R.HighHitTime, nameof(Thresher.AttackHigh)).Then(WalkState, Mix)
            .State(AttackLowState, anim: R.AttackLow).Event(R.LowSfxTime, nameof(Thresher.AttachLowSfx)).Event(R.LowHitTime, nameof(Thresher.AttachLow)).Then(WalkState, Mix)
            .State(DownState, anim: R.Collapse)
            .State(RiseState, anim: R.Rise).Then(Walk2State, Mix)
            .State(Walk2State, anim: R.Stride, loop: true).With<ThresherWalkState>(s =>
            {
                s.moveSpeed = Walk2Speed;
                s.attackRange = Walk2AttackRange;
            })
            .State(TeleKickState, anim: R.Vanish).With<ThresherTeleState>(s => s.NextMove = ThresherTeleState.KickMove)
            .State(TeleHighState, anim: R.Vanish).With<ThresherTeleState>(s => s.NextMove = ThresherTeleState.High)
            .State(TeleFarState, anim: R.Vanish).With<ThresherTeleState>(s => s.NextMove = "far")
            .State(Kick2State, anim: R.Kick2).Event(R.KickSfxTime, nameof(Thresher.KickSfx)).Event(R.KickHitTime, nameof(Thresher.Kick)).Then(Walk2State, Mix)
            .State(AttackHigh2State, anim: R.AttackHigh2).Event(R.High2HitTime, nameof(Thresher.AttackHighPhase2)).Event(R.BackHitTime, nameof(Thresher.AttackHighPhase2Back)).Then(Walk2State, Mix)
            .State(AttackLow2State, anim: R.AttackLow).Event(R.LowSfxTime, nameof(Thresher.AttachLowSfx)).Event(R.LowHitTime, nameof(Thresher.AttachLow)).Then(Walk2State, Mix)
            .State(SpinState, anim: R.Spin).Event(R.SpinTime, nameof(Thresher.Spin)).Then(Walk2State, Mix)
            .State(MirrorState, anim: R.Vanish).With<ThresherMirrorState>()
            .State(DieState, anim: R.Die)
            .State(WalkAwayState, anim: R.Walk, loop: true).With<BossWalkingAwayState>(s => s.GroundY = WalkAwayGroundY);
        return b
            .FromAny().On(DieTrigger).To(DieState, SnapMix)
            .FromAny().On(FirstPhaseDoneTrigger).To(DownState, SnapMix)
            .From(DownState).On(SecondPhaseTrigger).To(RiseState, Mix)
            .From(SleepState).On(StartFightTrigger).To(WalkState, Mix)
            .From(SleepState).On(Boss.EncounterTrigger).To(WakeState, Mix)
            .From(WakeState).On(StartFightTrigger).To(WalkState, Mix)
            .From(WalkState).On(WalkAwayTrigger).To(WalkAwayState, Mix)
            .From(WalkState).On(KickTrigger).To(KickState, SnapMix)
            .From(WalkState).On(AttackHighTrigger).To(AttackHighState, SnapMix)
            .From(WalkState).On(AttackLowTrigger).To(AttackLowState, SnapMix)
            .From(Walk2State).On(WalkAwayTrigger).To(WalkAwayState, Mix)
            .From(Walk2State).On(MirrorTrigger).To(MirrorState, SnapMix)
            .From(Walk2State).On(KickTrigger).To(TeleKickState, SnapMix)
            .From(Walk2State).On(AttackHighTrigger).To(TeleHighState, SnapMix)
            .From(Walk2State).On(AttackLowTrigger).To(TeleFarState, SnapMix)
            .From(TeleKickState).AfterSeconds(TeleTime).To(Kick2State, SnapMix)
            .From(TeleHighState).AfterSeconds(TeleTime).To(AttackHigh2State, SnapMix)
            .From(TeleFarState).AfterSeconds(TeleTime).To(SpinState, SnapMix)
            .From(MirrorState).On(KickTrigger).To(Kick2State, SnapMix)
            .From(MirrorState).On(AttackHighTrigger).To(AttackHigh2State, SnapMix)
            .From(MirrorState).On(AttackLowTrigger).To(AttackLow2State, SnapMix)
            .From(MirrorState).AfterSeconds(MirrorTimeout).To(Walk2State, Mix)
            .Default(SleepState)
            .Build();
    }
}
