/*
 * Tests how the host finds its data folder and what HostServices.Create sets up from it. The
 * folder tests pass the environment and the account's home in as functions, so the real
 * environment is not touched. The tests that call Create save the static
 * MatchServices.platformSeedSource first and restore it in a finally block, since Create replaces
 * it for the whole process.
 */
using Glades.Core;
using Glades.Host;
using Glades.Platform;
using Xunit;

namespace Glades.Tests.Host;

// Create() installs the machine's seed source for every controller made afterwards in the process;
// the test puts the fixed stand-in back and runs alone, so no other test draws machine seeds.
[Collection("MatchServices.platformSeedSource")]
public class HostServicesTests
{
    /// <summary>
    /// The rows fix the precedence: GLADES_DATA_DIR as given, then XDG_DATA_HOME plus "glades",
    /// then HOME, then the account's home, the last two with ".local/share/glades". Empty or
    /// relative values in the later three are passed over, so "relative/home" for XDG_DATA_HOME
    /// falls through to /home/u. If nothing usable remains the result is null, not a path under the
    /// working folder.
    /// </summary>
    [Theory]
    [InlineData("/tmp/override", "/x", "/h", "/a", "/tmp/override")]
    [InlineData(null, "/data/home", "/h", "/a", "/data/home/glades")]
    [InlineData("", "/data/home", "/h", "/a", "/data/home/glades")]
    [InlineData(null, "relative/home", "/home/u", "/a", "/home/u/.local/share/glades")]
    [InlineData(null, null, "/home/u", "/a", "/home/u/.local/share/glades")]
    [InlineData(null, null, null, "/home/account", "/home/account/.local/share/glades")]
    [InlineData(null, null, "", "/home/account", "/home/account/.local/share/glades")]
    [InlineData(null, null, "relative", "/home/account", "/home/account/.local/share/glades")]
    [InlineData(null, null, "relative", "also/relative", null)]
    [InlineData(null, null, null, null, null)]
    [InlineData(null, "/data/home", null, null, "/data/home/glades")]
    public void DataFolderFollowsTheEnvironmentAndNeverTheWorkingFolder(string? gladesDir, string? xdg, string? home, string? accountHome, string? expected)
    {
        var env = new Dictionary<string, string?> { ["GLADES_DATA_DIR"] = gladesDir, ["XDG_DATA_HOME"] = xdg, ["HOME"] = home };
        Assert.Equal(expected, HostFolders.DataFolder(k => env.GetValueOrDefault(k), () => accountHome));
    }

    [Fact]
    public void TheAccountDatabaseKnowsTheHomeFolderOfThisUser()
    {
        var home = UnixAccount.HomeFolder();
        Assert.False(string.IsNullOrEmpty(home));
        Assert.True(Path.IsPathRooted(home), home);
    }

    [Fact]
    public void WithoutADataFolderNothingIsWrittenAndTheRunSaysSo()
    {
        using var dir = new TempFolder();
        // An empty first argument stands for having no data folder.
        var folders = new GameFolders("", dir.Path, dir.Path);
        var seeds = MatchServices.platformSeedSource;
        try
        {
            using var cap = Log.Capture();
            var services = HostServices.Create(folders, installLog: false);
            services.Prefs.SetInt("a", 1);
            services.Prefs.Save();

            Assert.Single(cap.Errors, e => e.Contains("without saving", StringComparison.Ordinal));
            Assert.Empty(Directory.GetFileSystemEntries(dir.Path));
            // An empty folder joined with a file name gives a relative path, which would land in
            // the working folder, so that place is checked too.
            Assert.Empty(Directory.GetFiles(Directory.GetCurrentDirectory(), "prefs.json"));
        }
        finally
        {
            MatchServices.platformSeedSource = seeds;
        }
    }

    [Fact]
    public void CreateOpensThePreferenceFileOfTheDataFolder()
    {
        using var dir = new TempFolder();
        var folders = new GameFolders(Path.Combine(dir.Path, "data"), dir.Path, dir.Path);
        var seeds = MatchServices.platformSeedSource;
        try
        {
            var first = HostServices.Create(folders, installLog: false);
            first.Prefs.SetInt("highScore", 12);
            first.Prefs.Save();
            // The second set of services is built anew from the same folder, so the 12 it returns
            // must have come from the saved file and not from the first store's memory.
            var second = HostServices.Create(folders, installLog: false);

            Assert.True(File.Exists(Path.Combine(dir.Path, "data", "prefs.json")));
            Assert.Equal(12, second.Prefs.GetInt("highScore"));
            Assert.IsType<DiskFileSystem>(second.Files);
            // This has to be checked before the finally block puts the earlier seed source back.
            Assert.IsType<SystemSeedSource>(MatchServices.platformSeedSource);
        }
        finally
        {
            MatchServices.platformSeedSource = seeds;
        }
    }
}
