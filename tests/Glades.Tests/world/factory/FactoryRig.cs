using Glades.Content;
using Glades.Core;
using Glades.Tests.World.Fixtures;
using Glades.Things;
using Glades.World;

namespace Glades.Tests.World.Factory;

/// <summary>The small hand-built world with a factory wired to it, at the start of a match.</summary>
internal sealed class FactoryRig
{
    public const uint Seed = 4242;

    public readonly WorldFixture world;
    public readonly GenerateMap factory = new();

    public FactoryRig(WorldFixture? fixture = null)
    {
        world = fixture ?? WorldFixture.Row3();
        General.rnd = new RandomMT(Seed);
        General.lastAssignedThingPermaId = 1;
        factory.Wire(General);
    }

    public General General => world.general;

    /// <summary>A generator in the same state as the match generator now.</summary>
    public RandomMT Twin()
    {
        var twin = new RandomMT(Seed);
        for (var i = 0L; i < General.rnd.drawCount; i++)
        {
            twin.RandomInt();
        }

        return twin;
    }

    /// <summary>A thing placed at the circle's centre, neither bought nor moved.</summary>
    public Thing Create(ThingType kind, Player player, Circle circle) =>
        factory.CreateThing(circle.currentPos.x, circle.currentPos.y, kind, circle, player, null, 1, 0, 0, 0)!;

    /// <summary>A kind added to the world's content, set up by <paramref name="set"/>.</summary>
    public ThingType Kind(string name, Action<ThingType> set)
    {
        var content = world.content;
        var kind = new ThingType(content.thingTypes.Count, ThingTypeDefaults.WithoutLooks) { name = name, technicalName = name };
        set(kind);
        content.thingTypes.Add(kind);
        foreach (var p in General.players)
        {
            p.thingsOfType.Add(0);
            p.thingsOfTypeCreatedEver.Add(0);
            p.thingsOfTypeFraggedEver.Add(0);
            p.thingTypeHasBeenBuilt.Add(0);
            p.thingTypeIsLocked.Add(0);
        }

        return kind;
    }
}
