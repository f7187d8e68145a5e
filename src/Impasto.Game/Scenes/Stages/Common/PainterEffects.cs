/*
 * Builds the particle effects the painter carries and stores each one in its own field of the
 * player, so other code can start them without looking them up by name.
 * PainterFactory.CreatePainter calls Attach as its last step, once the player component sits on
 * its scene object. One-off effects go through Burst, the two looping ones through Effect and are
 * then tuned in place; both helpers put the particles on the character layer.
 */
using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Particles;
using Impasto.Engine.Rendering;
using Impasto.Game.Content.Painting;

namespace Impasto.Game.Scenes.Stages.Common;

/// <summary>The painter's effects: blood, paint splashes, the block flash, dust, the palette's drips, the shield, a star's sparkle.</summary>
/// <remarks>Each is a child of the painter so it follows and mirrors with it; none plays until asked.</remarks>
internal static class PainterEffects
{
    private static readonly Color Blood = new(180, 20, 30);
    private static readonly Color Cadmium = new(250, 190, 40);
    private static readonly Color Ultramarine = new(40, 70, 220);
    private static readonly Color Vermilion = new(235, 70, 40);
    private static readonly Color Dust = new(190, 170, 130, 200);
    private static readonly Color Stone = new(170, 170, 160, 220);

    public static void Attach(Players.Player player)
    {
        var o = player.SceneObject;
        // Offsets are local to the painter. The two blood bursts mirror each other: x is -0.2
        // against 0.2, and direction 160 is 180 - 20, so change them as a pair.
        player.BloodParticleL = Burst(o, "BloodParticleL", new Vector2(-0.2f, 0.3f), Blood, 18, 160f, 4f);
        player.BloodParticleR = Burst(o, "BloodParticleR", new Vector2(0.2f, 0.3f), Blood, 18, 20f, 4f);
        player.SplashParticle = Burst(o, "SplashParticle", new Vector2(0.9f, 0.2f), Vermilion, 24, 10f, 5f, Ultramarine);
        player.SplashJumpAtkParticle = Burst(o, "SplashJumpAtkParticle", new Vector2(0.6f, -0.4f), Cadmium, 30, -40f, 6f, Vermilion);
        player.DefendParticle = Burst(o, "DefendParticle", new Vector2(0.55f, 0.2f), Color.White, 14, 0f, 3.5f, Cadmium);
        player.JumpParticle = Burst(o, "JumpParticle", new Vector2(0f, -0.5f), Dust, 10, 90f, 1.5f);
        player.LandParticle = Burst(o, "LandParticle", new Vector2(0f, -0.5f), Dust, 12, 90f, 1.8f);
        player.GetStarParticle = Burst(o, "GetStarParticle", new Vector2(0f, 0.5f), Cadmium, 20, 90f, 2.5f, Color.White);

        // Created at zero offset; the rest and defend positions below are only stored on the
        // player, not applied here.
        var palette = Effect(o, "PaletteParticle", Vector2.Zero);
        palette.Loop = true;
        palette.RateOverTime = 6f;
        palette.StartSpeed = new FloatRange(0.2f, 0.6f);
        palette.StartSize = new FloatRange(0.05f, 0.1f);
        palette.GravityModifier = 0.3f;
        palette.StartColor = Vermilion;
        palette.StartColorVariation = Ultramarine;
        // Unlike the shield, the palette is set to start by itself.
        palette.PlayOnAwake = true;
        player.PaletteParticle = palette;
        // The palette effect sits at the painter's hand in our rig.
        player.PaletteRestPosition = new Vector3(-0.32f, -0.12f, 0f);
        player.PaletteDefendPosition = new Vector3(0.12f, 0.2f, 0f);

        var shield = Effect(o, "ShieldParticle", new Vector2(0.1f, 0f));
        shield.Loop = true;
        // With lifetimes of 0.4 to 0.7, a rate of 30 keeps about 12 to 21 particles alive, enough
        // to fill the circle of radius 0.9; shortening the lifetime thins the shield unless the
        // rate rises.
        shield.RateOverTime = 30f;
        shield.StartLifetime = new FloatRange(0.4f, 0.7f);
        shield.StartSpeed = new FloatRange(0.1f, 0.4f);
        shield.StartSize = new FloatRange(0.12f, 0.25f);
        shield.StartColor = Stone;
        shield.Shape.Kind = ParticleShapeKind.Circle;
        shield.Shape.Radius = 0.9f;
        shield.ColorOverLifetime = ColorGradient.FadeOut;
        player.ShieldParticle = shield;
    }

    /// <summary>
    /// Shares its layer with the painter's skeleton, which CreatePainter also puts on
    /// CharacterLayer.
    /// </summary>
    private static ParticleEffect Burst(SceneObject owner, string name, Vector2 at, Color color, int count, float direction, float speed, Color? variation = null) =>
        PaintEffects.Burst(owner, name, at, PainterFactory.CharacterLayer, color, count, direction, speed, variation);

    private static ParticleEffect Effect(SceneObject owner, string name, Vector2 at) =>
        PaintEffects.Effect(owner, name, at, PainterFactory.CharacterLayer);
}
