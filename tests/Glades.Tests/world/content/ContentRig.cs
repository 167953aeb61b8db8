using Glades.Content;
using Glades.Core;
using Glades.Platform.Graphics;
using Glades.Tests.World.Fixtures;
using Glades.Things;
using Glades.World;

namespace Glades.Tests.World.Content;

/// <summary>
/// Three undiscovered circles in a row (0 - 1 - 2) with a factory, a catalogue in which every slot
/// the garrison recipes name exists (AI value 10 each), a grass spawn set of trees and wolves and
/// one prop kind; grass garrisons follow recipe 2. Both active slots start in circle 0, so circles 1 and 2 are ordinary circles.
/// </summary>
internal sealed class ContentRig
{
    public const uint Seed = 9090;

    /// <summary>Catalogue slots; the recipes name kinds up to 200.</summary>
    public const int CatalogueSize = 205;

    public readonly WorldFixture world;
    public readonly GenerateMap factory = new();
    public readonly List<ThingType> catalogue = [];

    /// <summary>Natural content: three trees (AI value 0), respawning after 3000 ms.</summary>
    public readonly ThingType tree;

    /// <summary>Natural content: one wolf (AI value 20), respawning after 5000 ms.</summary>
    public readonly ThingType wolf;

    public readonly PropType rock;

    public ContentRig(int difficulty = 100)
    {
        for (var i = 0; i < CatalogueSize; i++)
        {
            catalogue.Add(new ThingType(i, ThingTypeDefaults.WithoutLooks)
            {
                name = "kind" + i,
                technicalName = "kind" + i,
                aiValue = 10,
                canBeAttacked = 1,
            });
        }

        catalogue[GarrisonRecipe.WoodenWallId].isWall = 1;
        catalogue[GarrisonRecipe.WoodenWallId].isBuilding = 1;
        catalogue[GarrisonRecipe.ExtraLifeId].richnessValue = 40;
        tree = catalogue[30];
        tree.aiValue = 0;
        tree.reSpawnDelay = 3000;
        tree.isHarvestable = 1;
        wolf = catalogue[31];
        wolf.aiValue = 20;
        wolf.reSpawnDelay = 5000;

        world = new WorldFixture(catalogue).Grid(3, 1, (0, 1), (1, 2)).WithUndiscoveredCircles();
        var g = world.general;
        g.difficultyLevelMultipliers.AddRange([1000, 1600, 2200]);
        g.difficulty = 1000;
        g.timeBeforeCircleUnDiscoversItself = 10000;
        g.isPaused = 0;
        g.dTime = 1000;
        g.rnd = new RandomMT(Seed);
        g.lastAssignedThingPermaId = 1;
        world.Human.startCircle = world[0];
        world.Computer.startCircle = world[0];
        world.Human.isVisible = 1;
        factory.Wire(g);

        // The recipe whose rows almost never stay away, so garrisons are there to test.
        var grass = world.grass;
        grass.aiFaction = 2;
        grass.thingTypes.AddRange([tree, wolf]);
        grass.thingTypeCountMin.AddRange([3, 1]);
        grass.thingTypeCountMax.AddRange([3, 1]);
        grass.thingTypeRarityOnThisTerrain.AddRange([1000, 1000]);
        rock = new PropType(0) { name = "rock", technicalName = "rock" };
        rock.sprites.AddRange([new Sprite("img/props/rock/00", 64, 30), new Sprite("img/props/rock/01", 128, 128)]);
        rock.radiuses.AddRange([250, 500]);
        grass.propTypesCommon.Add(rock);

        foreach (var c in g.circles)
        {
            c.difficulty = difficulty;
        }
    }

    public General General => world.general;

    public Circle this[int index] => world[index];

    /// <summary>The things of a circle as (kind, owner, id, x, y), in list order.</summary>
    public static List<(int kind, int owner, int permaId, int x, int y)> Things(Circle c) =>
        c.things.ConvertAll(t => (t.thingType!.id, t.player!.id, t.permaId, t.currentPos.x, t.currentPos.y));

    public static List<(int kind, int sprite, int x, int y)> Props(Circle c) =>
        c.props.ConvertAll(p => (p.propType!.id, p.spriteIndex, p.currentPos.x, p.currentPos.y));

    /// <summary>A thing made through the factory, which also discovers what its owner discovers.</summary>
    public Thing Create(ThingType kind, Player player, Circle circle) =>
        factory.CreateThing(circle.currentPos.x, circle.currentPos.y, kind, circle, player, null, 1, 0, 0, 0)!;

    /// <summary>One game step of the circle, then the creations it asked for; returns how many it asked for.</summary>
    public int Step(Circle c)
    {
        c.CustomUpdate();
        var asked = General.createThingRequests.Count;
        General.CarryOutCreationRequests(factory);
        General.createThingRequests.Clear();
        General.levelDuration += General.dTime;
        return asked;
    }
}
