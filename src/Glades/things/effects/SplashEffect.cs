namespace Glades.Things;

/// <summary>The ring a splash or a death shows. It holds no state: none is made in a match.</summary>
public sealed class SplashEffect
{
}
