using Impasto.Engine.Core;
using Impasto.Engine.Hosting;

namespace Impasto.Engine.Animation;

/// <summary>The state machine on an object: runs a <see cref="StateMachineAsset"/> with this object's own
/// parameters, current state, state behaviours and animation events.</summary>
/// <remarks>
/// <para>Machines advance in the tick's animation phase (after delayed calls, see GameLoop), through the
/// scene's <see cref="StateMachineSystem"/>, in the order they were created. One animation step of a
/// machine that is started, bound, active and enabled, with a delta above 0:</para>
/// <list type="number">
/// <item>At most one change of state is chosen: a pending <see cref="Play"/>; otherwise, on the first
/// step, the default state; otherwise the first transition whose conditions all hold, trying the
/// any-state transitions and then the current state's own, each in declaration order (an any-state
/// transition into the current state is skipped unless it may transition to self). Taking a
/// transition consumes the triggers it tests; other triggers stay set.</item>
/// <item>On a change: the old state's behaviours get their exit callbacks in declaration order; the new
/// state becomes current at time 0 and its clip starts with the transition's mix; then its behaviours
/// get their enter callbacks.</item>
/// <item>The current state's behaviours get their update callbacks (in the entry step too).</item>
/// <item>State time advances by delta × <see cref="Speed"/> × the state's speed, and the events it
/// reaches fire in time order: an event at 0 fires in the entry step, and a looping state fires each
/// event once per loop it passes.</item>
/// </list>
/// <para>So parameters set or <see cref="Play"/> called during a step, or by anything after the
/// animation phase, act at the next step, and every state lasts at least one step. Exit time is
/// normalised (1 = played through once; a looping state reaches 2 after two loops) or in seconds of
/// state time, tested against the time reached at the end of the previous step.</para>
/// <para>At a delta of 0 (time scale 0, unless <see cref="UseUnscaledTime"/>) nothing happens: no change
/// of state, no callbacks, no events; triggers stay set and act once time runs again. Disabling the
/// machine or its object keeps its state and calls no exit callback; so does destroying it.</para>
/// </remarks>
public sealed partial class StateMachine : Behaviour, IStateHashSource
{
    /// <summary>Slack when comparing state time with event and exit times, so float steps that land
    /// a hair short of a time still reach it in the step they should.</summary>
    public const double TimeTolerance = 1e-5;

    /// <summary>Most loops of a looping state whose events one step fires; a very short loop at a high
    /// speed skips the rest rather than firing without bound.</summary>
    public const int MaxLoopsPerStep = 16;

    private StateMachineAsset? asset;
    private StateMachineSystem? system;
    private float speed = 1f;

    /// <summary>The declared machine this one runs; setting it starts over from the default state with default parameters.</summary>
    public StateMachineAsset? Asset
    {
        get => asset;
        set
        {
            asset = value;
            ResetRuntime();
            if (value is not null && Started && !IsDestroyed) Bind();
        }
    }

    /// <summary>What plays skeletal states' clips; when unset, an animation player or a SkeletonAnimation on the object, else below it.</summary>
    public IStateAnimationPlayer? AnimationPlayer { get; set; }

    /// <summary>Runs on unscaled time, so it keeps going while the game is paused (menus).</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>Rate of the machine's state time (and its clips); 0 freezes time but transitions and callbacks still run.</summary>
    public float Speed
    {
        get => speed;
        set
        {
            if (!float.IsFinite(value) || value < 0f) throw new ArgumentOutOfRangeException(nameof(value), value, "A state machine's speed must be 0 or more.");
            speed = value;
            if (bound && entered && CurrentState.IsSkeletal) player!.SetStateAnimationTimeScale(CurrentState.Speed * speed);
        }
    }

    /// <summary>True once state behaviours are made and animation events resolved (at start, or by <see cref="Bind"/>).</summary>
    public bool IsBound => bound;

    /// <summary>The current state on layer 0; the default state until the first step.</summary>
    public StateDefinition CurrentState => RequireAsset().StateArray[current];

    /// <summary>The current state's name on layer 0.</summary>
    public string CurrentStateName => CurrentState.Name;

    /// <summary>Seconds of state time (clip seconds, after speeds) since the current state was entered.</summary>
    public double StateTime => stateTime;

    /// <summary>State time over the state's length: 1 when played through once; 1 at once for a state of length 0.</summary>
    public double NormalizedTime
    {
        get
        {
            var length = durations.Length > current ? durations[current] : CurrentState.Duration;
            return length > 0f ? stateTime / length : 1.0;
        }
    }

    /// <summary>True when the current state on layer 0 has the name; a name the asset lacks throws.</summary>
    public bool IsInState(string stateName) => RequireAsset().StateIndex(stateName) == current;

    /// <summary>Jumps to the named state at the next animation step, ahead of any transition, re-entering it if current.</summary>
    public void Play(string stateName, float mixDuration = 0f)
    {
        if (!float.IsFinite(mixDuration) || mixDuration < 0f) throw new ArgumentOutOfRangeException(nameof(mixDuration), mixDuration, "A mix lasts 0 or more seconds.");
        pendingPlay = RequireAsset().StateIndex(stateName);
        pendingMix = mixDuration;
    }

    /// <inheritdoc/>
    public void AddToHash(ref StateHasher hasher)
    {
        hasher.Add((ulong)(uint)current);
        hasher.Add(stateTime);
        foreach (var v in values) hasher.Add(v);
    }

    /// <inheritdoc/>
    protected internal override void OnCreated() => Register();

    /// <inheritdoc/>
    protected internal override void OnStart()
    {
        if (asset is not null && !bound) Bind();
    }

    /// <inheritdoc/>
    protected internal override void OnUpdate()
    {
        // An object kept through a scene load arrives without a new creation; join the new scene's system.
        if (system is null || system.Scene != Scene) Register();
    }

    /// <inheritdoc/>
    protected internal override void OnDestroyed() => system?.Remove(this);

    /// <inheritdoc/>
    protected internal override void OnCopied(Behaviour original)
    {
        // The copy shares nothing of the original's run: fresh parameters and state behaviours, bound at its own start.
        system = null;
        ResetRuntime();
    }

    /// <inheritdoc/>
    internal override bool CanBeReused => true;

    /// <inheritdoc/>
    /// <remarks>A pooled copy is bound while the scene loads, so its first spawn in a fight binds nothing.</remarks>
    internal override void PrepareParked(int pass)
    {
        if (pass == 0 && asset is not null && !bound) Bind();
    }

    /// <inheritdoc/>
    /// <remarks>A pooled copy keeps its binding (its event calls and clip lengths belong to the copy) and starts again
    /// from the default state with default parameters; state behaviours, which keep their own state, are made anew.</remarks>
    internal override void ResetForReuse(Behaviour template)
    {
        var source = (StateMachine)template;
        speed = source.speed;
        UseUnscaledTime = source.UseUnscaledTime;
        if (!ReferenceEquals(asset, source.asset) || HasStateBehaviours())
        {
            asset = source.asset;
            ResetRuntime();
            return;
        }
        RewindRun();
    }

    private bool HasStateBehaviours()
    {
        foreach (var made in stateBehaviours)
        {
            if (made.Length > 0) return true;
        }
        return false;
    }

    private void Register()
    {
        system = Scene.GetSystem<StateMachineSystem>();
        system.Add(this);
    }

    private StateMachineAsset RequireAsset() =>
        asset ?? throw new InvalidOperationException($"The state machine on '{SceneObject.Name}' has no asset.");
}
