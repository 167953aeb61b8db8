using Glades.Platform.Graphics;
using StbImageSharp;

namespace Glades.Host;

/// <summary>
/// Pictures decoded by StbImageSharp. The header is read first, so a picture whose size exceeds the
/// limit is refused before any pixel memory is taken; a damaged body is refused with its reason.
/// </summary>
public sealed class StbPictureDecoder : IPictureDecoder
{
    public RgbPicture? DecodeRgb(byte[] bytes, int maxPixels, out string? problem)
    {
        try
        {
            using (var header = new MemoryStream(bytes, writable: false))
            {
                if (ImageInfo.FromStream(header) is not { } info)
                {
                    problem = "the bytes are no picture of a known kind";
                    return null;
                }

                if (info.Width <= 0 || info.Height <= 0 || (long)info.Width * info.Height > maxPixels)
                {
                    problem = $"the picture is {info.Width} x {info.Height} pixels, more than {maxPixels}";
                    return null;
                }
            }

            var image = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlue);
            problem = null;
            return new RgbPicture(image.Width, image.Height, image.Data);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            problem = "the picture cannot be decoded: " + e.Message;
            return null;
        }
    }
}
