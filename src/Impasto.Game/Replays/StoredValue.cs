namespace Impasto.Game.Replays;

/// <summary>A value the game read from the persistent store: its key, its kind and its text, or that the key was missing.</summary>
/// <param name="Key">The store key.</param>
/// <param name="Kind">"int", "float", "string", or "missing".</param>
/// <param name="Text">The value as invariant text (a float in round-trip form); empty for a missing key.</param>
public readonly record struct StoredValue(string Key, string Kind, string Text);
