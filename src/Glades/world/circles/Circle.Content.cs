using Glades.Content;
using Glades.Core;
using Glades.Platform;
using Glades.Things;

namespace Glades.World;

public sealed partial class Circle
{
    /// <summary>
    /// The natural content of the terrain for the monsters, within the circle's difficulty and
    /// richness; then nine tenths of the difficulty left is shared out as experience, and the
    /// things made here become the numbers the circle keeps up by respawning.
    /// </summary>
    public void CreateCircleNaturalContent()
    {
        var monsters = PlayerAt(general.monstersId);
        var created = new List<Thing>();
        var d = difficulty;
        if (terrainType != null && monsters != null)
        {
            d = CreateTerrainThings(terrainType, monsters, created);
        }

        if (monsters != null)
        {
            ShareXpToCircleContent(monsters, CircleContentRules.SharedBudget(d));
        }

        // Only what was made here counts toward respawn: things that walked in before the first
        // discovery (a discovering player's units, wanderers of other circles) are not the circle's
        // to keep up, or respawning would refill the circle with other players' kinds for the monsters.
        foreach (var t in created)
        {
            var kindId = t.thingType?.id ?? -1;
            if (kindId >= 0 && kindId < maxThingsToSpawn.Count && ReferenceEquals(t.circle, this) && !t.IsDestroyed)
            {
                maxThingsToSpawn[kindId] = unchecked(maxThingsToSpawn[kindId] + 1);
            }
        }

        CalculateTotalHarvestEffort();
    }

    /// <summary>The spawn set of the terrain in its order; returns the difficulty left.</summary>
    private int CreateTerrainThings(TerrainType terrain, Player monsters, List<Thing> created)
    {
        var d = difficulty;
        var r = richness;
        var rnd = general.rnd;
        var sleeps = terrain.everyBodySleepsInitially > 0 ? 1 : 0;
        var isBoss = IsBossCircle();
        var n = Math.Min(terrain.thingTypes.Count, Math.Min(terrain.thingTypeCountMin.Count, Math.Min(terrain.thingTypeCountMax.Count, terrain.thingTypeRarityOnThisTerrain.Count)));
        if (n != terrain.thingTypes.Count)
        {
            Log.Warning("Circle " + id + ": the spawn lists of terrain " + terrain.name + " differ in length; only the first " + n + " entries are used");
        }

        for (var i = 0; i < n; i++)
        {
            var kind = terrain.thingTypes[i];
            if (rnd.Range(0, unchecked(terrain.thingTypeRarityOnThisTerrain[i] + 1)) > 1000
                || d < kind.aiValue
                || (kind.canSpawnInPlayerStartCircle != 1 && IsCanDiscoverPlayersStartCircle() == 1)
                || r < kind.richnessValue)
            {
                continue;
            }

            var count = rnd.Range(terrain.thingTypeCountMin[i], unchecked(terrain.thingTypeCountMax[i] + 1));
            if (isBoss)
            {
                count = terrain.thingTypeCountMax[i];
            }

            for (var k = 0; k < count; k++)
            {
                if (d < kind.aiValue)
                {
                    continue;
                }

                var made = Factory()?.CreateThing(currentPos.x, currentPos.y, kind, this, monsters, null, 0, 0, sleeps, 0);
                if (made != null)
                {
                    created.Add(made);
                }

                d = unchecked(d - kind.aiValue);
                if (d <= 0)
                {
                    return d;
                }

                r = unchecked(r - kind.richnessValue);
            }
        }

        return d;
    }

    /// <summary>
    /// The garrison of a passive faction by the terrain's recipe, within the circle's difficulty;
    /// the faction then owns the circle, also when no row made anything.
    /// </summary>
    public void CreateCircleAIContent(int playerId)
    {
        if (general.levelDuration < 1000 && IsEarlyStartCircleOfDiscoverer())
        {
            return;
        }

        if (terrainType is not { canBeAiStart: 1 } terrain)
        {
            return;
        }

        var budget = difficulty;
        if (CircleContentRules.GarrisonBuildsWalls(general.rnd, budget))
        {
            CreateWallsAndReplaceLowerValueWalls(playerId, KindAt(GarrisonRecipe.WoodenWallId));
        }

        foreach (var row in GarrisonRecipe.For(terrain.aiFaction))
        {
            var spent = CreateContentThing(row.thingTypeId, playerId, budget, row.minNormal, row.maxNormal, row.minBossCircle, row.maxBossCircle, row.oddsToNotAppear, null, 0);
            budget = unchecked(budget - spent);
        }

        var tplayer = PlayerAt(playerId);
        if (tplayer == null)
        {
            Log.Warning("Circle " + id + " garrison: no player " + playerId + "; the circle keeps its owner");
            return;
        }

        ShareXpToCircleContent(tplayer, CircleContentRules.SharedBudget(budget));
        RefreshOwnerAndTheAIValue(tplayer);
    }

