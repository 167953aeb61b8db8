/*
 * Checks how picture names become looks, frame series, attack timing and prop measurements. The
 * loader tests put an in-memory picture source under SpriteLoader, so the list of paths passed in
 * decides which pictures exist and which loads fail. The import tests fill a ThingLooks through
 * ThingSpriteImport and then read its fields, mostly with the shared headless loader from
 * LookFixtures. Tests that expect log lines open a Log capture before the call and compare what it
 * collected afterwards. The timing tests call AttackFrameTiming directly on a plain list that it
 * changes in place.
 */
using Glades.Content.Sprites;
using Glades.Platform;
using Glades.Platform.Graphics;
using Xunit;

namespace Glades.Tests.Content.Sprites;

public class SpriteImportTests
{
    /// <summary>A source holding exactly the named pictures, each 10 × 20.</summary>
    private sealed class FakeSource(params string[] paths) : ISpriteSource
    {
        /// <summary>
        /// Holds requested paths in call order, misses included, so a test can prove that a picture
        /// was never asked for.
        /// </summary>
        public List<string> Asked { get; } = [];

        /// <summary>
        /// Matches the whole path, case included, and gives null for an unknown one. A hit builds a
        /// new Sprite on each call, so two requests for one path never return the same instance.
        /// </summary>
        public Sprite? TryGet(string resourcePath, float pivotX, float pivotY)
        {
            // Recorded before the lookup; if only hits were recorded, the check that frame 8 was
            // never requested could not catch a loader that reads past a gap.
            Asked.Add(resourcePath);
            return paths.Contains(resourcePath) ? new Sprite(resourcePath, 10, 20, pivotX, pivotY) : null;
        }

        /// <summary>
        /// Ordinal prefix match and ordinal sort, so the result does not depend on the order of the
        /// constructor arguments or on the culture.
        /// </summary>
        public IReadOnlyList<string> ListFolder(string resourceFolder) =>
            [.. paths.Where(p => p.StartsWith(resourceFolder, StringComparison.Ordinal)).Order(StringComparer.Ordinal)];
    }

    [Fact]
    public void FrameSeriesNamesFollowTheFourZeroRuleAndStopAtTheFirstGap()
    {
        // Makes frames 0 to 10 without number 7. Frames 8 to 10 exist on purpose: a loader that
        // skipped gaps would return ten frames instead of seven.
        var names = Enumerable.Range(0, 11).Select(i => "img/ingame_extras/flag_0000" + i).Where(n => !n.EndsWith("_00007", StringComparison.Ordinal)).ToArray();
        var src = new FakeSource(names);
        var frames = new SpriteLoader(src).LoadListOfSprites("ingame_extras", "flag", 0.5f, 0.5f, 4, 11);
        Assert.Equal(7, frames!.Count);
        Assert.Equal("img/ingame_extras/flag_00006", frames[6].Name);
        Assert.DoesNotContain("img/ingame_extras/flag_00008", src.Asked);
        // A series whose first frame is missing gives null rather than an empty list, so callers
        // have to test for null.
        Assert.Null(new SpriteLoader(src).LoadListOfSprites("ingame_extras", "nothing", 0.5f, 0.5f, 4, 8));
    }

    [Fact]
    public void FrameTenIsNamedWithFourZerosThenTen()
    {
        // The four zeros are a fixed prefix and not padding to a width: frame 9 is x_00009 and
        // frame 10 is x_000010, one character longer. Padding to five digits would ask for x_00010
        // and end the series after ten frames. The empty folder name also adds no extra slash
        // after img.
        var src = new FakeSource([.. Enumerable.Range(0, 11).Select(i => "img/x_0000" + i)]);
        var frames = new SpriteLoader(src).LoadListOfSprites(string.Empty, "x", 0.5f, 0.5f, 4, 11);
        Assert.Equal("img/x_000010", frames![10].Name);
    }

    [Fact]
    public void LoadImgFallsBackToTheDefault()
    {
        var fallback = new Sprite("default", 1, 1);
        var loader = new SpriteLoader(new FakeSource("img/a"));
        // The missing picture must return the very fallback instance, while the next check shows
        // that a picture that is found carries the pivot passed to LoadImg.
        Assert.Same(fallback, loader.LoadImg("b", fallback, 0.5f, 0f));
        Assert.Equal((0.5f, 0f), (loader.LoadImg("a", fallback, 0.5f, 0f)!.PivotX, loader.LoadImg("a", fallback, 0.5f, 0f)!.PivotY));
    }

