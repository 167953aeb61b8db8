namespace Glades.Things;

/// <summary>The corpse a dying thing leaves. It holds no state: none is made in a match.</summary>
public sealed class DeadThing
{
}
