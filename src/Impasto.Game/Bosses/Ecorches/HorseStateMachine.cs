using Impasto.Engine.Animation;
using H = Impasto.Game.Content.Rigs.Ecorche.HorseRig;

namespace Impasto.Game.Bosses.Ecorches;

/// <summary>The horse's own state machine: gallop, the leap, the fall and the landing, on the triggers its behaviour sets.</summary>
public static class HorseStateMachine
{
    /// <summary>Its states.</summary>
    public const string RunState = "run", JumpState = "jump", FallState = "fall", LandState = "land";

    private static readonly Lazy<StateMachineAsset> Cached = new(Create);

    /// <summary>The declared machine, shared by every horse.</summary>
    public static StateMachineAsset Asset => Cached.Value;

    private static StateMachineAsset Create() => new StateMachineBuilder("Horse")
        .Trigger(Horse.JumpTrigger).Trigger(Horse.FallTrigger).Trigger(Horse.LandTrigger)
        .State(RunState, anim: H.Gallop, loop: true)
        .State(JumpState, anim: H.Leap)
        .State(FallState, anim: H.Fall, loop: true)
        .State(LandState, anim: H.Land).Then(RunState, 0.1f)
        .From(RunState).On(Horse.JumpTrigger).To(JumpState, 0.08f)
        .From(JumpState).On(Horse.FallTrigger).To(FallState, 0.15f)
        .From(JumpState).On(Horse.LandTrigger).To(LandState, 0.06f)
        .From(FallState).On(Horse.LandTrigger).To(LandState, 0.06f)
        .Default(RunState)
        .Build();
}
