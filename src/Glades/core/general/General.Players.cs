using Glades.Platform;

namespace Glades.Core;

public sealed partial class General
{
    /// <summary>Creates the player slots of the match and takes control of the local one.</summary>
    public void CreatePlayers()
    {
        monstersId = 0;
        kingdomId = 1;
        barbariansId = 2;
        banditsId = 3;

        for (var slot = 0; slot < playersNr; slot++)
        {
            players.Add(new Player(slot, this));
            startPositions.Add(new V2Int(-9999, -9999));
        }

        var localSlot = firstPlayerIdThatsHumanOrAI;
        if (isNetworkGame > 0)
        {
            MakeHuman(4);
            localSlot = 4 + (localNetPlayerId - 1);
            if (activePlayersNr > 1)
            {
                MakeHuman(5);
            }
        }

        if (localSlot < 0 || localSlot >= players.Count)
        {
            Log.Warning("Local player slot " + localSlot + " does not exist; slot " + firstPlayerIdThatsHumanOrAI + " is used");
            localSlot = firstPlayerIdThatsHumanOrAI;
        }

        locallyControlledPlayer = localSlot < players.Count ? players[localSlot] : null;
        GainControlOfLocallyControlledPlayer();
    }

    /// <summary>
    /// Each computer player that takes circles gains the bonus of the match's computer difficulty in
    /// wood, food and gold, added as it stands: the income factor of the versus-computers mode scales
    /// what is earned in the match, not this stock. The harvested totals count it too.
    /// </summary>
    public void GiveAIBonusResources()
    {
        var i = aiDifficultyLevelMultipliers.IndexOf(activeAIStrength);
        if (i < 0 || i >= aiDifficultyBonusResources.Count)
        {
            Log.Warning("Computer strength " + activeAIStrength + " is not in the computer-difficulty table; no bonus resources");
            return;
        }

        var bonus = aiDifficultyBonusResources[i];
        foreach (var player in players)
        {
            if (player.canDiscover > 0 && player.isHumanPlayer <= 0)
            {
                for (var r = 0; r < 3 && r < player.resources.Count; r++)
                {
                    player.resources[r] = unchecked(player.resources[r] + bonus);
                    player.resourcesHarvestedEver[r] = unchecked(player.resourcesHarvestedEver[r] + bonus);
                }
            }
        }
    }

    /// <summary>Each computer player that takes circles draws its race from the races recommended for computers.</summary>
    public void AssignRandomRacesToActiveAIPlayers()
    {
        var pool = manageContent.racesRecommendedForAI;
        var warned = false;
        foreach (var player in players)
        {
            if (player == null || player.isHumanPlayer > 0 || player.canDiscover <= 0)
            {
                continue;
            }

            if (pool.Count == 0)
            {
                if (!warned)
                {
                    Log.Warning("No race is recommended for computer players; they keep their slot's race");
                    warned = true;
                }

                continue;
            }

            player.race = pool[rnd.Range(0, pool.Count)];
        }
    }

    /// <summary>
    /// After the start, the local slot plays as a computer opponent, with the bonus resources the other computer
    /// players got (a match of computers only). Recorded in a replay, whose playback does the same.
    /// </summary>
    public void HandLocalPlayerToComputer()
    {
        localPlayerIsComputer = 1;
        var local = locallyControlledPlayer;
        if (local == null)
        {
            return;
        }

        local.isHumanPlayer = 0;
        var row = aiDifficultyLevelMultipliers.IndexOf(activeAIStrength);
        var bonus = row >= 0 && row < aiDifficultyBonusResources.Count ? aiDifficultyBonusResources[row] : 0;
        for (var r = 0; r < 3 && r < local.resources.Count; r++)
        {
            local.resources[r] += bonus;
            local.resourcesHarvestedEver[r] += bonus;
        }
    }

    private void MakeHuman(int slot)
    {
        if (slot < players.Count)
        {
            players[slot].isHumanPlayer = 1;
            players[slot].isVisible = 1;
        }
    }
}
