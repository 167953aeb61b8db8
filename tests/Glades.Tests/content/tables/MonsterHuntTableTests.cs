/*
 * Checks the monster hunts and the achievement icons built from the content files. TestTables
 * supplies either fully built content or content with just the thing kinds, and the tests compare
 * the results with the raw rows. Hunts point at bosses and terrains by number, so a shifted
 * catalogue would silently change a hunt; the tests here pin those numbers and match them against
 * names.
 */
using Glades.Content;
using Xunit;

namespace Glades.Tests.Content.Tables;

public class MonsterHuntTableTests
{
    [Fact]
    public void BuilderGives24HuntsWithOnlyTheFirstUnlocked()
    {
        var hunts = TestTables.Built().monsterHuntTypes;
        Assert.Equal(Enumerable.Range(0, 24), hunts.Select(h => h.id));
        Assert.Equal(0, hunts[0].locked);
        Assert.All(hunts.Skip(1), h => Assert.Equal(1, h.locked));
        Assert.Equal("huntable_boss_guard", hunts[0].technicalName);
        // The key is derived from the boss, so renaming a boss kind's key also renames its hunt.
        // The first hunt, against boss_guard, becomes huntable_boss_guard.
        Assert.All(hunts, h => Assert.Equal("huntable_" + h.thingType.technicalName, h.technicalName));
        Assert.All(hunts, h => Assert.NotEqual(MonsterHuntTable.PlaceholderName, h.name));
        Assert.All(hunts, h => Assert.Equal((1, 0), (h.count, h.completed)));
    }

    [Fact]
    public void HuntsKeepTheirBossesMapSizesTerrainsAndTexts()
    {
        var content = TestTables.Built();
        var hunts = content.monsterHuntTypes;
        // Each entry reads boss kind / map size / terrain id, with "-" for a hunt that has no
        // terrain. So 135/1/20 is boss 135 on map size 1 with terrain 20, and 61/3/- leaves the
        // terrain open. One string covers all 24 hunts, and a failure shows which entry moved.
        Assert.Equal(
            "135/1/20 30/2/21 136/2/22 34/3/2 61/3/- 51/3/- 182/4/9 60/4/9 87/4/3 73/3/- 76/4/3 74/4/- 158/4/- 168/3/6 163/4/4 165/4/5 160/3/12 171/4/3 157/4/2 161/3/- 156/4/- 159/4/- 172/4/3 167/4/-",
            string.Join(" ", hunts.Select(h => $"{h.thingType.id}/{h.mapSizeNr}/{h.terrainType?.id.ToString() ?? "-"}")));
        Assert.Equal([20, 21, 22], hunts.Take(3).Select(h => h.terrainType!.id));
        // The first three hunts use terrains 20 to 22, which are flagged for boss circles alone.
        Assert.All(hunts.Take(3), h => Assert.Equal(1, h.terrainType!.onlyBossCircles));
        Assert.Equal(("Vuvavu the Monster", "Mahu the Mad Dragon"), (hunts[0].name, hunts[11].name));
        // Hunts from index 12 on share the placeholder description, whereas hunt 6 has a
        // description value of its own.
        Assert.All(hunts.Skip(12), h => Assert.Equal(("", MonsterHuntTable.PlaceholderDescription), (h.name, h.description)));
        Assert.Equal("", hunts[6].description);
        Assert.StartsWith("Vuvavu is a giant warrior chief", hunts[0].description, StringComparison.Ordinal);
        Assert.EndsWith("We must protect our people’s right to die just once.", hunts[10].description, StringComparison.Ordinal);
    }

    [Fact]
    public void BossKindsOfTheFileAreTheCatalogueKindsOfTheirKeys()
    {
        // The file gives a boss both as a number and as a key. The number is the index into the
        // kinds, and the key catches a number that has come to point at another kind.
        var kinds = TestTables.WithKinds().thingTypes;
        Assert.All(TestTables.Data().hunts, h =>
        {
            Assert.False(kinds[h.bossKind].IsEmptySlot);
            Assert.Equal(h.bossTechnicalName, kinds[h.bossKind].technicalName);
        });
    }

    [Fact]
    public void AchievementIconsKeepOnePlacePerNameEvenWhenPicturesAreMissing()
    {
        var content = TestTables.WithKinds();
        var asked = new List<string>();
        var sprite = new Glades.Platform.Graphics.Sprite("x", 1, 1);
        // Finds a picture for one name and returns null for the other 65. The list must still hold
        // 66 places, because an achievement's number is used as the index; leaving out the missing
        // ones would move gold_miner and everything after it.
        content.CreateSteamAchievementIcons(TestTables.Data(), path =>
        {
            asked.Add(path);
            return path.EndsWith("gold_miner", StringComparison.Ordinal) ? sprite : null;
        });
        Assert.Equal(66, content.steamAchievementIcons.Count);
        Assert.Equal("achievements/provincial_expander", asked[0]);
        Assert.Equal("achievements/haunted_pumpkin", asked[65]);
        Assert.Same(sprite, content.steamAchievementIcons[(int)Achievement.GOLD_MINER]);
        Assert.Equal(65, content.steamAchievementIcons.Count(s => s == null));
    }
}
