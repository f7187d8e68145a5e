namespace Impasto.Engine.Skeletal;

/// <summary>The property a timeline keys; names it in builder errors.</summary>
internal enum TimelineKind
{
    Rotate,
    Translate,
    Scale,
    Color,
    Attachment,
}
