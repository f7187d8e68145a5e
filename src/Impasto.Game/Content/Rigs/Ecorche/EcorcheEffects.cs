using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Particles;
using Impasto.Game.Content.Painting;
using C = Impasto.Game.Content.Rigs.Ecorche.EcorcheColors;

namespace Impasto.Game.Content.Rigs.Ecorche;

/// <summary>The Sculpture's effects as paint: plaster dust of its steps, stamps and blows, the ink of its wounds, and the pieces it crumbles into.</summary>
/// <remarks>Each is a child of the figure, so it follows and mirrors with it; none plays until asked.</remarks>
public static class EcorcheEffects
{
    /// <summary>The sorting layer the effects draw in, with the characters.</summary>
    public const int CharacterLayer = 10;

    /// <summary>A puff of plaster dust at the feet, thrown up and out: steps, stamps and the kick's landing.</summary>
    public static ParticleEffect FootDust(SceneObject owner, string name, float x, int count, float speed)
    {
        var fx = PaintEffects.Burst(owner, name, new Vector2(x, EcorcheRig.FeetY + 0.1f), CharacterLayer, C.Dust.WithAlpha(0.85f), count, 90f, speed, C.Grit, 0.15f, 0.45f, 0.5f);
        fx.Shape.ConeAngle = 80f;
        fx.GravityModifier = 0.15f;
        fx.StartLifetime = new FloatRange(0.5f, 1f);
        fx.SizeOverLifetime = FloatCurve.Linear(0.7f, 1.4f);
        return fx;
    }

    /// <summary>A flat ring of grit along the ground from a stamp, both ways.</summary>
    public static ParticleEffect GroundDust(SceneObject owner, string name, float x)
    {
        var fx = PaintEffects.Burst(owner, name, new Vector2(x, EcorcheRig.FeetY + 0.05f), CharacterLayer, C.Grit, 40, 90f, 7f, C.Dust, 0.12f, 0.35f, 0.3f);
        fx.Shape.ConeAngle = 170f;
        fx.GravityModifier = 0.6f;
        return fx;
    }

    /// <summary>Chips of plaster off a blow's point.</summary>
    public static ParticleEffect BlowDust(SceneObject owner, string name, Vector2 at)
    {
        var fx = PaintEffects.Burst(owner, name, at, CharacterLayer, C.Plaster, 30, 0f, 6f, C.Muscle, 0.1f, 0.3f, 0.4f);
        fx.Shape.ConeAngle = 60f;
        return fx;
    }

    /// <summary>Rust-red flecks off a wound.</summary>
    public static ParticleEffect Hurt(SceneObject owner) =>
        PaintEffects.Burst(owner, "HurtParticle", new Vector2(0f, 0.5f), CharacterLayer, C.Muscle, 22, 20f, 5f, C.Plaster, 0.1f, 0.26f, 0.15f);

    /// <summary>A limb or the torso breaking into falling lumps of plaster.</summary>
    public static ParticleEffect Pieces(SceneObject owner, string name, Vector2 at, int count)
    {
        var fx = PaintEffects.Burst(owner, name, at, CharacterLayer, C.Plaster, count, 90f, 3f, C.PlasterShade, 0.2f, 0.45f, 0.5f);
        fx.Shape.ConeAngle = 70f;
        fx.GravityModifier = 1.5f;
        fx.StartLifetime = new FloatRange(0.8f, 1.4f);
        fx.Duration = 1f;
        return fx;
    }
}
