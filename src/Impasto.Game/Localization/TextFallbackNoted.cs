namespace Impasto.Game.Localization;

/// <summary>Marks a world whose log already says that the Chinese tables fall back to English.</summary>
public sealed class TextFallbackNoted;
