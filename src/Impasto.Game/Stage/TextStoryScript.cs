namespace Impasto.Game.Stage;

/// <summary>The text keys of one stage's story: intro lines, story lines, outro pages, the ability screen, the tutorial outro and the credits.</summary>
/// <param name="IntroKeys">Intro lines, in order (the tutorial's).</param>
/// <param name="StoryKeys">Story lines the stage controller shows by index.</param>
/// <param name="OutroKeys">Typed outro pages.</param>
/// <param name="AbilityKeys">The ability screen's name and description labels (empty: no ability screen).</param>
/// <param name="TutorialOutroKeys">The tutorial's closing lines.</param>
/// <param name="CreditKeys">The credits of the final stage.</param>
public sealed record TextStoryScript(
    string[] IntroKeys,
    string[] StoryKeys,
    string[] OutroKeys,
    string[] AbilityKeys,
    string[] TutorialOutroKeys,
    string[] CreditKeys)
{
    /// <summary>A stage with no story texts but the death lines.</summary>
    public static TextStoryScript Empty { get; } = new([], [], [], [], [], []);
}
