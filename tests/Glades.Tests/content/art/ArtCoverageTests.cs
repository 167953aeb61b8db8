/*
 * Runs the sprite imports against two sources built on one size table: a headless one that yields
 * sprites without images, and a generated one that draws real pixels. The import tests check that
 * each sprite resolves and that nothing was logged on the way, which is how a fallback would show.
 * The table tests then walk the entries through Names, checking that each picture has visible
 * pixels, has its listed size and agrees between both sources.
 */
using Glades.Content.Art;
using Glades.Content.Sprites;
using Glades.Platform;
using Glades.Platform.Graphics;
using Xunit;

namespace Glades.Tests.Content.Art;

/// <summary>Every picture the content asks for is in the size table and is drawn, with nothing falling back silently.</summary>
public class ArtCoverageTests
{
    /// <summary>
    /// Passes only the name, so each kind is reported as its own test case; the flags are looked up
    /// again inside the test.
    /// </summary>
    public static TheoryData<string> KindNames()
    {
        var d = new TheoryData<string>();
        foreach (var (n, _) in KindRoster.Kinds)
        {
            d.Add(n);
        }

        return d;
    }

    [Fact]
    public void LooksCoverExactlyTheDefinedKinds()
    {
        // The fixed count catches a kind dropped from both lists at once, which the comparison
        // below would not notice.
        Assert.Equal(174, KindRoster.Kinds.Length);
        // Both sides are sorted the same way, so declaration order does not matter, but a missing,
        // extra or duplicated name still fails.
        var roster = KindRoster.Kinds.Select(k => k.Name).OrderBy(n => n, StringComparer.Ordinal).ToList();
        var looks = KindLooks.All.Select(k => k.Name).OrderBy(n => n, StringComparer.Ordinal).ToList();
        Assert.Equal(roster, looks);
    }

    [Theory]
    [MemberData(nameof(KindNames))]
    public void EveryKindGetsItsOwnPicturesAndFrames(string name)
    {
        var flags = KindRoster.Kinds.Single(k => k.Name == name).Flags;
        // Rebuilds the minimum the importer needs from the roster: 'A' in the flags means it
        // attacks, 'M' means it moves, and a name starting with "wall" makes it a wall.
        var look = new ThingLooks
        {
            technicalName = name,
            canAttack = flags.Contains('A') ? 1 : 0,
            isMobile = flags.Contains('M') ? 1 : 0,
            isWall = name.StartsWith("wall", StringComparison.Ordinal) ? 1 : 0,
        };
        // The capture must be open before the import runs, or lines logged by the import would be
        // missed.
        using var cap = Log.Capture();
        new ThingSpriteImport(LookFixtures.HeadlessLoader).Import(look, name, 1);

        Assert.NotNull(look.sprite);
        Assert.Equal("img/" + name, look.sprite!.Name);
        Assert.Empty(cap.Lines);
        if (look.canAttack > 0)
        {
            // Three entries are the standing sprite in slot 0 followed by two attack pictures.
            Assert.Equal(3, look.spritesAttacking!.Count);
            Assert.Same(look.sprite, look.spritesAttacking[0]);
            Assert.Equal(3, look.spritesAttackingWater!.Count);
        }
        else
        {
            Assert.Null(look.spritesAttacking);
        }

        // A kind that does not move may have either a null or an empty list; both count as 0.
        Assert.Equal(look.isMobile > 0 ? SpritePlan.MoveFrames : 0, look.spritesMoving?.Count ?? 0);
        if (look.isWall > 0)
        {
            Assert.All(new[] { look.spriteBottom, look.spriteTop, look.spriteSideTop, look.spriteSideBottom, look.spriteTopBottomGateOpen, look.spriteTopBottomGateClosed, look.spriteSideGateOpen, look.spriteSideGateClosed }, Assert.NotNull);
        }

        // The headless sprite has no image to inspect, so visible pixels are checked on the
        // generated picture of the same name.
        Assert.True(HasInk(LookFixtures.Generated.Pixels(name)));
    }

