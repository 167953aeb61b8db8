namespace Glades.Content;

/// <summary>The unlock-everything command.</summary>
public sealed partial class ManageContent
{
    /// <summary>
    /// Unlocks every locked race but the hidden race 0, every hunt, map size, difficulty and computer
    /// difficulty, recording each item once, then stores the lock flags. The hunts are stored too, as the
    /// hunt progress at the last hunt: their locks have no stored flags of their own, so without it they
    /// would be locked again at the next start. Game modes are not touched.
    /// </summary>
    public void UnLockLockables(IUnlockOperations general)
    {
        for (var i = 1; i < races.Count; i++)
        {
            if (races[i].locked > 0)
            {
                general.UnlockRace(races[i]);
            }
        }

        foreach (var hunt in monsterHuntTypes)
        {
            if (hunt.locked > 0)
            {
                general.UnlockMonsterHuntType(hunt);
            }
        }

        for (var i = 0; i < general.MapSizeCount; i++)
        {
            if (general.IsMapSizeLocked(i))
            {
                general.UnlockMapSize(i);
            }
        }

        for (var i = 0; i < general.DifficultyLevelCount; i++)
        {
            if (general.IsDifficultyLevelLocked(i))
            {
                general.UnlockDifficultyLevel(i);
            }
        }

        for (var i = 0; i < general.AiDifficultyLevelCount; i++)
        {
            if (general.IsAiDifficultyLevelLocked(i))
            {
                general.UnlockAiDifficultyLevel(i);
            }
        }

        general.SaveUnlockedStatuses();
        if (monsterHuntTypes.Count > 0)
        {
            general.SetLastUnlockedMonsterHunt(monsterHuntTypes.Count - 1, true);
        }
    }
}
