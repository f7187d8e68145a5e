using Impasto.Engine.Audio;

namespace Impasto.Game.Content.Audio.Music;

/// <summary>A piece's three looping layers, all of the same length so they play in step.</summary>
public sealed record MusicSet(MusicPiece Piece, AudioClip Phase1, AudioClip Phase2, AudioClip Extra)
{
    /// <summary>The three layers.</summary>
    public IEnumerable<AudioClip> Clips => [Phase1, Phase2, Extra];
}
