using StbImageSharp;

namespace Glades.Desktop.Tests.Window;

/// <summary>A decoded screenshot, read by pixel with the origin at the top-left corner.</summary>
internal sealed class Picture
{
    private readonly ImageResult image;

    private Picture(ImageResult image) => this.image = image;

    public int Width => image.Width;

    public int Height => image.Height;

    public static Picture Load(string path)
    {
        using var stream = File.OpenRead(path);
        return new Picture(ImageResult.FromStream(stream, ColorComponents.RedGreenBlueAlpha));
    }

    public (int R, int G, int B) this[int x, int y]
    {
        get
        {
            var i = ((y * image.Width) + x) * 4;
            return (image.Data[i], image.Data[i + 1], image.Data[i + 2]);
        }
    }

    /// <summary>True when the pixel is within <paramref name="tolerance"/> of the colour on every channel.</summary>
    public bool IsNear(int x, int y, (int R, int G, int B) color, int tolerance = 24)
    {
        var p = this[x, y];
        return Math.Abs(p.R - color.R) <= tolerance && Math.Abs(p.G - color.G) <= tolerance && Math.Abs(p.B - color.B) <= tolerance;
    }
}