    /// <summary>
    /// Level -1 loads none of the four looks checked here, level 0 adds the land look, and level 1
    /// adds the water look and both frame series.
    /// </summary>
    [Theory]
    [InlineData(-1, false, false, false)]
    [InlineData(0, true, false, false)]
    [InlineData(1, true, true, true)]
    public void GraphicsLevelsLoadWhatTheyShould(int level, bool land, bool water, bool frames)
    {
        // Both flags are set so that attack and movement frames are eligible; the level then
        // remains the only thing that differs between the rows.
        var k = new ThingLooks { technicalName = "guard", canAttack = 1, isMobile = 1 };
        new ThingSpriteImport(LookFixtures.HeadlessLoader).Import(k, "Guard", level);
        Assert.Equal(land, k.sprite != null);
        Assert.Equal(water, k.spriteWater != null);
        Assert.Equal(frames, k.spritesAttacking != null);
        Assert.Equal(frames, k.spritesMoving != null);
    }

    [Fact]
    public void WallPiecesLoadAtEveryLevel()
    {
        // Uses the lowest level, where an ordinary thing gets no land look. The wall still gets
        // its top and gate pieces, while its plain sprite stays null.
        var k = new ThingLooks { technicalName = "wall_l2", isWall = 1 };
        new ThingSpriteImport(LookFixtures.HeadlessLoader).Import(k, "Stone Wall", -1);
        Assert.Null(k.sprite);
        Assert.NotNull(k.spriteTop);
        Assert.Equal("img/gate_side_open", k.spriteSideGateOpen!.Name);
    }

    [Theory]
    // Land and water looks and both attack series: each list starts with its own side's look.
    [InlineData("img/orc img/water/orc img/orc_att_00000 img/water/orc_att_00000", "img/orc img/orc_att_00000", "img/water/orc img/water/orc_att_00000", false)]
    // No water look: the water list starts with none, never with the land look.
    [InlineData("img/orc img/orc_att_00000 img/water/orc_att_00000", "img/orc img/orc_att_00000", "- img/water/orc_att_00000", false)]
    // No land look at all: the land list still starts with that none, so it counts its frames.
    [InlineData("img/orc_att_00000 img/orc_att_00001 img/water/orc_att_00000", "- img/orc_att_00000 img/orc_att_00001", "- img/water/orc_att_00000", false)]
    // Land attack frames without water twins: no water list, and the error line.
    [InlineData("img/orc img/orc_att_00000", "img/orc img/orc_att_00000", null, true)]
    // Only water attack frames: no land list, the water series as loaded, no look put in front.
    [InlineData("img/orc img/water/orc img/water/orc_att_00000", null, "img/water/orc_att_00000", false)]
    public void AttackListsStartWithTheStandingLookOfTheirOwnSide(string files, string? land, string? water, bool error)
    {
        // The file list is split on spaces and becomes the whole picture source, so a path left
        // out of a row is a missing picture. Level 1 is needed because lower levels load no attack
        // frames.
        var k = new ThingLooks { technicalName = "orc", canAttack = 1 };
        using var cap = Log.Capture();
        new ThingSpriteImport(new SpriteLoader(new FakeSource(files.Split(' ')))).Import(k, "Orc", 1);

        // Keeps two kinds of absence apart: a null list stays null, while a null entry inside a
        // list prints as "-". The second row's water list therefore reads "-
        // img/water/orc_att_00000", two entries with the look missing.
        static string? Names(List<Sprite?>? frames) => frames is null ? null : string.Join(' ', frames.Select(f => f?.Name ?? "-"));
        Assert.Equal(land, Names(k.spritesAttacking));
        Assert.Equal(water, Names(k.spritesAttackingWater));
        // Compares the full error list, so the rows without an expected error also prove that
        // nothing was logged.
        Assert.Equal(error ? ["Orc spritesattacking water null"] : [], cap.Errors);
    }

    [Fact]
    public void InterfaceLookFallsBackToTheNewLandLook()
    {
        // Starts with a sprite already set, to show the order of steps: the import replaces it
        // with the land look first, and the interface look then takes that new instance. Taking it
        // earlier would leave the old sprite there.
        var k = new ThingLooks { technicalName = "worker", sprite = new Sprite("catalogue", 1, 1) };
        new ThingSpriteImport(LookFixtures.HeadlessLoader).Import(k, "Worker", 1);
        Assert.Equal("img/worker", k.sprite!.Name);
        Assert.Same(k.sprite, k.spriteSizeFixedForUI);
    }

