using System.Collections.Concurrent;
using Impasto.Engine.Audio;
using Impasto.Engine.Core;

namespace Impasto.Game.Content.Audio.Music;

/// <summary>The game's music as clips: rendered on worker threads when first heard, cached on disk, a few pieces kept in memory.</summary>
/// <remarks>
/// <para>Getting a piece costs nothing: its clips are deferred, with their exact length, so its
/// layers start together at once and run silently until their samples arrive (a cache hit takes
/// milliseconds, a first rendering a few hundred). Where nothing listens (tests, headless runs)
/// nothing is ever rendered. <see cref="Prefetch"/> renders a piece ahead, such as the next stage's.</para>
/// <para>At most <see cref="KeptPieces"/> pieces stay in memory (about 15 MB each); older ones are
/// dropped and made again from the cache if asked for later.</para>
/// </remarks>
public sealed class MusicLibrary : IWorldService
{
    /// <summary>Pieces whose samples stay in memory.</summary>
    public const int KeptPieces = 3;

    private readonly MusicCache? cache;
    private readonly Dictionary<MusicPiece, MusicSet> sets = new();
    private readonly List<MusicPiece> recent = new();
    private readonly ConcurrentQueue<string> messages = new();
    private int cacheWarned;

    /// <summary>A library that caches in <paramref name="cache"/>, or renders every time when it is null.</summary>
    public MusicLibrary(MusicCache? cache) => this.cache = cache;

    /// <summary>The disk cache, if any.</summary>
    public MusicCache? Cache => cache;

    /// <summary>The world's library, registered now (caching in the user's cache folder) if there is none.</summary>
    public static MusicLibrary Of(GameWorld world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var library = world.GetService<MusicLibrary>();
        if (library is not null) return library;
        library = new MusicLibrary(new MusicCache(Path.Combine(MusicCachePaths.CacheDirectory(), "music")));
        world.AddService(library);
        return library;
    }

    /// <summary>The clips of <paramref name="piece"/>.</summary>
    public MusicSet Get(MusicPiece piece)
    {
        recent.Remove(piece);
        recent.Add(piece);
        if (!sets.TryGetValue(piece, out var set))
        {
            var song = SongBook.Of(piece);
            set = new MusicSet(piece, Layer(piece, song, MusicLayer.Phase1), Layer(piece, song, MusicLayer.Phase2), Layer(piece, song, MusicLayer.Extra));
            sets.Add(piece, set);
        }
        while (recent.Count > KeptPieces)
        {
            var oldest = recent[0];
            recent.RemoveAt(0);
            if (!sets.Remove(oldest, out var dropped)) continue;
            foreach (var clip in dropped.Clips) clip.Unload();
        }
        return set;
    }

    /// <summary>Starts making <paramref name="piece"/>'s samples now, on worker threads.</summary>
    public void Prefetch(MusicPiece piece)
    {
        foreach (var clip in Get(piece).Clips) clip.Load();
    }

    /// <summary>Passes what the worker threads had to say to the world's log, on the main thread.</summary>
    public void BeginTick(GameWorld world)
    {
        ArgumentNullException.ThrowIfNull(world);
        while (messages.TryDequeue(out var line)) world.Log.Write(line);
    }

    private AudioClip Layer(MusicPiece piece, Song song, MusicLayer layer)
    {
        var frames = song.LoopFrames(SongRenderer.Rate);
        return AudioClip.Deferred($"{piece} {layer}", frames, 2, SongRenderer.Rate, () => Make(piece, song, layer, frames));
    }

    private float[] Make(MusicPiece piece, Song song, MusicLayer layer, long frames)
    {
        var key = MusicCache.KeyOf(song, layer);
        var cached = cache?.TryLoad(piece, layer, key, frames);
        if (cached is not null) return cached;
        var samples = SongRenderer.Render(song, layer);
        if (cache is null) return samples;
        try
        {
            cache.Save(piece, layer, key, samples);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (Interlocked.Exchange(ref cacheWarned, 1) == 0)
            {
                messages.Enqueue($"AUDIO: cannot cache music in {cache.Directory} ({e.Message}); it is rendered at every start");
            }
        }
        return samples;
    }
}
