/*
 * Checks how control paths become the button names a player reads. PadButtonNames.Of takes a path
 * and a language's table; the input manager's pad texts are expected to give the same kind of name
 * for whatever is bound at that moment. The last test changes the static language, and so restores
 * it afterwards.
 */
using Impasto.Engine.Input;
using Impasto.Game.Localization;
using Impasto.Game.Stage;
using Impasto.Game.Tests.Input;

namespace Impasto.Game.Tests.Localization;

[Collection(GameStateTests.Name)]
public sealed class PadButtonNamesTests
{
    /// <summary>
    /// The last three cases are the fallbacks: a keyboard path stays "Space" even with the Chinese
    /// table, an unknown pad control gives the last part of its path, and an empty path gives an
    /// empty text.
    /// </summary>
    [Theory]
    [InlineData(0, "<Gamepad>/buttonSouth", "A")]
    [InlineData(0, "<Gamepad>/buttonEast", "B")]
    [InlineData(0, "<Gamepad>/buttonWest", "X")]
    [InlineData(0, "<Gamepad>/buttonNorth", "Y")]
    [InlineData(0, "<Gamepad>/rightShoulder", "RB")]
    [InlineData(1, "<Gamepad>/buttonSouth", "A键")]
    [InlineData(1, "<Gamepad>/leftTrigger", "左扳机")]
    [InlineData(2, "<Gamepad>/buttonNorth", "Y鍵")]
    [InlineData(2, "<Gamepad>/dpad/up", "十字鍵上")]
    [InlineData(1, "<Keyboard>/space", "Space")]
    [InlineData(0, "<Gamepad>/noSuchButton", "noSuchButton")]
    [InlineData(0, "", "")]
    public void A_pad_control_reads_as_the_pad_shows_it_in_each_language_and_anything_else_as_the_input_system_names_it(int language, string path, string expected) =>
        Assert.Equal(expected, PadButtonNames.Of(path, TextTables.ForLanguage(language)));

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Every_control_of_the_pad_has_its_own_name_in_every_table_and_none_is_a_compass_point(int language)
    {
        var table = TextTables.ForLanguage(language);
        var names = Enumerable.Range(0, InputLayout.Gamepad.ControlCount)
            .Select(i => PadButtonNames.Of("<Gamepad>/" + InputLayout.Gamepad.ControlName(i), table)).ToArray();
        // Two controls with the same name could not be told apart on a label, so a new table entry
        // must differ from the others.
        Assert.Equal(names.Length, names.Distinct(StringComparer.Ordinal).Count());
        Assert.DoesNotContain(names, n => n.Contains("South", StringComparison.Ordinal) || n.Contains("North", StringComparison.Ordinal));
    }

    [Fact]
    public void The_input_managers_pad_texts_follow_a_change_of_language()
    {
        var before = GameState.LanguageId;
        try
        {
            var m = new GameInputRig().Manager;
            Assert.Equal("A", m.GetJumpButton_GamePad());
            // The same manager is asked again without a rebuild or a tick, so its text must follow
            // the language at the time of the call.
            GameState.LanguageId = 1;
            Assert.Equal("A键", m.GetJumpButton_GamePad());
            m.InputActions.Player.Special.ApplyBindingOverride(1, "<Gamepad>/leftShoulder");
            Assert.Equal("左肩键", m.GetSpecialButton_GamePad());
            GameState.LanguageId = 2;
            Assert.Equal("左肩鍵", m.GetSpecialButton_GamePad());
        }
        finally
        {
            GameState.LanguageId = before;
        }
    }
}