    /// <summary>
    /// Up to a drawn number of things of one kind within a budget (or regardless of it when
    /// <paramref name="ignoreAiValueBudget"/> is above 0); returns the AI value of the things made.
    /// </summary>
    public int CreateContentThing(int thingTypeId, int playerId, int aiValueBudget, int minNormal, int maxNormal, int minBossCircle, int maxBossCircle, int oddsToNotAppear, WallPoint? w, int ignoreAiValueBudget)
    {
        var kind = KindAt(thingTypeId);
        if (kind == null)
        {
            Log.Warning("Circle " + id + " content: no kind " + thingTypeId);
            return 0;
        }

        var row = new GarrisonRow(thingTypeId, minNormal, maxNormal, minBossCircle, maxBossCircle, oddsToNotAppear);
        var tplayer = PlayerAt(playerId);
        return CircleContentRules.CreateContentRow(
            general.rnd,
            aiValueBudget,
            kind.aiValue,
            row,
            IsBossCircle(),
            ignoreAiValueBudget,
            () => Factory()?.CreateThing(currentPos.x, currentPos.y, kind, this, tplayer, w, 0, 0, 0, 0) != null);
    }

    /// <summary>A wall of the kind for the player on every wall point; an equal or stronger wall stays, a weaker one is replaced.</summary>
    public void CreateWallsAndReplaceLowerValueWalls(int playerId, ThingType? tthingType)
    {
        if (tthingType == null)
        {
            Log.Warning("Circle " + id + ": walls of no kind");
            return;
        }

        foreach (var wp in wallPoints)
        {
            var standing = wp.thing;
            if (standing is { IsDestroyed: false, thingType: not null })
            {
                if (standing.thingType.aiValue >= tthingType.aiValue)
                {
                    continue;
                }

                standing.DestroySimple(null, 1);
            }

            CreateContentThing(tthingType.id, playerId, 1, 1, 1, 1, 1, 0, wp, 1);
        }
    }

    /// <summary>The boss of the selected monster hunt in the boss circle, with extra lives by the match difficulty.</summary>
    public void CreateMonsterHuntMonster(int playerId)
    {
        if (!IsBossCircle())
        {
            return;
        }

        var boss = Factory()?.CreateThing(currentPos.x, currentPos.y, general.selectedMonsterHuntType?.thingType, this, PlayerAt(playerId), null, 0, 0, 0, 0);
        if (boss == null)
        {
            Log.Warning("No monster to hunt!!!");
            return;
        }

        boss.MakeBoss();
        boss.GetExtraLives(CircleContentRules.BossExtraLives(general.difficulty), boss.currentPos);
    }

    /// <summary>In the first second of a match a discovering slot's start circle gets no garrison.</summary>
    private bool IsEarlyStartCircleOfDiscoverer()
    {
        var last = unchecked(general.passivePlayersNr + general.activePlayersNr);
        foreach (var p in general.players)
        {
            if (p.canDiscover > 0 && p.id <= last && ReferenceEquals(p.startCircle, this))
            {
                return true;
            }
        }

        return false;
    }

    private bool IsBossCircle() => ReferenceEquals(general.bossCircle, this);

    /// <summary>The factory that creates the content; without one (a world built by hand) nothing is made and the draws stay the same.</summary>
    private GenerateMap? Factory() => general.worldFactory;

    private Player? PlayerAt(int playerId) => playerId >= 0 && playerId < general.players.Count ? general.players[playerId] : null;

    private ThingType? KindAt(int kindId) =>
        kindId >= 0 && kindId < manageContent.thingTypes.Count && manageContent.thingTypes[kindId] is { IsEmptySlot: false } kind ? kind : null;
}
