namespace Impasto.Game.Content.Texts;

// The restart card's lines: its heading, the reward, how to close it, and a tip per stage (by normal scene index).
public static partial class TraditionalChineseTexts
{
    private static (string Key, string Value)[] Ads =>
    [
        ("AD_TITLE", "速寫本裡的一頁"),
        ("AD_REWARD", "看到最後，接下來的兩次重來就免費了。"),
        ("AD_CLOSE", "Esc / B：現在關閉，不領取免費重來"),
        ("AD_CONTINUE", "繼續"),
        ("AD_TIP_0", "每一次跌倒，都是下一幅畫的習作。"),
        ("AD_TIP_1", "面對攻擊按住防禦即可格擋；來自背後的攻擊無法格擋。"),
        ("AD_TIP_2", "死神後跳之後會放火：面向它格擋，等它落地再上前。血量過半時，烏鴉也會加入。"),
        ("AD_TIP_3", "飛天狐狸會朝你站的地方俯衝，落地時地面會湧起波浪：閃開，跳過波浪，趁它落地出手。"),
        ("AD_TIP_4", "打穀者有兩條命，還會消失後從遠處攻擊：一直移動直到它現身，留些血量應付它的第二條命。"),
        ("AD_TIP_5", "雕像會衝向你並拋出頭顱：跳過它的衝鋒，攻擊它的背後。"),
        ("AD_TIP_6", "這裡沒有戰鬥：慢慢來。"),
        ("AD_TIP_7", "雕像墜落，駿馬奔騰：留意地上的影子，馬經過時跳起來。"),
        ("AD_TIP_8", "貧困在麥浪風暴前會祈禱：趁它祈禱時攻擊。"),
        ("AD_TIP_9", "瘋狂每個階段都會變色，它的幽靈也會攻擊：把它們都留在視線裡。"),
        ("AD_TIP_10", "絕望在揮砍前會躍起：它落地時轉身面對它並格擋。"),
        ("AD_TIP_11", "陌生人躲在盾牌後面：趁它擲出盾牌或衝過你身邊時攻擊。"),
    ];
}
