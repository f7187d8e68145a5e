namespace Impasto.Game.Content.Audio.Music;

/// <summary>The game's pieces of music: the title, the tutorial, the interlude and one per stage.</summary>
public enum MusicPiece
{
    /// <summary>The title scene.</summary>
    Title,

    /// <summary>The tutorial (scene 1).</summary>
    Tutorial,

    /// <summary>The Reaper and its crows (scene 2).</summary>
    Crow,

    /// <summary>The Flying Fox (scene 3).</summary>
    Cafe,

    /// <summary>The Thresher (scene 4).</summary>
    Green,

    /// <summary>The Sculpture (scene 5).</summary>
    House,

    /// <summary>The interlude between the chapters (scene 6).</summary>
    Interlude,

    /// <summary>Discouragement (scene 7).</summary>
    House2,

    /// <summary>Poverty (scene 8).</summary>
    Green2,

    /// <summary>Madness (scene 9).</summary>
    Cafe2,

    /// <summary>Despair (scene 10).</summary>
    Crow2,

    /// <summary>The Stranger (scene 11).</summary>
    Final,
}
