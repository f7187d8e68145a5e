namespace Impasto.Game.Content.Texts;

// Labels our own menus add after the base set: the extra options and the stage names of the selection panels.
public static partial class TraditionalChineseTexts
{
    private static (string Key, string Value)[] Added =>
    [
        ("OPTION_GS_MUSIC", "音樂"),
        ("OPTION_GS_EFFECTS", "音效"),
        ("OPTION_GS_SHAKE", "畫面震動"),
        ("OPTION_GS_FLASH", "減弱閃光"),
        ("STAGE_TUTORIAL", "教學"),
        ("STAGE_CROW", "烏鴉"),
        ("STAGE_CAFE", "咖啡館"),
        ("STAGE_GREEN", "綠野"),
        ("STAGE_HOUSE", "小屋"),
        ("STAGE_INTERLUDE", "幕間"),
        ("STAGE_HOUSE2", "小屋 II"),
        ("STAGE_GREEN2", "綠野 II"),
        ("STAGE_CAFE2", "咖啡館 II"),
        ("STAGE_CROW2", "烏鴉 II"),
        ("STAGE_FINAL", "終章"),
        ("OPTION_GS_SPEED", "遊戲速度"),
    ];
}
