using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Glades.Desktop.Rendering;

/// <summary>
/// One texture that holds many small pictures, so the sprite batch draws them without changing
/// texture. Each picture sits in a slot with a transparent border, slots are placed on multiples of
/// <see cref="Align"/>, and the slot is uploaded at every level down to <see cref="ExactLevels"/>;
/// the smaller levels are rebuilt from a copy of the last exact level when pictures were added.
/// </summary>
internal sealed class AtlasPage : IDisposable
{
    public const int Size = 2048;
    public const int Align = 16;

    /// <summary>The border kept free around each picture, in pixels of the full-size level.</summary>
    public const int Border = Align / 2;

    /// <summary>Levels 0 to 4 keep every slot apart (their sides stay whole multiples of 1 pixel).</summary>
    public const int ExactLevels = 4;

    private readonly ShelfPacker packer = new(Size, Align);
    private readonly byte[] lastExact = new byte[(Size >> ExactLevels) * (Size >> ExactLevels) * 4];
    private bool smallLevelsStale;

    public AtlasPage(GraphicsDevice device) => Texture = new Texture2D(device, Size, Size, true, SurfaceFormat.Color);

    public Texture2D Texture { get; }

    /// <summary>A slot for a picture of the given size; null when the page is full.</summary>
    public Rectangle? Reserve(int width, int height)
    {
        var slotW = packer.Round(width + (2 * Border));
        var slotH = packer.Round(height + (2 * Border));
        return packer.TryPlace(slotW, slotH) is var (x, y) ? new Rectangle(x, y, slotW, slotH) : null;
    }

    /// <summary>
    /// Uploads premultiplied pixels into a slot (the picture at the slot's border offset); every
    /// exact level gets its halved copy. <paramref name="work"/> and <paramref name="spare"/> must
    /// each hold the slot's full-size pixels.
    /// </summary>
    public void Upload(Rectangle slot, byte[] pixels, int width, int height, byte[] work, byte[] spare)
    {
        Array.Clear(work, 0, slot.Width * slot.Height * 4);
        for (var y = 0; y < height; y++)
        {
            Buffer.BlockCopy(pixels, y * width * 4, work, (((y + Border) * slot.Width) + Border) * 4, width * 4);
        }

        var (w, h) = (slot.Width, slot.Height);
        for (var level = 0; level <= ExactLevels; level++)
        {
            if (level > 0)
            {
                (w, h) = TextureCache.HalveInto(work, w, h, spare);
                (work, spare) = (spare, work);
            }

            var at = new Rectangle(slot.X >> level, slot.Y >> level, w, h);
            Texture.SetData(level, at, work, 0, w * h * 4);
            if (level == ExactLevels)
            {
                var side = Size >> ExactLevels;
                for (var row = 0; row < h; row++)
                {
                    Buffer.BlockCopy(work, row * w * 4, lastExact, (((at.Y + row) * side) + at.X) * 4, w * 4);
                }
            }
        }

        smallLevelsStale = true;
    }

    /// <summary>Rebuilds the levels below the exact ones after pictures were added; cheap (128 × 128 pixels and less).</summary>
    public void RefreshSmallLevels(byte[] work, byte[] spare)
    {
        if (!smallLevelsStale)
        {
            return;
        }

        smallLevelsStale = false;
        var side = Size >> ExactLevels;
        Buffer.BlockCopy(lastExact, 0, work, 0, lastExact.Length);
        var (w, h) = (side, side);
        for (var level = ExactLevels + 1; level < Texture.LevelCount; level++)
        {
            (w, h) = TextureCache.HalveInto(work, w, h, spare);
            (work, spare) = (spare, work);
            Texture.SetData(level, null, work, 0, w * h * 4);
        }
    }

    public void Dispose() => Texture.Dispose();
}
