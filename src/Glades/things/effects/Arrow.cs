namespace Glades.Things;

/// <summary>A projectile in flight. It holds no state: none is made in a match.</summary>
public sealed class Arrow
{
}
