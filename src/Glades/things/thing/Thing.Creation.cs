using Glades.Core;
using Glades.World;

namespace Glades.Things;

public sealed partial class Thing
{
    /// <summary>
    /// A new thing with its defaults, five timers drawn from the match generator and the next
    /// identifier of the match. Only the world-object factory creates things, and it calls
    /// <see cref="Init"/> at once.
    /// </summary>
    public Thing(General general, GenerateMap? generateMap)
    {
        this.general = general;
        this.generateMap = generateMap;
        var rnd = general.rnd;

        // The draws are interleaved with the defaults in this order on every peer.
        coolDown = rnd.Range(0, 1000);
        nonFightActivityCoolDown = 1000;
        noTargetWorkTimer = 1000;
        regenCoolDown = 1000;
        rallyToMeCoolDown = 1000;
        freezeFactor = 1000;
        seekTargetTimer = rnd.Range(10, 1000);
        noTextBubblesDelay = -1000;
        slowTimer = rnd.Range(1000, 5000);
        oneSecTimer = rnd.Range(0, 1000);
        quickTimer = rnd.Range(0, 1000);
        passiveIncomeCoolDown = -1;

        permaId = unchecked(general.lastAssignedThingPermaId + 1);
        general.lastAssignedThingPermaId = permaId;
    }
}
