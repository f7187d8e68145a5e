using Impasto.Engine.Rendering;

namespace Impasto.Game.Scenes.Stages.Common;

/// <summary>A boss's colours on the fight's screen: its health bar, and its name card's band and letters.</summary>
/// <param name="Bar">The boss's health bar.</param>
/// <param name="Band">The band of colour behind the name.</param>
/// <param name="Text">The name's letters.</param>
public sealed record BossHudLook(Color Bar, Color Band, Color Text);
