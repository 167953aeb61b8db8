using Glades.Platform.Graphics;
using Microsoft.Xna.Framework.Graphics;

namespace Glades.Desktop.Rendering;

/// <summary>
/// Textures made from <see cref="RgbaImage"/> pixels, one per image. An image whose
/// <see cref="RgbaImage.Version"/> changed is uploaded again; textures of images not drawn for a
/// while are released, so regenerated pictures do not pile up in video memory. Pictures larger
/// than <see cref="MipMapFromSide"/> get a chain of halved copies, so a picture drawn much smaller
/// than its size (a whole map on screen) is read from a copy near its drawn size: smoother, and far
/// cheaper for a software renderer than sampling the full picture.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    /// <summary>Frames a texture may go undrawn before it is released.</summary>
    public const int IdleFramesBeforeRelease = 600;

    /// <summary>Longest side a texture may have; every OpenGL 3 card takes this much, and the pictures of the game are far smaller.</summary>
    public const int MaxSide = 8192;

    /// <summary>Pictures with a side above this get mipmaps.</summary>
    public const int MipMapFromSide = 64;

    private readonly GraphicsDevice device;
    private readonly Dictionary<RgbaImage, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<RgbaImage> idle = [];
    private byte[] upload = [];
    private byte[] halved = [];
    private int lastSweepFrame;

    public TextureCache(GraphicsDevice device) => this.device = device;

    public int Count => entries.Count;

    /// <summary>Whether an image is small enough to become a texture.</summary>
    public static bool Fits(RgbaImage image) => image.Width <= MaxSide && image.Height <= MaxSide;

    /// <summary>The texture of <paramref name="image"/>, uploaded now if it is new or changed; see <see cref="Fits"/>.</summary>
    public Texture2D Get(RgbaImage image, int frame)
    {
        if (!entries.TryGetValue(image, out var entry))
        {
            var mipMaps = Math.Max(image.Width, image.Height) > MipMapFromSide;
            entry = new Entry(new Texture2D(device, image.Width, image.Height, mipMaps, SurfaceFormat.Color));
            Upload(image, entry.Texture);
            entry.Version = image.Version;
            entries.Add(image, entry);
        }
        else if (entry.Version != image.Version)
        {
            Upload(image, entry.Texture);
            entry.Version = image.Version;
        }

        entry.LastUsedFrame = frame;
        return entry.Texture;
    }

    /// <summary>Releases the textures not drawn in the last <see cref="IdleFramesBeforeRelease"/> frames.</summary>
    public void Sweep(int frame)
    {
        if (frame - lastSweepFrame < IdleFramesBeforeRelease)
        {
            return;
        }

        lastSweepFrame = frame;
        idle.Clear();
        foreach (var (image, entry) in entries)
        {
            if (frame - entry.LastUsedFrame > IdleFramesBeforeRelease)
            {
                idle.Add(image);
            }
        }

        foreach (var image in idle)
        {
            entries[image].Texture.Dispose();
            entries.Remove(image);
        }

        idle.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
        {
            entry.Texture.Dispose();
        }

        entries.Clear();
    }

    /// <summary>
    /// The image's straight-alpha pixels with colour multiplied by alpha, as the sprite batch blends.
    /// </summary>
    internal static void Premultiply(byte[] source, byte[] target)
    {
        for (var i = 0; i + 3 < source.Length; i += 4)
        {
            var a = source[i + 3];
            target[i] = (byte)(((source[i] * a) + 127) / 255);
            target[i + 1] = (byte)(((source[i + 1] * a) + 127) / 255);
            target[i + 2] = (byte)(((source[i + 2] * a) + 127) / 255);
            target[i + 3] = a;
        }
    }

    /// <summary>
    /// The next smaller level of a premultiplied picture: each pixel the mean of the (up to) 2 × 2
    /// pixels it covers; a side of 1 stays 1. Returns the new width and height.
    /// </summary>
    internal static (int Width, int Height) HalveInto(byte[] source, int width, int height, byte[] target)
    {
        var w = Math.Max(1, width / 2);
        var h = Math.Max(1, height / 2);
        for (var y = 0; y < h; y++)
        {
            var y0 = Math.Min(y * 2, height - 1);
            var y1 = Math.Min(y0 + 1, height - 1);
            for (var x = 0; x < w; x++)
            {
                var x0 = Math.Min(x * 2, width - 1);
                var x1 = Math.Min(x0 + 1, width - 1);
                int a = ((y0 * width) + x0) * 4, b = ((y0 * width) + x1) * 4, c = ((y1 * width) + x0) * 4, d = ((y1 * width) + x1) * 4;
                var t = ((y * w) + x) * 4;
                for (var k = 0; k < 4; k++)
                {
                    target[t + k] = (byte)((source[a + k] + source[b + k] + source[c + k] + source[d + k] + 2) / 4);
                }
            }
        }

        return (w, h);
    }

    private void Upload(RgbaImage image, Texture2D texture)
    {
        var size = image.Pixels.Length;
        if (upload.Length < size)
        {
            upload = new byte[size];
            halved = new byte[size];
        }

        Premultiply(image.Pixels, upload);
        texture.SetData(0, null, upload, 0, size);
        var (w, h) = (image.Width, image.Height);
        for (var level = 1; level < texture.LevelCount; level++)
        {
            (w, h) = HalveInto(upload, w, h, halved);
            texture.SetData(level, null, halved, 0, w * h * 4);
            (upload, halved) = (halved, upload);
        }
    }

    private sealed class Entry(Texture2D texture)
    {
        public Texture2D Texture { get; } = texture;

        public int Version { get; set; }

        public int LastUsedFrame { get; set; }
    }
}
