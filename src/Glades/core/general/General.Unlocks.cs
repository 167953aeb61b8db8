/*
 * Opens races, map sizes, difficulty levels and monster hunts, and carries their lock state to and
 * from the preference store. An unlock clears the lock flag in memory and adds one entry to
 * recentlyUnlockedItems; writing it to the store is a separate step, which DeclareVictory takes
 * through SaveUnlockedStatuses and SaveVictoryCounts. Monster hunts differ: only the index of the
 * last opened hunt is stored, and SetLastUnlockedMonsterHunt opens all hunts up to it. The option
 * tables must be built before LoadUnlockedStatuses or the criteria texts are run, since both work
 * on existing rows.
 */
using Glades.Content;
using Glades.Platform;

namespace Glades.Core;

public sealed partial class General : IUnlockOperations
{
    public int MapSizeCount => mapSizeLocked.Count;

    public int DifficultyLevelCount => difficultyLevelLocked.Count;

    public int AiDifficultyLevelCount => aiDifficultyLevelLocked.Count;

    /// <summary>
    /// A row outside the table counts as not locked, so callers such as UnlockMapSizesForVictory
    /// can ask for row 4 without checking the table's length.
    /// </summary>
    public bool IsMapSizeLocked(int i) => i >= 0 && i < mapSizeLocked.Count && mapSizeLocked[i] > 0;

    public bool IsDifficultyLevelLocked(int i) => i >= 0 && i < difficultyLevelLocked.Count && difficultyLevelLocked[i] > 0;

    public bool IsAiDifficultyLevelLocked(int i) => i >= 0 && i < aiDifficultyLevelLocked.Count && aiDifficultyLevelLocked[i] > 0;

    /// <summary>
    /// Passes the flag on as 1 or 0 to the public overload; this explicit implementation is
    /// reachable only through the interface, so the call does not recurse.
    /// </summary>
    void IUnlockOperations.SetLastUnlockedMonsterHunt(int index, bool store) => SetLastUnlockedMonsterHunt(index, store ? 1 : 0);

    /// <summary>
    /// Changes memory only. Unlocking the same race again leaves a single entry in the list.
    /// </summary>
    public void UnlockRace(Race race)
    {
        race.locked = 0;
        if (!recentlyUnlockedItems.Exists(u => u.race == race))
        {
            recentlyUnlockedItems.Add(new UnlockedItemData { race = race });
        }
    }

    public void UnlockMapSize(int i)
    {
        // SetUnlocked has to run first: it clears the flag, and its false for a missing row keeps
        // that row out of the list.
        if (SetUnlocked(mapSizeLocked, i, "map size") && !recentlyUnlockedItems.Exists(u => u.mapsizeId == i))
        {
            recentlyUnlockedItems.Add(new UnlockedItemData { mapsizeId = i });
        }
    }

    public void UnlockDifficultyLevel(int i)
    {
        if (SetUnlocked(difficultyLevelLocked, i, "difficulty level") && !recentlyUnlockedItems.Exists(u => u.difficultyLevelId == i))
        {
            recentlyUnlockedItems.Add(new UnlockedItemData { difficultyLevelId = i });
        }
    }

    public void UnlockAiDifficultyLevel(int i)
    {
        if (SetUnlocked(aiDifficultyLevelLocked, i, "computer difficulty level") && !recentlyUnlockedItems.Exists(u => u.aiDifficultyLevelId == i))
        {
            recentlyUnlockedItems.Add(new UnlockedItemData { aiDifficultyLevelId = i });
        }
    }

    /// <summary>
    /// SaveUnlockedStatuses does not cover hunts; their progress is kept by
    /// SetLastUnlockedMonsterHunt when it is asked to store.
    /// </summary>
    public void UnlockMonsterHuntType(MonsterHuntType hunt)
    {
        hunt.locked = 0;
        if (!recentlyUnlockedItems.Exists(u => u.monsterHuntType == hunt))
        {
            recentlyUnlockedItems.Add(new UnlockedItemData { monsterHuntType = hunt });
        }
    }

