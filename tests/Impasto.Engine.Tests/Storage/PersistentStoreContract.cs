/*
 * Pins down how an IPersistentStore must behave, as tests that a concrete subclass inherits and
 * runs against its own store. Each test takes a new store from CreateStore and drives it through
 * the interface, while HasUnsavedChanges lets the save test see whether a change is pending. The
 * Kind helpers Set, Expected and Read agree on one sample value per type, so a single theory can
 * cover the mismatched pairs of int, float and string.
 */
using Impasto.Engine.Storage;

namespace Impasto.Engine.Tests.Storage;

/// <summary>Behaviour every store must share, run against each implementation.</summary>
public abstract class PersistentStoreContract
{
    public enum Kind
    {
        Int,
        Float,
        String,
    }

    /// <summary>
    /// Has to hand out a store with no keys in it: the tests read "Progress" as missing right after
    /// this call.
    /// </summary>
    protected abstract IPersistentStore CreateStore();

    protected abstract bool HasUnsavedChanges(IPersistentStore store);

    [Fact]
    public void Missing_keys_read_the_callers_default()
    {
        var store = CreateStore();

        Assert.Equal(7, store.GetInt("Progress", 7));
        Assert.Equal(-10f, store.GetFloat("Volume", -10f));
        Assert.Equal("none", store.GetString("rebinds", "none"));
        Assert.False(store.HasKey("Progress"));
    }

    [Theory]
    [InlineData(Kind.Int, Kind.Float)]
    [InlineData(Kind.Int, Kind.String)]
    [InlineData(Kind.Float, Kind.Int)]
    [InlineData(Kind.Float, Kind.String)]
    [InlineData(Kind.String, Kind.Int)]
    [InlineData(Kind.String, Kind.Float)]
    public void Reading_a_key_as_another_type_gives_the_default_and_keeps_the_value(Kind stored, Kind read)
    {
        var store = CreateStore();
        Set(store, "k", stored);

        // The fallbacks differ from the stored samples 42, 4.2 and "forty-two", so a store that
        // converted the value instead of refusing the type would fail here.
        switch (read)
        {
            case Kind.Int: Assert.Equal(-99, store.GetInt("k", -99)); break;
            case Kind.Float: Assert.Equal(-99f, store.GetFloat("k", -99f)); break;
            default: Assert.Equal("fallback", store.GetString("k", "fallback")); break;
        }

        Assert.True(store.HasKey("k"));
        // Read passes 0, 0 or an empty string as its default, none of which equals the sample, so
        // a value lost during the mismatched read cannot pass as kept.
        Assert.Equal(Expected(stored), Read(store, "k", stored));
    }

    [Fact]
    public void Setting_a_key_with_another_type_replaces_the_old_value()
    {
        var store = CreateStore();
        store.SetInt("k", 3);
        store.SetString("k", "three");

        // A default of 0 rather than 3 shows that the old int is gone, not merely hidden.
        Assert.Equal(0, store.GetInt("k", 0));
        Assert.Equal("three", store.GetString("k", ""));
    }

    [Fact]
    public void DeleteKey_removes_only_that_key_and_DeleteAll_removes_the_rest()
    {
        var store = CreateStore();
        store.SetInt("a", 1);
        store.SetFloat("b", 2f);
        store.SetString("c", "3");

        store.DeleteKey("a");
        // Deleting an unknown key must neither throw nor disturb the others.
        store.DeleteKey("never-set");

        Assert.False(store.HasKey("a"));
        Assert.Equal(0, store.GetInt("a", 0));
        Assert.True(store.HasKey("b"));
        Assert.True(store.HasKey("c"));

        store.DeleteAll();

        Assert.False(store.HasKey("b"));
        Assert.False(store.HasKey("c"));
        Assert.Equal("gone", store.GetString("c", "gone"));
    }

    [Fact]
    public void Only_real_changes_leave_something_to_save()
    {
        var store = CreateStore();
        store.SetInt("a", 1);
        store.SetFloat("f", 0f);
        Assert.True(HasUnsavedChanges(store));
        Assert.True(store.Save());
        Assert.False(HasUnsavedChanges(store));

        // Both keys already hold these values and the third does not exist, so none of these calls
        // may mark the store as changed.
        store.SetInt("a", 1);
        store.SetFloat("f", 0f);
        store.DeleteKey("never-set");
        Assert.False(HasUnsavedChanges(store));

        // -0 is a different value to keep, even though it compares equal to 0.
        store.SetFloat("f", -0f);
        Assert.True(HasUnsavedChanges(store));
        store.Save();

        // Two keys are still present, so the first DeleteAll is a change; the second finds the
        // store empty and is not.
        store.DeleteAll();
        Assert.True(HasUnsavedChanges(store));
        store.Save();
        store.DeleteAll();
        Assert.False(HasUnsavedChanges(store));
    }

    [Fact]
    public void Null_keys_and_values_are_refused()
    {
        var store = CreateStore();

        Assert.Throws<ArgumentNullException>(() => store.SetInt(null!, 1));
        Assert.Throws<ArgumentNullException>(() => store.GetFloat(null!, 1f));
        Assert.Throws<ArgumentNullException>(() => store.SetString("k", null!));
        Assert.Throws<ArgumentException>(() => store.SetInt("bad\uD800key", 1));
    }

    private static void Set(IPersistentStore store, string key, Kind kind)
    {
        switch (kind)
        {
            case Kind.Int: store.SetInt(key, 42); break;
            case Kind.Float: store.SetFloat(key, 4.2f); break;
            default: store.SetString(key, "forty-two"); break;
        }
    }

    private static object Expected(Kind kind) => kind switch
    {
        Kind.Int => 42,
        Kind.Float => 4.2f,
        _ => "forty-two",
    };

    private static object Read(IPersistentStore store, string key, Kind kind) => kind switch
    {
        Kind.Int => store.GetInt(key, 0),
        Kind.Float => store.GetFloat(key, 0f),
        _ => store.GetString(key, ""),
    };
}
