using Impasto.Engine.Animation;

namespace Impasto.Game.Stage;

/// <summary>The story object's state machine: which panel is up (intro, death line, outro, ability screen, tutorial outro, credits).</summary>
/// <remarks>
/// The stage controllers and <see cref="TextStory"/> drive it by the triggers below; the panels
/// fade by the current state (<see cref="TextStoryFades"/>). Two animation events call back into
/// the story: the death panel calls <see cref="TextStory.ShowDieText"/> once it is up, and the
/// outro panel calls <see cref="TextStory.OutroStoryStart"/> once it has faded in, so typing
/// never starts on a half-visible panel.
/// </remarks>
public static class TextStoryMachine
{
    /// <summary>Before the intro ends (and the resting state of stages without an intro).</summary>
    public const string Start = "start";

    /// <summary>Play goes on with no story panel up.</summary>
    public const string Play = "play";

    /// <summary>The death panel.</summary>
    public const string Die = "die";

    /// <summary>The outro panel the pages are typed into.</summary>
    public const string Outro = "outro";

    /// <summary>The ability screen after the last outro page.</summary>
    public const string Ability = "ability";

    /// <summary>The tutorial's outro lines.</summary>
    public const string TutorialOutro = "tutorialOutro";

    /// <summary>The credits of the final stage.</summary>
    public const string Final = "final";

    /// <summary>The trigger that ends the intro.</summary>
    public const string IntroEnd = "introEnd";

    /// <summary>Seconds from the death trigger to the death line (the panel darkens first).</summary>
    public const float DieTextDelay = 0.8f;

    /// <summary>Seconds the outro panel takes to come up before typing starts.</summary>
    public const float OutroPanelTime = 1.2f;

    /// <summary>Declares the machine; each story object gets its own asset, since assets are cheap and immutable.</summary>
    public static StateMachineAsset Create() => new StateMachineBuilder("Story")
        .Trigger(Die).Trigger(IntroEnd).Trigger(Outro).Trigger(Ability).Trigger(TutorialOutro).Trigger(Final)
        .State(Start)
        .State(Play)
        .State(Die).Event(DieTextDelay, nameof(TextStory.ShowDieText))
        .State(Outro).Event(OutroPanelTime, nameof(TextStory.OutroStoryStart))
        .State(Ability)
        .State(TutorialOutro)
        .State(Final)
        .From(Start).On(IntroEnd).To(Play)
        .FromAny().On(Die).To(Die)
        .FromAny().On(Outro).To(Outro)
        .From(Outro).On(Ability).To(Ability)
        .FromAny().On(TutorialOutro).To(TutorialOutro)
        .FromAny().On(Final).To(Final)
        .Build();
}
