using Glades.Interface.Card;
using Glades.Things;
using Glades.World;

namespace Glades.Scripted;

/// <summary>The person's economy: storehouses, workers, farms, and idle workers sent to the resource most wanted.</summary>
public sealed partial class PersonScript
{
    /// <summary>The workers wanted: a few for the start circle and more for every circle with a storehouse.</summary>
    public static int WantedWorkers(int circlesWithStorehouse) => Math.Min(6 + (4 * circlesWithStorehouse), 28);

    /// <summary>Farms the person keeps in a circle with a storehouse.</summary>
    public const int FarmsPerCircle = 3;

    /// <summary>Per mille of the workers wanted on wood, food and gold (gold only where a node of it stands).</summary>
    private static readonly int[] ResourceShares = [350, 450, 200];

    private const int FarmKind = 3;

    private void ManageEconomy()
    {
        var offered = OfferedKinds();
        var storehouse = offered.Find(k => k.id == ButtonGroups.StorehouseKind);
        var withStorehouse = 0;
        foreach (var c in OwnCircles())
        {
            if (c.ContainsPlayerDropOff(me) == 1)
            {
                withStorehouse++;
            }
            else if (storehouse != null && c.HasNoHostiles(me) == 1 && (ReferenceEquals(c, me.startCircle) || Nodes(c, -1).Count > 0))
            {
                // A storehouse a little off the centre, so the recruits bought at the centre keep their room.
                TryBuy(storehouse, c, c.currentPos.x + 2500, c.currentPos.y);
            }
        }

        var workers = me.things.FindAll(t => !t.IsDestroyed && t.thingType is { isWorker: 1 });
        if (workers.Count < WantedWorkers(withStorehouse) && offered.Find(k => k is { isWorker: 1, isMobile: 1 }) is { } workerKind
            && WorkerCircle(workers) is { } workerCircle)
        {
            TryBuy(workerKind, workerCircle, workerCircle.currentPos.x, workerCircle.currentPos.y - 1500);
        }

        if (offered.Find(k => k.id == FarmKind) is { } farm && me.startCircle is { } home && ReferenceEquals(home.owner, me)
            && home.ThingsOfTypeCount(farm) < FarmsPerCircle && Nodes(home, FoodResource).Count < 6 && workers.Count >= 6)
        {
            var k = home.ThingsOfTypeCount(farm);
            TryBuy(farm, home, home.currentPos.x - 2500, home.currentPos.y + (1500 * (k - 1)));
        }

        SendIdleWorkers(workers);
    }

    private const int FoodResource = 1;

    /// <summary>The player's circle with a storehouse and no hostiles where the fewest workers share each node.</summary>
    private Circle? WorkerCircle(List<Thing> workers)
    {
        Circle? best = null;
        var bestLoad = long.MaxValue;
        foreach (var c in OwnCircles())
        {
            if (c.ContainsPlayerDropOff(me) != 1 || c.HasNoHostiles(me) != 1)
            {
                continue;
            }

            var nodes = Nodes(c, -1).Count;
            if (nodes == 0)
            {
                continue;
            }

            var here = workers.Count(w => ReferenceEquals(w.circle, c));
            var load = (here * 1000L) / nodes;
            if (load < bestLoad)
            {
                best = c;
                bestLoad = load;
            }
        }

        return best;
    }

    /// <summary>Each worker that has nothing to do and carries nothing is sent to a node of the resource most wanted, as a click on the node would.</summary>
    private void SendIdleWorkers(List<Thing> workers)
    {
        var onResource = new int[3];
        var busy = 0;
        foreach (var w in workers)
        {
            if (w.targetThing is { thingType.resourceType: { } r } && r.id is >= 0 and < 3)
            {
                onResource[r.id]++;
                busy++;
            }
        }

        var sent = false;
        foreach (var worker in workers)
        {
            if (worker.targetThing != null || worker.carringResourceAmount != 0 || worker.movementList.Count > 0 || worker.circle == null)
            {
                continue;
            }

            var node = NodeFor(worker, onResource, busy);
            if (node?.thingType?.resourceType is not { } resource)
            {
                continue;
            }

            g.AddOrderSelect([worker.permaId], me, 0);
            g.AddOrderRightClickAThing(node.permaId, node.player?.id ?? -1, me);
            onResource[resource.id]++;
            busy++;
            HarvestOrders++;
            sent = true;
        }

        // Nothing stays selected, as after a click on empty ground.
        if (sent)
        {
            g.AddOrderSelect([], me, 0);
        }
    }

    /// <summary>The nearest node of the most wanted resource in the worker's circle or, without one there, in another circle of the player with a storehouse.</summary>
    private Thing? NodeFor(Thing worker, int[] onResource, int busy)
    {
        var order = new List<int> { 0, 1, 2 };
        order.Sort((a, b) => Lack(b, onResource, busy).CompareTo(Lack(a, onResource, busy)));
        foreach (var r in order)
        {
            var here = Nodes(worker.circle!, r);
            if (here.Count > 0)
            {
                return worker.SortByDistance(here)[0];
            }

            foreach (var c in OwnCircles())
            {
                if (c.ContainsPlayerDropOff(me) == 1 && c.HasNoHostiles(me) == 1 && Nodes(c, r) is { Count: > 0 } there)
                {
                    return worker.SortByDistance(there)[0];
                }
            }
        }

        return null;
    }

    /// <summary>How far the share of busy workers on the resource falls short of the share wanted, per mille.</summary>
    private static int Lack(int r, int[] onResource, int busy) => ResourceShares[r] - (busy == 0 ? 0 : onResource[r] * 1000 / busy);

    /// <summary>The harvestable nodes of the resource (any with -1) standing in the circle.</summary>
    private static List<Thing> Nodes(Circle c, int resource) =>
        c.things.FindAll(t => !t.IsDestroyed && t.thingType is { isHarvestable: 1, resourceType: { } r } && (resource < 0 || r.id == resource));

    /// <summary>The player's circles, the start circle first.</summary>
    private List<Circle> OwnCircles()
    {
        var own = g.circles.FindAll(c => ReferenceEquals(c.owner, me));
        if (me.startCircle is { } home && own.Remove(home))
        {
            own.Insert(0, home);
        }

        return own;
    }
}
