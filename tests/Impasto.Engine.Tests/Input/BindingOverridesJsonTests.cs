/*
 * Checks how binding overrides are saved as JSON, loaded back and refused when bad. Loading has
 * two levels of failure: text that is not the stored form sets Error and leaves existing overrides
 * alone, while a bad entry inside good text is skipped with a line in Problems and the others
 * still apply. A successful load replaces the whole set of overrides. Entries are matched by
 * binding id, so the ids and binding order in InputRig's definition are part of these tests.
 */
using System.Text.Json;
using Impasto.Engine.Input;

namespace Impasto.Engine.Tests.Input;

public sealed class BindingOverridesJsonTests
{
    [Fact]
    public void Overrides_are_written_in_the_stored_form()
    {
        var rig = new InputRig();
        rig.Fire.ApplyBindingOverride(0, "<Keyboard>/q");

        // The exact text is compared, so property names, their order and the empty interactions
        // and processors are all fixed. Only the overridden binding is listed.
        Assert.Equal(
            """{"bindings":[{"action":"Play/Fire","id":"00000000-0000-0000-0000-000000000001","path":"<Keyboard>/q","interactions":"","processors":""}]}""",
            rig.Actions.SaveBindingOverridesAsJson());
    }

    [Fact]
    public void Overrides_round_trip_into_a_fresh_collection_and_take_effect()
    {
        var rig = new InputRig();
        rig.Fire.ApplyBindingOverride(0, "<Keyboard>/q");
        // Index 2 is the positive part of Move's keyboard composite and index 4 the negative part
        // of its stick composite. Each replaces one half and leaves its partner on the default.
        rig.Move.ApplyBindingOverride(2, "<Keyboard>/rightArrow");
        rig.Move.ApplyBindingOverride(4, "<Gamepad>/dpad/left");
        var json = rig.Actions.SaveBindingOverridesAsJson();

        var fresh = new InputRig();
        var result = fresh.Actions.LoadBindingOverridesFromJson(json);

        Assert.True(result.IsClean);
        Assert.Equal(3, result.Applied);
        // Saving again must give the same text, which shows that nothing was lost or reordered on
        // the way.
        Assert.Equal(json, fresh.Actions.SaveBindingOverridesAsJson());
        Assert.Equal("<Keyboard>/q", fresh.Fire.Bindings[0].EffectivePath);
        // Path keeps the default after an override; EffectivePath is the one that changes.
        Assert.Equal("<Keyboard>/space", fresh.Fire.Bindings[0].Path);
        // Asking for a composite's index joins its parts with a slash, mixing the default A with
        // the overridden Right Arrow.
        Assert.Equal("A/Right Arrow", fresh.Move.GetBindingDisplayString(0));
        Assert.Equal("D-Pad Left/Left Stick Right", fresh.Move.GetBindingDisplayString(3));

        // Pressing the new key shows that the loaded override reaches polling and not just the
        // binding data.
        fresh.Script.Press("<Keyboard>/q");
        fresh.Tick();
        Assert.True(fresh.Fire.WasPerformedThisFrame());
    }

    [Fact]
    public void Loading_replaces_existing_overrides_and_no_overrides_write_an_empty_list()
    {
        var rig = new InputRig();
        rig.Fire.ApplyBindingOverride(0, "<Keyboard>/q");
        // An empty list is valid stored text, so it clears the earlier override instead of leaving
        // it in place.
        rig.Actions.LoadBindingOverridesFromJson("""{"bindings":[]}""");

        Assert.False(rig.Fire.Bindings[0].HasOverride);
        Assert.Equal("""{"bindings":[]}""", rig.Actions.SaveBindingOverridesAsJson());
    }

    [Fact]
    public void Entries_are_found_by_id_in_any_case_whatever_the_action_says()
    {
        var rig = new InputRig();
        // The id ends in an upper-case B while the rig defines it in lower case. The action name
        // matches nothing and is still no problem, and leaving out interactions and processors is
        // allowed.
        var result = rig.Actions.LoadBindingOverridesFromJson(
            """{"bindings":[{"action":"Nonsense/Thing","id":"00000000-0000-0000-0000-00000000000B","path":"<Keyboard>/p"}]}""");

        Assert.True(result.IsClean);
        Assert.Equal("<Keyboard>/p", rig.Open.Bindings[0].EffectivePath);
    }

