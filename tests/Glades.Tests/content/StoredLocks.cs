/*
 * Keeps lock flags as integers, where any value above zero means locked; three kinds sit in lists
 * here, while races and hunts carry the flag on their own objects. Each unlock method changes
 * memory at once and notes the item through Record. The store changes only through
 * SaveUnlockedStatuses, or through SetLastUnlockedMonsterHunt when told to store. LoadAtStartUp
 * reads the same keys back over the values in memory, so the content's races and hunts must be
 * filled first.
 */
using Glades.Content;
using Glades.Core;
using Glades.Platform;

namespace Glades.Tests.Content;

/// <summary>
/// The match controller's lock tables and their stored form, as a stand-in for the controller: the three
/// lock lists with their first-start values, the record of recent unlocks, the stored keys
/// "race_locked"+key, "map_size_locked"+i, "difficulty_level_locked"+i, "ai_difficulty_level_locked"+i and
/// the hunt progress "monster_hunt".
/// </summary>
internal sealed class StoredLocks(ManageContent content, IPreferenceStore prefs) : IUnlockOperations
{
    /// <summary>
    /// The position is the id used in the stored key, so reordering entries changes what saved
    /// flags refer to. Here sizes 0 and 4 start locked.
    /// </summary>
    public List<int> mapSizeLocked = [1, 0, 0, 0, 1];
    public List<int> difficultyLevelLocked = [0, 0, 0, 0, 1, 1];
    public List<int> aiDifficultyLevelLocked = [0, 0, 0, 1, 1];
    public List<UnlockedItemData> recentlyUnlockedItems = [];
    /// <summary>
    /// Counts full SaveUnlockedStatuses runs; storing hunt progress alone does not raise it.
    /// </summary>
    public int saves;

    public int MapSizeCount => mapSizeLocked.Count;

    public int DifficultyLevelCount => difficultyLevelLocked.Count;

    public int AiDifficultyLevelCount => aiDifficultyLevelLocked.Count;

    public bool IsMapSizeLocked(int i) => mapSizeLocked[i] > 0;

    public bool IsDifficultyLevelLocked(int i) => difficultyLevelLocked[i] > 0;

    public bool IsAiDifficultyLevelLocked(int i) => aiDifficultyLevelLocked[i] > 0;

    public void UnlockRace(Race race)
    {
        race.locked = 0;
        Record(u => u.race == race, () => new UnlockedItemData { race = race });
    }

    public void UnlockMonsterHuntType(MonsterHuntType hunt)
    {
        hunt.locked = 0;
        Record(u => u.monsterHuntType == hunt, () => new UnlockedItemData { monsterHuntType = hunt });
    }

    public void UnlockMapSize(int i)
    {
        mapSizeLocked[i] = 0;
        Record(u => u.mapsizeId == i, () => new UnlockedItemData { mapsizeId = i });
    }

    public void UnlockDifficultyLevel(int i)
    {
        difficultyLevelLocked[i] = 0;
        Record(u => u.difficultyLevelId == i, () => new UnlockedItemData { difficultyLevelId = i });
    }

    public void UnlockAiDifficultyLevel(int i)
    {
        aiDifficultyLevelLocked[i] = 0;
        Record(u => u.aiDifficultyLevelId == i, () => new UnlockedItemData { aiDifficultyLevelId = i });
    }

    public void SaveUnlockedStatuses()
    {
        // Races without a technical name are skipped, since they would all share the bare key
        // "race_locked".
        foreach (var race in content.races.Where(r => r.technicalName.Length > 0))
        {
            prefs.SetInt("race_locked" + race.technicalName, race.locked);
        }

        Store("map_size_locked", mapSizeLocked);
        Store("difficulty_level_locked", difficultyLevelLocked);
        Store("ai_difficulty_level_locked", aiDifficultyLevelLocked);
        prefs.Save();
        saves++;
    }

    public void SetLastUnlockedMonsterHunt(int index, bool store)
    {
        // Progress is cumulative: index 2 unlocks hunts 0, 1 and 2. An index past the end stops at
        // the last hunt, and a negative one unlocks nothing.
        for (var i = 0; i <= Math.Min(index, content.monsterHuntTypes.Count - 1); i++)
        {
            if (content.monsterHuntTypes[i].locked > 0)
            {
                UnlockMonsterHuntType(content.monsterHuntTypes[i]);
            }
        }

        if (store)
        {
            prefs.SetInt("monster_hunt", index);
            prefs.Save();
        }
    }

    /// <summary>What start-up reads: the hunt progress (without storing), then the lock flags.</summary>
    public void LoadAtStartUp()
    {
        // With no stored progress the default 0 still unlocks the first hunt. Passing false keeps
        // loading from writing to the store.
        SetLastUnlockedMonsterHunt(prefs.GetInt("monster_hunt", 0), false);
        foreach (var race in content.races.Where(r => r.technicalName.Length > 0))
        {
            race.locked = prefs.GetInt("race_locked" + race.technicalName, race.locked);
        }

        Load("map_size_locked", mapSizeLocked);
        Load("difficulty_level_locked", difficultyLevelLocked);
        Load("ai_difficulty_level_locked", aiDifficultyLevelLocked);
        // The hunt call above records its unlocks, so the list is emptied last to keep old
        // progress from showing as new.
        recentlyUnlockedItems.Clear();
    }

    /// <summary>
    /// The factory runs only when no entry matches, so unlocking the same item twice leaves one
    /// record.
    /// </summary>
    private void Record(Func<UnlockedItemData, bool> same, Func<UnlockedItemData> make)
    {
        if (!recentlyUnlockedItems.Any(same))
        {
            recentlyUnlockedItems.Add(make());
        }
    }

    private void Store(string prefix, List<int> locks)
    {
        for (var i = 0; i < locks.Count; i++)
        {
            prefs.SetInt(prefix + i, locks[i]);
        }
    }

    private void Load(string prefix, List<int> locks)
    {
        for (var i = 0; i < locks.Count; i++)
        {
            // A missing key keeps the value already in the list, which on first start is its
            // initial value.
            locks[i] = prefs.GetInt(prefix + i, locks[i]);
        }
    }
}
