using Impasto.Engine.Rendering;

namespace Impasto.Engine.Ui;

/// <summary>A stretch of a rich text's visible characters drawn in one colour.</summary>
/// <param name="Start">Index of its first character in <see cref="RichText.Visible"/>.</param>
/// <param name="Length">Number of characters.</param>
/// <param name="Color">The colour of a colour tag, or null for the label's own colour.</param>
public readonly record struct TextSpan(int Start, int Length, Color? Color);
