namespace Glades.Things;

/// <summary>A projectile in flight. Its state and behaviour come with the effect objects.</summary>
public sealed class Arrow
{
}
