namespace Impasto.Game.Content.Texts;

// Labels our own menus add after the base set: the extra options and the stage names of the selection panels.
public static partial class EnglishTexts
{
    private static (string Key, string Value)[] Added =>
    [
        ("OPTION_GS_MUSIC", "MUSIC"),
        ("OPTION_GS_EFFECTS", "EFFECTS"),
        ("OPTION_GS_SHAKE", "SCREEN SHAKE"),
        ("OPTION_GS_FLASH", "REDUCE FLASHES"),
        ("STAGE_TUTORIAL", "TUTORIAL"),
        ("STAGE_CROW", "CROW"),
        ("STAGE_CAFE", "CAFE"),
        ("STAGE_GREEN", "GREEN"),
        ("STAGE_HOUSE", "HOUSE"),
        ("STAGE_INTERLUDE", "INTERLUDE"),
        ("STAGE_HOUSE2", "HOUSE II"),
        ("STAGE_GREEN2", "GREEN II"),
        ("STAGE_CAFE2", "CAFE II"),
        ("STAGE_CROW2", "CROW II"),
        ("STAGE_FINAL", "FINAL"),
        ("OPTION_GS_SPEED", "GAME SPEED"),
    ];
}
