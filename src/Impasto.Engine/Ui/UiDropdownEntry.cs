namespace Impasto.Engine.Ui;

/// <summary>One choice of a <see cref="UiDropdown"/>: its text and, when it is written in a script of its own, its font.</summary>
/// <param name="Text">What the entry shows.</param>
/// <param name="FontName">A font of the world's <see cref="FontRegistry"/> for this entry; null keeps the label's font.</param>
public readonly record struct UiDropdownEntry(string Text, string? FontName = null);
