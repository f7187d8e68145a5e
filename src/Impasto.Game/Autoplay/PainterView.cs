namespace Impasto.Game.Autoplay;

/// <summary>The painter as seen: where, which way, how healthy and what it is doing.</summary>
/// <param name="Present">There is a painter on the screen.</param>
/// <param name="X">Horizontal position in world units.</param>
/// <param name="Y">Height in world units.</param>
/// <param name="Facing">+1 right, −1 left.</param>
/// <param name="Health">Health now.</param>
/// <param name="MaxHealth">Health at the start.</param>
/// <param name="Action">Idle, attacking, defending or hurt.</param>
/// <param name="HasControl">The keys move the painter (no cut scene or walk is playing).</param>
/// <param name="Grounded">The painter stands on the ground.</param>
/// <param name="Dead">The painter has fallen.</param>
/// <param name="BodyY">The height of the centre of the painter's body, where blows land.</param>
/// <param name="BodyHalfWidth">Half the body's width.</param>
/// <param name="BodyHalfHeight">Half the body's height.</param>
public readonly record struct PainterView(bool Present, float X, float Y, int Facing, int Health, int MaxHealth,
    PainterAction Action, bool HasControl, bool Grounded, bool Dead, float BodyY = 0f, float BodyHalfWidth = 0f, float BodyHalfHeight = 0f);
