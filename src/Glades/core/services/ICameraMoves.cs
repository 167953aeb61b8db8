namespace Glades.Core;

/// <summary>What the match controller asks of the main camera.</summary>
public interface ICameraMoves
{
    float scrollSpeed { get; set; }

    float zoomSpeed { get; set; }

    void EnableSky();

    /// <summary>The opening zoom of a match over the player's start circle.</summary>
    void ZoomAndPanForGameStart(Player localPlayer);

    /// <summary>The camera's distance in display units from a world point; without a camera, infinitely far.</summary>
    float DistanceFromV2Point(V2Int point) => float.PositiveInfinity;
}
