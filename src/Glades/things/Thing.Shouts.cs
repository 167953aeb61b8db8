namespace Glades.Things;

public sealed partial class Thing
{
    /// <summary>A battle cry over a thing sent to attack, when it may speak and its circle is seen; speech only, never match state.</summary>
    public void ScreamCharge()
    {
        if (noTextBubblesDelay > 0 || circle == null || circle.isVisible < 1)
        {
            return;
        }

        // Speech: one of the five charge cries, then the allies' bubbles are silenced for a while.
    }
}
