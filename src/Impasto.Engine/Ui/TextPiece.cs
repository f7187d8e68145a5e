using Impasto.Engine.Rendering;

namespace Impasto.Engine.Ui;

/// <summary>Part of one laid-out line drawn in one call: one colour span's characters on that line.</summary>
/// <param name="Text">The characters, cut once when the layout was made.</param>
/// <param name="X">Pixels from the line's start to the piece.</param>
/// <param name="Width">Its width, letter spacing included.</param>
/// <param name="Color">A colour tag's colour, or null for the label's.</param>
/// <param name="FirstCharacter">How many countable characters come before it, for a typewriter's visible count.</param>
public readonly record struct TextPiece(string Text, float X, float Width, Color? Color, int FirstCharacter);
