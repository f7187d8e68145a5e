namespace Impasto.Game.Content.Rigs.Fox;

/// <summary>A fox pose at a time of an animation, and how it eases into the next key.</summary>
internal readonly record struct FoxKey(float Time, FoxPose Pose, Engine.Skeletal.Easing Ease = Engine.Skeletal.Easing.Smooth);
