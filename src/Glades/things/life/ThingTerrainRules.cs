using Glades.Content;

namespace Glades.Things;

/// <summary>Which circles a thing may enter.</summary>
public static class ThingTerrainRules
{
    /// <summary>
    /// Ground circles admit kinds that walk on ground and water circles kinds that swim; things of human players
    /// may enter every ground or water circle.
    /// </summary>
    public static bool CanMoveToCircle(TerrainType terrain, ThingType kind, int isHumanPlayer) =>
        (terrain.isGround == 1 && (kind.groundWalkingType > 0 || isHumanPlayer > 0))
        || (terrain.isWater == 1 && (kind.waterWalkingType > 0 || isHumanPlayer > 0));

    /// <summary>
    /// Whether a mobile thing may be sent into a circle: the circle admits it, and it is its own circle, or the
    /// circle's content exists, or its player discovers circles.
    /// </summary>
    public static bool CanMoveInto(ThingType kind, TerrainType terrain, int isHumanPlayer, bool isOwnCircle, int contentIsCreated, int canDiscover) =>
        kind.isMobile != 0
        && CanMoveToCircle(terrain, kind, isHumanPlayer)
        && (isOwnCircle || contentIsCreated > 0 || canDiscover > 0);
}
