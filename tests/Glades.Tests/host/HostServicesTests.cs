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
    [Theory]
    [InlineData("/tmp/override", "/x", "/tmp/override")]
    [InlineData(null, "/data/home", "/data/home/glades")]
    [InlineData("", "/data/home", "/data/home/glades")]
    [InlineData(null, "relative/home", "/home/u/.local/share/glades")]
    [InlineData(null, null, "/home/u/.local/share/glades")]
    public void DataFolderFollowsTheEnvironment(string? gladesDir, string? xdg, string expected)
    {
        var env = new Dictionary<string, string?> { ["GLADES_DATA_DIR"] = gladesDir, ["XDG_DATA_HOME"] = xdg };
        Assert.Equal(expected, HostFolders.DataFolder(k => env.GetValueOrDefault(k), "/home/u"));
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
            var second = HostServices.Create(folders, installLog: false);

            Assert.True(File.Exists(Path.Combine(dir.Path, "data", "prefs.json")));
            Assert.Equal(12, second.Prefs.GetInt("highScore"));
            Assert.IsType<DiskFileSystem>(second.Files);
            Assert.IsType<SystemSeedSource>(MatchServices.platformSeedSource);
        }
        finally
        {
            MatchServices.platformSeedSource = seeds;
        }
    }
}
