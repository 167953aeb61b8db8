using Glades.Content;
using Glades.Core;
using Glades.Platform;

namespace Glades.World;

public sealed partial class MapGeneration
{
    /// <summary>Kind id of the wooden wall that rings every start circle.</summary>
    public const int StartWallKindId = 92;

    /// <summary>The human's starting things first, then those of every other discovering slot in list order.</summary>
    private void CreateAllStartingThings(Player? human)
    {
        if (human != null)
        {
            CreateActivePlayersStartingThings(human, human.startCircle);
        }
        else
        {
            CreateActivePlayersStartingThings(null, null);
        }

        foreach (var player in general.players)
        {
            if (player.id >= general.firstPlayerIdThatsHumanOrAI + 1 && player.canDiscover == 1)
            {
                CreateActivePlayersStartingThings(player, player.startCircle);
            }
        }
    }

    /// <summary>The starting packs, random recruits and walls of one active player in its start circle.</summary>
    public void CreateActivePlayersStartingThings(Player? player, Circle? circle)
    {
        if (player == null)
        {
            Log.Warning("Create active palyers start things player null!!!");
            return;
        }

        if (circle == null)
        {
            // A slot that found no start circle gets no starting things.
            return;
        }

        var race = player.race;
        if (race != null)
        {
            foreach (var pack in race.startThings)
            {
                var count = general.rnd.Range(pack.countMin, unchecked(pack.countMax + 1));
                for (var i = 0; i < count; i++)
                {
                    CreateStartingThing(pack.thingType, circle, player);
                }
            }

            var recruits = race.startsWithRandomRecruitsFromList;
            if (recruits.Count > 0)
            {
                for (var i = 0; i < race.startsWithRandomRecruitsCount; i++)
                {
                    CreateStartingThing(recruits[general.rnd.Range(0, recruits.Count)], circle, player);
                }
            }
        }

        var startCircle = player.startCircle;
        if (startCircle != null)
        {
            startCircle.RefreshOwnerAndTheAIValue(player);
            startCircle.RemoveHostiles(player);
        }

        circle.RemoveWalls();
        world.CreateWallsAndReplaceLowerValueWalls(circle, player.id, StartWallKindId);
    }

    private void CreateStartingThing(ThingType kind, Circle circle, Player player)
    {
        var owner = kind.isDummy > 0 && general.monstersId < general.players.Count ? general.players[general.monstersId] : player;
        world.CreateThing(circle.currentPos.x, circle.currentPos.y, kind, circle, owner);
    }
}
