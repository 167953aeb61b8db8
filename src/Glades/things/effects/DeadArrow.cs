namespace Glades.Things;

/// <summary>A projectile stuck where its flight ended. Its state and behaviour come with the effect objects.</summary>
public sealed class DeadArrow
{
}
