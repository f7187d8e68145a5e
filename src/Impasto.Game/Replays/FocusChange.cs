namespace Impasto.Game.Replays;

/// <summary>The window gained or lost the focus by the start of a tick.</summary>
/// <param name="Frame">The tick count.</param>
/// <param name="Focused">The window had the focus from then on.</param>
public readonly record struct FocusChange(long Frame, bool Focused);
