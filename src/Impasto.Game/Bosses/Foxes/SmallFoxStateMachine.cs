using Impasto.Engine.Animation;
using R = Impasto.Game.Content.Rigs.Fox.FoxRig;

namespace Impasto.Game.Bosses.Foxes;

/// <summary>A small fox's state machine: spreading out, hovering, its shot, its dive and rise, the flight back and the reset.</summary>
/// <remarks>
/// The shot draws back for half a second before it fires and ends by sending the fox back up, which
/// (already at the hover height) makes it ready again. The dive's spot is marked the moment it is
/// ordered, 0.6 s before the fox drops; it then stays low and winded before it rises.
/// </remarks>
public static class SmallFoxStateMachine
{
    /// <summary>The states.</summary>
    public const string SpreadState = "spread", HoverState = "hover", ShotState = "shot", StrikeState = "strike", RiseState = "rise", MergeState = "merge";

    /// <summary>The triggers.</summary>
    public const string StartTrigger = "start", WaveTrigger = "wave", StrikeTrigger = "strike", MergeTrigger = "merge", SetupTrigger = "setup", IdleTrigger = "idle";

    /// <summary>Seconds after which a shot that never heard its rise end goes back to hovering.</summary>
    public const float ShotTimeout = 3f;

    private const float Mix = 0.12f;

    private static readonly Lazy<StateMachineAsset> Cached = new(Create);

    /// <summary>The declared machine; immutable, so one serves every small fox.</summary>
    public static StateMachineAsset Asset => Cached.Value;

    private static StateMachineAsset Create() => new StateMachineBuilder("SmallFox")
        .Trigger(StartTrigger).Trigger(WaveTrigger).Trigger(StrikeTrigger).Trigger(MergeTrigger).Trigger(SetupTrigger).Trigger(IdleTrigger)
        .Trigger(Boss.EncounterTrigger).Trigger(Boss.ReadyTrigger)
        .State(SpreadState, anim: R.Glide, loop: true)
        .State(HoverState, anim: R.Hover, loop: true)
        .State(ShotState, anim: R.Shot).Event(R.ShootTime, nameof(SmallFox.Shoot)).Event(R.ShotEndTime, nameof(SmallFox.MoveBack))
        .State(StrikeState, anim: R.Strike)
            .Event(R.SmallStrikeTime, nameof(SmallFox.Strike)).Event(R.SmallLandTime, nameof(SmallFox.Land))
            .Event(R.SmallMoveBackTime, nameof(SmallFox.MoveBack)).Then(RiseState, Mix)
        .State(RiseState, anim: R.Rise, loop: true)
        .State(MergeState, anim: R.Glide, loop: true)
        .FromAny().On(SetupTrigger).To(SpreadState)
        .From(SpreadState).On(StartTrigger).To(HoverState, Mix)
        .From(HoverState).On(WaveTrigger).To(ShotState, Mix)
        .From(HoverState).On(StrikeTrigger).To(StrikeState, Mix)
        .From(HoverState).On(MergeTrigger).To(MergeState, Mix)
        .From(ShotState).On(IdleTrigger).To(HoverState, Mix)
        .From(ShotState).AfterSeconds(ShotTimeout).To(HoverState, Mix)
        .From(RiseState).On(IdleTrigger).To(HoverState, Mix)
        .Default(SpreadState)
        .Build();
}
