namespace Impasto.Game.Content.Audio.Effects;

/// <summary>Seeds for recipes from their names, so each clip has its own fixed random stream.</summary>
public static class RecipeSeed
{
    /// <summary>A 64-bit FNV-1a hash of <paramref name="name"/>.</summary>
    public static ulong Of(string name)
    {
        var h = 14695981039346656037UL;
        foreach (var c in name)
        {
            h ^= c;
            h *= 1099511628211UL;
        }
        return h;
    }
}
