using Impasto.Engine.Core;
using Impasto.Game.Content.Audio.Effects;
using Impasto.Game.Content.Audio.Music;
using Impasto.Game.Players;
using Impasto.Game.Stage;

namespace Impasto.Game.Scenes;

/// <summary>One stage of the game, as the stage table declares it: where it sits, how it is built, what it plays and shows, and which abilities it has.</summary>
/// <param name="Index">Its normal scene index (1 to 11); its hard copy is <see cref="HardIndex"/>.</param>
/// <param name="Name">Its name in the scene catalog; the hard copy's is "Hard" + this.</param>
/// <param name="Title">Its shown name, on the stand-in page while it is not built.</param>
/// <param name="ButtonKey">The text key of its button on the title's stage selection.</param>
/// <param name="Chapter">The chapter page (1 or 2) its button is on.</param>
/// <param name="Unlock">The progress that opens its button.</param>
/// <param name="Builder">Fills its scene; null while it is not built, when a stand-in page names it.</param>
/// <param name="Music">Its piece of music.</param>
/// <param name="BossSounds">Whose sounds its effect player holds; null for a stage without a boss.</param>
/// <param name="Boss">Its boss's name card; null for a stage without a boss.</param>
/// <param name="Story">Its story texts, without the ability screen (which follows <paramref name="Gives"/>).</param>
/// <param name="AbilitiesOn">The abilities on in the normal and easy copies (the hard copy has all eight).</param>
/// <param name="Gives">The ability its boss gives, announced after the outro.</param>
public sealed record StageInfo(
    int Index,
    string Name,
    string Title,
    string ButtonKey,
    int Chapter,
    StageProgress Unlock,
    Action<Scene>? Builder,
    MusicPiece Music,
    BossSoundId? BossSounds,
    BossCard? Boss,
    TextStoryScript Story,
    Abilities AbilitiesOn,
    Abilities Gives)
{
    /// <summary>The scene index of its hard copy.</summary>
    public int HardIndex => Index + StageTable.HardOffset;

    /// <summary>Whether the stage is built, rather than a stand-in page.</summary>
    public bool IsBuilt => Builder is not null;

    /// <summary>The story of the stage with the ability screen of what its boss gives.</summary>
    public TextStoryScript FullStory => Gives == Abilities.None ? Story : Story with { AbilityKeys = AbilitySet.ScreenKeys(Gives) };

    /// <summary>The abilities on in the copy at scene <paramref name="sceneIndex"/>: all eight in the hard copy.</summary>
    public Abilities AbilitiesIn(int sceneIndex) => sceneIndex == HardIndex ? Abilities.All : AbilitiesOn;
}

/// <summary>A boss's name card: the text key the localization finds it by, and its English text.</summary>
/// <param name="NameKey">The key of the name, also the label object's name.</param>
/// <param name="NameText">The name as the English table has it, shown before the language is applied.</param>
public sealed record BossCard(string NameKey, string NameText);
