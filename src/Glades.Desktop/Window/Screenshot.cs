using Glades.Platform;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Glades.Desktop.Window;

/// <summary>Saves what has been drawn into the back buffer as a PNG file.</summary>
internal static class Screenshot
{
    /// <summary>Writes the back buffer to <paramref name="path"/> (atomically); false, with a logged error, when that fails.</summary>
    public static bool Save(GraphicsDevice device, IFileSystem files, string path)
    {
        var pp = device.PresentationParameters;
        var w = pp.BackBufferWidth;
        var h = pp.BackBufferHeight;
        try
        {
            var pixels = new Color[w * h];
            device.GetBackBufferData(pixels);
            for (var i = 0; i < pixels.Length; i++)
            {
                // The window has no transparency; blending may leave alpha below full.
                pixels[i].A = 255;
            }

            using var texture = new Texture2D(device, w, h, false, SurfaceFormat.Color);
            texture.SetData(pixels);
            using var png = new MemoryStream();
            texture.SaveAsPng(png, w, h);
            var full = Path.GetFullPath(path);
            if (!files.WriteAllBytesAtomic(full, png.ToArray()))
            {
                Log.Error($"Screenshot could not be written to '{full}'.");
                return false;
            }

            Log.Info($"Screenshot {w}x{h} saved to '{full}'.");
            return true;
        }
        catch (Exception e) when (e is InvalidOperationException or NotSupportedException or ArgumentException)
        {
            Log.Error($"Screenshot failed: {e.Message}");
            return false;
        }
    }
}
