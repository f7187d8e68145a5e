namespace Impasto.Engine.Skeletal;

/// <summary>A completion (no event) or keyframe event waiting to be fired, with when in the frame it happened.</summary>
internal readonly record struct QueuedNotice(TrackEntry Entry, SkeletonEvent? Event, double Offset);
