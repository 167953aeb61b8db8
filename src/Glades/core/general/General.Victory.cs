using Glades.Content;
using Glades.Platform;

namespace Glades.Core;

public sealed partial class General
{
    public const int NoVictoryCountdown = -999;

    /// <summary>True while the save-game manager rebuilds a match; the loss test waits for it.</summary>
    public Func<bool> isLoadingSaveGame = static () => false;

    /// <summary>
    /// Starts the victory countdown when the local player holds every circle or, in a network duel,
    /// when the other active player is dead. Runs only on an undecided match after 5000 ms.
    /// </summary>
    public void CheckVictoryCondition()
    {
        var world = services.world;
        if (levelIsFinished != 0 || levelDuration < 5000 || world.circleCount == 0)
        {
            return;
        }

        if (isNetworkGame > 0 && activePlayersNr == 2 && locallyControlledPlayer != null && players.Count > 5)
        {
            if ((locallyControlledPlayer.id == 4 && CheckIfPlayerIsDead(players[5]) == 1)
                || (locallyControlledPlayer.id == 5 && CheckIfPlayerIsDead(players[4]) == 1))
            {
                DeclareVictoryWithDelay();
            }
        }

        // Without a local player no circle is the local player's, not even one without an owner.
        if (locallyControlledPlayer == null)
        {
            return;
        }

        var localId = locallyControlledPlayer.id;
        for (var i = 0; i < world.circleCount; i++)
        {
            if (world.CircleOwnerId(i) != localId)
            {
                return;
            }
        }

        DeclareVictoryWithDelay();
    }

    /// <summary>1 when the player owns no circle and keeps no thing that can attack or be attacked.</summary>
    public int CheckIfPlayerIsDead(Player p)
    {
        var world = services.world;
        for (var i = 0; i < world.circleCount; i++)
        {
            if (world.CircleOwnerId(i) == p.id)
            {
                return 0;
            }
        }

        return HasThing(p, static kind => kind.canBeAttacked > 0 || kind.canAttack > 0) ? 0 : 1;
    }

    /// <summary>Loses the match when the local player holds no circle and keeps no mobile thing that can attack.</summary>
    public void CheckLossCondition()
    {
        if (ignoreLossCondition > 0 || levelDuration < 2000 || levelIsFinished != 0 || isLoadingSaveGame() || isNetworkGame > 0)
        {
            return;
        }

        var local = locallyControlledPlayer;
        if (local == null)
        {
            return;
        }

        var world = services.world;
        for (var i = 0; i < world.circleCount; i++)
        {
            if (world.CircleOwnerId(i) == local.id)
            {
                return;
            }
        }

        if (HasThing(local, static kind => kind.isMobile >= 1 && kind.canAttack > 0))
        {
            return;
        }

        LoseLevel();
    }

    /// <summary>
    /// Starts the victory countdown once: 10000 ms in a monster hunt, 4000 ms otherwise. A decided
    /// match (won or lost) starts none.
    /// </summary>
    public void DeclareVictoryWithDelay()
    {
        if (certainVictoryDelay != NoVictoryCountdown)
        {
            return;
        }

        if (levelIsFinished > 0)
        {
            Log.Warning("Victory countdown not started: the match is already decided");
            return;
        }

        certainVictoryDelay = IsGameMode(GameMode.MonsterHunt) ? 10000 : 4000;
        if (soundSetting > 0 && loadSounds > 0)
        {
            services.manageSound.StopInGameMusic();
            services.manageSound.PlayLevelEndSound(true);
        }
    }

    /// <summary>Makes the victory take effect: unlocks, victory counts, the end screen and the next hunt.</summary>
    public void DeclareVictory()
    {
        if (levelIsFinished > 0)
        {
            Log.Warning("Victory ignored: the match is already decided");
            certainVictoryDelay = NoVictoryCountdown;
            return;
        }

        services.manageAnalytics.LevelWon();
        levelIsFinished = 1;
        levelFinishResult = 1;
        certainVictoryDelay = NoVictoryCountdown;

        var unlocked = UnlockRacesForVictory();
        unlocked |= UnlockMapSizesForVictory();
        if (IsGameMode(GameMode.MonsterHunt) || IsGameMode(GameMode.FullConquest))
        {
            unlocked |= CountVictory(difficultyLevelMultipliers, difficultyLevelVictories, difficulty, difficultyLevelLocked, UnlockDifficultyLevel, 5);
        }
        else if (IsGameMode(GameMode.VersusComputers))
        {
            unlocked |= CountVictory(aiDifficultyLevelMultipliers, aiDifficultyLevelVictories, activeAIStrength, aiDifficultyLevelLocked, UnlockAiDifficultyLevel, 4);
        }

        if (unlocked)
        {
            SaveUnlockedStatuses();
        }

        SaveVictoryCounts();

        TurnOffAllCircleAmbients();
        Pause();
        services.manageUI.ShowGameFinished();

        if (IsGameMode(GameMode.MonsterHunt) && selectedMonsterHuntType != null)
        {
            var hunts = manageContent.monsterHuntTypes;
            var next = selectedMonsterHuntType.id + 1;
            if (next > 0 && next < hunts.Count && hunts[next] != null && hunts[next].locked > 0)
            {
                UnlockNextMonsterHunt();
            }
        }
    }

