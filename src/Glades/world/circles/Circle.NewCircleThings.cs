using Glades.Core;
using Glades.Platform;

namespace Glades.World;

public sealed partial class Circle
{
    /// <summary>Kind id of the storehouse, which a human player gets in a new circle only once one of its own has existed.</summary>
    public const int StorehouseId = 2;

    /// <summary>
    /// The new-circle things of the receiving player's race, for a player who has just taken the
    /// circle: the storehouse, the walls, and the other packs as queued requests at the centre.
    /// Dummy and harvestable kinds go to the monsters.
    /// </summary>
    public void CheckToCreateAutoSpawnThing(Player? receivingPlayer)
    {
        if (general.loadingIsInProgress == 1)
        {
            return;
        }

        if (receivingPlayer == null)
        {
            Log.Warning("Checktocreatautospawn: receivingplayer null!");
            return;
        }

        if (receivingPlayer.id >= 0 && receivingPlayer.id < hasBeenOwnedByPlayers.Count)
        {
            hasBeenOwnedByPlayers[receivingPlayer.id] = 1;
        }

        var packs = receivingPlayer.race?.newCircleThings;
        if (packs == null)
        {
            return;
        }

        foreach (var pack in packs.ToList())
        {
            var kind = pack.thingType;
            if (kind == null)
            {
                Log.Warning("Circle " + id + ": a new-circle pack of race " + receivingPlayer.race?.name + " has no kind");
                continue;
            }

            var towner = kind.isDummy > 0 || kind.isHarvestable > 0 ? PlayerAt(general.monstersId) : receivingPlayer;
            if (kind.id == StorehouseId)
            {
                var built = StorehouseId < receivingPlayer.thingTypeHasBeenBuilt.Count && receivingPlayer.thingTypeHasBeenBuilt[StorehouseId] == 1;
                if (receivingPlayer.canDiscover == 1 && (built || receivingPlayer.isHumanPlayer <= 0))
                {
                    RequestAtCentre(kind, receivingPlayer);
                }
            }
            else if (kind.isWall > 0)
            {
                CreateWallsAndReplaceLowerValueWalls(towner?.id ?? general.monstersId, kind);
            }
            else if (terrainType is { isWater: not 0 } || kind.groundWalkingType != 0)
            {
                var count = CircleContentRules.NewCirclePackCount(general.rnd, pack.countMin, pack.countMax);
                for (var i = 0; i < count; i++)
                {
                    RequestAtCentre(kind, towner);
                }
            }
        }
    }
}
