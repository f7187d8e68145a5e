using System.Numerics;
using Impasto.Engine.Core;

namespace Impasto.Game.Scenes.ReaperArena;

/// <summary>The point the camera follows in a boss fight: the painter, drawn part of the way toward the boss so both stay in view.</summary>
/// <remarks>The pull is capped, so a boss at the far end of the stage does not leave the painter at the edge of the picture.</remarks>
public sealed class FightFraming : Behaviour
{
    /// <summary>The painter.</summary>
    public Transform? Painter;

    /// <summary>The boss.</summary>
    public Transform? Boss;

    /// <summary>Share of the way from the painter to the boss.</summary>
    public float Pull = 0.4f;

    /// <summary>Most the point may sit from the painter, in x.</summary>
    public float MaxPull = 5f;

    /// <inheritdoc/>
    protected override void OnStart() => Frame();

    /// <inheritdoc/>
    protected override void OnUpdate() => Frame();

    private void Frame()
    {
        if (Painter is null) return;
        var at = Painter.Position;
        if (Boss is not null)
        {
            var dx = Math.Clamp((Boss.Position.X - at.X) * Pull, -MaxPull, MaxPull);
            at += new Vector3(dx, 0f, 0f);
        }
        Transform.Position = at;
    }
}
