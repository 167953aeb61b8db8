namespace Glades.Desktop.Rendering;

/// <summary>
/// Places rectangles on a square page in rows (shelves): a rectangle goes on the lowest-waste shelf
/// that has room, or opens a new shelf below the last. Positions and sizes are multiples of
/// <see cref="Align"/>, so halved copies of the page keep every rectangle apart.
/// </summary>
internal sealed class ShelfPacker(int pageSize, int align)
{
    private readonly List<(int Y, int Height, int UsedWidth)> shelves = [];
    private int nextShelfY;

    public int PageSize { get; } = pageSize;

    public int Align { get; } = align;

    /// <summary>The rectangle's size rounded up to whole alignment steps.</summary>
    public int Round(int side) => (side + Align - 1) / Align * Align;

    /// <summary>A free spot for a rectangle of the given (aligned) size, now taken; null when the page is full.</summary>
    public (int X, int Y)? TryPlace(int width, int height)
    {
        width = Round(width);
        height = Round(height);
        if (width > PageSize || height > PageSize)
        {
            return null;
        }

        // A shelf more than twice as high as the rectangle is used only when no new shelf fits.
        var best = BestShelf(width, height, height * 2);
        if (best < 0 && nextShelfY + height <= PageSize)
        {
            shelves.Add((nextShelfY, height, 0));
            nextShelfY += height;
            best = shelves.Count - 1;
        }

        best = best >= 0 ? best : BestShelf(width, height, int.MaxValue);
        if (best < 0)
        {
            return null;
        }

        var shelf = shelves[best];
        shelves[best] = (shelf.Y, shelf.Height, shelf.UsedWidth + width);
        return (shelf.UsedWidth, shelf.Y);
    }

    private int BestShelf(int width, int height, int maxShelfHeight)
    {
        var best = -1;
        for (var i = 0; i < shelves.Count; i++)
        {
            var s = shelves[i];
            if (s.Height >= height && s.Height <= maxShelfHeight && s.UsedWidth + width <= PageSize && (best < 0 || s.Height < shelves[best].Height))
            {
                best = i;
            }
        }

        return best;
    }
}
