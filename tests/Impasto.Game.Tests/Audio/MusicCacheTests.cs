/*
 * Checks the disk cache for rendered music layers: saving and reading back, refusing files that do
 * not match, deriving the key and choosing the folder. A layer is stored under its piece and
 * layer, while the key and the frame count decide whether the stored file may be used. TryLoad
 * answers null for a mismatch instead of throwing. The file tests each work in a scratch folder
 * that is disposed at the end.
 */
using Impasto.Engine.Storage;
using Impasto.Game.Content.Audio.Music;

namespace Impasto.Game.Tests.Audio;

public class MusicCacheTests
{
    private const ulong Key = 0xC0FFEE;
    private const MusicPiece Piece = MusicPiece.House;
    private const MusicLayer Layer = MusicLayer.Phase2;

    [Fact]
    public void A_saved_layer_loads_back_to_sixteen_bit_precision_and_leaves_no_temporary_file()
    {
        using var folder = new ScratchFolder();
        var cache = new MusicCache(folder.Path);
        // Wave makes stereo samples, so 1000 frames are 2000 values, while TryLoad is given the
        // number of frames.
        var samples = Wave(1000);

        cache.Save(Piece, Layer, Key, samples);
        var loaded = cache.TryLoad(Piece, Layer, Key, 1000);

        Assert.NotNull(loaded);
        // The tolerance is about two steps of a 16-bit sample, 2 / 32768, which leaves room for
        // rounding in both directions.
        for (var i = 0; i < samples.Length; i++) Assert.Equal(samples[i], loaded[i], 1f / 16000);
        // Exactly one file may remain, so whatever Save writes on the way must be gone when it
        // returns.
        Assert.Single(Directory.GetFiles(folder.Path));
    }

    [Theory]
    [InlineData("other key")]
    [InlineData("other length")]
    [InlineData("flipped byte")]
    [InlineData("cut short")]
    [InlineData("missing")]
    [InlineData("not a cache file")]
    public void A_file_that_is_not_exactly_this_rendering_is_not_used(string fault)
    {
        using var folder = new ScratchFolder();
        var cache = new MusicCache(folder.Path);
        cache.Save(Piece, Layer, Key, Wave(1000));
        var path = cache.PathOf(Piece, Layer);
        var bytes = File.ReadAllBytes(path);
        // The request starts out matching the saved file. Two cases then change only the request
        // and the others only the file, so each case has a single fault.
        var (key, frames) = (Key, 1000L);
        switch (fault)
        {
            case "other key": key++; break;
            case "other length": frames++; break;
            // The file keeps its length, so only a check of its contents can notice the change.
            case "flipped byte": bytes[^7] ^= 0x10; File.WriteAllBytes(path, bytes); break;
            case "cut short": File.WriteAllBytes(path, bytes[..^2]); break;
            case "missing": File.Delete(path); break;
            default: File.WriteAllText(path, "hello"); break;
        }

        Assert.Null(cache.TryLoad(Piece, Layer, key, frames));
    }

    [Fact]
    public void The_key_changes_with_the_recipe_and_the_layer()
    {
        var song = SongBook.Of(MusicPiece.Crow);
        // The copy differs only in the first part's level, by 0.01, and the book's own song stays
        // untouched. Even so small a change of the recipe must give a new key, or an outdated
        // rendering would be played.
        var tweaked = song with { Parts = [.. song.Parts.Select((p, i) => i == 0 ? p with { Level = p.Level + 0.01f } : p)] };
        Assert.Equal(MusicCache.KeyOf(song, Layer), MusicCache.KeyOf(SongBook.Of(MusicPiece.Crow), Layer));
        Assert.NotEqual(MusicCache.KeyOf(song, Layer), MusicCache.KeyOf(tweaked, Layer));
        Assert.NotEqual(MusicCache.KeyOf(song, MusicLayer.Phase1), MusicCache.KeyOf(song, Layer));
    }

    /// <summary>
    /// The override is used exactly as given, while the other folders get the game's name appended.
    /// A relative XDG_CACHE_HOME is ignored and the home folder is used instead.
    /// </summary>
    [Theory]
    [InlineData(StorePlatform.Linux, "IMPASTO_CACHE_DIR=/scratch/c", "/scratch/c")]
    [InlineData(StorePlatform.Linux, "XDG_CACHE_HOME=/xdg;HOME=/home/p", "/xdg/impasto")]
    [InlineData(StorePlatform.Linux, "XDG_CACHE_HOME=relative;HOME=/home/p", "/home/p/.cache/impasto")]
    [InlineData(StorePlatform.Linux, "HOME=/home/p", "/home/p/.cache/impasto")]
    [InlineData(StorePlatform.MacOS, "HOME=/Users/p", "/Users/p/Library/Caches/Impasto")]
    public void The_cache_folder_follows_the_platform_and_the_override(StorePlatform platform, string environment, string expected)
    {
        // Pairs are split on ';' and '=', so test values may contain neither. Names left out read
        // as null, like an unset variable.
        var env = environment.Split(';').Select(kv => kv.Split('=')).ToDictionary(kv => kv[0], kv => kv[1]);
        Assert.Equal(expected, MusicCachePaths.CacheDirectory(name => env.GetValueOrDefault(name), platform));
    }

    private static float[] Wave(int frames)
    {
        var s = new float[frames * 2];
        for (var i = 0; i < s.Length; i++) s[i] = MathF.Sin(i * 0.01f) * 0.7f;
        return s;
    }
}
