using Impasto.Engine.Animation;
using R = Impasto.Game.Content.Rigs.Fox.FoxRig;

namespace Impasto.Game.Bosses.Foxes;

/// <summary>The Flying Fox's state machine: its states and clips, the transitions on its triggers, and the frames its attacks land on.</summary>
/// <remarks>
/// <para>It hovers in "wait" through the fly-in until "StartFight". In the fight the idle state's
/// decisions set one trigger at a time and every move comes back to idle: a sideways move and a rise
/// end when their mover sets "idle", a fan when its clip ends, a split on "merge".</para>
/// <para>Each attack is read before it lands: the fan's head thrown back with a glow in the jaws for
/// 0.6 s; the dive's wings raised and body reared for 0.55 s; after landing, the wings lifted for
/// 0.4 s before they slam down in the two landing blows. The fox then stays low, winded, until it
/// rises: the painter's chance to strike back.</para>
/// <para>Death can come in any state: "moveBackToDie" takes it up to the hover height, and the idle
/// state's "die" ends it.</para>
/// </remarks>
public static class FoxStateMachine
{
    /// <summary>Hovering before the fight, through the fly-in.</summary>
    public const string WaitState = "wait";

    /// <summary>The decisions.</summary>
    public const string IdleState = "idle";

    /// <summary>The other states.</summary>
    public const string MoveState = "move", ComboState = "combo", RiseState = "rise", WaveState = "wave", SplitState = "split",
        MoveBackToDieState = "moveBackToDie", DieState = "die";

    /// <summary>Triggers of the fight.</summary>
    public const string StartFightTrigger = "StartFight", MoveTrigger = "move", IdleTrigger = "idle", ComboTrigger = "combo", WaveTrigger = "wave",
        SplitTrigger = "split", MergeTrigger = "merge", MoveBackToDieTrigger = "moveBackToDie", DieTrigger = "die";

    private const float Mix = 0.15f;
    private const float SnapMix = 0.06f;

    private static readonly Lazy<StateMachineAsset> Cached = new(Create);

    /// <summary>The declared machine; immutable, so one serves every fox.</summary>
    public static StateMachineAsset Asset => Cached.Value;

    private static StateMachineAsset Create() => new StateMachineBuilder("Fox")
        .Trigger(StartFightTrigger).Trigger(MoveTrigger).Trigger(IdleTrigger).Trigger(ComboTrigger).Trigger(WaveTrigger)
        .Trigger(SplitTrigger).Trigger(MergeTrigger).Trigger(MoveBackToDieTrigger).Trigger(DieTrigger)
        .Trigger(Boss.EncounterTrigger).Trigger(Boss.ReadyTrigger)
        .State(WaitState, anim: R.Hover, loop: true)
        .State(IdleState, anim: R.Hover, loop: true).With<FoxIdleState>()
        .State(MoveState, anim: R.Glide, loop: true)
        .State(ComboState, anim: R.Dive)
            .Event(R.StrikeDownTime, nameof(Fox.StrikeDown)).Event(R.LandTime, nameof(Fox.Land))
            .Event(R.LandingBlowTime, nameof(Fox.Attack)).Event(R.GroundWaveTime, nameof(Fox.GroundWave))
            .Event(R.MoveBackTime, nameof(Fox.MoveBack)).Then(RiseState, Mix)
        .State(RiseState, anim: R.Rise, loop: true)
        .State(WaveState, anim: R.Wave).Event(R.WaveTime, nameof(Fox.Wave)).Then(IdleState, Mix)
        .State(SplitState, anim: R.Split).Event(R.SplitTime, nameof(Fox.Split)).With<FoxSplitState>()
        .State(MoveBackToDieState, anim: R.Rise, loop: true)
        .State(DieState, anim: R.Die)
        .FromAny().On(MoveBackToDieTrigger).To(MoveBackToDieState, SnapMix)
        .From(WaitState).On(StartFightTrigger).To(IdleState, Mix)
        .From(IdleState).On(DieTrigger).To(DieState, SnapMix)
        .From(IdleState).On(SplitTrigger).To(SplitState, SnapMix)
        .From(IdleState).On(MoveTrigger).To(MoveState, Mix)
        .From(IdleState).On(ComboTrigger).To(ComboState, SnapMix)
        .From(IdleState).On(WaveTrigger).To(WaveState, SnapMix)
        .From(MoveState).On(IdleTrigger).To(IdleState, Mix)
        .From(RiseState).On(IdleTrigger).To(IdleState, Mix)
        .From(SplitState).On(MergeTrigger).To(IdleState, Mix)
        .From(MoveBackToDieState).On(IdleTrigger).To(IdleState, Mix)
        .Default(WaitState)
        .Build();
}
