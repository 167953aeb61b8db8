/*
 * Tests UnLockLockables on freshly built tables together with StoredLocks, which keeps its states
 * in a JSON preference store inside a temporary folder. One call sets the locks to 0, records what
 * it opened and saves once. A restart is imitated by building new tables and opening a second
 * store on the same folder.
 */
using Glades.Host;
using Glades.Tests.Host;
using Xunit;

namespace Glades.Tests.Content.Manager;

public class UnlockAllTests
{
    private static readonly DiskFileSystem Files = new();

    [Fact]
    public void OnAFreshProfileEveryLockedItemIsUnlockedAndRecordedOnce()
    {
        using var dir = new TempFolder();
        var content = TestTables.Built();
        // Both values are taken before unlocking, because the call changes the race objects in
        // place. Race 0 is left out of the unlocking and must keep its lock value.
        var ghostLocked = content.races[0].locked;
        var lockedRaces = content.races.Skip(1).Count(r => r.locked > 0);
        var locks = new StoredLocks(content, JsonPreferenceStore.Open(Files, dir.Path));

        content.UnLockLockables(locks);

        Assert.Equal(19, lockedRaces);
        Assert.All(content.races.Skip(1), r => Assert.Equal(0, r.locked));
        Assert.Equal(ghostLocked, content.races[0].locked);
        Assert.All(content.monsterHuntTypes, h => Assert.Equal(0, h.locked));
        Assert.All(locks.mapSizeLocked.Concat(locks.difficultyLevelLocked).Concat(locks.aiDifficultyLevelLocked), l => Assert.Equal(0, l));
        // 19 races, 23 monster hunts and two entries for each of the three level lists checked
        // above: 48 records.
        Assert.Equal(19 + 23 + 2 + 2 + 2, locks.recentlyUnlockedItems.Count);
        Assert.All(locks.recentlyUnlockedItems, u => Assert.True(u.NamesAnItem));
        Assert.Equal(1, locks.saves);
    }

    [Fact]
    public void EverythingStaysUnlockedAfterTheStoreIsReadAgainAtTheNextStart()
    {
        using var dir = new TempFolder();
        var first = TestTables.Built();
        first.UnLockLockables(new StoredLocks(first, JsonPreferenceStore.Open(Files, dir.Path)));

        var restarted = TestTables.Built();
        // Proves that new tables start locked, so the zeros below can only come from LoadAtStartUp
        // reading the store.
        Assert.Equal(23, restarted.monsterHuntTypes.Count(h => h.locked > 0));
        var locks = new StoredLocks(restarted, JsonPreferenceStore.Open(Files, dir.Path));
        locks.LoadAtStartUp();

        Assert.All(restarted.races.Skip(1), r => Assert.Equal(0, r.locked));
        Assert.All(restarted.monsterHuntTypes, h => Assert.Equal(0, h.locked));
        Assert.All(locks.mapSizeLocked.Concat(locks.difficultyLevelLocked).Concat(locks.aiDifficultyLevelLocked), l => Assert.Equal(0, l));
    }

    /// <summary>
    /// Unlocking twice must add no records and leave the file text unchanged, yet the second call
    /// still saves, which takes the count to 2.
    /// </summary>
    [Fact]
    public void SecondRunFindsNothingLockedAndStoresTheSameStates()
    {
        using var dir = new TempFolder();
        var content = TestTables.Built();
        var locks = new StoredLocks(content, JsonPreferenceStore.Open(Files, dir.Path));
        content.UnLockLockables(locks);
        var recorded = locks.recentlyUnlockedItems.Count;
        var stored = File.ReadAllText(dir.File(JsonPreferenceStore.FileName));

        content.UnLockLockables(locks);

        Assert.Equal(recorded, locks.recentlyUnlockedItems.Count);
        Assert.Equal(stored, File.ReadAllText(dir.File(JsonPreferenceStore.FileName)));
        Assert.Equal(2, locks.saves);
    }
}
