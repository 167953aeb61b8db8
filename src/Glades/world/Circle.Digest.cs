using Glades.Core;
using Glades.Things;

namespace Glades.World;

public sealed partial class Circle : IDigestWritable
{
    /// <summary>The circle's state: first the fields of its saved record, then the live lists and timers.</summary>
    public void WriteDigest(IDigestSink sink)
    {
        sink.Add("id", id);
        sink.Add("x", currentPos.x);
        sink.Add("y", currentPos.y);
        sink.Add("isVisible", isVisible);
        sink.Add("contentIsCreated", contentIsCreated);
        sink.Add("reUnDiscoverTimer", reUnDiscoverTimer);
        sink.AddList("connectedCirclesIds", connectedCircles.ConvertAll(c => c.id));
        sink.AddList("connectedCircleDirections", connectedCircleDirections);
        sink.AddList("connectionsIds", connections.ConvertAll(c => general.connections.IndexOf(c)));
        sink.Add("terrainTypeId", terrainType?.id ?? -1);
        sink.Add("difficulty", difficulty);
        sink.Add("richness", richness);
        sink.AddList("hasBeenOwnedByPlayers", hasBeenOwnedByPlayers);
        sink.Add("ownerId", owner?.id ?? -1);
        sink.Add("hasEverBeenDiscovered", hasEverBeenDiscovered);
        sink.AddList("maxThingsToSpawn", maxThingsToSpawn);
        sink.AddList("thingsToSpawnCooldowns", thingsToSpawnCooldowns);
        sink.AddList("aiLastBattleEndedMoments", aiLastBattleEndedMoments);

        sink.AddList("things", PermaIds(things));
        sink.Begin("circlePlayerLists");
        sink.Add("count", circlePlayerLists.Count);
        foreach (var lists in circlePlayerLists)
        {
            sink.AddList("fightableThings", PermaIds(lists.fightableThings));
            sink.AddList("hostileThings", PermaIds(lists.hostileThings));
            sink.AddList("ourThings", PermaIds(lists.ourThings));
        }

        sink.End();
        sink.Add("ownerCombinedAIValue", ownerCombinedAIValue);
        sink.Add("ownerCombinedAIValueWithoutCapturables", ownerCombinedAIValueWithoutCapturables);
        sink.AddList("wallPointThings", wallPoints.ConvertAll(w => w.thing?.permaId ?? -1));
        sink.Add("shortTimer", shortTimer);
        sink.Add("shortTimerDuration", shortTimerDuration);
        sink.Add("reservationsGridSize", reservationsGridSize);
        sink.Add("reservationsOffX", reservationsOffX);
        sink.Add("reservationsOffy", reservationsOffy);
        WriteReservations(sink);
        sink.Add("totalHarvestEffort", totalHarvestEffort);
        sink.Add("unsharedAiValueBudget", unsharedAiValueBudget);
        sink.Add("aiValueBudgetSharingRoundsDone", aiValueBudgetSharingRoundsDone);
        sink.AddList("realRegenFactors", realRegenFactors);
        sink.AddList("realCoolDownReductions", realCoolDownReductions);
        sink.Add("propsAreCreated", propsAreCreated);
        WriteProps(sink);
    }

    private void WriteProps(IDigestSink sink)
    {
        sink.Begin("props");
        sink.Add("count", props.Count);
        foreach (var prop in props)
        {
            sink.Add("propTypeId", prop.propType?.id ?? -1);
            sink.Add("spriteIndex", prop.spriteIndex);
            sink.Add("x", prop.currentPos.x);
            sink.Add("y", prop.currentPos.y);
        }

        sink.End();
    }

    private static List<int> PermaIds(List<Thing> list) => list.ConvertAll(t => t.permaId);

    private void WriteReservations(IDigestSink sink)
    {
        sink.Begin("reservations");
        var width = reservations.GetLength(0);
        var height = reservations.GetLength(1);
        sink.Add("width", width);
        sink.Add("height", height);
        for (var i = 0; i < width; i++)
        {
            for (var j = 0; j < height; j++)
            {
                sink.Add("cell", reservations[i, j]);
            }
        }

        sink.Add("validNodes", reservationsValidNodes.Count);
        foreach (var node in reservationsValidNodes)
        {
            sink.Add("x", node.x);
            sink.Add("y", node.y);
        }

        sink.End();
    }
}
