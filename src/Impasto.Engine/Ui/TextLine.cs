namespace Impasto.Engine.Ui;

/// <summary>One laid-out line: a run of pieces and its width.</summary>
/// <param name="FirstPiece">Index of its first piece.</param>
/// <param name="PieceCount">Number of pieces (0 for an empty line).</param>
/// <param name="Width">Pixels from its first character to the end of its last word, spacing included.</param>
public readonly record struct TextLine(int FirstPiece, int PieceCount, float Width);
