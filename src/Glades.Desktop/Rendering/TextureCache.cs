using Glades.Platform.Graphics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Glades.Desktop.Rendering;

/// <summary>
/// Textures made from <see cref="RgbaImage"/> pixels, one per image. An image whose
/// <see cref="RgbaImage.Version"/> changed is uploaded again; textures of images not drawn for a
/// while are released, so regenerated pictures do not pile up in video memory. Pictures larger
/// than <see cref="MipMapFromSide"/> get a chain of halved copies, so a picture drawn much smaller
/// than its size (a whole map on screen) is read from a copy near its drawn size: smoother, and far
/// cheaper for a software renderer than sampling the full picture. Pictures up to
/// <see cref="AtlasMaxSide"/> share atlas pages, so a map of thousands of small sprites is drawn with
/// few texture changes; their slots are kept for the run (the game's pictures are a fixed set).
/// </summary>
internal sealed class TextureCache : IDisposable
{
    /// <summary>Frames a texture may go undrawn before it is released.</summary>
    public const int IdleFramesBeforeRelease = 600;

    /// <summary>Longest side a texture may have; every OpenGL 3 card takes this much, and the pictures of the game are far smaller.</summary>
    public const int MaxSide = 8192;

    /// <summary>Pictures with a side above this get mipmaps.</summary>
    public const int MipMapFromSide = 64;

    /// <summary>Pictures whose sides are both at most this go into atlas pages.</summary>
    public const int AtlasMaxSide = 256;

    private readonly GraphicsDevice device;
    private readonly Dictionary<RgbaImage, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<RgbaImage> idle = [];
    private readonly List<AtlasPage> pages = [];
    private readonly byte[] slotWork = new byte[AtlasWorkSize];
    private readonly byte[] slotSpare = new byte[AtlasWorkSize];
    private byte[] upload = [];
    private byte[] halved = [];
    private int lastSweepFrame;

    public TextureCache(GraphicsDevice device) => this.device = device;

    /// <summary>Room for the largest slot, and for the smallest exact level of a page.</summary>
    private const int AtlasWorkSize = 4 * (AtlasMaxSide + (4 * AtlasPage.Border)) * (AtlasMaxSide + (4 * AtlasPage.Border));

    public int Count => entries.Count;

    /// <summary>Atlas pages in use.</summary>
    public int PageCount => pages.Count;

    /// <summary>Whether an image is small enough to become a texture.</summary>
    public static bool Fits(RgbaImage image) => image.Width <= MaxSide && image.Height <= MaxSide;

    /// <summary>The texture and the rectangle in it that hold <paramref name="image"/>, uploaded now if it is new or changed; see <see cref="Fits"/>.</summary>
    public (Texture2D Texture, Rectangle Source) Get(RgbaImage image, int frame)
    {
        if (!entries.TryGetValue(image, out var entry))
        {
            entry = image.Width <= AtlasMaxSide && image.Height <= AtlasMaxSide ? InAtlas(image) : Alone(image);
            entries.Add(image, entry);
        }
        else if (entry.Version != image.Version)
        {
            Upload(image, entry);
        }

        entry.LastUsedFrame = frame;
        return (entry.Texture, entry.Source);
    }

    /// <summary>Brings the small levels of atlas pages that got pictures up to date; call before the batch draws.</summary>
    public void RefreshAtlasPages()
    {
        foreach (var page in pages)
        {
            page.RefreshSmallLevels(slotWork, slotSpare);
        }
    }

    private Entry Alone(RgbaImage image)
    {
        var mipMaps = Math.Max(image.Width, image.Height) > MipMapFromSide;
        var entry = new Entry(new Texture2D(device, image.Width, image.Height, mipMaps, SurfaceFormat.Color), new Rectangle(0, 0, image.Width, image.Height), null, default);
        Upload(image, entry);
        return entry;
    }

    private Entry InAtlas(RgbaImage image)
    {
        var slot = pages.Count > 0 ? pages[^1].Reserve(image.Width, image.Height) : null;
        if (slot == null)
        {
            pages.Add(new AtlasPage(device));
            slot = pages[^1].Reserve(image.Width, image.Height);
        }

        var page = pages[^1];
        var s = slot!.Value;
        var entry = new Entry(page.Texture, new Rectangle(s.X + AtlasPage.Border, s.Y + AtlasPage.Border, image.Width, image.Height), page, s);
        Upload(image, entry);
        return entry;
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
            if (entry.Page == null && frame - entry.LastUsedFrame > IdleFramesBeforeRelease)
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
            if (entry.Page == null)
            {
                entry.Texture.Dispose();
            }
        }

        foreach (var page in pages)
        {
            page.Dispose();
        }

        entries.Clear();
        pages.Clear();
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

    private void Upload(RgbaImage image, Entry entry)
    {
        entry.Version = image.Version;
        var size = image.Pixels.Length;
        if (upload.Length < size)
        {
            upload = new byte[size];
            halved = new byte[size];
        }

        Premultiply(image.Pixels, upload);
        if (entry.Page != null)
        {
            entry.Page.Upload(entry.Slot, upload, image.Width, image.Height, slotWork, slotSpare);
            return;
        }

        var texture = entry.Texture;
        texture.SetData(0, null, upload, 0, size);
        var (w, h) = (image.Width, image.Height);
        for (var level = 1; level < texture.LevelCount; level++)
        {
            (w, h) = HalveInto(upload, w, h, halved);
            texture.SetData(level, null, halved, 0, w * h * 4);
            (upload, halved) = (halved, upload);
        }
    }

    private sealed class Entry(Texture2D texture, Rectangle source, AtlasPage? page, Rectangle slot)
    {
        public Texture2D Texture { get; } = texture;

        /// <summary>Where the picture lies in the texture.</summary>
        public Rectangle Source { get; } = source;

        /// <summary>The atlas page holding the picture, or none for a texture of its own.</summary>
        public AtlasPage? Page { get; } = page;

        /// <summary>The picture's slot on its page, border included.</summary>
        public Rectangle Slot { get; } = slot;

        public int Version { get; set; }

        public int LastUsedFrame { get; set; }
    }
}
