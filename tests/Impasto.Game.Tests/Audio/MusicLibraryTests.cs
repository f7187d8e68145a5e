/*
 * Checks how MusicLibrary hands out the three clips of a piece, renders them on demand, goes
 * through the cache and limits how many pieces it keeps. Get returns a set whose clips know their
 * length before any sound exists; WaitUntilReady then blocks until the samples are there. The
 * Stage helper puts a library into a small headless world for the tests that need playback or the
 * log.
 */
using Impasto.Engine.Audio;
using Impasto.Engine.Core;
using Impasto.Engine.Hosting;
using Impasto.Game.Audio;
using Impasto.Game.Content.Audio.Music;

namespace Impasto.Game.Tests.Audio;

public class MusicLibraryTests
{
    [Fact]
    public void A_piece_gives_three_layers_of_its_loop_length_that_nothing_renders_where_nobody_listens()
    {
        var (world, host) = Stage(new MusicLibrary(cache: null), MusicPiece.Green);
        host.RunTicks(120);

        var set = world.RequireService<MusicLibrary>().Get(MusicPiece.Green);
        var frames = SongBook.Of(MusicPiece.Green).LoopFrames(SongRenderer.Rate);
        // The length comes from the song's recipe, so it is right although no clip has been
        // rendered. Playback can therefore advance without samples.
        Assert.All(set.Clips, c => Assert.Equal(frames, c.FrameCount));
        Assert.All(set.Clips, c => Assert.False(c.IsReady));
        Assert.True(world.CurrentScene.FindObjectOfType<BgmController>()!.Phase1[0].Source.IsPlaying);
    }

    [Fact]
    public void A_layer_heard_once_is_cached_and_the_next_start_reads_the_same_sound_back()
    {
        using var folder = new ScratchFolder();
        var first = new MusicLibrary(new MusicCache(folder.Path)).Get(MusicPiece.Tutorial).Phase1;
        Assert.True(first.WaitUntilReady(TimeSpan.FromMinutes(1)));
        // The file is already there once the layer reports ready, so a second library can be
        // started at once.
        Assert.True(File.Exists(new MusicCache(folder.Path).PathOf(MusicPiece.Tutorial, MusicLayer.Phase1)));

        var again = new MusicLibrary(new MusicCache(folder.Path)).Get(MusicPiece.Tutorial).Phase1;
        Assert.True(again.WaitUntilReady(TimeSpan.FromMinutes(1)));

        var a = RenderedAudio.Samples(first);
        var b = RenderedAudio.Samples(again);
        Assert.Equal(a.Length, b.Length);
        // Every 997th value is enough for a long loop, and the odd step visits both stereo
        // channels. The tolerance allows for the 16-bit cache.
        for (var i = 0; i < a.Length; i += 997) Assert.Equal(a[i], b[i], 1f / 16000);
    }

    [Fact]
    public void When_the_cache_cannot_be_written_the_music_still_plays_and_one_line_says_why()
    {
        using var folder = new ScratchFolder();
        var blocked = Path.Combine(folder.Path, "blocked");
        // A plain file at the folder's path makes creating or writing the cache folder fail on
        // each platform.
        File.WriteAllText(blocked, "a file where the folder should be");
        var library = new MusicLibrary(new MusicCache(blocked));
        var (world, host) = Stage(library, MusicPiece.Tutorial);
        var set = library.Get(MusicPiece.Tutorial);

        foreach (var clip in set.Clips) Assert.True(clip.WaitUntilReady(TimeSpan.FromMinutes(1)));
        host.RunTicks(2);

        // Three layers fail to be cached but only one line is logged. The ticks before this give
        // the world a chance to write it.
        Assert.Single(world.Log.Recent, line => line.StartsWith("AUDIO: cannot cache music", StringComparison.Ordinal));
    }

    /// <summary>
    /// Asking again at once returns the same set. Three other pieces then push the first one out,
    /// so asking for it builds a new set.
    /// </summary>
    [Fact]
    public void Only_the_last_few_pieces_are_kept()
    {
        var library = new MusicLibrary(cache: null);
        var first = library.Get(MusicPiece.Crow);
        Assert.Same(first, library.Get(MusicPiece.Crow));

        foreach (var piece in new[] { MusicPiece.Cafe, MusicPiece.Green, MusicPiece.House }) library.Get(piece);

        Assert.NotSame(first, library.Get(MusicPiece.Crow));
        Assert.Same(library.Get(MusicPiece.House), library.Get(MusicPiece.House));
    }

    private static (GameWorld World, HeadlessHost Host) Stage(MusicLibrary library, MusicPiece piece)
    {
        var catalog = new SceneCatalog();
        catalog.Add("stage", scene => StageAudio.BuildMusic(scene, library.Get(piece)));
        var world = new GameWorld(catalog, 1, new DateTime(2026, 1, 1));
        world.AddService(library);
        // The catalog's only scene has index 0. Its builder fetches the piece from the library
        // when the scene is loaded here.
        world.LoadSceneNow(0);
        return (world, new HeadlessHost(world));
    }
}
