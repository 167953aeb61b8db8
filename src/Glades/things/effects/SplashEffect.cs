namespace Glades.Things;

/// <summary>The ring a splash or a death shows. Its state and behaviour come with the effect objects.</summary>
public sealed class SplashEffect
{
}
