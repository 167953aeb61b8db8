using Glades.Platform.Graphics;

namespace Glades.Things;

public sealed partial class Thing
{
    /// <summary>
    /// 1 when the display point lies on the pictures of the wall's side (the pieces drawn for its wall
    /// point's direction), so a wall is picked along its whole length; 0 for anything else.
    /// </summary>
    public int ColliderContainsV2Point(float x, float y)
    {
        if (thingType is not { isWall: > 0 } kind || wallPoint == null)
        {
            return 0;
        }

        var side = wallPoint.circleAreaToSplit;
        var (px, py) = (currentPos.x / 1000f, currentPos.y / 1000f * general.angleY / 1000f);
        return side is 0 or 2
            ? (PictureHolds(kind.spriteSideTop, px, py, x, y) || PictureHolds(kind.spriteSideGateClosed, px, py, x, y) || PictureHolds(kind.spriteSideBottom, px, py, x, y) ? 1 : 0)
            : (PictureHolds(side == 1 ? kind.spriteTop : kind.spriteBottom, px, py, x, y) || PictureHolds(kind.spriteTopBottomGateClosed, px, py, x, y) ? 1 : 0);
    }

    private static bool PictureHolds(Sprite? s, float px, float py, float x, float y)
    {
        if (s == null)
        {
            return false;
        }

        var ppu = s.PixelsPerUnit > 0f ? s.PixelsPerUnit : 100f;
        var (w, h) = (s.Width / ppu, s.Height / ppu);
        var x0 = px - (s.PivotX * w);
        var y0 = py - (s.PivotY * h);
        return x >= x0 && x <= x0 + w && y >= y0 && y <= y0 + h;
    }
}
