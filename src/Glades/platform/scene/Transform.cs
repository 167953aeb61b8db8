namespace Glades.Platform;

/// <summary>
/// Where an object is drawn: position, scale and rotation local to its parent, in world units and
/// degrees. Plain data for the renderer; the simulation keeps its own integer positions.
/// </summary>
public sealed class Transform
{
    internal Transform(GameObject owner) => GameObject = owner;

    public GameObject GameObject { get; }

    public float LocalX { get; set; }

    public float LocalY { get; set; }

    /// <summary>Depth; kept for callers that carry it along, not used for drawing order.</summary>
    public float LocalZ { get; set; }

    public float ScaleX { get; set; } = 1f;

    public float ScaleY { get; set; } = 1f;

    /// <summary>Counter-clockwise rotation in degrees.</summary>
    public float Rotation { get; set; }

    public float WorldX
    {
        get
        {
            GetWorld(out var x, out _, out _, out _, out _);
            return x;
        }
    }

    public float WorldY
    {
        get
        {
            GetWorld(out _, out var y, out _, out _, out _);
            return y;
        }
    }

    public void SetLocalPosition(float x, float y)
    {
        LocalX = x;
        LocalY = y;
    }

    public void SetLocalPosition(float x, float y, float z)
    {
        LocalX = x;
        LocalY = y;
        LocalZ = z;
    }

    public void SetScale(float x, float y)
    {
        ScaleX = x;
        ScaleY = y;
    }

    /// <summary>Position, scale and rotation in the world, composed through every parent.</summary>
    public void GetWorld(out float x, out float y, out float scaleX, out float scaleY, out float rotation)
    {
        var parent = GameObject.Parent;
        if (parent == null)
        {
            (x, y, scaleX, scaleY, rotation) = (LocalX, LocalY, ScaleX, ScaleY, Rotation);
            return;
        }

        parent.Transform.GetWorld(out var px, out var py, out var psx, out var psy, out var prot);
        Rotate(LocalX * psx, LocalY * psy, prot, out var rx, out var ry);
        x = px + rx;
        y = py + ry;
        scaleX = psx * ScaleX;
        scaleY = psy * ScaleY;
        rotation = prot + Rotation;
    }

    /// <summary>Moves the object so that its world position becomes (x, y).</summary>
    public void SetWorldPosition(float x, float y)
    {
        var parent = GameObject.Parent;
        if (parent == null)
        {
            SetLocalPosition(x, y);
            return;
        }

        parent.Transform.GetWorld(out var px, out var py, out var psx, out var psy, out var prot);
        Rotate(x - px, y - py, -prot, out var lx, out var ly);
        SetLocalPosition(psx == 0f ? 0f : lx / psx, psy == 0f ? 0f : ly / psy);
    }

    private static void Rotate(float x, float y, float degrees, out float rx, out float ry)
    {
        if (degrees == 0f)
        {
            (rx, ry) = (x, y);
            return;
        }

        var radians = degrees * (MathF.PI / 180f);
        var (sin, cos) = MathF.SinCos(radians);
        rx = (x * cos) - (y * sin);
        ry = (x * sin) + (y * cos);
    }
}
