using Glades.Content;
using Glades.Core;

namespace Glades.World;

/// <summary>
/// What map generation asks of its neighbours: the world-object factory for the starting things,
/// the walls of a start circle, and the camera.
/// </summary>
public interface IMapGenerationWorld
{
    /// <summary>Creates and registers one starting thing at a position of a circle, without a wall point and with all flags 0.</summary>
    void CreateThing(int xx, int yy, ThingType kind, Circle circle, Player owner);

    /// <summary>Puts a wall of the kind for the player on every wall point of the circle.</summary>
    void CreateWallsAndReplaceLowerValueWalls(Circle circle, int playerId, int wallKindId);

    /// <summary>Moves the camera over the local player's start circle (none when it has none).</summary>
    void CameraToCircle(Circle? circle);
}
