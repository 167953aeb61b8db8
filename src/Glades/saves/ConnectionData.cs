using Glades.Core;

namespace Glades.Saves;

/// <summary>The saved form of one connection: its point and its circles and gate or bridge as list indexes.</summary>
public sealed class ConnectionData
{
    public int id;
    public int x;
    public int y;
    public int circle1Id;
    public int circle2Id;
    public int thingId;

    public ConnectionData(int tid)
    {
        id = tid;
    }

    public void Refresh(General general)
    {
        if (id < 0 || id >= general.connections.Count)
        {
            return;
        }

        var c = general.connections[id];
        x = c.x;
        y = c.y;
        circle1Id = ThingData.IndexOf(general.circles, c.circle1);
        circle2Id = ThingData.IndexOf(general.circles, c.circle2);
        thingId = ThingData.IndexOf(general.allThings, c.thing);
    }
}
