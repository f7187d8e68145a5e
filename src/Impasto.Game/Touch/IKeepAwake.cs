namespace Impasto.Game.Touch;

/// <summary>A host service that keeps the screen from dimming or sleeping while the game runs.</summary>
public interface IKeepAwake
{
    /// <summary>Keeps the screen on from now until the game quits.</summary>
    void KeepAwake();
}
