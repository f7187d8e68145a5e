/*
 * Checks how a scene number is turned into sound: StageAudioTable maps the number to a music piece
 * and an optional boss, and StageAudio builds the controllers, sources and clips from that pair.
 * The wiring tests load a scene in a world with its own MusicLibrary, added before loading so it
 * is in place when the build runs. They then compare the controllers' clips by reference with
 * those in the world's sound bank.
 */
using Impasto.Engine.Audio;
using Impasto.Engine.Core;
using Impasto.Engine.Hosting;
using Impasto.Game.Audio;
using Impasto.Game.Content.Audio.Effects;
using Impasto.Game.Content.Audio.Music;

namespace Impasto.Game.Tests.Audio;

public class StageAudioTests
{
    /// <summary>
    /// Hard scenes lie 11 above their normal ones: 13 gives the same pair as 2, 17 as 6 and 22 as
    /// 11. A null boss marks a scene without a fight.
    /// </summary>
    [Theory]
    [InlineData(0, MusicPiece.Title, null)]
    [InlineData(1, MusicPiece.Tutorial, null)]
    [InlineData(2, MusicPiece.Crow, BossSoundId.Reaper)]
    [InlineData(5, MusicPiece.House, BossSoundId.Sculpture)]
    [InlineData(6, MusicPiece.Interlude, null)]
    [InlineData(9, MusicPiece.Cafe2, BossSoundId.Madness)]
    [InlineData(11, MusicPiece.Final, BossSoundId.Stranger)]
    [InlineData(13, MusicPiece.Crow, BossSoundId.Reaper)]
    [InlineData(17, MusicPiece.Interlude, null)]
    [InlineData(22, MusicPiece.Final, BossSoundId.Stranger)]
    public void Each_scene_has_its_stage_music_and_boss_and_hard_copies_share_them(int scene, MusicPiece piece, BossSoundId? boss)
    {
        Assert.Equal((piece, boss), StageAudioTable.ForScene(scene));
    }

    /// <summary>
    /// The nearest numbers outside the valid range of 0 to 22.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(23)]
    public void A_scene_outside_the_game_is_refused(int scene) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => StageAudioTable.ForScene(scene));

    [Fact]
    public void A_stage_gets_both_controllers_wired_with_its_boss_sounds_and_music_that_starts_with_the_scene()
    {
        var catalog = new SceneCatalog();
        // Three scenes are registered so that number 2 exists; BuildForScene takes the piece and
        // boss from the scene itself, here Crow and the Reaper. Only the loaded scene is built.
        for (var i = 0; i < 3; i++) catalog.Add($"scene {i}", scene => StageAudio.BuildForScene(scene));
        var world = new GameWorld(catalog, 1, new DateTime(2026, 1, 1));
        world.AddService(new MusicLibrary(cache: null));
        world.LoadSceneNow(2);
        // One tick lets the scene start, which is when its music must begin.
        new HeadlessHost(world).RunTicks(1);

        var scene = world.CurrentScene;
        var sfx = scene.FindObjectOfType<SfxController>()!;
        var bgm = scene.FindObjectOfType<BgmController>()!;
        var reaper = SoundBank.Of(world).Boss(BossSoundId.Reaper);
        Assert.Same(reaper.Hurt, sfx.BossHurtAudioSource!.Clip);
        Assert.Same(SoundBank.Of(world).Player.Die, sfx.DieAudioSource!.Clip);
        // Compares the lists clip by clip, so the order of the variants counts too.
        Assert.Equal(reaper.Attack3, sfx.AudioClip_BossAttack3);
        Assert.NotNull(sfx.SceneObject.Get<AudioSource>());
        var tagged = new List<SceneObject>();
        scene.FindAllWithTag(StageAudio.MusicTag, tagged);
        // One tagged object for each music source: phase 1, phase 2 and the extra layer.
        Assert.Equal(3, tagged.Count);
        Assert.True(bgm.Phase1[0].Source.IsPlaying && bgm.Phase2[0].Source.IsPlaying);
        // Both phases run from the start, with phase 2 at volume 0. It is silent but playing, so
        // checking IsPlaying alone would not tell which phase is heard.
        Assert.Equal((StageAudio.Phase1Volume, 0f), (bgm.Phase1[0].Source.Volume, bgm.Phase2[0].Source.Volume));
        Assert.False(bgm.Additional[0].Source.IsPlaying);
        Assert.True(bgm.Phase1[0].Source.Loop);
    }

    [Fact]
    public void A_stage_without_a_boss_has_no_boss_clips_and_its_boss_operations_are_silent()
    {
        var catalog = new SceneCatalog();
        // Build takes the piece and boss directly, so the table and the scene number play no part
        // here.
        catalog.Add("tutorial", scene => StageAudio.Build(scene, MusicPiece.Tutorial, boss: null));
        var world = new GameWorld(catalog, 1, new DateTime(2026, 1, 1));
        world.AddService(new MusicLibrary(cache: null));
        world.LoadSceneNow(0);
        var sfx = world.CurrentScene.FindObjectOfType<SfxController>()!;

        sfx.PlayBossAttack3();
        sfx.PlayBossHurt();
        sfx.PlayBossIntro(1f);

        // The boss sources exist even without a boss; only their clips are missing, and the
        // operations must cope with that without throwing.
        Assert.False(sfx.BossAttackAudioSource!.IsPlaying);
        Assert.False(sfx.BossHurtAudioSource!.IsPlaying);
        Assert.Null(sfx.AudioClip_BossIntro);
    }
}
