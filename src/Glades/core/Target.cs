namespace Glades.Core;

/// <summary>A candidate for a projectile's hit: the thing and its distance. A value, so a list of them is one array.</summary>
public readonly struct Target<TThing>(TThing thing, int dist)
{
    public readonly TThing thing = thing;
    public readonly int dist = dist;
}
