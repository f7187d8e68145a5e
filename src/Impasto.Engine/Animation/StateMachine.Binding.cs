using Impasto.Engine.Core;
using Impasto.Engine.Skeletal;

namespace Impasto.Engine.Animation;

// Binding a machine to its object: its own state behaviours, its events' targets, its clips' lengths.
public sealed partial class StateMachine
{
    private StateBehaviour[][] stateBehaviours = [];
    private Action[][] eventCalls = [];
    private float[] durations = [];
    private IStateAnimationPlayer? player;
    private bool bound;

    /// <summary>Makes this machine's state behaviours, resolves its animation events and reads its clips' lengths.</summary>
    /// <remarks>
    /// Runs when the machine starts unless called before; call it once the object's behaviours are
    /// attached to fail while the scene is built. An event method that no behaviour of the object
    /// has, a clip the rig lacks, or skeletal states with no rig throw here, before any state runs.
    /// Does nothing when already bound.
    /// </remarks>
    public void Bind()
    {
        if (bound) return;
        var a = RequireAsset();
        var states = a.StateArray;
        var rig = a.UsesAnimations ? FindPlayer(a) : null;
        var made = new StateBehaviour[states.Length][];
        var calls = new Action[states.Length][];
        var lengths = new float[states.Length];
        for (var i = 0; i < states.Length; i++)
        {
            var state = states[i];
            made[i] = MakeBehaviours(state);
            lengths[i] = state.IsSkeletal ? rig!.GetAnimationDuration(state.AnimationName!) : state.Duration;
            var events = state.EventArray;
            calls[i] = new Action[events.Length];
            for (var j = 0; j < events.Length; j++)
            {
                if (state.Loop && state.IsSkeletal && events[j].Time > lengths[i] + TimeTolerance)
                {
                    throw new InvalidOperationException(
                        $"State '{state.Name}' of '{a.Name}' loops every {lengths[i]}s ('{state.AnimationName}'), so the event {events[j]} would never fire.");
                }
                calls[i][j] = StateEventBinder.Bind(SceneObject, events[j], a, state);
            }
        }
        player = rig;
        stateBehaviours = made;
        eventCalls = calls;
        durations = lengths;
        bound = true;
    }

    /// <summary>This machine's first state behaviour of type <typeparamref name="T"/> in the named state, or null.</summary>
    public T? GetStateBehaviour<T>(string stateName) where T : class
    {
        foreach (var b in BehavioursOf(RequireAsset().StateIndex(stateName)))
        {
            if (b is T found) return found;
        }
        return null;
    }

    /// <summary>This machine's first state behaviour of type <typeparamref name="T"/> in any state, or null.</summary>
    public T? GetStateBehaviour<T>() where T : class
    {
        for (var i = 0; i < RequireAsset().StateArray.Length; i++)
        {
            foreach (var b in BehavioursOf(i))
            {
                if (b is T found) return found;
            }
        }
        return null;
    }

    private StateBehaviour[] BehavioursOf(int stateIndex) => bound
        ? stateBehaviours[stateIndex]
        : throw new InvalidOperationException($"The state machine on '{SceneObject.Name}' has no state behaviours until it is bound (at start, or by Bind).");

    private StateBehaviour[] MakeBehaviours(StateDefinition state)
    {
        var factories = state.BehaviourFactories;
        var made = new StateBehaviour[factories.Length];
        for (var i = 0; i < factories.Length; i++)
        {
            made[i] = factories[i]() ?? throw new InvalidOperationException($"A state behaviour factory of state '{state.Name}' returned null.");
        }
        return made;
    }

    private IStateAnimationPlayer FindPlayer(StateMachineAsset a)
    {
        if (AnimationPlayer is not null) return AnimationPlayer;
        var o = SceneObject;
        if (o.Get<IStateAnimationPlayer>() is { } own) return own;
        if (o.Get<SkeletonAnimation>() is { } rig) return new SkeletonStatePlayer(rig);
        if (o.GetInChildren<IStateAnimationPlayer>(includeInactive: true) is { } below) return below;
        if (o.GetInChildren<SkeletonAnimation>(includeInactive: true) is { } rigBelow) return new SkeletonStatePlayer(rigBelow);
        throw new InvalidOperationException($"State machine '{a.Name}' on '{o.Name}' plays skeletal animations, but the object has no SkeletonAnimation or other animation player.");
    }
}
