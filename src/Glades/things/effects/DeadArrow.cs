namespace Glades.Things;

/// <summary>A projectile stuck where its flight ended. It holds no state: none is made in a match.</summary>
public sealed class DeadArrow
{
}