    /// <summary>
    /// The cases cover text that is not JSON, JSON cut short, a root that is not an object, a
    /// missing list, a list of the wrong kind and deeply nested arrays.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("{\"bindings\":[{\"id\":")]
    [InlineData("[]")]
    [InlineData("42")]
    [InlineData("{}")]
    [InlineData("{\"bindings\":{\"id\":\"x\"}}")]
    [InlineData("{\"bindings\":[[[[[[[[[[[[[[[[[[[[1]]]]]]]]]]]]]]]]]]]]}")]
    public void Text_that_is_not_the_stored_form_changes_nothing(string text)
    {
        var rig = new InputRig();
        // An override is set first so that a refused load can be told from one that clears
        // everything, as a valid empty list would.
        rig.Fire.ApplyBindingOverride(0, "<Keyboard>/q");

        var result = rig.Actions.LoadBindingOverridesFromJson(text);

        Assert.NotNull(result.Error);
        Assert.Equal(0, result.Applied);
        Assert.Equal("<Keyboard>/q", rig.Fire.Bindings[0].EffectivePath);
        Assert.Contains("default bindings stay", result.Describe(), StringComparison.Ordinal);
    }

    [Fact]
    public void Text_with_a_lone_surrogate_anywhere_is_refused_like_other_bad_text()
    {
        // The surrogates stand before and inside the object, within an id string, and after
        // otherwise valid JSON, so the check has to cover the whole text.
        string[] texts = ["\uD800{\uDC00", "{\"bindings\":[{\"id\":\"\uDC00\",\"path\":\"<Keyboard>/q\"}]}", "{\"bindings\":[]}\uD83D"];
        foreach (var text in texts)
        {
            var rig = new InputRig();

            var result = rig.Actions.LoadBindingOverridesFromJson(text);

            Assert.Contains("lone surrogate", result.Error, StringComparison.Ordinal);
            Assert.False(rig.Fire.Bindings[0].HasOverride);
        }
    }

    [Fact]
    public void Huge_text_is_refused_without_being_parsed()
    {
        var rig = new InputRig();
        // Each entry is well formed and would apply if read. With 5000 of them the text is about
        // 340,000 characters, so only its size can be the reason for refusal.
        var huge = "{\"bindings\":[" + string.Join(",", Enumerable.Repeat("""{"id":"00000000-0000-0000-0000-000000000001","path":"<Keyboard>/q"}""", 5000)) + "]}";

        var result = rig.Actions.LoadBindingOverridesFromJson(huge);

        Assert.Contains("more than", result.Error, StringComparison.Ordinal);
        Assert.False(rig.Fire.Bindings[0].HasOverride);
    }

