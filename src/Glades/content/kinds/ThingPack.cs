namespace Glades.Content;

/// <summary>A thing kind with a count range: one entry of a race's start pack or new-circle pack.</summary>
public sealed class ThingPack
{
    public ThingType thingType;
    public int countMin;
    public int countMax;

    public ThingPack(ThingType thingType, int countMin, int countMax)
    {
        this.thingType = thingType;
        this.countMin = countMin;
        this.countMax = countMax;
    }
}
