namespace Glades.Core;

public sealed partial class Player
{
    /// <summary>
    /// The one declaration of the slot's fields: shared match state in the order the digest writes it
    /// (world objects by id), this machine's test-script wait and checksums, and what is not state.
    /// </summary>
    public static readonly StateTable<Player> State = new StateTable<Player>()
        .Shared(nameof(id), static (s, p) => s.Add("id", p.id))
        .Shared(nameof(race), static (s, p) => s.Add("race", p.race?.id ?? -1))
        .Shared(nameof(isHumanPlayer), static (s, p) => s.Add("isHumanPlayer", p.isHumanPlayer))
        .Shared(nameof(isVisible), static (s, p) => s.Add("isVisible", p.isVisible))
        .Shared(nameof(canDiscover), static (s, p) => s.Add("canDiscover", p.canDiscover))
        .Shared(nameof(strategyId), static (s, p) => s.Add("strategyId", p.strategyId))
        .Shared(nameof(netPlayerNetid), static (s, p) => s.Add("netPlayerNetid", p.netPlayerNetid))
        .Shared(nameof(minSpawnDistanceFromStart), static (s, p) => s.Add("minSpawnDistanceFromStart", p.minSpawnDistanceFromStart))
        .Shared(nameof(playerType), static (s, p) => s.Add("playerType", p.playerType?.id ?? -1))
        .Shared(nameof(levelsGainedEver), static (s, p) => s.Add("levelsGainedEver", p.levelsGainedEver))
        .Shared(nameof(resources), static (s, p) => s.AddList("resources", p.resources))
        .Shared(nameof(resourcesHarvestedEver), static (s, p) => s.AddList("resourcesHarvestedEver", p.resourcesHarvestedEver))
        .Shared(nameof(thingsOfType), static (s, p) => s.AddList("thingsOfType", p.thingsOfType))
        .Shared(nameof(thingsOfTypeCreatedEver), static (s, p) => s.AddList("thingsOfTypeCreatedEver", p.thingsOfTypeCreatedEver))
        .Shared(nameof(thingsOfTypeFraggedEver), static (s, p) => s.AddList("thingsOfTypeFraggedEver", p.thingsOfTypeFraggedEver))
        .Shared(nameof(thingTypeHasBeenBuilt), static (s, p) => s.AddList("thingTypeHasBeenBuilt", p.thingTypeHasBeenBuilt))
        .Shared(nameof(thingTypeIsLocked), static (s, p) => s.AddList("thingTypeIsLocked", p.thingTypeIsLocked))
        .Shared(nameof(techTypeIsLocked), static (s, p) => s.AddList("techTypeIsLocked", p.techTypeIsLocked))
        .Shared(nameof(techTypeIsResearched), static (s, p) => s.AddList("techTypeIsResearched", p.techTypeIsResearched))

        .Shared(nameof(startCircle), static (s, p) => s.Add("startCircle", p.startCircle?.id ?? -1))
        .Shared(nameof(circles), static (s, p) => s.AddList("circles", p.circles.ConvertAll(c => c.id)))
        .Shared(nameof(things), static (s, p) => s.AddList("things", p.things.ConvertAll(t => t.permaId)))
        .Shared(nameof(netSelectedThings), static (s, p) => s.AddList("netSelectedThings", p.netSelectedThings.ConvertAll(t => t.permaId)))
        .Shared(nameof(savedPaths), static (s, p) => s.Add("savedPaths", p.savedPaths.Count))

        .Local(nameof(playerScriptIgnoreOrdersUntilGameStep), static (s, p) => s.Add("playerScriptIgnoreOrdersUntilGameStep", p.playerScriptIgnoreOrdersUntilGameStep))
        .Local(nameof(checkSums), static (s, p) => p.WriteCheckSumsDigest(s))
        .NotState(nameof(general), "the controller")
        .NotState(nameof(manageContent), "the content database")
        .NotState(nameof(color), "look")
        .NotState(nameof(badge), "look")
        .NotState(nameof(icon), "look");
}
