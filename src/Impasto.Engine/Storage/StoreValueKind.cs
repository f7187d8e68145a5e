namespace Impasto.Engine.Storage;

/// <summary>The type a stored value was written with; a read of another type sees the default.</summary>
internal enum StoreValueKind
{
    Int,
    Float,
    String,
}
