namespace Glades.Things;

/// <summary>A decoration of a circle. Its state and behaviour come with the effect objects.</summary>
public sealed class Prop
{
}
