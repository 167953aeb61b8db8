/*
 * Exercises the preference store on real files in a temporary folder: typed values, damaged files
 * and entries, failed saves and the size limit. The usual path is to open a store, change values
 * in memory, save, and open a second store on the same folder, so that the values checked come
 * from disk and not from the first store's memory. Where logging matters, the capture starts
 * before the call that may log, because warnings are raised while a file is being opened and
 * errors while it is being saved.
 */
using Glades.Host;
using Glades.Platform;
using Xunit;

namespace Glades.Tests.Host;

public class JsonPreferenceStoreTests
{
    private readonly DiskFileSystem files = new();

    [Fact]
    public void ValuesRoundTripWithTheirTypes()
    {
        using var dir = new TempFolder();
        var prefs = JsonPreferenceStore.Open(files, dir.Path);
        prefs.SetInt("int", int.MinValue);
        prefs.SetInt("intAsWhole", 3);
        // A whole float looks like an int once it is written as a number, so the type has to be
        // stored beside the value. The check below with GetInt expects the default 0, not 3, for
        // this key.
        prefs.SetFloat("floatWhole", 3f);
        prefs.SetFloat("floatTenth", 0.1f);
        prefs.SetFloat("floatTiny", float.Epsilon);
        prefs.SetFloat("floatMax", float.MaxValue);
        prefs.SetFloat("floatNegZero", -0f);
        // JSON has no number form for NaN or the infinities, so these two show that the store
        // writes them in some other way and reads them back.
        prefs.SetFloat("floatNaN", float.NaN);
        prefs.SetFloat("floatInf", float.NegativeInfinity);
        prefs.SetString("text", "中文 \"quoted\"\n\\ line");
        prefs.SetString("empty", "");
        prefs.Save();

        var again = JsonPreferenceStore.Open(files, dir.Path);
        Assert.Equal(int.MinValue, again.GetInt("int"));
        Assert.Equal(3, again.GetInt("intAsWhole"));
        Assert.Equal(0, again.GetInt("floatWhole", 0));
        Assert.Equal(3f, again.GetFloat("floatWhole", -1f));
        Assert.Equal(0.1f, again.GetFloat("floatTenth"));
        Assert.Equal(float.Epsilon, again.GetFloat("floatTiny"));
        Assert.Equal(float.MaxValue, again.GetFloat("floatMax"));
        // Negative zero compares equal to zero, so the sign is checked instead. The default 1f is
        // positive, which makes a lost key fail here too.
        Assert.True(float.IsNegative(again.GetFloat("floatNegZero", 1f)));
        Assert.True(float.IsNaN(again.GetFloat("floatNaN")));
        Assert.Equal(float.NegativeInfinity, again.GetFloat("floatInf"));
        Assert.Equal("中文 \"quoted\"\n\\ line", again.GetString("text"));
        Assert.True(again.HasKey("empty"));
        Assert.Equal(11, again.Count);
    }

    [Fact]
    public void NothingIsWrittenBeforeSave()
    {
        using var dir = new TempFolder();
        var prefs = JsonPreferenceStore.Open(files, dir.Path);
        prefs.SetInt("a", 1);
        Assert.False(File.Exists(dir.File("prefs.json")));
        prefs.Save();
        Assert.True(File.Exists(dir.File("prefs.json")));
        // The exact list also shows that saving leaves no helper file behind in the folder.
        Assert.Equal(["prefs.json"], dir.FileNames());
    }

    [Fact]
    public void SavingAgainRewritesAFileRemovedMeanwhile()
    {
        using var dir = new TempFolder();
        var prefs = JsonPreferenceStore.Open(files, dir.Path);
        prefs.SetInt("a", 1);
        prefs.Save();
        File.Delete(dir.File("prefs.json"));
        // No value has changed since the first save, yet the file must come back, so Save cannot
        // decide on unsaved changes alone.
        prefs.Save();
        Assert.Equal(1, JsonPreferenceStore.Open(files, dir.Path).GetInt("a"));
    }

    [Fact]
    public void DeleteAllThenSaveEmptiesTheFile()
    {
        using var dir = new TempFolder();
        var prefs = JsonPreferenceStore.Open(files, dir.Path);
        prefs.SetInt("a", 1);
        prefs.SetString("b", "x");
        prefs.Save();
        prefs.DeleteAll();
        prefs.Save();
        Assert.Equal(0, JsonPreferenceStore.Open(files, dir.Path).Count);
    }

