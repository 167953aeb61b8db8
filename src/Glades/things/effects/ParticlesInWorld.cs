namespace Glades.Things;

/// <summary>A one-shot particle effect: 0 sparkles, 1 dust, 2 blood, 3 fireworks, 4 resurrection. Its state and behaviour come with the effect objects.</summary>
public sealed class ParticlesInWorld
{
}
