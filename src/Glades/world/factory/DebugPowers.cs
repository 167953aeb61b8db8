using Glades.Content;
using Glades.Core;
using Glades.Platform;

namespace Glades.World;

/// <summary>
/// The debug powers carried out when their order is applied: projectiles from the pointer, things
/// made at the circle's centre, the circle's things handed to the ordering player, the circle's
/// terrain changed. Everything goes through the factory and draws from the match generator inside
/// the step, so a match that used them repeats.
/// </summary>
public sealed class DebugPowers(General general) : IDebugPowers
{
    /// <summary>Projectiles of a spread power start this far around the pointer on each axis (upper bound excluded).</summary>
    public const int Spread = 20000;

    /// <summary>How many things a power that makes things makes at once.</summary>
    public const int ThingsPerPower = 50;

    public void Apply(Player player, int power, V2Int point, int circleIndex)
    {
        var circle = general.circles[circleIndex];
        switch (power)
        {
            case 1:
                Launch(181, 1, false, point, circle, player);
                break;
            case 2:
                Make(1, general.players[general.monstersId], circle, 0);
                break;
            case 3:
                Make(5, player, circle, 1);
                break;
            case 4:
                TakeOver(circle, player);
                break;
            case 5:
                Launch(34, 10, true, point, circle, player);
                break;
            case 6:
                Launch(56, 10, true, point, circle, player);
                break;
            case 7:
                Launch(35, 10, true, point, circle, player);
                break;
            case 8:
                ChangeTerrain(circle);
                break;
            case 9:
                Launch(171, 20, true, point, circle, player);
                break;
            default:
                Launch(182, 1, false, point, circle, player);
                break;
        }
    }

    public void Spawn(Player player, MatchCheat cheat)
    {
        if (general.worldFactory is not { } factory)
        {
            Log.Warning("Cheat " + cheat + " dropped: the match has no world factory");
            return;
        }

        switch (cheat)
        {
            case MatchCheat.CreateEveryCreature:
                factory.CreateEveryCreature(player, player.startCircle);
                break;
            case MatchCheat.CreateTestableCreatures:
                factory.CreateTestableCreatures(player);
                break;
            case MatchCheat.CreateHorseArchers:
                factory.CreateHorseArchers(General.HorseArchersOfTheCheat, player);
                break;
            case MatchCheat.CreateSuperDummy:
                factory.CreateSuperDummy(General.SuperDummiesOfTheCheat, player);
                break;
            case MatchCheat.CreateDragons:
                factory.CreateDragons(General.DragonsOfTheCheat, player);
                break;
            default:
                Log.Warning("Cheat " + cheat + " makes no things");
                break;
        }
    }

    /// <summary>The kind of that id, or none with a warning when the catalogue has no such kind.</summary>
    private ThingType? Kind(int id)
    {
        var kinds = general.manageContent.thingTypes;
        if (id >= 0 && id < kinds.Count && kinds[id] is { IsEmptySlot: false } kind)
        {
            return kind;
        }

        Log.Warning("Debug power skipped: no thing kind " + id);
        return null;
    }

    private void Launch(int kindId, int count, bool spread, V2Int point, Circle circle, Player player)
    {
        if (Kind(kindId) is not { } kind || general.worldFactory is not { } factory)
        {
            return;
        }

        for (var i = 0; i < count; i++)
        {
            var (dx, dy) = (0, 0);
            if (spread)
            {
                dx = general.rnd.Range(-Spread, Spread);
                dy = general.rnd.Range(-Spread, Spread);
            }

            factory.CreateArrow(null, point, kind, circle, player, null, dx, dy, null, null, kind.damage, new V2Int(point.x, point.y));
        }
    }

    private void Make(int kindId, Player owner, Circle circle, int forceFreePlaceFindingForMobiles)
    {
        if (Kind(kindId) is not { } kind || general.worldFactory is not { } factory)
        {
            return;
        }

        for (var i = 0; i < ThingsPerPower; i++)
        {
            factory.CreateThing(circle.currentPos.x, circle.currentPos.y, kind, circle, owner, null, 0, 0, forceFreePlaceFindingForMobiles, 0);
        }
    }

    /// <summary>
    /// Every thing of another player in the circle that is neither a resource nor a dummy becomes the player's
    /// and greets. Only the players' lists change hands: the circle keeps its owner and its lists, and nothing
    /// is drawn from the match generator.
    /// </summary>
    private static void TakeOver(Circle circle, Player player)
    {
        foreach (var t in circle.things)
        {
            if (!ReferenceEquals(t.player, player) && t.thingType is { isHarvestable: < 1, isDummy: < 1 })
            {
                t.ChangePlayerTo(player);
                t.GreetWithTextBubble();
            }
        }
    }

    private void ChangeTerrain(Circle circle)
    {
        var terrains = general.manageContent.terrainTypes;
        if (terrains.Count < 2)
        {
            Log.Warning("Debug power skipped: the content has no terrain 1");
            return;
        }

        circle.terrainType = terrains[1];
        circle.RefreshWithTerrainType();
    }
}
