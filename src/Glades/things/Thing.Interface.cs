using Glades.Core;

namespace Glades.Things;

public sealed partial class Thing
{
    /// <summary>1 while the thing is in this machine's own selection.</summary>
    public int selectedStatus;

    /// <summary>1 while the pointer hovers the thing on this machine.</summary>
    public int hoverStatus;

    /// <summary>
    /// What only this machine knows of the thing: its selection and hover marks, its double-press window, and its speech pause,
    /// which the boss cheer sets for the local player's things alone.
    /// </summary>
    public void WriteLocalDigest(IDigestSink sink)
    {
        sink.Add("permaId", permaId);
        sink.Add("selectedStatus", selectedStatus);
        sink.Add("hoverStatus", hoverStatus);
        sink.Add("doubleClickTimer", doubleClickTimer);
        sink.Add("noTextBubblesDelay", noTextBubblesDelay);
    }
}
