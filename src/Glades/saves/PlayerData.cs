/*
 * Captures one player's counters for a save: the constructor fixes the slot index, and Refresh
 * copies the values of the player at that index, so later changes in the match do not reach the
 * record.
 */
using Glades.Core;

namespace Glades.Saves;

/// <summary>The saved form of one player slot; its lists are copies taken at <see cref="Refresh"/>.</summary>
public sealed class PlayerData
{
    public int id;
    public int levelsGainedEver;
    public int startCircleId;
    public List<int> resources = [];
    public List<int> resourcesHarvestedEver = [];
    public List<int> thingsOfTypeCreatedEver = [];
    public List<int> thingsOfTypeFraggedEver = [];
    public List<int> techTypeIsResearched = [];

    public PlayerData(int tid)
    {
        id = tid;
    }

    public void Refresh(General general)
    {
        // An id without a player leaves all fields as they were.
        if (id < 0 || id >= general.players.Count)
        {
            return;
        }

        var p = general.players[id];
        levelsGainedEver = p.levelsGainedEver;
        // SaveCheck accepts -1 here, and the load then assigns no start circle.
        startCircleId = ThingData.IndexOf(general.circles, p.startCircle);
        resources = [.. p.resources];
        resourcesHarvestedEver = [.. p.resourcesHarvestedEver];
        thingsOfTypeCreatedEver = [.. p.thingsOfTypeCreatedEver];
        thingsOfTypeFraggedEver = [.. p.thingsOfTypeFraggedEver];
        techTypeIsResearched = [.. p.techTypeIsResearched];
    }
}
