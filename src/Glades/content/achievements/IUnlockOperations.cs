using Glades.Core;

namespace Glades.Content;

/// <summary>
/// The match controller's lock tables and unlock operations as the unlock-everything command uses them.
/// Each unlock clears one lock and records the item once; storing is a separate step.
/// </summary>
public interface IUnlockOperations
{
    int MapSizeCount { get; }

    int DifficultyLevelCount { get; }

    int AiDifficultyLevelCount { get; }

    bool IsMapSizeLocked(int i);

    bool IsDifficultyLevelLocked(int i);

    bool IsAiDifficultyLevelLocked(int i);

    void UnlockRace(Race race);

    void UnlockMonsterHuntType(MonsterHuntType hunt);

    void UnlockMapSize(int i);

    void UnlockDifficultyLevel(int i);

    void UnlockAiDifficultyLevel(int i);

    /// <summary>Writes the lock flags of races, map sizes and both difficulty tables, then saves the store.</summary>
    void SaveUnlockedStatuses();

    /// <summary>Unlocks hunts 0 to <paramref name="index"/>; with <paramref name="store"/> writes the hunt progress and saves.</summary>
    void SetLastUnlockedMonsterHunt(int index, bool store);
}
