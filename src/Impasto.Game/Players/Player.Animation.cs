using System.Numerics;
using Impasto.Engine.Skeletal;

namespace Impasto.Game.Players;

// Choosing animations, and keeping the effects placed and mirrored with the painter.
public sealed partial class Player
{
    /// <summary>Sets an animation on track 0 unless the same one already plays at the same speed.</summary>
    private void SetAnimation(string animationName, bool loop, float timeScale)
    {
        if (animationName == CurrentAnimation && timeScale == CurrentTimeScale) return;
        if (SkeletonAnimation is { } skeleton)
        {
            var entry = skeleton.AnimationState.SetAnimation(0, animationName, loop);
            entry.TimeScale = timeScale;
            entry.Complete += animationCompleted ??= AnimationCompleted;
            if (CurrentAnimation == WalkAnimation && animationName == JumpAnimation) entry.MixDuration = 0.05f;
            else if (CurrentAnimation == WalkAnimation && animationName == Walk2Animation) entry.MixDuration = 0.02f;
        }
        CurrentAnimation = animationName;
        CurrentTimeScale = timeScale;
    }

    private Action<TrackEntry>? animationCompleted;

    /// <summary>Ends an attack or a recoil when its animation has played through.</summary>
    private void AnimationCompleted(TrackEntry trackEntry)
    {
        var name = trackEntry.Animation.Name;
        var attackDone = State == CharacterState.Attacking
            && name is AttackAnimation or Attack1Animation or AttackJAnimation or AttackJ2Animation;
        var hurtDone = State == CharacterState.Hurt && name == HurtAnimation;
        if (!attackDone && !hurtDone) return;
        State = CharacterState.Idle;
        // The empty name lets the next animation take effect even when it is the same one.
        CurrentAnimation = "";
    }

    /// <summary>Keeps the effects that follow the painter mirrored and in place; first thing every frame.</summary>
    private void SetParticlePosition()
    {
        var sx = Transform.LocalScale.X;
        var scale = new Vector3(2f * sx, 2f * MathF.Abs(sx), 1f);
        if (PaletteParticle is not null) PaletteParticle.Transform.LocalScale = scale;
        if (JumpParticle is not null) JumpParticle.Transform.LocalScale = scale;
        if (LandParticle is not null) LandParticle.Transform.LocalScale = scale;
        if (State == CharacterState.Defending)
        {
            if (PaletteParticle is not null) PaletteParticle.Transform.LocalPosition = PaletteDefendPosition;
            if (ShieldParticle is not null) ScaleEffectTree(ShieldParticle.Transform, scale);
        }
        else if (PaletteParticle is not null)
        {
            PaletteParticle.Transform.LocalPosition = PaletteRestPosition;
        }
    }

    private static void ScaleEffectTree(Engine.Core.Transform root, Vector3 scale)
    {
        root.LocalScale = scale;
        var children = root.Children;
        for (var i = 0; i < children.Count; i++) ScaleEffectTree(children[i], scale);
    }
}