    /// <summary>Stores the lock flags of races, map sizes, difficulties and computer difficulties, then saves.</summary>
    public void SaveUnlockedStatuses()
    {
        var store = Prefs;
        foreach (var race in StoredRaces())
        {
            // Races are keyed by technical name, so their order may change without losing locks;
            // the tables below are keyed by row number.
            PreferenceKeys.RaceLocked.Put(store, race.technicalName, race.locked);
        }

        PreferenceKeys.MapSizeLocked.PutAll(store, mapSizeLocked);
        PreferenceKeys.DifficultyLevelLocked.PutAll(store, difficultyLevelLocked);
        PreferenceKeys.AiDifficultyLevelLocked.PutAll(store, aiDifficultyLevelLocked);
        store.Save();
    }

    /// <summary>
    /// Kept apart from the locks because DeclareVictory stores the counts after each victory that
    /// takes effect, but the locks only when something was opened.
    /// </summary>
    public void SaveVictoryCounts()
    {
        var store = Prefs;
        PreferenceKeys.DifficultyLevelVictories.PutAll(store, difficultyLevelVictories);
        PreferenceKeys.AiDifficultyLevelVictories.PutAll(store, aiDifficultyLevelVictories);
        store.Save();
    }

    /// <summary>Reads every lock flag and victory count, the value in memory serving as default; does not save.</summary>
    public void LoadUnlockedStatuses()
    {
        var store = Prefs;
        foreach (var race in StoredRaces())
        {
            // Sets the flag directly instead of calling UnlockRace, so restored progress is not
            // listed as recently unlocked.
            race.locked = PreferenceKeys.RaceLocked.Read(store, race.technicalName, race.locked);
        }

        for (var i = 0; i < mapSizeLocked.Count; i++)
        {
            mapSizeLocked[i] = PreferenceKeys.MapSizeLocked.Read(store, i, mapSizeLocked[i]);
        }

        for (var i = 0; i < difficultyLevelLocked.Count; i++)
        {
            difficultyLevelLocked[i] = PreferenceKeys.DifficultyLevelLocked.Read(store, i, difficultyLevelLocked[i]);
            // Uses the index of the lock list, which holds because AddDifficulty extends both
            // lists together.
            difficultyLevelVictories[i] = PreferenceKeys.DifficultyLevelVictories.Read(store, i, difficultyLevelVictories[i]);
        }

        for (var i = 0; i < aiDifficultyLevelLocked.Count; i++)
        {
            aiDifficultyLevelLocked[i] = PreferenceKeys.AiDifficultyLevelLocked.Read(store, i, aiDifficultyLevelLocked[i]);
            aiDifficultyLevelVictories[i] = PreferenceKeys.AiDifficultyLevelVictories.Read(store, i, aiDifficultyLevelVictories[i]);
        }
    }

    /// <summary>Unlocks every hunt from the first up to <paramref name="index"/>; with store, "monster_hunt" = index.</summary>
    public void SetLastUnlockedMonsterHunt(int index, int store)
    {
        var hunts = manageContent.monsterHuntTypes;
        // Clamped so that an index past the end opens all hunts instead of failing; a negative one
        // opens none.
        var last = Math.Min(index, hunts.Count - 1);
        for (var i = 0; i <= last; i++)
        {
            var hunt = hunts[i];
            // Skips hunts that are already open, so they are not listed as new again.
            if (hunt != null && hunt.locked > 0)
            {
                UnlockMonsterHuntType(hunt);
            }
        }

        if (store > 0)
        {
            PreferenceKeys.MonsterHunt.Write(Prefs, index);
        }
    }

    public void UnlockNextMonsterHunt()
    {
        var hunts = manageContent.monsterHuntTypes;
        if (selectedMonsterHuntType == null)
        {
            Log.Warning("UnlockNextMonsterHunt: no monster hunt is selected");
            return;
        }

        // The id is used as a position in the list. With 10 hunts, id 3 opens hunts 0 to 4 and
        // stores 4; id 9 is the last and stores 9.
        var id = selectedMonsterHuntType.id;
        SetLastUnlockedMonsterHunt(id >= hunts.Count - 1 ? id : id + 1, 1);
    }