    [Fact]
    public void MissingFileGivesDefaultsAsOnAFirstRunWithoutAWarning()
    {
        using var dir = new TempFolder();
        using var cap = Log.Capture();
        var prefs = JsonPreferenceStore.Open(files, dir.Path);
        Assert.Equal(0, prefs.Count);
        Assert.Equal(42, prefs.GetInt("x", 42));
        Assert.Empty(cap.Warnings);
        Assert.Empty(cap.Errors);
        // Opening a store creates nothing; the file first appears on Save.
        Assert.Empty(dir.FileNames());
    }

    /// <summary>
    /// Pairs of a label and the full text of a file that is rejected as a whole. A version other
    /// than 1 counts as damage, and so does nesting that is too deep, although it sits inside a
    /// single entry.
    /// </summary>
    public static TheoryData<string, string> DamagedFiles => new()
    {
        { "empty", "" },
        { "whitespace", "  \n" },
        { "truncated", "{ \"version\": 1, \"values\": { \"a\": { \"type\": \"int\", \"val" },
        { "not json", "volume=3\n" },
        { "binary", "\u0000\u0001\u00ff" },
        { "array at top", "[1, 2]" },
        { "no values", "{ \"version\": 1 }" },
        { "values not object", "{ \"version\": 1, \"values\": [] }" },
        { "no version", "{ \"values\": {} }" },
        { "future version", "{ \"version\": 2, \"values\": {} }" },
        { "too deep", "{ \"version\": 1, \"values\": { \"a\": [[[[[[[[[[1]]]]]]]]]] } }" },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void DamagedFileIsKeptAsideAndDefaultsAreUsed(string what, string content)
    {
        // The label only names the case in the test results; the discard marks it as used.
        _ = what;
        using var dir = new TempFolder();
        File.WriteAllText(dir.File("prefs.json"), content);
        using var cap = Log.Capture();

        var prefs = JsonPreferenceStore.Open(files, dir.Path);

        Assert.Equal(0, prefs.Count);
        Assert.Single(cap.Warnings);
        // The damaged file is moved, not copied: the numbered name is the only one left, and
        // prefs.json is free for the save below.
        Assert.Equal(["prefs.json.bad-1"], dir.FileNames());
        Assert.Equal(content, File.ReadAllText(dir.File("prefs.json.bad-1")));

        prefs.SetInt("fresh", 1);
        prefs.Save();
        Assert.Equal(1, JsonPreferenceStore.Open(files, dir.Path).GetInt("fresh"));
    }

    [Fact]
    public void EarlierBadFilesAreNeverOverwritten()
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File("prefs.json.bad-1"), "first");
        File.WriteAllText(dir.File("prefs.json"), "second");

        // The name bad-1 is taken, so the second damaged file has to go to the next free number,
        // bad-2.
        JsonPreferenceStore.Open(files, dir.Path);