    /// <summary>
    /// Each row pairs one bad entry with a piece of the reason it should give. Id 3 is a composite,
    /// which has no control of its own, and id 0a is Dead's empty binding. The gamepad row is a
    /// real control but of another device kind than the default it would replace.
    /// </summary>
    [Theory]
    [InlineData("""{"id":"00000000-0000-0000-0000-0000000000ff","path":"<Keyboard>/q"}""", "unknown binding id")]
    [InlineData("""{"id":"not-a-guid","path":"<Keyboard>/q"}""", "no binding id")]
    [InlineData("""{"id":7,"path":"<Keyboard>/q"}""", "no binding id")]
    [InlineData("""{"path":"<Keyboard>/q"}""", "no binding id")]
    [InlineData("""{"id":"00000000-0000-0000-0000-000000000001","path":3}""", "no path")]
    [InlineData("""{"id":"00000000-0000-0000-0000-000000000001"}""", "no path")]
    [InlineData("""{"id":"00000000-0000-0000-0000-000000000001","path":"<Keyboard>/noSuchKey"}""", "names no known control")]
    [InlineData("""{"id":"00000000-0000-0000-0000-000000000001","path":""}""", "names no known control")]
    [InlineData("""{"id":"00000000-0000-0000-0000-000000000001","path":"<Gamepad>/buttonSouth"}""", "not a control of the keyboard")]
    [InlineData("""{"id":"00000000-0000-0000-0000-000000000003","path":"<Keyboard>/q"}""", "composite")]
    [InlineData("""{"id":"00000000-0000-0000-0000-00000000000a","path":"<Keyboard>/q"}""", "no default control")]
    [InlineData("""{"id":"00000000-0000-0000-0000-000000000001","path":"<Keyboard>/q","interactions":"hold"}""", "not supported")]
    [InlineData("""{"id":"00000000-0000-0000-0000-000000000001","path":"<Keyboard>/q","processors":[1]}""", "not text")]
    [InlineData("""17""", "not an object")]
    public void An_entry_that_cannot_be_applied_keeps_its_default_and_the_rest_still_apply(string badEntry, string reason)
    {
        var rig = new InputRig();
        // The bad entry comes first, so the override on Open shows that loading went on past it.
        var text = "{\"bindings\":[" + badEntry + """,{"id":"00000000-0000-0000-0000-00000000000b","path":"<Keyboard>/p"}]}""";

        var result = rig.Actions.LoadBindingOverridesFromJson(text);

        Assert.Equal(1, result.Applied);
        Assert.Equal(1, result.Skipped);
        Assert.Contains(reason, result.Problems[0], StringComparison.Ordinal);
        Assert.Equal("<Keyboard>/p", rig.Open.Bindings[0].EffectivePath);
        // Skipping must leave no half-applied override on any binding outside Open.
        Assert.All(rig.Actions.Bindings.Where(b => b.Owner != rig.Open), b => Assert.False(b.HasOverride));
    }

    [Fact]
    public void Problem_messages_are_one_short_line_even_for_hostile_text()
    {
        var rig = new InputRig();
        // The path is both very long and ends in a newline and a bell character, so the message
        // has to shorten it and drop control characters.
        var nasty = new string('x', 500) + "\n\u0007";
        var entries = Enumerable.Range(0, 10).Select(_ => new { id = "00000000-0000-0000-0000-000000000001", path = nasty });
        var text = JsonSerializer.Serialize(new { bindings = entries });

        var line = rig.Actions.LoadBindingOverridesFromJson(text).Describe();

        Assert.DoesNotContain('\n', line);
        Assert.DoesNotContain('\u0007', line);
        Assert.True(line.Length < 600, line);
        Assert.Contains("kept the default for 10 of 10", line, StringComparison.Ordinal);
        // Of ten problems seven are only counted, so three are spelled out. This keeps the line
        // short however many entries fail.
        Assert.Contains("and 7 more", line, StringComparison.Ordinal);
    }

    [Fact]
    public void Applying_an_override_in_code_refuses_what_loading_would_skip()
    {
        var rig = new InputRig();

        // The three calls fail on a control of another device kind, a composite and an index past
        // the end. Assert.Throws wants the exact type, so a derived ArgumentOutOfRangeException
        // would fail the last one.
        Assert.Throws<ArgumentException>(() => rig.Fire.ApplyBindingOverride(0, "<Gamepad>/buttonNorth"));
        Assert.Throws<ArgumentException>(() => rig.Move.ApplyBindingOverride(0, "<Keyboard>/q"));
        Assert.Throws<ArgumentException>(() => rig.Fire.ApplyBindingOverride(9, "<Keyboard>/q"));
    }

    [Fact]
    public void Removing_every_override_brings_the_defaults_back()
    {
        var rig = new InputRig();
        rig.Fire.ApplyBindingOverride(0, "<Keyboard>/q");
        rig.Actions.RemoveAllBindingOverrides();
        // Pressing the default key shows that the action listens to it again, beyond what the
        // binding data says.
        rig.Script.Press("<Keyboard>/space");
        rig.Tick();

        Assert.True(rig.Fire.WasPerformedThisFrame());
        Assert.Equal("<Keyboard>/space", rig.Fire.Bindings[0].EffectivePath);
    }
}
