using Glades.Core;
using Glades.Platform;

namespace Glades.World;

/// <summary>
/// The saved form of one circle. References to other world objects are list indexes (-1 for none).
/// The lists are copies taken at <see cref="Refresh"/>, so a record never changes with the live circle.
/// </summary>
public sealed class CircleData
{
    public int id;
    public int x;
    public int y;
    public int isVisible;
    public int contentIsCreated;
    public int reUnDiscoverTimer;
    public List<int> connectedCirclesIds = [];
    public List<int> connectedCircleDirections = [];
    public List<int> connectionsIds = [];
    public int terrainTypeId;
    public int difficulty;
    public int richness;
    public List<int> hasBeenOwnedByPlayers = [];
    public int ownerId;
    public int hasEverBeenDiscovered;
    public List<int> maxThingsToSpawn = [];
    public List<int> thingsToSpawnCooldowns = [];
    public List<int> aiLastBattleEndedMoments = [];

    public CircleData(int index) => id = index;

    /// <summary>Fills the record from circle <see cref="id"/> of the match; false (with an error line) when that circle is missing.</summary>
    public bool Refresh(General general)
    {
        var t = id >= 0 && id < general.circles.Count ? general.circles[id] : null;
        if (t == null)
        {
            Log.Error("t null");
            return false;
        }

        x = t.currentPos.x;
        y = t.currentPos.y;
        isVisible = t.isVisible;
        contentIsCreated = t.contentIsCreated;
        reUnDiscoverTimer = t.reUnDiscoverTimer;
        connectedCirclesIds = t.connectedCircles.ConvertAll(c => general.circles.IndexOf(c));
        connectedCircleDirections = [.. t.ConnectionDirections];
        connectionsIds = t.connections.ConvertAll(c => general.connections.IndexOf(c));
        maxThingsToSpawn = [.. t.maxThingsToSpawn];
        thingsToSpawnCooldowns = [.. t.thingsToSpawnCooldowns];
        terrainTypeId = t.terrainType?.id ?? -1;
        difficulty = t.difficulty;
        richness = t.richness;
        hasBeenOwnedByPlayers = [];
        aiLastBattleEndedMoments = [];
        foreach (var p in general.players)
        {
            if (p == null)
            {
                Log.Error("p null");
                continue;
            }

            hasBeenOwnedByPlayers.Add(PerPlayer(t.hasBeenOwnedByPlayers, p.id, "t.hasBeenOwnedByPlayers is null"));
            aiLastBattleEndedMoments.Add(PerPlayer(t.aiLastBattleEndedMoments, p.id, "t.aiLastBattleEndedMoments is null"));
        }

        ownerId = t.owner?.id ?? -1;
        hasEverBeenDiscovered = t.hasEverBeenDiscovered;
        return true;
    }

    private static int PerPlayer(List<int> values, int playerId, string missing)
    {
        if (playerId < 0 || playerId >= values.Count)
        {
            Log.Error(missing);
            return 0;
        }

        return values[playerId];
    }
}
