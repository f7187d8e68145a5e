/*
 * Checks that the three music sources share the music output group while the boss attack source
 * keeps the effects group, after a short run of the scene.
 */
using Impasto.Engine.Audio;

namespace Impasto.Game.Tests.Audio;

public class BgmControllerGroupTests
{
    [Fact]
    public void Every_music_layer_plays_into_the_music_group_and_the_effects_stay_in_theirs()
    {
        var f = new SoundFixture();
        f.RunSeconds(0.1);

        Assert.Equal([AudioOutputGroup.Music, AudioOutputGroup.Music, AudioOutputGroup.Music], [f.Phase1.Group, f.Phase2.Group, f.Extra.Group]);
        Assert.Equal(AudioOutputGroup.Effects, f.Sfx.BossAttackAudioSource!.Group);
    }
}
