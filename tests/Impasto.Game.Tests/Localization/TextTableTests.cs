/*
 * Guards the text tables against drift: the order and number of keys, equal key lists in the three
 * languages, and the presence of keys the stage scripts use. The key lists below repeat the
 * expected order by hand or from the code that owns the keys, so adding a text means changing the
 * entries of each language and the matching list here.
 */
using Impasto.Engine.Input;
using Impasto.Game.Content.Texts;
using Impasto.Game.Localization;
using Impasto.Game.Stage;

namespace Impasto.Game.Tests.Localization;

public sealed class TextTableTests
{
    /// <summary>
    /// The base keys fill positions 0 to 159, with "inmemory" last at 159; the menus' keys start at
    /// 160.
    /// </summary>
    private const int BaseKeyCount = 160;

    // The menus' own labels (extra options, stage names, prompts and notices, the pad's control names) follow the base set.
    private static readonly string[] AddedKeys =
    [
        "OPTION_GS_MUSIC", "OPTION_GS_EFFECTS", "OPTION_GS_SHAKE", "OPTION_GS_FLASH",
        "STAGE_TUTORIAL", "STAGE_CROW", "STAGE_CAFE", "STAGE_GREEN", "STAGE_HOUSE", "STAGE_INTERLUDE",
        "STAGE_HOUSE2", "STAGE_GREEN2", "STAGE_CAFE2", "STAGE_CROW2", "STAGE_FINAL",
        "OPTION_GS_SPEED",
        "STORY_NEXT", "STORY_CONTINUE", "CS_USEDBY",
        "CS_NAME_LEFT", "CS_NAME_RIGHT", "CS_NAME_JUMP", "CS_NAME_ATTACK", "CS_NAME_DEFEND", "CS_NAME_SPECIAL", "CS_NAME_MENU",
        "ABILITY_KEY", "WALK_ON",
        "REPLAY_NONE", "REPLAY_PLAYING", "REPLAY_SAVED", "REPLAY_NOFOLDER", "REPLAY_FAILED", "REPLAY_ENDED_SAME", "REPLAY_ENDED",
        .. Enumerable.Range(0, InputLayout.Gamepad.ControlCount).Select(PadButtonNames.KeyOf),
    ];

    // The restart card's lines come last: every key the card can show.
    private static readonly string[] AdKeys = [.. Game.Ads.HouseAdTexts.AllKeys()];

    [Fact]
    public void The_English_table_holds_160_base_keys_then_the_menus_keys_each_once_and_both_Chinese_tables_the_same_keys_in_the_same_order()
    {
        var keys = EnglishTexts.Entries.Select(e => e.Key).ToArray();
        Assert.Equal(BaseKeyCount + AddedKeys.Length + AdKeys.Length, keys.Length);
        Assert.Equal(keys.Length, keys.Distinct(StringComparer.Ordinal).Count());
        // Compares order as well as content, so a new menu key has to stand at the same place in
        // AddedKeys as in the table.
        Assert.Equal([.. AddedKeys, .. AdKeys], keys[BaseKeyCount..]);
        Assert.Equal("OPTION", keys[0]);
        Assert.Equal("inmemory", keys[BaseKeyCount - 1]);
        // PAIN is the one key whose English text may be blank.
        Assert.DoesNotContain(EnglishTexts.Entries, e => e.Key != "PAIN" && string.IsNullOrWhiteSpace(e.Value));

        var english = TextTables.English();
        Assert.Equal(keys, english.Keys);
        Assert.Equal(keys, TextTables.SimplifiedChinese().Keys);
        Assert.Equal(keys, TextTables.TraditionalChinese().Keys);
    }

    [Fact]
    public void A_repeated_key_is_refused_by_name()
    {
        // The first key is repeated with a different text, and the constructor must throw rather
        // than let either entry win; the message has to quote the key.
        var e = Assert.Throws<ArgumentException>(() => new TextTable("Test", [("BACK", "BACK"), ("BACK", "again")]));
        Assert.Contains("\"BACK\"", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Every_key_a_stage_shows_is_in_the_table()
    {
        var table = TextTables.English();
        // Goes through the scripts of scenes 0 to 22. The death keys and UNLOCK are added by hand,
        // since they are not taken from those key lists.
        var used = Enumerable.Range(0, 23).Select(TextStoryScripts.ForScene)
            .SelectMany(s => s.IntroKeys.Concat(s.StoryKeys).Concat(s.OutroKeys).Concat(s.AbilityKeys).Concat(s.TutorialOutroKeys).Concat(s.CreditKeys))
            .Concat(TextStoryScripts.DieKeys).Append("UNLOCK").Distinct();
        // The key is passed as the failure message, so a failing run names the missing text.
        Assert.All(used, key => Assert.True(table.Contains(key), key));
    }

    [Fact]
    public void Typed_outro_pages_carry_no_tags_and_only_the_design_labels_hold_placeholders()
    {
        var table = TextTables.English();
        var typed = Enumerable.Range(1, 10).SelectMany(i => TextStoryScripts.ForScene(i).OutroKeys);
        Assert.All(typed, key =>
        {
            Assert.True(table.TryGet(key, out var page));
            Assert.DoesNotContain('<', page);
        });

        var withPlaceholders = EnglishTexts.Entries.Where(e => e.Value.Contains('{', StringComparison.Ordinal)).Select(e => e.Key);
        // The expected keys stand in table order. A text that gains or loses a brace fails here
        // until the list is changed with it.
        Assert.Equal(["CROW_COUNT", "JUMP_TUTORIAL_GP", "FIGHT_TUTORIAL_GP", "DEFEND_TUTORIAL_GP", "CS_USEDBY", "REPLAY_SAVED", "REPLAY_FAILED"], withPlaceholders);
    }
}
