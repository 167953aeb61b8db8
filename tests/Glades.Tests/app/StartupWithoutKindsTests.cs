/*
 * Starts the game on a private copy of the assets whose kind table is missing or malformed, and
 * checks that start-up halts cleanly. The constructor builds the copy, the theory replaces the
 * table with one row's bytes, and Dispose removes the folder. xUnit creates a new instance for
 * each row, so one row's broken table cannot reach another.
 */
using Glades.App;
using Glades.Host;
using Glades.Platform;
using Glades.Platform.Input;
using Xunit;

namespace Glades.Tests.App;

/// <summary>Without a usable thing-kind table the game cannot be played: start-up stops with one message naming the file.</summary>
public sealed class StartupWithoutKindsTests : IDisposable
{
    private readonly string assets = Directory.CreateTempSubdirectory("glades-assets-").FullName;

    public StartupWithoutKindsTests()
    {
        // The packaged tables and translation without the fonts, which start-up does not read.
        var packaged = Path.Combine(AppContext.BaseDirectory, "assets");
        foreach (var folder in new[] { "data", "Localization" })
        {
            Directory.CreateDirectory(Path.Combine(assets, folder));
            foreach (var file in Directory.GetFiles(Path.Combine(packaged, folder)))
            {
                File.Copy(file, Path.Combine(assets, folder, Path.GetFileName(file)));
            }
        }
    }

    public void Dispose() => Directory.Delete(assets, recursive: true);

    /// <summary>
    /// A row holds a label for the failure message, the table's bytes and the reason expected in
    /// the error. Null means no file at all, while the empty array writes a file of zero length, so
    /// the two give different reasons.
    /// </summary>
    public static TheoryData<string, byte[]?, string> Tables => new()
    {
        { "missing", null, "the file is missing" },
        { "empty", [], "not valid JSON" },
        { "text", "a table of kinds"u8.ToArray(), "not valid JSON" },
        { "no list", "{\"things\": []}"u8.ToArray(), "no \"kinds\" list" },
    };

    [Theory]
    [MemberData(nameof(Tables))]
    public void AnUnusableKindTableStopsStartUpWithOneMessage(string what, byte[]? content, string reason)
    {
        var table = Path.Combine(assets, "data", "thingkinds.json");
        // Removes the good copy first, so the row with null content really runs without a table.
        File.Delete(table);
        if (content != null)
        {
            File.WriteAllBytes(table, content);
        }

        var screen = new HeadlessScreen();
        var services = new PlatformServices
        {
            Folders = GameRig.Folders() with { StreamingAssetsPath = assets },
            Files = new DiskFileSystem(),
            Prefs = new MemoryPreferenceStore(),
            Date = new FixedDateSource(GameRig.Date),
            Screen = screen,
        };
        using var log = Log.Capture();
        var game = HeadlessGame.Create(services, GameRig.Options());
        Assert.False(game.RunUntilMatchStarted(60), what);

        // Exactly one error is allowed, so follow-up failures caused by the absent kinds would
        // break the test.
        var error = Assert.Single(log.Errors);
        Assert.Contains(table, error, StringComparison.Ordinal);
        Assert.Contains(reason, error, StringComparison.Ordinal);
        Assert.Contains("cannot start without it", error, StringComparison.Ordinal);
        // The stored stop reason must be the logged text itself, which ties the game's state to
        // what the log shows.
        Assert.Equal(error, game.General.manageContent.StartUpStopped);
        Assert.True(screen.QuitRequested);
        Assert.Equal(0, game.General.manageContent.appInitializationDone);
    }
}
