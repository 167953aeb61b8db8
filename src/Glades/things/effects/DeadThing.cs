namespace Glades.Things;

/// <summary>The corpse a dying thing leaves. Its state and behaviour come with the effect objects.</summary>
public sealed class DeadThing
{
}
