/*
 * Runs the picture-loading steps of LooksStartup over the real content tables and checks that the
 * names they ask for resolve and that the values derived from the pictures come out right. LoadAll
 * builds the tables, runs the steps in order against a sprite source that works from a size table,
 * and returns the content with the log captured meanwhile. Each test disposes of that log and
 * looks at one part of the result. The graphics level passed to the steps decides how much is
 * loaded.
 */
using System.Reflection;
using Glades.Catalogue;
using Glades.Content;
using Glades.Content.Sprites;
using Glades.Host;
using Glades.Platform;
using Glades.Platform.Graphics;
using Xunit;

namespace Glades.Tests.Content.Sprites;

/// <summary>The picture steps run over the real content tables: every name they ask for resolves.</summary>
public class LooksStartupTests
{
    /// <summary>
    /// The catalogue is read from the assets folder beside the test binaries; the other two folders
    /// only point at the temporary path.
    /// </summary>
    private static readonly GameFolders Folders = new(Path.GetTempPath(), Path.GetTempPath(), Path.Combine(AppContext.BaseDirectory, "assets"));

    /// <summary>
    /// The order matters: the tables have to exist before the import steps can fill in their
    /// pictures, so catalogue, game modes and world tables come first. Capturing starts before the
    /// first step, so warnings from the whole load are in the log. The caller owns the capture and
    /// must dispose of it.
    /// </summary>
    private static (ManageContent Mg, LogCapture Log) LoadAll(int level = 1)
    {
        var cap = Glades.Platform.Log.Capture();
        var files = new DiskFileSystem();
        var source = new SizeTableSpriteSource(LookFixtures.Table);
        var mg = CatalogueLoader.LoadContent(files, Folders);
        var loader = new SpriteLoader(source);
        LooksStartup.SupplySceneLooks(mg, loader);
        LooksStartup.LoadProjectileAndShadowLooks(mg, new ContentSpriteImport(loader));
        mg.CreateGameModes();
        ContentTablesLoader.LoadInto(mg, files, Folders, new FixedDateSource(new DateTime(2026, 3, 1)), loadPicture: LooksStartup.PictureLoader(source));
        LooksStartup.ImportThingImages(mg, new ThingSpriteImport(loader), level);
        LooksStartup.ImportTerrainImages(mg, new ContentSpriteImport(loader), level);
        LooksStartup.ImportMenuPictures(mg, new ContentSpriteImport(loader), level);
        LooksStartup.ImportIcons(mg, new ContentSpriteImport(loader), level);
        return (mg, cap);
    }

    [Fact]
    public void EveryKindOfTheCatalogueGetsItsOwnPictures()
    {
        var (mg, cap) = LoadAll();
        using (cap)
        {
            // Empty slots keep their place in the list but have no pictures of their own, so they
            // are left out by name.
            var defined = mg.thingTypes.Where(t => t.name != ThingType.EmptySlotName).ToList();
            Assert.Equal(174, defined.Count);
            foreach (var t in defined)
            {
                Assert.Equal("img/" + t.technicalName, t.sprite?.Name);
                // The lists may be null for kinds that cannot attack or move, which counts as 0
                // here.
                Assert.Equal(t.canAttack > 0 ? 3 : 0, t.spritesAttacking?.Count ?? 0);
                Assert.Equal(t.isMobile > 0 ? ThingSpriteImport.MaxMoveFrames : 0, t.spritesMoving?.Count ?? 0);
                if (t.spritesAttacking != null)
                {
                    Assert.DoesNotContain(null, t.spritesAttacking);
                    Assert.DoesNotContain(null, t.spritesAttackingWater);
                }
            }

            Assert.Empty(cap.Errors);
            Assert.DoesNotContain(cap.Warnings, w => w.Contains("Sprite", StringComparison.Ordinal));
        }
    }

    /// <summary>
    /// The drawn strike and the blow come from two sources, KindLooks and the catalogue, and this
    /// keeps them in step. Assert.True is used so that the message can name the kind.
    /// </summary>
    [Fact]
    public void EveryAttackingKindIsDrawnStrikingOnItsCatalogueBlowFrame()
    {
        var (mg, cap) = LoadAll();
        using (cap)
        {
            foreach (var t in mg.thingTypes.Where(t => t.canAttack > 0 && t.name != ThingType.EmptySlotName))
            {
                var look = Glades.Content.Art.KindLooks.Find(t.technicalName)!;
                Assert.True(look.BlowFrame == t.actualAttackFrame, t.technicalName + " strikes on frame " + look.BlowFrame + ", its blow falls on " + t.actualAttackFrame);
            }
        }
    }

    /// <summary>
    /// In each row the longest frame lasts about one and a half times the others, and firstAttack
    /// is the sum of the frames before it. For id 0 that is 200 + 200 = 400; for id 48 the second
    /// frame is the long one, so only the first 200 counts. The entry after the three attack frames
    /// is 1000.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 200, 200, 300 }, 400)]
    [InlineData(48, new[] { 200, 300, 200 }, 200)]
    [InlineData(61, new[] { 333, 333, 499 }, 666)]
    [InlineData(143, new[] { 666, 666, 999 }, 1332)]
    public void AttackFramesAreTimedFromEachKindsCoolDown(int id, int[] durations, int firstAttack)
    {
        var (mg, cap) = LoadAll();
        using (cap)
        {
            var t = mg.thingTypes[id];
            Assert.Equal(durations, t.attackAnimationFrameDurations.Take(3));
            Assert.Equal(1000, t.attackAnimationFrameDurations[3]);
            Assert.Equal(firstAttack, t.firstAttackCoolDown);
        }
    }

