namespace Impasto.Desktop.Rendering;

/// <summary>A rectangle of texels, from (<paramref name="X0"/>, <paramref name="Y0"/>) up to but not including (<paramref name="X1"/>, <paramref name="Y1"/>).</summary>
/// <param name="X0">Left edge.</param>
/// <param name="Y0">Top edge.</param>
/// <param name="X1">Right edge.</param>
/// <param name="Y1">Bottom edge.</param>
/// <param name="Solid">Every texel it covers (and those filtering reads beside it) has alpha 255.</param>
internal readonly record struct TextureRun(int X0, int Y0, int X1, int Y1, bool Solid);
