namespace Impasto.Engine.Input;

/// <summary>Checks that the ids of a definition are GUIDs and that no two things share one.</summary>
internal sealed class IdRegistry
{
    private readonly Dictionary<Guid, string> owners = new();

    public Guid Claim(string text, string owner)
    {
        if (!Guid.TryParse(text, out var id)) throw new FormatException($"The id '{text}' of {owner} is not a GUID.");
        if (!owners.TryAdd(id, owner)) throw new InvalidOperationException($"The id {id} of {owner} is already used by {owners[id]}.");
        return id;
    }
}