    /// <summary>
    /// Each frame gets coolDown / frames in whole milliseconds, the blow frame gets one and a half
    /// times that, and the result is the sum of the entries before the blow. For 1500, 3, 1 the
    /// share is 500, the blow frame 750 and the delay 500. With blow 2 of 2 frames no frame is
    /// lengthened and the delay is 500 + 500. For 5, 3, 2 the share is 1, and 1.5 is cut to 1.
    /// </summary>
    [Theory]
    [InlineData(1500, 3, 1, new[] { 500, 750, 500 }, 500)]
    [InlineData(1500, 3, 2, new[] { 500, 500, 750 }, 1000)]
    [InlineData(1000, 2, 2, new[] { 500, 500 }, 1000)]
    [InlineData(1000, 2, 0, new[] { 750, 500 }, 0)]
    [InlineData(2, 3, 1, new[] { 0, 0, 0 }, 0)] // shorter than the frames: 0 ms each, as computed
    [InlineData(5, 3, 2, new[] { 1, 1, 1 }, 2)]
    public void AttackFramesAreTimedFromTheCoolDown(int coolDown, int frames, int blow, int[] expected, int delay)
    {
        // Nineteen entries are more than any row uses, so the last check can show that entries
        // past the frame count keep their 1000.
        var durations = Enumerable.Repeat(1000, 19).ToList();
        Assert.Equal(delay, AttackFrameTiming.Apply(durations, coolDown, frames, blow));
        Assert.Equal(expected, durations.Take(frames));
        Assert.All(durations.Skip(frames), d => Assert.Equal(1000, d));
    }

    [Fact]
    public void ABlowFrameBeyondTheFramesAddsTheCatalogueEntriesToo()
    {
        var durations = Enumerable.Repeat(1000, 19).ToList();
        // The delay sums the first three list entries although only two were retimed, so the
        // untouched third entry adds its 1000.
        Assert.Equal(500 + 500 + 1000, AttackFrameTiming.Apply(durations, 1000, 2, 3));
    }

    [Fact]
    public void AShortDurationListGrowsInsteadOfFailing()
    {
        // One entry for three frames: the old 7 is overwritten and two entries are added. 900 / 3
        // gives 300, and the blow at index 2 gets 450.
        var durations = new List<int> { 7 };
        AttackFrameTiming.Apply(durations, 900, 3, 2);
        Assert.Equal([300, 300, 450], durations);
    }

    [Fact]
    public void UniformFrameEndTimesHoldTwentyMultiples()
    {
        // Entries are end times and not durations: entry i is (i + 1) × 50, so the first is 50 and
        // the twentieth 1000.
        var t = SpriteLoader.CreateUniformFrameEndTimes(50);
        Assert.Equal(20, t.Count);
        Assert.Equal(50, t[0]);
        Assert.Equal(1000, t[19]);
    }

    [Fact]
    public void PropsAreMeasuredFromTheirPictures()
    {
        // Both expected radii equal width × 1000 / 256 cut to a whole number: 64 gives 250, and
        // 300 gives 1171 from 1171.875. The heights 30 and 200 do not enter into them. Without
        // pictures the sorting order stays null instead of becoming -100.
        var p = PropSprites.Measure([new Sprite("a", 64, 30), new Sprite("b", 300, 200)]);
        Assert.Equal([(64, 30), (300, 200)], p.dimensions);
        Assert.Equal([250, 1171], p.radiuses);
        Assert.Equal(-100, p.sortingOrder);
        Assert.Null(PropSprites.Measure([]).sortingOrder);
    }

    [Fact]
    public void PropVariantsLoadInNameOrderFromTheFolder()
    {
        // The order matters because a variant is found by its position in the list; the names 00,
        // 01, 02 must come back in that sequence.
        var p = new ContentSpriteImport(LookFixtures.HeadlessLoader).ImportProp("desert", "spots", 0.5f, 0.5f);
        Assert.Equal(["img/terrain/props/desert/spots/00", "img/terrain/props/desert/spots/01", "img/terrain/props/desert/spots/02"], p.sprites.Select(s => s.Name));
    }

    [Fact]
    public void AMissingMenuPictureIsAWarning()
    {
        // A missing menu picture gives null and one warning, which names the path as the caller
        // passed it, without the img prefix.
        using var cap = Log.Capture();
        Assert.Null(new ContentSpriteImport(LookFixtures.HeadlessLoader).ImportPicture("ui/no_such_race"));
        Assert.Equal(["Sprite ui/no_such_race null"], cap.Warnings);
    }
}
