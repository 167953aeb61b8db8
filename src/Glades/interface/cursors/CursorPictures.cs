using Glades.Content.Art;
using Glades.Platform.Graphics;

namespace Glades.Interface.Cursors;

/// <summary>
/// The pointer pictures drawn in code, 32 × 32 pixels, in the order of <see cref="CursorType"/>:
/// the default arrow, a sword for attacks, a hammer for building, a struck-through ring where
/// placing is refused, and an arrow for each screen edge pointing the way the map scrolls.
/// </summary>
public static class CursorPictures
{
    public const int Size = 32;

    private static readonly Color32 Light = Paint.Hex("f4f1e6");
    private static readonly Color32 Steel = Paint.Hex("cfd6dc");
    private static readonly Color32 Wood = Paint.Hex("9a6432");
    private static readonly Color32 Gold = Paint.Hex("e8b923");
    private static readonly Color32 Refused = Paint.Hex("e03a3a");

    /// <summary>Every picture, indexed by cursor type.</summary>
    public static List<RgbaImage> All()
    {
        var all = new List<RgbaImage>(CursorType.Count);
        for (var i = 0; i < CursorType.Count; i++)
        {
            all.Add(Draw(i));
        }

        return all;
    }

    public static RgbaImage Draw(int type)
    {
        var img = new RgbaImage(Size, Size);
        var c = new Canvas(img, Size, Size);
        switch (type)
        {
            case CursorType.Attack:
                c.Line(1f, 1f, 21f, 21f, 3.2f, Steel);
                c.Line(16f, 24f, 24f, 16f, 2.6f, Gold);
                c.Line(21f, 21f, 29f, 29f, 3f, Wood);
                break;
            case CursorType.Build:
                c.Line(9f, 10f, 27f, 28f, 3.2f, Wood);
                c.Poly(Steel, 2f, 9f, 9f, 2f, 16f, 9f, 9f, 16f);
                break;
            case CursorType.Cant:
                c.Ring(16f, 16f, 13f, 13f, 0.7f, Refused);
                c.Line(7f, 7f, 25f, 25f, 3.4f, Refused);
                break;
            case CursorType.ScrollLeft:
                c.Poly(Light, 1f, 16f, 14f, 4f, 14f, 11f, 28f, 11f, 28f, 21f, 14f, 21f, 14f, 28f);
                break;
            case CursorType.ScrollRight:
                c.Poly(Light, 31f, 16f, 18f, 4f, 18f, 11f, 4f, 11f, 4f, 21f, 18f, 21f, 18f, 28f);
                break;
            case CursorType.ScrollDown:
                // The top edge: the map scrolls up, the arrow points up.
                c.Poly(Light, 16f, 1f, 28f, 14f, 21f, 14f, 21f, 28f, 11f, 28f, 11f, 14f, 4f, 14f);
                break;
            case CursorType.ScrollUp:
                c.Poly(Light, 16f, 31f, 28f, 18f, 21f, 18f, 21f, 4f, 11f, 4f, 11f, 18f, 4f, 18f);
                break;
            default:
                c.Poly(Light, 1f, 1f, 1f, 24f, 7f, 18f, 11f, 28f, 15f, 26f, 11f, 17f, 19f, 17f);
                break;
        }

        return img;
    }
}
