namespace Glades.Things;

public sealed partial class Thing
{
    /// <summary>1 while the thing is in this machine's own selection.</summary>
    public int selectedStatus;

    /// <summary>1 while the pointer hovers the thing on this machine.</summary>
    public int hoverStatus;
}
