namespace Impasto.Desktop;

/// <summary>A screenshot to save at a moment of unscaled game time.</summary>
/// <param name="Path">The PNG file to write.</param>
/// <param name="Seconds">When: the first frame drawn at or after this game time.</param>
public sealed record ScreenshotRequest(string Path, double Seconds);
