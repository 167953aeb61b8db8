/*
 * Checks the table of picture sizes and the source that draws pictures from it. The table tests
 * parse small JSON texts, or use the shared table from LookFixtures, and then look sizes up by
 * name. Bad input must never throw: it is logged as an error and leaves the affected pictures out,
 * so these tests read both the log capture and the resulting table. The second class asks a lazy
 * source for sprites and then for their pixels, in that order.
 */
using Glades.Content.Art;
using Glades.Content.Sprites;
using Glades.Platform;
using Xunit;

namespace Glades.Tests.Content.Sprites;

public class SpriteSizeTableTests
{
    [Fact]
    public void CommittedTableMatchesTheArtPlan()
    {
        // The table is simulation data (prop radii, attack timing): it changes only on purpose,
        // by rewriting it with the bench's sprite-sizes command.
        var committed = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", SpriteSizeTable.RelativePath));
        // Compares the text as a whole, so a change in entry order or formatting fails the test
        // just as a changed size does.
        Assert.Equal(SizeTableWriter.Write(SpritePlan.Build()), committed);
    }

    [Fact]
    public void LoadsSeriesFoldersAndSinglePictures()
    {
        // Table names carry no img prefix. A series is stored as numbered names counted from zero,
        // so worker_att has frames 00000 and 00001 and asking for 00002 fails. An unknown folder
        // gives an empty list, not null.
        var t = LookFixtures.Table;
        Assert.True(t.TryGetSize("worker", out var w, out var h));
        Assert.True(t.TryGetSize("worker_att_00001", out var aw, out var ah));
        Assert.Equal((w, h), (aw, ah));
        Assert.False(t.TryGetSize("worker_att_00002", out _, out _));
        Assert.Equal(["terrain/props/snow/rare/00", "terrain/props/snow/rare/01"], t.ListFolder("terrain/props/snow/rare/"));
        Assert.Empty(t.ListFolder("terrain/props/snow/nothing"));
    }

    /// <summary>
    /// Each row breaks one rule: readable JSON, a sprites list, a size within range (0 and 5000 are
    /// both refused), at least one frame, a relative path without "..", a path at all, and two
    /// numbers per variant.
    /// </summary>
    [Theory]
    [InlineData("not json", "not valid JSON")]
    [InlineData("{ \"other\": [] }", "no \"sprites\" list")]
    [InlineData("{ \"sprites\": [ { \"path\": \"a\", \"width\": 0, \"height\": 4 } ] }", "bad size for a")]
    [InlineData("{ \"sprites\": [ { \"path\": \"a\", \"width\": 5000, \"height\": 4 } ] }", "bad size for a")]
    [InlineData("{ \"sprites\": [ { \"path\": \"a\", \"width\": 4, \"height\": 4, \"frames\": 0 } ] }", "bad frame count for a")]
    [InlineData("{ \"sprites\": [ { \"path\": \"../a\", \"width\": 4, \"height\": 4 } ] }", "bad path")]
    [InlineData("{ \"sprites\": [ { \"path\": \"/a\", \"width\": 4, \"height\": 4 } ] }", "bad path")]
    [InlineData("{ \"sprites\": [ { \"width\": 4, \"height\": 4 } ] }", "has no path")]
    [InlineData("{ \"sprites\": [ { \"path\": \"f\", \"variants\": [[4]] } ] }", "bad variant size in f")]
    public void BadLinesAreLoggedAndSkipped(string json, string message)
    {
        using var cap = Log.Capture();
        var t = SpriteSizeTable.Parse(json);
        // The count must be zero even where the size itself was valid, as in the row with no
        // frames: a refused entry leaves no part of itself behind.
        Assert.Equal(0, t.PictureCount);
        Assert.Contains(cap.Errors, e => e.Contains(message, StringComparison.Ordinal));
    }

    [Fact]
    public void ARepeatedNameKeepsTheFirstAndTheRestOfTheTable()
    {
        using var cap = Log.Capture();
        // The second entry has two frames and so stands for a_00000 and a_00001. The first of
        // these is already taken, which drops the whole series: a_00001 is missing too, and there
        // is one error, not two. The earlier 4 × 5 entry stays, and reading goes on to b.
        var t = SpriteSizeTable.Parse("""
            { "sprites": [
              { "path": "a_00000", "width": 4, "height": 5 },
              { "path": "a", "width": 8, "height": 8, "frames": 2 },
              { "path": "b", "width": 7, "height": 6 }
            ] }
            """);
        Assert.True(t.TryGetSize("a_00000", out var w, out _));
        Assert.Equal(4, w);
        Assert.False(t.TryGetSize("a_00001", out _, out _));
        Assert.True(t.TryGetSize("b", out _, out _));
        Assert.Single(cap.Errors);
    }

    [Fact]
    public void AMissingFileGivesAnEmptyTableAndAnError()
    {
        using var cap = Log.Capture();
        // The process id makes the folder name differ between test runs going on at once, and the
        // test never creates the folder, so the table file cannot be found.
        var dir = Path.Combine(Path.GetTempPath(), "glades-no-assets-" + Environment.ProcessId);
        var t = SpriteSizeTable.Load(new Glades.Host.DiskFileSystem(), new GameFolders(dir, dir, dir));
        Assert.Equal(0, t.PictureCount);
        Assert.Contains(cap.Errors, e => e.Contains("missing", StringComparison.Ordinal));
    }
}

public class GeneratedSpriteSourceTests
{
    /// <summary>
    /// Sizes are known as soon as the sprite exists, but Image stays null until EnsurePixels is
    /// called. The two sprites differ only in pivot, and both get the same pixel object, so
    /// changing pixels through one would show in the other. Names need the img prefix here, unlike
    /// in the table itself.
    /// </summary>
    [Fact]
    public void ALazySourceDrawsOnlyWhenAskedAndSharesThePixels()
    {
        var lazy = new GeneratedSpriteSource(LookFixtures.Table, lazy: true);
        var a = lazy.TryGet("img/knight", 0.5f, 0f)!;
        var b = lazy.TryGet("img/knight", 0.5f, 0.5f)!;
        Assert.Null(a.Image);
        var px = lazy.EnsurePixels(a);
        Assert.NotNull(px);
        Assert.Same(px, lazy.EnsurePixels(b));
        Assert.Equal((a.Width, a.Height), (px!.Width, px.Height));
        Assert.Null(lazy.TryGet("img/no_such_picture", 0.5f, 0.5f));
        Assert.Null(lazy.TryGet("knight", 0.5f, 0.5f));
    }
}
