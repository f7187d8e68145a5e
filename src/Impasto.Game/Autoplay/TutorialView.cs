namespace Impasto.Game.Autoplay;

/// <summary>The tutorial as seen: which panel is up, where the target stands and whether the way out is open.</summary>
/// <param name="Present">The screen is the tutorial's.</param>
/// <param name="Hint">The panel showing.</param>
/// <param name="TargetX">The training target's horizontal position.</param>
/// <param name="WayOutX">Where the way out begins, once it is open.</param>
public readonly record struct TutorialView(bool Present, TutorialHint Hint, float TargetX, float WayOutX);
