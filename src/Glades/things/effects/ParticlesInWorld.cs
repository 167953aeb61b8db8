namespace Glades.Things;

/// <summary>A one-shot particle effect: 0 sparkles, 1 dust, 2 blood, 3 fireworks, 4 resurrection. It holds no state: none is made in a match.</summary>
public sealed class ParticlesInWorld
{
}
