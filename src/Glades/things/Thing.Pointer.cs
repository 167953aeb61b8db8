namespace Glades.Things;

public sealed partial class Thing
{
    /// <summary>Ms of step time left in which a second press on this selected thing counts as a double press; set by this machine's interface.</summary>
    public int doubleClickTimer;

    /// <summary>The double-press window runs down with the thing's steps, so it stands still while the match is paused.</summary>
    private void DoubleClicksOnThis(int dTime)
    {
        if (doubleClickTimer > 0)
        {
            doubleClickTimer = unchecked(doubleClickTimer - dTime);
        }
    }
}