        Assert.Equal("first", File.ReadAllText(dir.File("prefs.json.bad-1")));
        Assert.Equal("second", File.ReadAllText(dir.File("prefs.json.bad-2")));
    }

    /// <summary>
    /// Each entry is well-formed JSON that breaks a rule for one value, so only that entry is lost.
    /// For example, 3000000000 is above the int maximum of 2147483647, and 1e60 is far above the
    /// float maximum of about 3.4e38.
    /// </summary>
    public static TheoryData<string, string> BadEntries => new()
    {
        { "lone surrogate in a string", "{ \"type\": \"string\", \"value\": \"a\\ud800b\" }" },
        { "lone surrogate in the type", "{ \"type\": \"\\udc00\", \"value\": 3 }" },
        { "int with fraction", "{ \"type\": \"int\", \"value\": 1.5 }" },
        { "int too large", "{ \"type\": \"int\", \"value\": 3000000000 }" },
        { "int as string", "{ \"type\": \"int\", \"value\": \"3\" }" },
        { "float overflows", "{ \"type\": \"float\", \"value\": 1e60 }" },
        { "float as other string", "{ \"type\": \"float\", \"value\": \"fast\" }" },
        { "string as number", "{ \"type\": \"string\", \"value\": 3 }" },
        { "unknown type", "{ \"type\": \"bool\", \"value\": true }" },
        { "no type", "{ \"value\": 3 }" },
        { "no value", "{ \"type\": \"int\" }" },
        { "bare number", "3" },
    };

    [Theory]
    [MemberData(nameof(BadEntries))]
    public void BadEntryIsSkippedAndTheOthersKept(string what, string entry)
    {
        _ = what;
        using var dir = new TempFolder();
        var content = "{ \"version\": 1, \"values\": { \"good\": { \"type\": \"int\", \"value\": 9 }, \"bad\": " + entry + " } }";
        File.WriteAllText(dir.File("prefs.json"), content);
        using var cap = Log.Capture();

        var prefs = JsonPreferenceStore.Open(files, dir.Path);

        Assert.Equal(9, prefs.GetInt("good"));
        Assert.False(prefs.HasKey("bad"));
        Assert.Single(cap.Warnings);
        Assert.Equal(content, File.ReadAllText(dir.File("prefs.json.bad-1")));
        // Unlike a file damaged as a whole, this one is copied aside and also stays in place,
        // since its good entries are still in use.
        Assert.Equal(content, File.ReadAllText(dir.File("prefs.json")));
    }

    [Fact]
    public void WrongTypeReadsAsDefaultAfterReload()
    {
        using var dir = new TempFolder();
        var prefs = JsonPreferenceStore.Open(files, dir.Path);
        prefs.SetFloat("music_volume", 0.75f);
        prefs.SetInt("highScore", 12);
        prefs.Save();

        var again = JsonPreferenceStore.Open(files, dir.Path);
        // Types are not converted on reading: 0.75 gives the default -1 rather than a truncated 0,
        // and the int 12 read as a float gives -1f rather than 12f.
        Assert.Equal(-1, again.GetInt("music_volume", -1));
        Assert.Equal(-1f, again.GetFloat("highScore", -1f));
        Assert.Equal("d", again.GetString("highScore", "d"));
    }

    [Fact]
    public void UnwritableFolderLogsAnErrorAndKeepsTheValuesInMemory()
    {
        using var dir = new TempFolder();
        // A plain file stands where the parent folder should be, so writing below it fails
        // whatever rights the test runs with.
        var blocker = dir.File("blocker");
        File.WriteAllText(blocker, "a file where the folder should be");
        using var cap = Log.Capture();

        var prefs = JsonPreferenceStore.Load(files, Path.Combine(blocker, "prefs.json"));
        prefs.SetInt("a", 1);
        prefs.Save();

        Assert.NotEmpty(cap.Errors);
        // After a failed save the values still count as unsaved and stay readable.
        Assert.True(prefs.IsDirty);
        Assert.Equal(1, prefs.GetInt("a"));
    }

    [Fact]
    public void AStoreWhoseIndentedFormIsTooLargeIsWrittenCompactSoTheNextStartReadsIt()
    {
        using var dir = new TempFolder();
        var prefs = JsonPreferenceStore.Open(files, dir.Path);
        // 6000 values of 120 characters make 720,000 bytes before keys, type names and
        // punctuation, so the lower bound of 800,000 below shows that nothing was dropped, and the
        // upper bound that the file can be read again.
        var text = new string('v', 120);
        for (var i = 0; i < 6000; i++)
        {
            prefs.SetString("key" + i, text);
        }

        prefs.Save();

        var path = Path.Combine(dir.Path, JsonPreferenceStore.FileName);
        Assert.InRange(new FileInfo(path).Length, 800_000, JsonPreferenceStore.MaxFileBytes);
        using var cap = Log.Capture();
        var again = JsonPreferenceStore.Open(files, dir.Path);
        Assert.Empty(cap.Errors);
        Assert.Equal(text, again.GetString("key5999"));
        Assert.Equal(text, again.GetString("key0"));
    }

    [Fact]
    public void AStoreTooLargeToBeReadIsNotSavedAndTheFileIsKept()
    {
        using var dir = new TempFolder();
        var prefs = JsonPreferenceStore.Open(files, dir.Path);
        prefs.SetInt("volume", 3);
        prefs.Save();
        var path = Path.Combine(dir.Path, JsonPreferenceStore.FileName);
        var before = File.ReadAllText(path);

        using var cap = Log.Capture();
        // The value alone has as many characters as the file may have bytes, so with its quotes
        // and key it is too large in either layout.
        prefs.SetString("huge", new string('x', (int)JsonPreferenceStore.MaxFileBytes));
        prefs.Save();
        prefs.Save();

        // Two saves failed but only one error is expected, so a repeated refusal must not fill the
        // log.
        var error = Assert.Single(cap.Errors);
        Assert.Contains("Preferences not saved", error, StringComparison.Ordinal);
        Assert.Equal(before, File.ReadAllText(path));
        Assert.Equal(3, JsonPreferenceStore.Open(files, dir.Path).GetInt("volume"));
    }
}
