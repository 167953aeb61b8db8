/*
 * Opens, changes and saves the JSON preference store on a real disk where prefs.json is a link, an
 * odd entry, read-only or damaged. The common path is to prepare the file, call Open, change a
 * value, call Save, and then look at both the folder and the log. The rule under test is that
 * content the store cannot fully take over is first copied to a free name, prefs.json.bad-1 and so
 * on, before a save may replace it. Files it must not write stay as they are, and the store then
 * works from memory.
 */
using System.Text;
using Glades.Host;
using Glades.Platform;
using Xunit;

namespace Glades.Tests.Host;

/// <summary>The preference file as the disk can hold it: links, odd file kinds, read-only, taken names, bad bytes.</summary>
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public class JsonPreferenceStoreFileTests
{
    private const string Valid = "{ \"version\": 1, \"values\": { \"a\": { \"type\": \"int\", \"value\": 7 } } }";

    private readonly DiskFileSystem files = new();

    /// <summary>
    /// Reading /dev/zero never reaches an end, so a store that read before checking the kind would
    /// not come back.
    /// </summary>
    public static TheoryData<string> NotRegularFiles => ["folder", "named pipe", "link to /dev/zero"];

    [Theory]
    [MemberData(nameof(NotRegularFiles))]
    public void AnythingButARegularFileIsLeftAloneWithAnErrorAndNeverWritten(string kind)
    {
        using var dir = new TempFolder();
        var path = dir.File("prefs.json");
        NonRegularFiles.Make(kind, path);
        using var cap = Log.Capture();

        var prefs = NonRegularFiles.Within(() => JsonPreferenceStore.Open(files, dir.Path));
        prefs.SetInt("a", 1);
        prefs.Save();
        // The second save shows that the warning about unsaved preferences is given once and not
        // again per call.
        prefs.Save();

        // The value is still served from memory although it could not be saved.
        Assert.Equal(1, prefs.GetInt("a"));
        Assert.Single(cap.Errors, e => e.Contains("not a file", StringComparison.Ordinal) && e.Contains("not saved", StringComparison.Ordinal));
        Assert.Single(cap.Warnings, w => w.StartsWith("Preferences not saved", StringComparison.Ordinal));
        Assert.True(NonRegularFiles.Still(kind, path), kind);
        Assert.Equal(["prefs.json"], Directory.GetFileSystemEntries(dir.Path).Select(Path.GetFileName));
    }

    [Fact]
    public void ALinkIsReadAndWrittenThroughToItsTarget()
    {
        using var dir = new TempFolder();
        var target = dir.File("elsewhere.json");
        File.WriteAllText(target, Valid);
        File.CreateSymbolicLink(dir.File("prefs.json"), target);

        var prefs = JsonPreferenceStore.Open(files, dir.Path);
        Assert.Equal(7, prefs.GetInt("a"));
        prefs.SetInt("a", 8);
        prefs.Save();

        Assert.Equal(target, new FileInfo(dir.File("prefs.json")).LinkTarget);
        // Loading the target by its own path proves that the new value went through the link and
        // not into a file that replaced it.
        Assert.Equal(8, JsonPreferenceStore.Load(files, target).GetInt("a"));
        Assert.Equal(["elsewhere.json", "prefs.json"], dir.FileNames());
    }

    /// <summary>
    /// Moving prefs.json aside would move the link and leave the damaged target where it was.
    /// Therefore the content is copied to the aside name, and the save then writes through the link
    /// that is still there.
    /// </summary>
    [Fact]
    public void ADamagedFileBehindALinkIsCopiedAsideAndTheLinkKept()
    {
        using var dir = new TempFolder();
        var target = dir.File("elsewhere.json");
        File.WriteAllText(target, "{ broken");
        File.CreateSymbolicLink(dir.File("prefs.json"), target);

        var prefs = JsonPreferenceStore.Open(files, dir.Path);
        prefs.SetInt("b", 2);
        prefs.Save();

        Assert.Equal("{ broken", File.ReadAllText(dir.File("prefs.json.bad-1")));
        Assert.Equal(target, new FileInfo(dir.File("prefs.json")).LinkTarget);
        Assert.Equal(2, JsonPreferenceStore.Load(files, target).GetInt("b"));
    }

    /// <summary>
    /// With readable content the stored 7 is returned; with broken content the default 0 is. In
    /// both cases the 99 set in memory must not reach the file.
    /// </summary>
    [Theory]
    [InlineData(Valid, 7)]
    [InlineData("{ broken", 0)]
    public void AReadOnlyFileIsReadButLeftAsItIsWithAWarning(string content, int expectedA)
    {
        using var dir = new TempFolder();
        var path = dir.File("prefs.json");
        File.WriteAllText(path, content);
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.GroupRead);
        using var cap = Log.Capture();

        var prefs = JsonPreferenceStore.Open(files, dir.Path);
        prefs.SetInt("a", 99);
        prefs.Save();

        Assert.Contains(cap.Warnings, w => w.Contains("read-only", StringComparison.Ordinal));
        Assert.Empty(cap.Errors);
        Assert.Equal(content, File.ReadAllText(path));
        // No aside copy is made even for the broken content, since the file itself will not be
        // overwritten.
        Assert.Equal(["prefs.json"], dir.FileNames());
        Assert.Equal(expectedA, JsonPreferenceStore.Open(files, dir.Path).GetInt("a"));
    }

    public static TheoryData<string> TakenNames => ["folder", "named pipe", "link to /dev/null"];

    /// <summary>
    /// The first aside name is occupied, so the copy must go to prefs.json.bad-2 and leave the
    /// occupant untouched, whatever kind of entry it is.
    /// </summary>
    [Theory]
    [MemberData(nameof(TakenNames))]
    public void AnAsideNameTakenByAnythingIsSkippedForTheNextFreeOne(string kind)
    {
        using var dir = new TempFolder();
        NonRegularFiles.Make(kind, dir.File("prefs.json.bad-1"));
        File.WriteAllText(dir.File("prefs.json"), "{ broken");

        var prefs = JsonPreferenceStore.Open(files, dir.Path);
        prefs.SetInt("c", 3);
        prefs.Save();

        Assert.True(NonRegularFiles.Still(kind, dir.File("prefs.json.bad-1")));
        Assert.Equal("{ broken", File.ReadAllText(dir.File("prefs.json.bad-2")));
        Assert.Equal(3, JsonPreferenceStore.Open(files, dir.Path).GetInt("c"));
    }

    [Fact]
    public void ABrokenLinkTakesAnAsideNameToo()
    {
        using var dir = new TempFolder();
        // An existence test that follows links calls this name free, because its target is
        // missing. Writing to it would then create the file "gone" through the link, so the link
        // itself has to count as taken.
        File.CreateSymbolicLink(dir.File("prefs.json.bad-1"), dir.File("gone"));
        File.WriteAllText(dir.File("prefs.json"), "{ broken");

        JsonPreferenceStore.Open(files, dir.Path);

        Assert.Equal(dir.File("gone"), new FileInfo(dir.File("prefs.json.bad-1")).LinkTarget);
        Assert.Equal("{ broken", File.ReadAllText(dir.File("prefs.json.bad-2")));
    }

    /// <summary>
    /// 0xFF cannot occur in UTF-8, and 0xE4 0xB8 are the first two bytes of a three-byte character.
    /// The last case is valid JSON of 30 characters padded with MaxFileBytes spaces, so its size
    /// alone, 30 bytes over the limit, makes it bad.
    /// </summary>
    public static TheoryData<string, byte[]> BadBytes => new()
    {
        { "invalid UTF-8 in a string", Bytes("{ \"version\": 1, \"values\": { \"s\": { \"type\": \"string\", \"value\": \"a", 0xFF, "b\" } } }") },
        { "a cut multi-byte character", Bytes("{ \"version\": 1, \"values\": { \"s\": { \"type\": \"string\", \"value\": \"", 0xE4, 0xB8, "\" } } }") },
        { "larger than the limit", Bytes("{ \"version\": 1, \"values\": {} }" + new string(' ', (int)JsonPreferenceStore.MaxFileBytes)) },
    };

    [Theory]
    [MemberData(nameof(BadBytes))]
    public void BadBytesKeepTheFileAsideByteForByteAndNothingIsReplaced(string what, byte[] content)
    {
        // The description serves to name the case in the test report.
        _ = what;
        using var dir = new TempFolder();
        File.WriteAllBytes(dir.File("prefs.json"), content);
        using var cap = Log.Capture();

        var prefs = JsonPreferenceStore.Open(files, dir.Path);
        prefs.Save();

        Assert.Equal(0, prefs.Count);
        Assert.Single(cap.Warnings);
        Assert.Equal(content, File.ReadAllBytes(dir.File("prefs.json.bad-1")));
        // U+FFFD is what a lenient decoder puts in place of bad bytes; finding it here would mean
        // that altered text had been saved as if it were the player's.
        Assert.DoesNotContain("\uFFFD", File.ReadAllText(dir.File("prefs.json")));
    }

    [Fact]
    public void AnEntryWhoseNameIsALoneSurrogateIsSkippedAndTheFileKept()
    {
        using var dir = new TempFolder();
        // The doubled backslash puts the escape itself into the file, so its bytes are valid UTF-8
        // and the lone surrogate appears only when the JSON name is unescaped. The neighbouring
        // entry must survive with its value 9.
        var content = "{ \"version\": 1, \"values\": { \"a\\ud800b\": { \"type\": \"int\", \"value\": 1 }, \"good\": { \"type\": \"int\", \"value\": 9 } } }";
        File.WriteAllText(dir.File("prefs.json"), content);
        using var cap = Log.Capture();

        var prefs = JsonPreferenceStore.Open(files, dir.Path);
        prefs.Save();

        Assert.Equal(9, prefs.GetInt("good"));
        Assert.Equal(1, prefs.Count);
        Assert.Single(cap.Warnings, w => w.Contains("name is not valid text", StringComparison.Ordinal));
        Assert.Equal(content, File.ReadAllText(dir.File("prefs.json.bad-1")));
    }

    /// <summary>
    /// 1e-60 lies below the smallest float, about 1.4e-45, and turns into 0, which is a loss worth
    /// a warning; 0.0e-99 really is zero. In the second row "f" occurs twice, and the first value,
    /// 0, wins over 5.
    /// </summary>
    public static TheoryData<string, string, string> ChangedEntries => new()
    {
        { "too small for a float", "\"f\": { \"type\": \"float\", \"value\": 1e-60 }, \"z\": { \"type\": \"float\", \"value\": 0.0e-99 }", "too small for a float" },
        { "duplicate key", "\"f\": { \"type\": \"float\", \"value\": 0 }, \"z\": { \"type\": \"float\", \"value\": 0 }, \"f\": { \"type\": \"float\", \"value\": 5 }", "given more than once; the first value is kept" },
    };

    [Theory]
    [MemberData(nameof(ChangedEntries))]
    public void EntriesReadDifferentlyThanWrittenGiveOneWarningAndACopy(string what, string entries, string said)
    {
        _ = what;
        using var dir = new TempFolder();
        var content = "{ \"version\": 1, \"values\": { " + entries + " } }";
        File.WriteAllText(dir.File("prefs.json"), content);
        using var cap = Log.Capture();

        var prefs = JsonPreferenceStore.Open(files, dir.Path);

        // The default of -1 tells a stored zero from a missing key, which would return -1.
        Assert.Equal(0f, prefs.GetFloat("f", -1f));
        Assert.Equal(0f, prefs.GetFloat("z", -1f));
        Assert.Single(cap.Warnings, w => w.Contains("'f' (" + said, StringComparison.Ordinal));
        Assert.Equal(content, File.ReadAllText(dir.File("prefs.json.bad-1")));
    }

    [Fact]
    public void HalfACharacterSetByTheGameIsSavedReplacedWithOneWarning()
    {
        // Lone surrogates do not survive a test runner's serialised case data, so the cases stay here.
        (string Key, string Text, string KeyRead, string TextRead)[] cases =
        [
            ("name", "cut \ud83d", "name", "cut \uFFFD"),
            ("name", "\udc00", "name", "\uFFFD"),
            ("cut \ud83d", "v", "cut \uFFFD", "v"),
        ];
        // Each case has its own folder and store, so a warning already given in one case cannot
        // hide the one expected in the next.
        foreach (var (key, text, keyRead, textRead) in cases)
        {
            using var dir = new TempFolder();
            var prefs = JsonPreferenceStore.Open(files, dir.Path);
            prefs.SetString(key, text);
            // A complete surrogate pair acts as the control: it must come back unchanged while the
            // lone halves are replaced by U+FFFD.
            prefs.SetString("whole", "\ud83d\ude00");
            using var cap = Log.Capture();

            prefs.Save();
            // Another change gives the second save something new to write while the bad text is
            // still in the store, yet the warning must not be repeated.
            prefs.SetString("other", "x");
            prefs.Save();

            Assert.Single(cap.Warnings, w => w.Contains("lone surrogate", StringComparison.Ordinal));
            var again = JsonPreferenceStore.Open(files, dir.Path);
            // In the third case the key itself is cut, so the value is found under the replaced
            // key after reloading.
            Assert.Equal(textRead, again.GetString(keyRead));
            Assert.Equal("\ud83d\ude00", again.GetString("whole"));
        }
    }

    /// <summary>
    /// Joins strings, encoded as UTF-8, and numbers, taken as single raw bytes, because a C# string
    /// cannot express invalid UTF-8. For example "a", 0xFF, "b" gives 61 FF 62. A number outside 0
    /// to 255 makes Convert.ToByte throw an OverflowException.
    /// </summary>
    private static byte[] Bytes(params object[] parts)
    {
        var bytes = new List<byte>();
        foreach (var part in parts)
        {
            if (part is string text)
            {
                bytes.AddRange(Encoding.UTF8.GetBytes(text));
            }
            else
            {
                bytes.Add(Convert.ToByte(part, System.Globalization.CultureInfo.InvariantCulture));
            }
        }

        return [.. bytes];
    }
}
