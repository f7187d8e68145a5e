namespace Impasto.Game.Autoplay;

/// <summary>The boss as seen: where, which way, its bar, and the move it is in and how far into it.</summary>
/// <param name="Present">The stage has a boss.</param>
/// <param name="Visible">The boss is on the screen.</param>
/// <param name="X">Horizontal position in world units.</param>
/// <param name="Y">Height in world units.</param>
/// <param name="Facing">+1 right, −1 left.</param>
/// <param name="Health">The health bar's fill, 0 to 1.</param>
/// <param name="State">The name of the move (state) it is in.</param>
/// <param name="StateSeconds">Seconds since the move began.</param>
/// <param name="StateProgress">How far through the move's animation, 0 at its start and 1 at its end (past 1 when it loops).</param>
/// <param name="SecondPhase">The boss has entered its second phase.</param>
/// <param name="Dead">The boss has fallen.</param>
/// <param name="Name">Who it is, by the text key of its name card ("REAPER_NAME"); empty when the stage gives none.</param>
/// <param name="Resting">Between two of its lives: down and not to be struck until it rises.</param>
public readonly record struct BossView(bool Present, bool Visible, float X, float Y, int Facing, float Health, string State,
    double StateSeconds, double StateProgress, bool SecondPhase, bool Dead, string Name = "", bool Resting = false);