    [Fact]
    public void TerrainsPropsHuntsRacesModesAndIconsAreAllFilled()
    {
        var (mg, cap) = LoadAll();
        using (cap)
        {
            Assert.Equal(39, mg.terrainTypes.Count);
            Assert.All(mg.terrainTypes, t => Assert.All(new[] { t.sprite0, t.sprite0Base, t.sprite1, t.sprite1Base, t.sprite4, t.spriteBase, t.spriteCircleDetail }, Assert.NotNull));
            Assert.Equal(60, mg.propTypes.Count);
            foreach (var p in mg.propTypes)
            {
                Assert.NotEmpty(p.sprites);
                Assert.Equal(p.sprites.Count, p.radiuses.Count);
                // Half the height of the last picture, negated: a picture 40 high gives -20.
                Assert.Equal(-(p.sprites[^1].Height / 2), p.sortingOrder);
            }

            Assert.Equal(24, mg.monsterHuntTypes.Count);
            Assert.All(mg.monsterHuntTypes, h => Assert.NotNull(h.sprite));
            // The hidden race is exempt from needing a picture.
            Assert.All(mg.races.Where(r => r.name != Glades.Core.Race.HiddenRaceName), r => Assert.NotNull(r.sprite));
            Assert.All(mg.gameModes, m => Assert.NotNull(m.sprite));
            Assert.All(mg.resourceTypes, r => Assert.NotNull(r.icon));
            Assert.Equal(66, mg.steamAchievementIcons.Count);
            Assert.All(mg.steamAchievementIcons, Assert.NotNull);
            Assert.DoesNotContain(cap.Warnings, w => w.StartsWith("Sprite ", StringComparison.Ordinal));
        }
    }

    [Fact]
    public void EverySpriteFieldOfTheContentDatabaseIsFilled()
    {
        var (mg, cap) = LoadAll();
        using (cap)
        {
            // Finds the fields by reflection, so a new public Sprite field is covered without
            // touching this test, and a failure lists the names of the empty ones. Lists are not
            // matched by this filter, which is why flag and the splash end times are checked
            // separately.
            var empty = typeof(ManageContent).GetFields(BindingFlags.Public | BindingFlags.Instance)
                .Where(f => f.FieldType == typeof(Sprite) && f.GetValue(mg) == null)
                .Select(f => f.Name)
                .ToList();
            Assert.Empty(empty);
            Assert.Equal(10, mg.flag.Count);
            Assert.Equal(1000, mg.explosionSplashFrameEndTimes[^1]);
            Assert.Equal(0f, mg.workerSprite!.PivotY);
            Assert.Equal(0.5f, mg.circle100!.PivotY);
        }
    }

    /// <summary>
    /// Level 0 skips attack pictures, sprite4 and prop pictures. Attack timing then has no frames
    /// to work from, so the durations stay at 1000 and the first cool-down at 0.
    /// </summary>
    [Fact]
    public void AtGraphicsLevelZeroOnlyLandLooksAndMenuPicturesLoad()
    {
        var (mg, cap) = LoadAll(level: 0);
        using (cap)
        {
            var worker = mg.thingTypes[0];
            Assert.Equal("img/worker", worker.sprite?.Name);
            Assert.Null(worker.spritesAttacking);
            Assert.Equal(1000, worker.attackAnimationFrameDurations[0]);
            Assert.Equal(0, worker.firstAttackCoolDown);
            Assert.Null(mg.terrainTypes[0].sprite4);
            Assert.Empty(mg.propTypes[0].sprites);
            Assert.NotNull(mg.monsterHuntTypes[0].sprite);
            Assert.NotNull(mg.iconWood);
        }
    }

    /// <summary>
    /// Guards against picture sources changing the simulation: cool-downs, radiuses and sorting
    /// order are set during picture import, so both sources must lead to equal numbers.
    /// </summary>
    [Fact]
    public void HeadlessAndGeneratedStartUpsGiveTheSameSimulationValues()
    {
        var files = new DiskFileSystem();
        // Builds new content for each source, then flattens the values in list order, kinds first
        // and props after, so that one comparison covers them all.
        int[] Values(ISpriteSource source)
        {
            var mg = CatalogueLoader.LoadContent(files, Folders);
            var loader = new SpriteLoader(source);
            ContentTablesLoader.LoadInto(mg, files, Folders, new FixedDateSource(new DateTime(2026, 3, 1)));
            LooksStartup.ImportThingImages(mg, new ThingSpriteImport(loader), 1);
            LooksStartup.ImportTerrainImages(mg, new ContentSpriteImport(loader), 1);
            return [.. mg.thingTypes.SelectMany(t => t.attackAnimationFrameDurations.Append(t.firstAttackCoolDown)), .. mg.propTypes.SelectMany(p => p.radiuses.Append(p.sortingOrder))];
        }

        Assert.Equal(Values(new SizeTableSpriteSource(LookFixtures.Table)), Values(LookFixtures.Generated));
    }
}
