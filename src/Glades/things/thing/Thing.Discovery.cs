namespace Glades.Things;

public sealed partial class Thing
{
    /// <summary>A discovering owner's thing discovers its circle and the circles joined to it, shown when the owner is shown on this device.</summary>
    public void DiscoverMyCircle()
    {
        if (circle == null || player == null || player.canDiscover != 1)
        {
            return;
        }

        circle.Discover(player.isVisible);
        foreach (var connected in circle.connectedCircles)
        {
            connected.Discover(player.isVisible);
        }
    }
}
