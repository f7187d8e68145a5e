namespace Impasto.Game.Content.Texts;

// The restart card's lines: its heading, the reward, how to close it, and a tip per stage (by normal scene index).
public static partial class SimplifiedChineseTexts
{
    private static (string Key, string Value)[] Ads =>
    [
        ("AD_TITLE", "速写本里的一页"),
        ("AD_REWARD", "看到最后，接下来的两次重来就免费了。"),
        ("AD_CLOSE", "Esc / B：现在关闭，不领取免费重来"),
        ("AD_CONTINUE", "继续"),
        ("AD_TIP_0", "每一次跌倒，都是下一幅画的习作。"),
        ("AD_TIP_1", "面对攻击按住防御即可格挡；来自背后的攻击无法格挡。"),
        ("AD_TIP_2", "死神后跳之后会放火：面向它格挡，等它落地再上前。血量过半时，乌鸦也会加入。"),
        ("AD_TIP_3", "飞天狐狸会朝你站的地方俯冲，落地时地面会涌起波浪：闪开，跳过波浪，趁它落地出手。"),
        ("AD_TIP_4", "打谷者有两条命，还会消失后从远处攻击：一直移动直到它现身，留些血量应付它的第二条命。"),
        ("AD_TIP_5", "雕像会冲向你并抛出头颅：跳过它的冲锋，攻击它的背后。"),
        ("AD_TIP_6", "这里没有战斗：慢慢来。"),
        ("AD_TIP_7", "雕像坠落，骏马奔腾：留意地上的影子，马经过时跳起来。"),
        ("AD_TIP_8", "贫困在麦浪风暴前会祈祷：趁它祈祷时攻击。"),
        ("AD_TIP_9", "疯狂每个阶段都会变色，它的幽灵也会攻击：把它们都留在视线里。"),
        ("AD_TIP_10", "绝望在挥砍前会跃起：它落地时转身面对它并格挡。"),
        ("AD_TIP_11", "陌生人躲在盾牌后面：趁它掷出盾牌或冲过你身边时攻击。"),
    ];
}
