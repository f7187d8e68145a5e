using Impasto.Engine.Rendering;

namespace Impasto.Desktop.Rendering;

/// <summary>A place a script's font may be: a file and, for a collection, the family of the face to take.</summary>
/// <param name="Script">The script the face serves.</param>
/// <param name="Path">The font file.</param>
/// <param name="Family">The face's family name within a collection; null takes the file's first face.</param>
public sealed record FontCandidate(FontScript Script, string Path, string? Family);
