namespace Glades.Things;

public sealed partial class Thing
{
    /// <summary>What the step asked the looks to show; the views clear it. Not match state.</summary>
    public readonly ThingLookMarks lookMarks = new();

    /// <summary>The body pops to 110 % and eases back, unless the kind's slow-down of 1 turns the pop off.</summary>
    public void PopBigger() => lookMarks.popBigger = true;
}
