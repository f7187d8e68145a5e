using Impasto.Engine.Animation;
using R = Impasto.Game.Content.Rigs.Ecorche.EcorcheRig;

namespace Impasto.Game.Bosses.Ecorches;

/// <summary>The Sculpture's state machine: a walk per early phase, the run of the last, the attacks of each, and the frames its blows land on.</summary>
/// <remarks>
/// <para>Phase 1 kicks and points; phase 2 stamps twice (the second stamp flings heads) and points;
/// phase 3 runs and smashes, a fist then a kick with the other fist; hard mode's side run ends in a
/// stamp whose heads fly across the stage. A walk's chosen move starts only once the walk has
/// played its cycle, so every move follows two heavy steps. Every blow has its own wind-up:
/// the kick's leg drawn back (0.6 s), the pointing arm rising (0.7 s), the stamp's knee lifted
/// with its cracks glowing (0.6 s), the smash's fists raised overhead (0.55 s).</para>
/// <para>Death comes from any state; "Stay" stops the figure where it is once the painter is dead.</para>
/// </remarks>
public static class EcorcheStateMachine
{
    /// <summary>Triggers the state behaviours set.</summary>
    public const string KickTrigger = "kick", PointTrigger = "point", ShiftTrigger = "shift", SideTrigger = "side", StayTrigger = "Stay";

    /// <summary>Triggers the boss sets.</summary>
    public const string DieTrigger = "Die", StartFightTrigger = "StartFight";

    /// <summary>States before and outside the fight.</summary>
    public const string SleepState = "sleep", WakeState = "wake", StayState = "stay", DieState = "die";

    /// <summary>Phase 1's states.</summary>
    public const string Walk1State = "walk1", Kick1State = "kick1", Point1State = "point1", Shift1State = "shift1";

    /// <summary>Phase 2's states.</summary>
    public const string Walk2State = "walk2", Stamp2State = "stamp2", Point2State = "point2", Shift2State = "shift2";

    /// <summary>Phase 3's states.</summary>
    public const string Run3State = "run3", Smash3State = "smash3", Recover3State = "recover3", RunSideState = "runSide", StampSideState = "stampSide";

    /// <summary>Seconds the figure stands heaving after a smash before it runs again: the painter's opening.</summary>
    public const float RecoverTime = 1.4f;

    /// <summary>Height at which the figure stands on the House stage's ground.</summary>
    public const float GroundY = 0.7f;

    /// <summary>How much of the walk cycle plays before a chosen move starts: both heavy steps.</summary>
    public const float StepsBeforeAMove = 1f;

    private const float Mix = 0.15f, SnapMix = 0.06f;

    private static readonly Lazy<StateMachineAsset> Cached = new(Create);

    /// <summary>The declared machine; immutable, so one serves every Sculpture.</summary>
    public static StateMachineAsset Asset => Cached.Value;

    private static StateMachineAsset Create()
    {
        var b = new StateMachineBuilder("Ecorche");
        b.Trigger(KickTrigger).Trigger(PointTrigger).Trigger(ShiftTrigger).Trigger(SideTrigger).Trigger(StayTrigger)
            .Trigger(DieTrigger).Trigger(StartFightTrigger).Trigger(Boss.EncounterTrigger).Trigger(Boss.ReadyTrigger)
            .State(SleepState, anim: R.Still, loop: true)
            .State(WakeState, anim: R.Wake)
                .Event(0.2f, nameof(Ecorche.PlayCrackingSfx)).Event(0.6f, nameof(Ecorche.PlayWakeSfx)).Event(1f, nameof(Ecorche.PlayDustStand))
                .Then(Walk1State, Mix)
            .State(StayState, anim: R.Idle, loop: true)
            .State(DieState, anim: R.Crumble)
                .Event(0.1f, nameof(Ecorche.PlayCrackingSfx)).Event(0.8f, nameof(Ecorche.PlayLeftarm)).Event(1.6f, nameof(Ecorche.PlayRightarm))
                .Event(2f, nameof(Ecorche.PlayBreakingSfx));
        Walk(b, Walk1State, R.Walk);
        Walk(b, Walk2State, R.Walk);
        Kick(b.State(Kick1State, anim: R.Kick)).Then(Walk1State, Mix);
        Point(b.State(Point1State, anim: R.Point)).Then(Walk1State, Mix);
        Shift(b.State(Shift1State, anim: R.Shift)).Then(Walk2State, Mix);
        Stamp(b.State(Stamp2State, anim: R.Stamp)).Then(Walk2State, Mix);
        Point(b.State(Point2State, anim: R.Point)).Then(Walk2State, Mix);
        Shift(b.State(Shift2State, anim: R.Shift)).Then(Run3State, Mix);
        Run(b.State(Run3State, anim: R.Run, loop: true).With<EcrocheRunState>(s => s.moveSpeed = RunSpeed));
        Smash(b.State(Smash3State, anim: R.Smash)).Then(Recover3State, Mix);
        b.State(Recover3State, anim: R.Idle, loop: true, speed: 2f).ThenAfter(RecoverTime, Run3State, Mix);
        Run(b.State(RunSideState, anim: R.Run, loop: true, speed: 1.3f).With<EcrocheRunSideState>(s => s.moveSpeed = SideRunSpeed));
        Stamp(b.State(StampSideState, anim: R.Stamp)).Then(Recover3State, Mix);

        b.FromAny().On(DieTrigger).To(DieState, SnapMix)
            .From(Recover3State).On(StayTrigger).To(StayState, Mix)
            .From(SleepState).On(Boss.EncounterTrigger).To(WakeState, Mix)
            .From(SleepState).On(StartFightTrigger).To(Walk1State, Mix)
            .From(WakeState).On(StartFightTrigger).To(Walk1State, Mix);
        Leave(b, Walk1State, Kick1State, Point1State, Shift1State);
        Leave(b, Walk2State, Stamp2State, Point2State, Shift2State);
        b.From(Run3State).On(KickTrigger).To(Smash3State, SnapMix)
            .From(Run3State).On(SideTrigger).To(RunSideState, Mix)
            .From(Run3State).On(StayTrigger).To(StayState, Mix)
            .From(RunSideState).On(KickTrigger).To(StampSideState, SnapMix);
        return b.Default(SleepState).Build();
    }

