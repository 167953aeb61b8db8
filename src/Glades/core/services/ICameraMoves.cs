namespace Glades.Core;

/// <summary>What the match controller, the world and its views ask of the main camera.</summary>
public interface ICameraMoves
{
    /// <summary>A rectangle that holds every point: what a missing camera sees.</summary>
    static readonly RectInt Everywhere = new(int.MinValue / 2, int.MinValue / 2, int.MaxValue, int.MaxValue);

    float scrollSpeed { get; set; }

    float zoomSpeed { get; set; }

    /// <summary>
    /// The padded visible world rectangle in world thousandths, vertical axis uncompressed: what is
    /// drawn lies in it.
    /// </summary>
    RectInt visibleRectWorld => Everywhere;

    void EnableSky();

    /// <summary>The opening zoom of a match over the player's start circle.</summary>
    void ZoomAndPanForGameStart(Player localPlayer);

    /// <summary>Centres the camera on a world point.</summary>
    void ToV2Int(V2Int pos)
    {
    }

    /// <summary>Adds one shake to the screen's shake amplitude.</summary>
    void ScreenShake()
    {
    }

    /// <summary>The camera's distance in display units from a world point; without a camera, infinitely far.</summary>
    float DistanceFromV2Point(V2Int point) => float.PositiveInfinity;
}
