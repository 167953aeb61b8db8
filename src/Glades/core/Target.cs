namespace Glades.Core;

/// <summary>A candidate for a projectile's hit: the thing and its distance.</summary>
public sealed class Target<TThing>
{
    public TThing thing;
    public int dist;

    public Target(TThing thing, int dist)
    {
        this.thing = thing;
        this.dist = dist;
    }
}
