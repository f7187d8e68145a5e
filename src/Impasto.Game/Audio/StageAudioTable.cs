using Impasto.Game.Content.Audio.Effects;
using Impasto.Game.Content.Audio.Music;
using Impasto.Game.Scenes;

namespace Impasto.Game.Audio;

/// <summary>Which music and which boss's sounds each scene has, read from the stage table.</summary>
public static class StageAudioTable
{
    /// <summary>The piece and the boss (none for the title, tutorial and interlude) of scene <paramref name="sceneIndex"/>.</summary>
    public static (MusicPiece Piece, BossSoundId? Boss) ForScene(int sceneIndex)
    {
        if (sceneIndex == 0) return (MusicPiece.Title, null);
        var stage = StageTable.Require(sceneIndex);
        return (stage.Music, stage.BossSounds);
    }

    /// <summary>The boss fought to <paramref name="piece"/>, or null.</summary>
    public static BossSoundId? BossOf(MusicPiece piece)
    {
        foreach (var stage in StageTable.All)
        {
            if (stage.Music == piece) return stage.BossSounds;
        }
        return null;
    }
}
