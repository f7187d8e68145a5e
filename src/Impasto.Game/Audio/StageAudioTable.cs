using Impasto.Game.Content.Audio.Effects;
using Impasto.Game.Content.Audio.Music;

namespace Impasto.Game.Audio;

/// <summary>Which music and which boss's sounds each scene has, by scene index.</summary>
public static class StageAudioTable
{
    /// <summary>Scenes 12 to 22 are the hard copies of 1 to 11.</summary>
    public const int HardModeOffset = 11;

    private const int LastNormalScene = 11;

    /// <summary>The piece and the boss (none for the title, tutorial and interlude) of scene <paramref name="sceneIndex"/>.</summary>
    public static (MusicPiece Piece, BossSoundId? Boss) ForScene(int sceneIndex)
    {
        var index = sceneIndex > LastNormalScene ? sceneIndex - HardModeOffset : sceneIndex;
        if (index is < 0 or > LastNormalScene || sceneIndex > LastNormalScene + HardModeOffset)
        {
            throw new ArgumentOutOfRangeException(nameof(sceneIndex), sceneIndex, "Scenes run from 0 to 22.");
        }
        var piece = (MusicPiece)index;
        return (piece, BossOf(piece));
    }

    /// <summary>The boss fought to <paramref name="piece"/>, or null.</summary>
    public static BossSoundId? BossOf(MusicPiece piece) => piece switch
    {
        MusicPiece.Crow => BossSoundId.Reaper,
        MusicPiece.Cafe => BossSoundId.FlyingFox,
        MusicPiece.Green => BossSoundId.Thresher,
        MusicPiece.House => BossSoundId.Sculpture,
        MusicPiece.House2 => BossSoundId.Discouragement,
        MusicPiece.Green2 => BossSoundId.Poverty,
        MusicPiece.Cafe2 => BossSoundId.Madness,
        MusicPiece.Crow2 => BossSoundId.Despair,
        MusicPiece.Final => BossSoundId.Stranger,
        _ => null,
    };
}
