using Impasto.Engine.Animation;
using Impasto.Engine.Core;
using Impasto.Engine.Ui;
using Impasto.Game.Localization;
using Impasto.Game.Stage;
using Impasto.Game.Tests.Input;
using TextWriter = Impasto.Game.Stage.TextWriter;

namespace Impasto.Game.Tests.Localization;

/// <summary>A headless scene with an input manager, a stage's story object built from its script and the localization controller.</summary>
internal sealed class StoryStage
{
    public const string AttackKey = "<Keyboard>/j";
    public const string JumpKey = "<Keyboard>/space";

    public StoryStage(TextStoryScript script, bool keyboard = true, Action<Scene>? extra = null)
    {
        Rig = new GameInputRig(keyboardAndMouse: keyboard, build: scene =>
        {
            var labels = new List<TextLabel>();
            Story = TextStoryBuilder.Create(scene, script, labels);
            extra?.Invoke(scene);
            Labels = labels;
            Localization = LocalizationController.AddTo(scene, labels, Story.Text);
        });
        Rig.Tick();
    }

    public GameInputRig Rig { get; }

    public TextStory Story { get; private set; } = null!;

    public LocalizationController Localization { get; private set; } = null!;

    public List<TextLabel> Labels { get; private set; } = null!;

    public StateMachine Machine => Story.SceneObject.Require<StateMachine>();

    public TextWriter Writer => Story.TextWriter!;

    public string Page => Story.Text!.Text;

    public Log Log => Rig.World.Log;

    public long Frame => Rig.World.Time.FrameCount;

    public TextLabel Label(string key) => Labels.Single(l => l.SceneObject.Name == key);

    /// <summary>Presses (and releases) every control given within one tick, then runs that tick.</summary>
    public void Press(params string[] controls)
    {
        foreach (var c in controls) Rig.Script.Tap(c);
        Rig.Tick();
    }

    public void Ticks(int n) => Rig.Tick(n);

    public void Seconds(float seconds) => Rig.Host.RunSeconds(seconds);

    /// <summary>Runs ticks until <paramref name="done"/> holds; returns how many it took.</summary>
    public int TicksUntil(Func<bool> done, int max = 3000)
    {
        for (var n = 1; n <= max; n++)
        {
            Rig.Tick();
            if (done()) return n;
        }
        throw new InvalidOperationException($"Still waiting after {max} ticks.");
    }

    /// <summary>Brings the outro panel up and waits until the first page is typing.</summary>
    public void StartOutro()
    {
        Story.PlayOutroStory();
        TicksUntil(() => Story.OutroStart);
    }

    public int Count(string line) => Log.Recent.Count(l => l == line);
}