    /// <summary>Makes the loss take effect at once; a running victory countdown ends with it, so a lost match is never won afterwards.</summary>
    public void LoseLevel()
    {
        services.manageAnalytics.LevelLost();
        levelIsFinished = 1;
        levelFinishResult = 0;
        certainVictoryDelay = NoVictoryCountdown;
        if (soundSetting > 0 && loadSounds > 0)
        {
            services.manageSound.StopInGameMusic();
            services.manageSound.PlayLevelEndSound(false);
        }

        Pause();
        services.manageUI.ShowGameFinished();
    }

    /// <summary>Circles visible now or ever owned by the local player.</summary>
    public int CountDiscoveredCircles()
    {
        var world = services.world;
        var localId = locallyControlledPlayer?.id ?? -1;
        var count = 0;
        for (var i = 0; i < world.circleCount; i++)
        {
            if (world.CircleIsVisible(i) == 1 || (localId >= 0 && world.CircleHasBeenOwnedBy(i, localId) == 1))
            {
                count++;
            }
        }

        return count;
    }

    public int PlayerTotalCreatedUnits(Player tplayer)
    {
        var sum = 0;
        foreach (var n in tplayer.thingsOfTypeCreatedEver)
        {
            sum = unchecked(sum + n);
        }

        return sum;
    }

    /// <summary>Kills of kinds that count as kills.</summary>
    public int PlayerTotalFraggedUnits(Player tplayer) => FraggedWhere(tplayer, countsAsKill: true);

    /// <summary>Destructions of kinds that do not count as kills.</summary>
    public int PlayerTotalDestroyedNonKillableUnits(Player tplayer) => FraggedWhere(tplayer, countsAsKill: false);

    private int FraggedWhere(Player tplayer, bool countsAsKill)
    {
        var kinds = manageContent.thingTypes;
        var sum = 0;
        for (var k = 0; k < kinds.Count && k < tplayer.thingsOfTypeFraggedEver.Count; k++)
        {
            if (kinds[k] != null && (kinds[k].countsAsSkillsInStatistics > 0) == countsAsKill)
            {
                sum = unchecked(sum + tplayer.thingsOfTypeFraggedEver[k]);
            }
        }

        return sum;
    }

    private bool IsGameMode(int index) =>
        gameMode != null && index < manageContent.gameModes.Count && ReferenceEquals(gameMode, manageContent.gameModes[index]);

    private bool HasThing(Player p, Func<ThingType, bool> test)
    {
        var world = services.world;
        var count = world.ThingCount(p);
        for (var i = 0; i < count; i++)
        {
            if (world.ThingOf(p, i) is { thingType: { } kind } && test(kind))
            {
                return true;
            }
        }

        return false;
    }

    private bool UnlockRacesForVictory()
    {
        var a = Math.Max(difficultyLevelMultipliers.IndexOf(difficulty), aiDifficultyLevelMultipliers.IndexOf(activeAIStrength));
        var localRaceId = locallyControlledPlayer?.race?.id ?? -1;
        var any = false;
        foreach (var race in manageContent.races)
        {
            if (race == null || race.locked <= 0)
            {
                continue;
            }

            if (race.unlockDifficultyId == -1 && race.unlockMapSizeId == -1 && race.unlockWinWithRaceId == -1)
            {
                Log.Warning("Unlocking a locked leader because all criterias are unset");
                UnlockRace(race);
                any = true;
                continue;
            }

            var byDifficulty = race.unlockDifficultyId != -1 && race.unlockDifficultyId <= a;
            var byMapSize = race.unlockMapSizeId >= 0 && race.unlockMapSizeId < mapSizeSizes.Count && mapSize == mapSizeSizes[race.unlockMapSizeId];
            var byRace = race.unlockWinWithRaceId != -1 && race.unlockWinWithRaceId == localRaceId;
            if (byDifficulty || byMapSize || byRace)
            {
                UnlockRace(race);
                any = true;
            }
        }

        return any;
    }

    private bool UnlockMapSizesForVictory()
    {
        var any = false;
        if (IsMapSizeLocked(0))
        {
            UnlockMapSize(0);
            any = true;
        }

        if (IsMapSizeLocked(4) && mapSizeSizes.Count > 3 && mapSize >= mapSizeSizes[3])
        {
            UnlockMapSize(4);
            any = true;
        }

        return any;
    }

    /// <summary>
    /// Counts the victory for the level of <paramref name="multiplier"/>, unlocks level 3 and then
    /// each higher level up to <paramref name="lastLevel"/> whose predecessor's multiplier was reached.
    /// </summary>
    private static bool CountVictory(List<int> multipliers, List<int> victories, int multiplier, List<int> locked, Action<int> unlock, int lastLevel)
    {
        var row = multipliers.IndexOf(multiplier);
        if (row >= 0 && row < victories.Count)
        {
            victories[row] = unchecked(victories[row] + 1);
        }

        var any = false;
        for (var level = 3; level <= lastLevel && level < locked.Count; level++)
        {
            if (locked[level] > 0 && (level == 3 || multiplier >= multipliers[level - 1]))
            {
                unlock(level);
                any = true;
            }
        }

        return any;
    }
}
