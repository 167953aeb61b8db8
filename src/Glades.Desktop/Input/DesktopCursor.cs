using Glades.Platform;
using Glades.Platform.Graphics;
using Glades.Platform.Input;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;

namespace Glades.Desktop.Input;

/// <summary>
/// The hardware cursor made from an <see cref="RgbaImage"/>. The game may ask for the same cursor
/// every frame, so a request equal to the one shown does nothing, and each picture becomes an
/// operating-system cursor only once. Requests made before the window exists wait for it.
/// </summary>
internal sealed class DesktopCursor : IHardwareCursor, IDisposable
{
    /// <summary>Cursors kept for reuse; beyond this the oldest not shown is released (animated cursors make many).</summary>
    public const int MaxKept = 32;

    private readonly List<Made> made = [];
    private GraphicsDevice? device;
    private Request? shown;
    private Request? pending;

    public void SetCursor(RgbaImage? image, int hotspotX, int hotspotY)
    {
        var request = image == null
            ? new Request(null, 0, 0, 0)
            : new Request(image, image.Version, Math.Clamp(hotspotX, 0, image.Width - 1), Math.Clamp(hotspotY, 0, image.Height - 1));
        if (request == shown && pending == null)
        {
            return;
        }

        pending = request;
        Apply();
    }

    /// <summary>Called once the graphics device exists; shows a cursor asked for before.</summary>
    public void Attach(GraphicsDevice graphicsDevice)
    {
        device = graphicsDevice;
        Apply();
    }

    public void Dispose()
    {
        foreach (var m in made)
        {
            m.Cursor.Dispose();
        }

        made.Clear();
    }

    private void Apply()
    {
        if (device == null || pending is not Request request)
        {
            return;
        }

        pending = null;
        shown = request;
        if (request.Image == null)
        {
            Mouse.SetCursor(MouseCursor.Arrow);
            return;
        }

        var cursor = made.Find(m => m.Request == request)?.Cursor ?? Make(request);
        if (cursor != null)
        {
            Mouse.SetCursor(cursor);
        }
    }

    private MouseCursor? Make(Request request)
    {
        var image = request.Image!;
        try
        {
            // The cursor takes straight alpha, unlike the premultiplied textures of the sprites.
            using var texture = new Texture2D(device, image.Width, image.Height, false, SurfaceFormat.Color);
            texture.SetData(image.Pixels);
            var cursor = MouseCursor.FromTexture2D(texture, request.HotspotX, request.HotspotY);
            made.Add(new Made(request, cursor));
            if (made.Count > MaxKept)
            {
                // The oldest is never the one just made, which is the one about to be shown.
                made[0].Cursor.Dispose();
                made.RemoveAt(0);
            }

            return cursor;
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException)
        {
            Log.Warning($"Could not make a {image.Width}x{image.Height} cursor: {e.Message}; keeping the system arrow.");
            Mouse.SetCursor(MouseCursor.Arrow);
            return null;
        }
    }

    private readonly record struct Request(RgbaImage? Image, int Version, int HotspotX, int HotspotY);

    private sealed record Made(Request Request, MouseCursor Cursor);
}