    [Fact]
    public void TerrainsPropsHuntsRacesModesIconsAndEffectsAllResolve()
    {
        using var cap = Log.Capture();
        var import = new ContentSpriteImport(LookFixtures.HeadlessLoader);
        var projectiles = import.ImportProjectiles();
        // Reflection goes over the public fields, so a newly added sprite field is checked without
        // editing this test.
        Assert.All(typeof(ProjectileSprites).GetFields().Select(f => f.GetValue(projectiles)), Assert.NotNull);

        // Ten sets times six categories make 60 prop imports, so a new terrain set has to be added
        // to this list to be covered.
        foreach (var set in new[] { "sunny_forest", "water", "desert", "dark_forest", "snow", "red", "jungle", "swamp", "acid", "autumn" })
        {
            var t = import.ImportTerrain(set);
            Assert.All(typeof(TerrainSprites).GetFields().Select(f => f.GetValue(t)), Assert.NotNull);
            foreach (var cat in new[] { "spots", "ultracommon", "common", "common_standing", "rare", "rare_standing" })
            {
                var p = import.ImportProp(set, cat, 0.5f, 0.5f);
                Assert.NotEmpty(p.sprites);
                // The two lists run in parallel: the radius at an index belongs to the sprite at
                // that index.
                Assert.Equal(p.sprites.Count, p.radiuses.Count);
            }
        }

        foreach (var boss in ArtNames.HuntBosses)
        {
            Assert.NotNull(import.ImportPicture(ContentSpriteImport.HuntPicturePath("huntable_" + boss)));
        }

        foreach (var race in new[] { "king", "mage", "barbarian", "farmer", "barandur", "mona", "wolly", "laura", "xot", "vorgrim", "swifty", "puck", "darius", "mindy", "wyona", "angie", "wallace", "demian", "darkness_dominion", "melee_mercs", "nature_nurturists", "arcane_alliance", "greedy_guild", "science_society" })
        {
            Assert.NotNull(import.ImportPicture(ContentSpriteImport.RacePicturePath(race)));
        }

        foreach (var mode in new[] { "monster_hunt", "full_conquest", "vs_computers" })
        {
            Assert.NotNull(import.ImportPicture(ContentSpriteImport.GameModePicturePath(mode)));
        }

        Assert.Equal(66, ArtNames.Achievements.Length);
        foreach (var a in ArtNames.Achievements)
        {
            Assert.NotNull(LookFixtures.HeadlessLoader.LoadImg(ContentSpriteImport.AchievementIconPath(a), null, 0.5f, 0.5f));
        }

        var e = import.ImportIconsAndEffects();
        foreach (var f in typeof(EffectSprites).GetFields())
        {
            Assert.NotNull(f.GetValue(e));
        }

        // The loop above proves only that the lists are not null, so their frame counts are pinned
        // separately.
        Assert.Equal(10, e.flag!.Count);
        Assert.Equal(8, e.explosionSplash!.Count);
        Assert.Equal(8, e.explosionSplashSmall!.Count);
        Assert.Empty(cap.Warnings);
        Assert.Empty(cap.Lines);
    }

    [Fact]
    public void EveryTablePictureIsDrawnAtItsTableSize()
    {
        // Blank or undrawn pictures are collected so that one run names them all, whereas a wrong
        // size fails at once.
        var missing = new List<string>();
        foreach (var e in LookFixtures.Table.Entries)
        {
            foreach (var name in Names(e))
            {
                Assert.True(LookFixtures.Table.TryGetSize(name, out var w, out var h));
                var img = LookFixtures.Generated.Pixels(name);
                if (img == null || !HasInk(img))
                {
                    missing.Add(name);
                    continue;
                }

                Assert.Equal((w, h), (img.Width, img.Height));
            }
        }

        Assert.Empty(missing);
    }

    [Fact]
    public void HeadlessAndGeneratedSourcesAgreeOnEverySprite()
    {
        var headless = new SizeTableSpriteSource(LookFixtures.Table);
        foreach (var e in LookFixtures.Table.Entries)
        {
            foreach (var name in Names(e))
            {
                // The pivot uses two different values, so a source that swapped or ignored them
                // would fail the comparison.
                var a = headless.TryGet("img/" + name, 0.5f, 0f)!;
                var b = LookFixtures.Generated.TryGet("img/" + name, 0.5f, 0f)!;
                Assert.Null(a.Image);
                Assert.NotNull(b.Image);
                Assert.Equal((a.Width, a.Height, a.PivotX, a.PivotY), (b.Width, b.Height, b.PivotX, b.PivotY));
            }
        }
    }

    /// <summary>
    /// Expands a table entry into picture names. Variants win over frames, and an entry with
    /// neither stands for its own path; for example, no variants and 3 frames gives the frame names
    /// for 0, 1 and 2.
    /// </summary>
    internal static IEnumerable<string> Names(SpriteSizeEntry e)
    {
        if (e.Variants.Count > 0)
        {
            return Enumerable.Range(0, e.Variants.Count).Select(i => SpriteSizeTable.VariantName(e.Path, i));
        }

        return e.Frames > 0 ? Enumerable.Range(0, e.Frames).Select(i => SpriteSizeTable.FrameName(e.Path, i)) : [e.Path];
    }

    private static bool HasInk(RgbaImage? img)
    {
        if (img == null)
        {
            return false;
        }

        // Pixels are four bytes each with alpha last, so only offsets 3, 7, 11 and so on are read.
        // One pixel that is not fully transparent is enough.
        for (var i = 3; i < img.Pixels.Length; i += 4)
        {
            if (img.Pixels[i] != 0)
            {
                return true;
            }
        }

        return false;
    }
}
