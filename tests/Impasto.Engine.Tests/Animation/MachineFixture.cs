using Impasto.Engine.Animation;
using Impasto.Engine.Core;
using Impasto.Engine.Tests.Core;

namespace Impasto.Engine.Tests.Animation;

/// <summary>One object carrying a <see cref="Journal"/> (event target) and a state machine, run headless.</summary>
internal sealed class MachineFixture
{
    public MachineFixture(StateMachineAsset asset, Action<SceneObject>? before = null, bool bindInBuild = false)
    {
        World = new TestWorld(scene =>
        {
            Owner = scene.Create("boss");
            Journal = Owner.Add<Journal>();
            before?.Invoke(Owner);
            Machine = Owner.Add<StateMachine>();
            Machine.Asset = asset;
            if (bindInBuild) Machine.Bind();
        });
    }

    public TestWorld World { get; }

    public SceneObject Owner { get; private set; } = null!;

    public Journal Journal { get; private set; } = null!;

    public StateMachine Machine { get; private set; } = null!;

    public List<string> Entries => Journal.Entries;

    public void Ticks(int n) => World.Ticks(n);

    /// <summary>Runs ticks until the machine is in <paramref name="state"/>; returns how many it took.</summary>
    public int TicksUntil(string state, int max = 600)
    {
        for (var n = 1; n <= max; n++)
        {
            World.Ticks(1);
            if (Machine.CurrentStateName == state) return n;
        }
        throw new InvalidOperationException($"Still in '{Machine.CurrentStateName}' after {max} ticks.");
    }
}

/// <summary>The target of animation events; state behaviours and rigs write here too.</summary>
internal sealed class Journal : Behaviour
{
    public List<string> Entries = new();

    public void Write(string entry) => Entries.Add(entry);

    public void Swing() => Write($"Swing@{Time.FrameCount}");

    public void Step() => Write($"Step@{Time.FrameCount}");

    public void Say(string text) => Write($"Say:{text}");

    public void Count(int n) => Write($"Count:{n}");

    private void Scale(float f) => Write($"Scale:{f}");

    public void Hide() => SceneObject.SetActive(false);
}

/// <summary>Writes its enter, update and exit callbacks into the owner's journal, and counts its updates.</summary>
internal sealed class JournalState : StateBehaviour
{
    public string Label = "state";
    public int Updates;

    public override void OnStateEnter(StateMachine machine, SceneObject owner) => owner.Require<Journal>().Write($"{Label}:enter");

    public override void OnStateUpdate(StateMachine machine, SceneObject owner)
    {
        Updates++;
        owner.Require<Journal>().Write($"{Label}:update");
    }

    public override void OnStateExit(StateMachine machine, SceneObject owner) => owner.Require<Journal>().Write($"{Label}:exit");
}

/// <summary>A stand-in skeletal rig with fixed clip lengths that writes what it is asked to play.</summary>
internal sealed class FakeRig : Behaviour, IStateAnimationPlayer
{
    public Dictionary<string, float> Clips = new() { ["idle"] = 1f, ["attack"] = 0.25f, ["walk"] = 0.5f };
    public List<string> Played = new();
    public float TimeScale;

    public float GetAnimationDuration(string animationName) =>
        Clips.TryGetValue(animationName, out var d) ? d : throw new KeyNotFoundException($"The rig has no animation '{animationName}'.");

    public void PlayStateAnimation(string animationName, bool loop, float mixDuration, float timeScale)
    {
        TimeScale = timeScale;
        var line = $"play:{animationName}:{(loop ? "loop" : "once")}:{mixDuration}:{timeScale}";
        Played.Add(line);
        SceneObject.Get<Journal>()?.Write(line);
    }

    public void SetStateAnimationTimeScale(float timeScale) => TimeScale = timeScale;
}
