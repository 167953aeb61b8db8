using Glades.Content;
using Glades.Core;
using Glades.Tests.Things;
using Glades.Tests.World.Fixtures;
using Glades.Things;
using Glades.World;

namespace Glades.Tests.World.Ai;

/// <summary>
/// The small hand-built world with the computer opponents wired to it. The catalogue's first 125
/// slots come first, so the kinds the opponents name by id exist: a worker (0), a storehouse (2),
/// a farm (3), a healer (15) and a bank (124); storehouse, farm and healer cost more gold than
/// anyone holds, so only what a test prices is bought.
/// </summary>
internal sealed class AiRig
{
    public const int Unaffordable = 1_000_000_000;

    public readonly ThingRig things;
    public readonly AI ai = new();

    public AiRig(Func<List<ThingType>, WorldFixture> world)
    {
        var catalogue = new List<ThingType>();
        for (var i = 0; i <= AI.BankKind; i++)
        {
            catalogue.Add(new ThingType(i, ThingTypeDefaults.WithoutLooks) { name = "slot " + i });
        }

        catalogue[AI.WorkerKind].isWorker = 1;
        catalogue[AI.WorkerKind].isMobile = 1;
        catalogue[AI.WorkerKind].canBeAttacked = 1;
        catalogue[AI.WorkerKind].prices.AddRange([10, 0, 0]);
        catalogue[AI.StorehouseKind].isDropOff = 1;
        catalogue[AI.FarmKind].isHarvestable = 1;
        catalogue[AI.HealerKind].healAmount = 5;
        catalogue[AI.HealerKind].isMobile = 1;
        foreach (var id in new[] { AI.StorehouseKind, AI.FarmKind, AI.HealerKind })
        {
            catalogue[id].prices.AddRange([0, 0, Unaffordable]);
        }

        catalogue[AI.BankKind].prices.AddRange([100, 0, 0]);
        things = new ThingRig(world(catalogue));
        var g = General;
        g.difficulty = 2200;
        g.activeAIStrength = 1000;
        if (g.services.world is not MatchWorld)
        {
            MatchWorld.PlugInto(g);
        }

        ai.Wire(g);
        foreach (var p in g.players)
        {
            p.race = new Race(1, World.content);
            p.race.reqruitListWorkers.Add(catalogue[AI.WorkerKind]);
        }
    }

    public General General => things.General;

    public WorldFixture World => things.World;

    public Player Computer => World.Computer;

    public Circle this[int index] => World[index];

    /// <summary>Gives the circle to the player and refreshes every player's list of circles.</summary>
    public void Own(Circle c, Player p)
    {
        c.RefreshOwnerAndTheAIValue(p);
        c.hasEverBeenDiscovered = 1;
        General.services.world.RefreshPlayerCircles();
    }

    /// <summary>A thing the factory makes (so the player's counts by kind follow it) at the circle's centre.</summary>
    public Thing Make(ThingType kind, Player p, Circle c) => things.Create(kind, p, c);

    /// <summary>A soldier kind of the fixture, fit for the recruit list.</summary>
    public ThingType Soldier(string name, int gold = 0, int aiValue = 10)
    {
        var kind = things.rig.Kind(name, k =>
        {
            k.canAttack = 1;
            k.canBeAttacked = 1;
            k.isMobile = 1;
            k.aiValue = aiValue;
        });
        kind.prices.AddRange([0, 0, gold]);
        return kind;
    }
}
