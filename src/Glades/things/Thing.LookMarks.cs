namespace Glades.Things;

public sealed partial class Thing
{
    /// <summary>What the step asked the looks to show; the views clear it. Not match state.</summary>
    public readonly ThingLookMarks lookMarks = new();

}
