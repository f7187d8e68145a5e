using Impasto.Engine.Skeletal;

namespace Impasto.Game.Content.Rigs.Thresher;

/// <summary>A Thresher pose at a time of an animation, and how it eases into the next key.</summary>
internal readonly record struct ThresherPoseKey(float Time, ThresherPose Pose, Easing Ease = Easing.Smooth);
