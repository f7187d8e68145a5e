using Impasto.Engine.Core;
using Impasto.Engine.Hosting;
using Impasto.Engine.Input;
using Impasto.Game.Stage;

namespace Impasto.Game.Replays;

/// <summary>Keeps every attempt at a stage as a replay: the run's start, the saved values it read, each input event
/// at its tick, and the state hash the attempt ended in.</summary>
/// <remarks>
/// <para>Registered as the world's first tick service, so its start-of-tick step sees the state the last tick left,
/// before any input or script touches the new one; the hash it takes there is what a replay checks against. An attempt
/// runs from its stage scene's first tick to the next scene load (its end or its restart).</para>
/// <para>A save asked for between ticks (<see cref="RequestSave"/>) is made at the start of the next tick, for the same
/// reason. A failure inside a tick is caught outside it, so <see cref="CrashReplay"/> carries no hash.</para>
/// </remarks>
public sealed class AttemptRecorder : IWorldService
{
    private readonly RunStart start;
    private readonly StoreReadLog? store;
    private readonly InputEventLog events = new();
    private readonly List<HostDrop> drops = new();
    private readonly List<FocusChange> focus = new();
    private InputSystem? input;
    private GameWorld? world;
    private Scene? scene;
    private long attemptFrame;
    private bool saveRequested;

    /// <summary>Creates a recorder for a run that began as <paramref name="start"/> says, reading the store through <paramref name="store"/>.</summary>
    public AttemptRecorder(RunStart start, StoreReadLog? store)
    {
        this.start = start;
        this.store = store;
    }

    /// <summary>Raised with each stage attempt as it ends.</summary>
    public event Action<ReplayFile>? AttemptEnded;

    /// <summary>Raised with the replay a <see cref="RequestSave"/> asked for, or null when no attempt has been played yet.</summary>
    public event Action<ReplayFile?>? SaveReady;

    /// <summary>The window whose focus is noted at each tick's start, or null with no window.</summary>
    public IWindowFocus? Window { get; set; }

    /// <summary>The last attempt that ended, or null.</summary>
    public ReplayFile? LastAttempt { get; private set; }

    /// <summary>How many input events have been recorded so far.</summary>
    public int EventCount => events.Count;

    /// <summary>True for the scenes whose visits are attempts: the stages and their hard copies.</summary>
    public static bool IsStage(int sceneIndex) => sceneIndex is >= 1 and < SceneController.GameSceneCount;

    /// <summary>Asks for the current attempt (or, away from a stage, the last one) at the start of the next tick; <see cref="SaveReady"/> brings it.</summary>
    public void RequestSave() => saveRequested = true;

    /// <summary>Notes that the host handed the loop a clock that had fallen behind, at tick count <paramref name="frame"/>.</summary>
    public void NoteDrop(long frame, double hostSeconds) => drops.Add(new HostDrop(frame, hostSeconds));

    /// <summary>The run so far as a replay without a hash, for when it failed mid-tick.</summary>
    public ReplayFile CrashReplay(GameWorld failed)
    {
        ArgumentNullException.ThrowIfNull(failed);
        return Build(failed, null, "crash");
    }

    /// <inheritdoc/>
    public void BeginTick(GameWorld world)
    {
        ArgumentNullException.ThrowIfNull(world);
        this.world = world;
        if (input is null && world.GetService<InputSystem>() is { } found)
        {
            input = found;
            input.Updated += OnInput;
        }
        if (Window is { } window && (focus.Count == 0 || focus[^1].Focused != window.IsFocused))
        {
            focus.Add(new FocusChange(world.Time.FrameCount, window.IsFocused));
        }
        if (!ReferenceEquals(world.CurrentScene, scene))
        {
            if (scene is not null && IsStage(scene.Index))
            {
                LastAttempt = Build(world, HeadlessHost.StateHash(world), world.CurrentScene.Index == scene.Index ? "restart" : "next scene");
                AttemptEnded?.Invoke(LastAttempt);
            }
            scene = world.CurrentScene;
            attemptFrame = world.Time.FrameCount;
        }
        if (!saveRequested) return;
        saveRequested = false;
        var replay = IsStage(scene.Index) ? Build(world, HeadlessHost.StateHash(world), "saved") : LastAttempt;
        SaveReady?.Invoke(replay);
    }

    private void OnInput()
    {
        if (input is not null && world is not null) events.Note(input, world.Time.UnscaledTime);
    }

    private ReplayFile Build(GameWorld w, ulong? hash, string ending)
    {
        var current = scene ?? w.CurrentScene;
        return new ReplayFile
        {
            Version = GameVersion.Current,
            Seed = start.Seed,
            Mode = start.Mode,
            StartScene = start.StartScene,
            AttemptScene = current.Index,
            AttemptName = current.Name,
            AttemptFrame = attemptFrame,
            EndFrame = w.Time.FrameCount,
            Hash = hash,
            Ending = ending,
            Store = store?.Reads.ToArray() ?? [],
            Drops = drops.ToArray(),
            Focus = focus.ToArray(),
            Events = events.Lines(),
        };
    }
}