    /// <summary>Speed of the phase-3 run, units per second.</summary>
    public const float RunSpeed = 3.2f;

    /// <summary>Speed of the hard-mode side run.</summary>
    public const float SideRunSpeed = 9f;

    private static void Walk(StateMachineBuilder b, string name, string clip) =>
        b.State(name, anim: clip, loop: true).With<EcrocheWalkState>()
            .Event(R.StepTime1, nameof(Ecorche.Move)).Event(R.StepTime1, nameof(Ecorche.PlayStepSfx)).Event(R.StepTime1, nameof(Ecorche.PlayDust1))
            .Event(R.StepTime2, nameof(Ecorche.Move)).Event(R.StepTime2, nameof(Ecorche.PlayStepSfx)).Event(R.StepTime2, nameof(Ecorche.PlayDust1));

    private static void Leave(StateMachineBuilder b, string walk, string kick, string point, string shift) => b
        .From(walk).On(KickTrigger).AtNormalizedTime(StepsBeforeAMove).To(kick, SnapMix)
        .From(walk).On(PointTrigger).AtNormalizedTime(StepsBeforeAMove).To(point, Mix)
        .From(walk).On(ShiftTrigger).To(shift, Mix)
        .From(walk).On(StayTrigger).To(StayState, Mix);

    private static StateBuilder Kick(StateBuilder s) =>
        s.Event(R.KickSoundTime, nameof(Ecorche.PlayKickSfx)).Event(R.KickHitTime, nameof(Ecorche.Kick));

    private static StateBuilder Point(StateBuilder s) =>
        s.Event(R.PointTime, nameof(Ecorche.Point)).Event(R.PointTime, nameof(Ecorche.PlayDustStand));

    private static StateBuilder Shift(StateBuilder s) =>
        s.Event(0.2f, nameof(Ecorche.PlayCrackingSfx)).Event(0.5f, nameof(Ecorche.PlayWakeSfx)).Event(0.9f, nameof(Ecorche.PlayDust2));

    private static StateBuilder Stamp(StateBuilder s) => s
        .Event(R.StampTime1, nameof(Ecorche.StandKick1)).Event(R.StampTime1, nameof(Ecorche.PlayDustGround1))
        .Event(R.StampTime2, nameof(Ecorche.StandKick2)).Event(R.StampTime2, nameof(Ecorche.PlayDustGround2))
        .Event(R.StampTime2, nameof(Ecorche.PlaySmashSfx));

    private static StateBuilder Smash(StateBuilder s) => s
        .Event(R.SmashTime1, nameof(Ecorche.Attack)).Event(R.KickSoundTime + R.SmashTime2 - R.KickHitTime, nameof(Ecorche.PlayKickSfx))
        .Event(R.SmashTime2, nameof(Ecorche.Kick2));

    private static StateBuilder Run(StateBuilder s) => s
        .Event(R.RunStep1, nameof(Ecorche.PlayStepSfx)).Event(R.RunStep1, nameof(Ecorche.PlayDust2))
        .Event(R.RunStep2, nameof(Ecorche.PlayStepSfx));
}
