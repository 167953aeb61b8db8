using Glades.Platform.Graphics;

namespace Glades.Desktop.TestScenes;

/// <summary>Plain pictures drawn by code for the placeholder and the window tests.</summary>
internal static class TestPictures
{
    /// <summary>A disc of <paramref name="fill"/> with an outline ring, on a transparent square; edges are smoothed.</summary>
    public static RgbaImage Disc(int size, Color32 fill, Color32 outline, float outlineWidth)
    {
        var image = new RgbaImage(size, size);
        var r = size * 0.5f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var dx = x + 0.5f - r;
                var dy = y + 0.5f - r;
                var d = MathF.Sqrt((dx * dx) + (dy * dy));
                var coverage = Math.Clamp(r - 0.5f - d + 0.5f, 0f, 1f);
                if (coverage <= 0f)
                {
                    continue;
                }

                var c = d > r - 0.5f - outlineWidth ? outline : fill;
                image.SetPixel(x, y, c with { A = (byte)(c.A * coverage) });
            }
        }

        return image;
    }

    /// <summary>A rectangle whose left half is <paramref name="left"/> and right half <paramref name="right"/>.</summary>
    public static RgbaImage Halves(int width, int height, Color32 left, Color32 right)
    {
        var image = new RgbaImage(width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                image.SetPixel(x, y, x < width / 2 ? left : right);
            }
        }

        return image;
    }

    /// <summary>A filled square.</summary>
    public static RgbaImage Square(int size, Color32 color) => Halves(size, size, color, color);

    /// <summary>A small arrow pointer, tip at the top-left pixel.</summary>
    public static RgbaImage Arrow(int size)
    {
        var image = new RgbaImage(size, size);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x <= y / 2; x++)
            {
                image.SetPixel(x, y, x == 0 || x == y / 2 || y == size - 1 ? Color32.Black : Color32.White);
            }
        }

        return image;
    }
}
