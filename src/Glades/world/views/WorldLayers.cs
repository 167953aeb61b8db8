using Glades.Platform;

namespace Glades.World.Views;

/// <summary>
/// The sorting layers of the map, back to front: the terrain (circle bases, bridges, discs, flat
/// props), the ground marks, the standing world (things, flags, standing props; ordered by height on
/// the screen) and the sky (clouds over shown circles, the marks of hidden ones).
/// </summary>
public static class WorldLayers
{
    public const string Terrain = "Terrain";
    public const string Ground = "Ground";
    public const string Mobiles = "Mobiles";
    public const string Sky = "Sky";

    /// <summary>Adds the layers in their order (a scene that has them already keeps them).</summary>
    public static void Register(SortingLayers layers)
    {
        layers.Add(Terrain);
        layers.Add(Ground);
        layers.Add(Mobiles);
        layers.Add(Sky);
    }

    /// <summary>The drawing order of a standing sprite at display height y: lower on the screen is in front.</summary>
    public static int StandingOrder(float displayY) => -(int)MathF.Round(displayY * 100f, MidpointRounding.ToEven);
}
