using Impasto.Engine.Rendering;

namespace Impasto.Game.Content.Painting;

/// <summary>A stage's colours, one palette per part of its picture, so the sky, the land, the field and the near things agree.</summary>
/// <param name="Sky">The sky's strokes.</param>
/// <param name="FarLand">Far hills, trees and buildings, seen dark against the sky.</param>
/// <param name="Field">What grows on the ground the fight stands on.</param>
/// <param name="Ground">The bare ground: earth, a path, a floor.</param>
/// <param name="Near">The things in front of the fighters.</param>
/// <param name="Accent">The complementary colour that lights the picture: a moon, a sun, a glint.</param>
/// <param name="Shadow">The dark that darkens the picture when a stage turns grim.</param>
public sealed record StagePalette(Palette Sky, Palette FarLand, Palette Field, Palette Ground, Palette Near, Palette Accent, Color Shadow);
