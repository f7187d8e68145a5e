namespace Impasto.Game.Content.Texts;

// Labels our own menus add after the base set: the extra options and the stage names of the selection panels.
public static partial class SimplifiedChineseTexts
{
    private static (string Key, string Value)[] Added =>
    [
        ("OPTION_GS_MUSIC", "音乐"),
        ("OPTION_GS_EFFECTS", "音效"),
        ("OPTION_GS_SHAKE", "屏幕震动"),
        ("OPTION_GS_FLASH", "减弱闪光"),
        ("STAGE_TUTORIAL", "教程"),
        ("STAGE_CROW", "乌鸦"),
        ("STAGE_CAFE", "咖啡馆"),
        ("STAGE_GREEN", "绿野"),
        ("STAGE_HOUSE", "小屋"),
        ("STAGE_INTERLUDE", "幕间"),
        ("STAGE_HOUSE2", "小屋 II"),
        ("STAGE_GREEN2", "绿野 II"),
        ("STAGE_CAFE2", "咖啡馆 II"),
        ("STAGE_CROW2", "乌鸦 II"),
        ("STAGE_FINAL", "终章"),
        ("OPTION_GS_SPEED", "游戏速度"),
    ];
}
