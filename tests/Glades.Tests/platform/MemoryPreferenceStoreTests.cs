/*
 * Pins down the contract of the in-memory preference store, which other tests use in place of a
 * stored one. A key holds one value of one type, and reading it as another type gives the caller's
 * default. Changes mark the store dirty until Save.
 */
using Glades.Platform;
using Xunit;

namespace Glades.Tests.Platform;

public class MemoryPreferenceStoreTests
{
    [Fact]
    public void ValueOfAnotherTypeReadsAsDefault()
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("i", 7);
        prefs.SetFloat("f", 2.5f);
        prefs.SetString("s", "x");

        // No conversion takes place, not even from int to float: the stored 7 reads as -1, the
        // default passed in.
        Assert.Equal(-1f, prefs.GetFloat("i", -1f));
        Assert.Equal("d", prefs.GetString("i", "d"));
        Assert.Equal(-1, prefs.GetInt("f", -1));
        Assert.Equal(-1, prefs.GetInt("s", -1));
        // The failed reads above leave the stored values untouched.
        Assert.Equal(7, prefs.GetInt("i", -1));
        Assert.True(prefs.HasKey("f"));
    }

    [Fact]
    public void SettingAnotherTypeReplacesTheValue()
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("k", 1);
        prefs.SetString("k", "now a string");
        // The int is gone, not hidden beside the string, so the read gives 0, the default when
        // none is passed.
        Assert.Equal(0, prefs.GetInt("k"));
        Assert.Equal("now a string", prefs.GetString("k"));
    }

    [Fact]
    public void KeysAreCaseSensitiveAndDeletable()
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("Privacy", 1);
        Assert.False(prefs.HasKey("privacy"));

        prefs.DeleteKey("Privacy");
        Assert.False(prefs.HasKey("Privacy"));
        // A deleted key reads like one that was not set.
        Assert.Equal(5, prefs.GetInt("Privacy", 5));

        prefs.SetInt("a", 1);
        prefs.SetFloat("b", 1f);
        prefs.DeleteAll();
        Assert.Equal(0, prefs.Count);
    }

    [Fact]
    public void SaveIsCountedAndClearsTheChangeMark()
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("a", 1);
        Assert.True(prefs.IsDirty);
        prefs.Save();
        Assert.False(prefs.IsDirty);
        Assert.Equal(1, prefs.SaveCount);
    }
}
