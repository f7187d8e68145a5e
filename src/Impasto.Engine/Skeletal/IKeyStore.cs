namespace Impasto.Engine.Skeletal;

/// <summary>What a pending timeline needs of its keys without knowing their value type.</summary>
internal interface IKeyStore
{
    string Label { get; set; }

    int Count { get; }

    float LastTime { get; }
}
