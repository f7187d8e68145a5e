using Impasto.Engine.Skeletal;

namespace Impasto.Game.Content.Rigs;

/// <summary>A pose at a time of an animation, and how it eases into the next key.</summary>
internal readonly record struct PoseKey(float Time, PainterPose Pose, Easing Ease = Easing.Smooth);
