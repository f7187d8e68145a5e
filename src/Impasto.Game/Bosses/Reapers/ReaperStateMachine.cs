using Impasto.Engine.Animation;
using Impasto.Game.Content.Rigs.Reaper;
using R = Impasto.Game.Content.Rigs.Reaper.ReaperRig;

namespace Impasto.Game.Bosses.Reapers;

/// <summary>The Reaper's state machine: its states and clips, the transitions on its triggers, and the frames its blows land on.</summary>
/// <remarks>
/// <para>It sleeps standing until the intro's leap ("Jump") or a retry ("StartFight"). In the fight
/// the idle state's decisions set one trigger at a time; every move returns to idle. Each blow's
/// event comes after a wind-up the painter can read: the strike 0.58 s in, after the scythe is
/// drawn back for half a second; the charge's dash 0.5 s in, after a crouch; the fire 0.52 s after
/// take-off, while the off hand winds up above the hood.</para>
/// <para>The intro's leap is a state of its own, not named "jump", so <c>Fire</c> throws nothing
/// there. A stun can break only a charge, so a stale "Stun" never pulls a dead Reaper out of its
/// fall; death comes from any state, and the dead Reaper stays where it fell. A jump that never
/// left the ground (no landing to wait for) gives up after <see cref="JumpTimeout"/>.</para>
/// </remarks>
public static class ReaperStateMachine
{
    /// <summary>The state the fire shots need; the name is fixed.</summary>
    public const string JumpState = "jump";

    /// <summary>Standing still before the fight.</summary>
    public const string SleepState = "sleep";

    /// <summary>The decisions.</summary>
    public const string IdleState = "idle";

    /// <summary>The other states.</summary>
    public const string WalkState = "walk", AttackState = "attack", ChargeState = "charge", ChargeEndState = "chargeEnd",
        StunState = "stun", LandState = "land", DieState = "die", WalkAwayState = "walkAway", JumpInState = "jumpIn", TauntState = "taunt";

    /// <summary>Triggers the idle state sets.</summary>
    public const string AttackTrigger = "Attack", JumpTrigger = "Jump", ChargeTrigger = "Charge", WalkTrigger = "Walk", WalkAwayTrigger = "WalkAway";

    /// <summary>Triggers the Reaper's physics step and its operations set.</summary>
    public const string LandTrigger = "Land", ChargeEndTrigger = "ChargeEnd", StunTrigger = "Stun", DieTrigger = "Die", StartFightTrigger = "StartFight";

    /// <summary>Seconds a walk lasts before the Reaper decides again.</summary>
    public const float WalkDuration = 1.5f;

    /// <summary>Seconds after which a jump (or the entrance leap) that never left the ground gives up waiting for its landing.</summary>
    public const float JumpTimeout = 4f;

    /// <summary>Height at which the Reaper walks off after the painter's death: standing on the stage's ground.</summary>
    public const float WalkAwayGroundY = 0.5f;

    private const float Mix = 0.15f;
    private const float SnapMix = 0.06f;

    private static readonly Lazy<StateMachineAsset> Cached = new(Create);

    /// <summary>The declared machine; immutable, so one serves every Reaper.</summary>
    public static StateMachineAsset Asset => Cached.Value;

    private static StateMachineAsset Create() => new StateMachineBuilder("Reaper")
        .Trigger(AttackTrigger).Trigger(JumpTrigger).Trigger(ChargeTrigger).Trigger(WalkTrigger).Trigger(WalkAwayTrigger)
        .Trigger(LandTrigger).Trigger(ChargeEndTrigger).Trigger(StunTrigger).Trigger(DieTrigger).Trigger(StartFightTrigger)
        .Trigger(Boss.EncounterTrigger).Trigger(Boss.ReadyTrigger)
        .State(SleepState, anim: R.Idle, loop: true)
        .State(JumpInState, anim: R.Leap)
        .State(TauntState, anim: R.Taunt).Then(IdleState, Mix)
        .State(IdleState, anim: R.Idle, loop: true).With<ReaperIdleState>()
        .State(WalkState, anim: R.Walk, loop: true).With<ReaperWalkState>().ThenAfter(WalkDuration, IdleState, Mix)
        .State(AttackState, anim: R.Attack).Event(R.AttackParticleTime, nameof(Reaper.PlayAttackParticle)).Event(R.AttackHitTime, nameof(Reaper.Attack)).Then(IdleState, Mix)
        .State(JumpState, anim: R.Jump).Event(R.JumpTakeOffTime, nameof(Reaper.JumpBack)).Event(R.FireTime, nameof(Reaper.Fire))
        .State(LandState, anim: R.Land).Then(IdleState, Mix)
        .State(ChargeState, anim: R.Charge).Event(R.ChargeTime, nameof(Reaper.Charge)).Event(R.ChargeTime, nameof(Reaper.PlayFootStepParticle))
        .State(ChargeEndState, anim: R.ChargeEnd).Event(0f, nameof(Reaper.StopFootStepParticle)).Then(IdleState, Mix)
        .State(StunState, anim: R.Stun).Event(0f, nameof(Reaper.StopFootStepParticle)).Then(IdleState, Mix)
        .State(DieState, anim: R.Die).Event(0f, nameof(Reaper.StopFootStepParticle))
        .State(WalkAwayState, anim: R.Walk, loop: true).With<BossWalkingAwayState>(s => s.GroundY = WalkAwayGroundY)
        .FromAny().On(DieTrigger).To(DieState, SnapMix)
        .From(SleepState).On(JumpTrigger).To(JumpInState, Mix)
        .From(SleepState).On(StartFightTrigger).To(IdleState, Mix)
        .From(SleepState).On(Boss.EncounterTrigger).To(TauntState, Mix)
        .From(JumpInState).On(LandTrigger).To(TauntState, SnapMix)
        .From(JumpInState).AfterSeconds(JumpTimeout).To(TauntState, Mix)
        .From(IdleState).On(WalkAwayTrigger).To(WalkAwayState, Mix)
        .From(IdleState).On(AttackTrigger).To(AttackState, SnapMix)
        .From(IdleState).On(JumpTrigger).To(JumpState, SnapMix)
        .From(IdleState).On(ChargeTrigger).To(ChargeState, SnapMix)
        .From(IdleState).On(WalkTrigger).To(WalkState, Mix)
        .From(JumpState).On(LandTrigger).To(LandState, SnapMix)
        .From(JumpState).AfterSeconds(JumpTimeout).To(IdleState, Mix)
        .From(ChargeState).On(StunTrigger).To(StunState, SnapMix)
        .From(ChargeState).On(ChargeEndTrigger).To(ChargeEndState, SnapMix)
        .Default(SleepState)
        .Build();
}
