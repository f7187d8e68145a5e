using Impasto.Engine.Skeletal;

namespace Impasto.Game.Content.Rigs.Reaper;

/// <summary>A Reaper pose at a time of an animation, and how it eases into the next key.</summary>
internal readonly record struct ReaperPoseKey(float Time, ReaperPose Pose, Easing Ease = Easing.Smooth);
