namespace Glades.Things;

/// <summary>
/// The area around a gate in which a mobile thing of the gate's owner opens it: 2000 along the rim and the
/// connection's width across, with the wall's position as its lower-left corner offset by (−1000, −1000).
/// </summary>
public readonly record struct GateOpenRect(float x, float y, float width, float height)
{
    public static GateOpenRect ForDirection(int direction, int wallX, int wallY, int connectionWidth)
    {
        var horizontal = direction is 0 or 2;
        return new GateOpenRect(
            wallX - 1000,
            wallY - 1000,
            horizontal ? 2000 : connectionWidth,
            horizontal ? connectionWidth : 2000);
    }

    /// <summary>Lower and left edges included, upper and right edges excluded.</summary>
    public bool Contains(float px, float py) => px >= x && px < x + width && py >= y && py < y + height;
}
