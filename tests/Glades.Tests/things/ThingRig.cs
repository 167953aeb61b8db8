using Glades.Content;
using Glades.Core;
using Glades.Tests.World.Factory;
using Glades.Tests.World.Fixtures;
using Glades.Things;
using Glades.World;

namespace Glades.Tests.Things;

/// <summary>
/// The factory rig with a path finder and placement grids over its circles and a running match clock,
/// so things made through the factory can take their steps.
/// </summary>
internal sealed class ThingRig
{
    public const int StepMs = 17;

    public readonly FactoryRig rig;

    public ThingRig(WorldFixture? fixture = null)
    {
        rig = new FactoryRig(fixture);
        var g = General;
        g.aStar = new AStar(g);
        g.aStar.Reset();
        foreach (var c in g.circles)
        {
            c.ResetReservations();
        }

        g.isPaused = 0;
        g.dTime = StepMs;
        g.levelDuration = 30000;
        World.worker.isMobile = 1;
        World.soldier.isMobile = 1;
    }

    public General General => rig.General;

    public WorldFixture World => rig.world;

    public Circle this[int index] => World[index];

    /// <summary>A thing made by the factory at a point of a circle, placed where asked.</summary>
    public Thing Create(ThingType kind, Player player, Circle circle, int dx = 0, int dy = 0) =>
        rig.factory.CreateThing(circle.currentPos.x + dx, circle.currentPos.y + dy, kind, circle, player, null, 1, 0, 0, 0)!;

    /// <summary>One game step of the given things, each its step then its motion step, as the world refresh runs them.</summary>
    public void Step(params Thing[] things)
    {
        foreach (var t in things)
        {
            if (!t.IsDestroyed)
            {
                t.CustomUpdate();
                t.CustomFixedUpdate();
            }
        }

        General.levelDuration += General.dTime;
    }
}
