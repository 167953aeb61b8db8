using Glades.Platform.Graphics;
using Microsoft.Xna.Framework.Graphics;

namespace Glades.Desktop.Rendering;

/// <summary>
/// Textures made from <see cref="RgbaImage"/> pixels, one per image. An image whose
/// <see cref="RgbaImage.Version"/> changed is uploaded again; textures of images not drawn for a
/// while are released, so regenerated pictures do not pile up in video memory.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    /// <summary>Frames a texture may go undrawn before it is released.</summary>
    public const int IdleFramesBeforeRelease = 600;

    /// <summary>Longest side a texture may have; every OpenGL 3 card takes this much, and the pictures of the game are far smaller.</summary>
    public const int MaxSide = 8192;

    private readonly GraphicsDevice device;
    private readonly Dictionary<RgbaImage, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<RgbaImage> idle = [];
    private byte[] upload = [];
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
            entry = new Entry(new Texture2D(device, image.Width, image.Height, false, SurfaceFormat.Color));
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

    private void Upload(RgbaImage image, Texture2D texture)
    {
        if (upload.Length < image.Pixels.Length)
        {
            upload = new byte[image.Pixels.Length];
        }

        Premultiply(image.Pixels, upload);
        texture.SetData(upload, 0, image.Pixels.Length);
    }

    private sealed class Entry(Texture2D texture)
    {
        public Texture2D Texture { get; } = texture;

        public int Version { get; set; }

        public int LastUsedFrame { get; set; }
    }
}