    /// <summary>The hunt before the first locked one, or the last hunt when none is locked.</summary>
    public MonsterHuntType? GetLastUnlockedMonsterHunt()
    {
        var hunts = manageContent.monsterHuntTypes;
        // Callers must be ready for null, which is the answer for a list of fewer than two hunts.
        if (hunts.Count < 2)
        {
            Log.Error("GetLastUnlockedMonsterHunt: last monsterhunt type null");
            return null;
        }

        // Starts at 1, so the first hunt is taken as open and k - 1 is a valid index. With locks
        // 0, 0, 1, 0 the result is hunt 1, although hunt 3 is open too.
        for (var k = 1; k < hunts.Count; k++)
        {
            if (hunts[k] != null && hunts[k].locked == 1)
            {
                return hunts[k - 1];
            }
        }

        return hunts[^1];
    }

    /// <summary>Rebuilds the unlock-criteria texts from the phrase table.</summary>
    public void UpdateMapSizeAndDifficultyLockedCriteria()
    {
        const string OnLevel = "leaders_general_unlock_on_level";
        SetCriteria(mapSizeUnlockDescription, 0);
        // Names row 3 because UnlockMapSizesForVictory opens row 4 once mapSize reaches the size
        // in row 3, which is 5. Row 0 opens with any victory and so has no condition.
        SetCriteria(mapSizeUnlockDescription, 4, ("leaders_general_unlock_on_map_size", "map_sizes_3_name"));
        SetCriteria(aiDifficultyLevelUnlockDescription, 3, (OnLevel, "difficulty_levels_2_name"));
        SetCriteria(aiDifficultyLevelUnlockDescription, 4, (OnLevel, "difficulty_levels_3_name"));
        SetCriteria(difficultyLevelUnlockDescription, 3);
        // Rows 4 and 5 each name the row before them, matching CountVictory, which asks for that
        // row's multiplier: 4000 for row 4 and 6000 for row 5.
        SetCriteria(difficultyLevelUnlockDescription, 4, (OnLevel, "difficulty_levels_3_name"));
        SetCriteria(difficultyLevelUnlockDescription, 5, (OnLevel, "difficulty_levels_4_name"));
    }

    /// <summary>Kept for the achievement hooks; there are no achievements to record.</summary>
    public void AddSteamAchievementToUnlockedThings(int achievementNumber)
    {
        _ = achievementNumber;
    }

    /// <summary>The unlock sentence with its condition, a phrase whose slot takes a level's name, or none.</summary>
    private void SetCriteria(List<string> texts, int row, (string Condition, string Name)? condition = null)
    {
        // Leaves quietly when the tables have not been built or are shorter.
        if (row >= texts.Count)
        {
            return;
        }

        // The pattern does not match a null condition. Otherwise the level's name goes into the
        // condition phrase first, and the result then goes into the unlock sentence.
        var conditions = condition is var (phrase, name) ? PhraseSlot.Fill(Phrase(phrase), Phrase(name)) : "";
        texts[row] = PhraseSlot.Fill(Phrase("leaders_general_unlock_sentence"), conditions);
    }

    /// <summary>A phrase's text; without a phrase table its key (a key it lacks reads as the key, with a warning).</summary>
    private string Phrase(string key) => localizationManager != null ? localizationManager.dictionary[key] : key;

    /// <summary>
    /// Shared by saving and loading so that both cover the same races; one without a technical name
    /// has nothing to form its key from.
    /// </summary>
    private IEnumerable<Race> StoredRaces()
    {
        foreach (var race in manageContent.races)
        {
            if (race != null && !string.IsNullOrEmpty(race.technicalName))
            {
                yield return race;
            }
        }
    }

    /// <summary>
    /// True means that the row exists, not that it was locked before; the callers check for
    /// duplicates themselves.
    /// </summary>
    private static bool SetUnlocked(List<int> locks, int i, string what)
    {
        if (i < 0 || i >= locks.Count)
        {
            Log.Warning("Unlock of " + what + " " + i + " ignored: no such row");
            return false;
        }

        locks[i] = 0;
        return true;
    }
}
