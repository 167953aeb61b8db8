namespace Glades.Things;

/// <summary>
/// What the step asked the looks to show since the views last looked: the step only marks, the views
/// carry the marks out in their late-frame callback and clear them. Never match state.
/// </summary>
public sealed class ThingLookMarks
{
    /// <summary>The attack frame to show next; -1 for none.</summary>
    public int attackFrame = -1;

    public bool damageFlash;
    public bool healFlash;
    public bool popBigger;

    /// <summary>The owner marker is to be drawn afresh for the thing's owner and terrain as they are now.</summary>
    public bool ownerRefresh;

    /// <summary>Sleeping marks to make.</summary>
    public int sleepingMarks;

    /// <summary>The facing asked for: 1 right, -1 left, 0 no change.</summary>
    public int facing;

    /// <summary>The text of a speech bubble to show over the thing, or none.</summary>
    public string? speech;

    /// <summary>The bubble's duration multiplier (1000 for plain speech).</summary>
    public float speechDuration;

    public void Clear()
    {
        attackFrame = -1;
        damageFlash = false;
        healFlash = false;
        popBigger = false;
        ownerRefresh = false;
        sleepingMarks = 0;
        facing = 0;
        speech = null;
        speechDuration = 0;
    }
}
