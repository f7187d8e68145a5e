using Impasto.Engine.Animation;
using Impasto.Engine.Core;
using Impasto.Engine.Ui;
using Impasto.Game.Audio;
using Impasto.Game.Input;

namespace Impasto.Game.Stage;

/// <summary>The stage's story text: intro lines one after another, single story lines, a death line, and the typed outro
/// the player pages through, ending with the ability screen and the move to the next scene.</summary>
/// <remarks>
/// Sits on the story object beside its <see cref="StateMachine"/> (declared in
/// <see cref="TextStoryMachine"/>), whose animation events call <see cref="OutroStoryStart"/>
/// and <see cref="ShowDieText"/>. Lines are scene objects named by their text keys; the
/// localization controller fills <see cref="OutroText"/> from <see cref="OutroTextKey"/>. All
/// waits are in scaled time, so the story stands still while the game is paused.
/// </remarks>
public sealed partial class TextStory : Behaviour
{
    /// <summary>The label the outro pages are typed into.</summary>
    public TextLabel? Text;

    /// <summary>The typewriter used for the outro.</summary>
    public TextWriter? TextWriter;

    /// <summary>The death lines; one is shown at random.</summary>
    public SceneObject?[] DieText = [];

    /// <summary>The intro lines, shown in order.</summary>
    public SceneObject?[] IntroText = [];

    /// <summary>The outro pages in the current language.</summary>
    public string[] OutroText = [];

    /// <summary>The text keys of the outro pages, one per page.</summary>
    public string[] OutroTextKey = [];

    /// <summary>The story lines the stage controller shows by index.</summary>
    public SceneObject?[] StoryText = [];

    /// <summary>Seconds per typed character of the outro (0.05 in English, 0.12 in Chinese).</summary>
    public float OutroCharPerTime = 0.05f;

    /// <summary>Set by a stage controller while a screen of its own waits for a press (the final statistics).</summary>
    public bool ForceSetNeedInput;

    /// <summary>Seconds from a line's start call to its showing.</summary>
    public float StoryLineDelay = 0.1f;

    /// <summary>Seconds before the first intro line.</summary>
    public float IntroFirstDelay = 0.3f;

    /// <summary>Seconds from one intro line to the next.</summary>
    public float IntroInterval = 4.5f;

    /// <summary>Seconds each intro line stays.</summary>
    public float IntroLineDuration = 4f;

    /// <summary>Seconds from the ability screen to the press that may leave.</summary>
    public float LeaveDelay = 2f;

    private StateMachine? machine;
    private BgmController? bgmController;
    private SceneController? sceneController;

    /// <summary>Index of the next outro page.</summary>
    public int CurrentStoryIndex { get; private set; }

    /// <summary>The next press leaves the scene.</summary>
    public bool CanLeave { get; private set; }

    /// <summary>The outro is running and presses page through it.</summary>
    public bool OutroStart { get; private set; }

    /// <summary>Shows story line <paramref name="index"/> after a moment, for <paramref name="duration"/> seconds.</summary>
    public void PlayStory(int index, float duration)
    {
        if ((uint)index >= (uint)StoryText.Length || StoryText[index] is not { } line) return;
        StartSequence(ShowText(line, StoryLineDelay, duration));
    }

    /// <summary>Shows the intro lines one after another, then sets "introEnd".</summary>
    public void PlayIntroStory()
    {
        for (var i = 0; i < IntroText.Length; i++)
        {
            if (IntroText[i] is { } line) StartSequence(ShowText(line, IntroFirstDelay + IntroInterval * i, IntroLineDuration));
        }
        Invoke(nameof(IntroEnd), IntroFirstDelay + IntroInterval * IntroText.Length);
    }

    /// <summary>Brings up the death panel, which then shows one death line.</summary>
    public void PlayDieStory() => machine?.SetTrigger(TextStoryMachine.Die);

    /// <summary>Brings up the outro panel, which then starts the paging.</summary>
    public void PlayOutroStory() => machine?.SetTrigger(TextStoryMachine.Outro);

    /// <summary>Shows the tutorial's outro lines.</summary>
    public void PlayTutotrialOutro() => machine?.SetTrigger(TextStoryMachine.TutorialOutro);

    /// <summary>Shows the credits.</summary>
    public void ShowCredit() => machine?.SetTrigger(TextStoryMachine.Final);

    /// <summary>True while the story waits for a press (the touch controls show their skip button then).</summary>
    public bool NeedInput() => OutroStart || CanLeave || ForceSetNeedInput;

    /// <summary>Shows one death line picked at random (called by the death panel's animation event).</summary>
    public void ShowDieText()
    {
        if (DieText.Length == 0) return;
        DieText[World.Random.RangeInclusive(0, DieText.Length - 1)]?.SetActive(true);
    }

    /// <inheritdoc/>
    protected override void OnStart()
    {
        machine = SceneObject.Get<StateMachine>();
        bgmController = FindObjectOfType<BgmController>();
        sceneController = FindObjectOfType<SceneController>();
        FindInputActions();
    }

    private void IntroEnd() => machine?.SetTrigger(TextStoryMachine.IntroEnd);

    private IEnumerator<Wait> ShowText(SceneObject text, float waitTime, float duration)
    {
        yield return Wait.Seconds(waitTime);
        text.SetActive(true);
        text.Get<TextStoryLine>()?.Show(duration);
        StartSequence(HideText(text, duration));
    }

    private static IEnumerator<Wait> HideText(SceneObject text, float waitTime)
    {
        yield return Wait.Seconds(waitTime);
        text.SetActive(false);
    }
}
