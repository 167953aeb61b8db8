/*
 * Turns the scene's prepared list of interface items into sprite batch calls, once per Draw. Items
 * are taken in list order, and a new batch starts whenever the clip rectangle changes, since the
 * scissor belongs to the device and not to a single quad. Begin and End keep the open flag and
 * currentClip in step with the batch, so no other method should begin or end it. The toolkit
 * measures y upwards from the bottom edge and the device downwards from the top, so each path
 * subtracts from the back buffer height.
 */
using Glades.Desktop.Rendering;
using Glades.Platform;
using Glades.Platform.Graphics;
using Glades.Platform.Ui;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Glades.Desktop.Ui;

/// <summary>
/// Draws the toolkit's canvases over the world, in the toolkit's drawing order, with the same sprite
/// batch setup, textures and fonts as the world: images (plain, sprite or nine-sliced) and laid-out
/// text. A mask becomes a scissor rectangle.
/// </summary>
internal sealed class UiRenderer : IDisposable
{
    private static readonly RasterizerState Scissored = new() { CullMode = CullMode.None, ScissorTestEnable = true };

    private readonly GraphicsDevice device;
    private readonly SpriteBatch batch;
    private readonly FontLibrary fonts;
    private readonly TextureCache textures;
    /// <summary>
    /// One white pixel, stretched and tinted to draw solid rectangles.
    /// </summary>
    private readonly Texture2D white;
    private readonly Func<Sprite, RgbaImage?>? pixels;
    /// <summary>
    /// The clip the open batch was begun with, null for none; it has meaning only while open is
    /// true.
    /// </summary>
    private Rectangle? currentClip;
    private bool open;

    /// <param name="pixels">Gives a sprite without pixels its picture before its first drawing, as for the world's sprites.</param>
    public UiRenderer(GraphicsDevice device, FontLibrary fonts, TextureCache textures, Func<Sprite, RgbaImage?>? pixels = null)
    {
        this.device = device;
        this.fonts = fonts;
        this.textures = textures;
        this.pixels = pixels;
        batch = new SpriteBatch(device);
        white = new Texture2D(device, 1, 1);
        white.SetData([Color.White]);
    }

    /// <summary>Elements drawn in the last frame.</summary>
    public int LastDrawCount { get; private set; }

    public void Draw(Scene scene, int frame)
    {
        var items = scene.Ui.Prepare();
        LastDrawCount = 0;
        if (items.Count == 0)
        {
            return;
        }

        var height = device.PresentationParameters.BackBufferHeight;
        currentClip = null;
        foreach (var item in items)
        {
            var clip = item.IsClipped ? ToScreen(item.Clip, height) : (Rectangle?)null;
            // The first item always begins a batch, even when its clip is null like currentClip.
            // Neighbours with equal clips share one batch.
            if (!open || clip != currentClip)
            {
                Begin(clip);
            }

            // A null clip matches neither pattern, so unclipped items go on; only an empty clip
            // skips the item.
            if (clip is { Width: <= 0 } or { Height: <= 0 })
            {
                continue;
            }

            switch (item.Graphic)
            {
                case UiImage image:
                    DrawImage(image, height, frame);
                    break;
                case UiText text:
                    DrawText(text, height);
                    break;
            }

            // Counts each item that passes the clip check, including one whose draw method returns
            // early.
            LastDrawCount++;
        }

        End();
    }

    public void Dispose()
    {
        // Only the objects made in the constructor are released; the fonts and the texture cache
        // were handed in and are left alone.
        white.Dispose();
        batch.Dispose();
    }

    private void Begin(Rectangle? clip)
    {
        // The batch is deferred and draws its quads when it ends, so the previous one must end
        // before the scissor changes, or its quads would be cut by the new clip.
        End();
        currentClip = clip;
        if (clip is Rectangle r)
        {
            device.ScissorRectangle = r;
        }

        // Deferred sorting keeps the order of the calls, which is the toolkit's drawing order.
        // AlphaBlend expects premultiplied colours, hence the Premultiplied calls below.
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, clip == null ? RasterizerState.CullNone : Scissored);
        open = true;
    }

    private void End()
    {
        if (open)
        {
            // Must come before batch.End, which is when the quads sample the textures; by now all
            // the batch's calls to textures.Get have been made.
            textures.RefreshAtlasPages();
            batch.End();
            open = false;
        }
    }

    /// <summary>A toolkit rectangle (bottom-left origin) as a device rectangle (top-left origin), whole pixels.</summary>
    private static Rectangle ToScreen(UiRect r, int screenHeight)
    {
        // Rounds outwards so that a partly covered pixel stays visible: X 10.4 to Right 20.2
        // becomes 10 to 21, a width of 11. A reversed rectangle gets size 0, which Draw skips.
        var left = (int)MathF.Floor(r.X);
        var top = (int)MathF.Floor(screenHeight - r.Top);
        var right = (int)MathF.Ceiling(r.Right);
        var bottom = (int)MathF.Ceiling(screenHeight - r.Y);
        return new Rectangle(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }

    private void DrawImage(UiImage image, int screenHeight, int frame)
    {
        var rect = image.Rect.ScreenRect;
        if (rect.Width <= 0f || rect.Height <= 0f)
        {
            return;
        }

        var color = SceneRenderer.Premultiplied(image.DrawColor);
        if (color.A == 0)
        {
            return;
        }

        var target = new RectangleF(rect.X, screenHeight - rect.Top, rect.Width, rect.Height);
        // Asked for only after the size and alpha checks, so an image that can't be seen loads
        // nothing. The result is kept in the sprite; if it is null, the next draw asks again.
        if (image.Sprite is { Image: null } missing && pixels != null)
        {
            missing.Image = pixels(missing);
        }

        // An image without a picture, or with one the cache can't take, becomes a plain rectangle
        // in its colour.
        if (image.Sprite?.Image is not RgbaImage picture || !TextureCache.Fits(picture))
        {
            Fill(white, new Rectangle(0, 0, 1, 1), target, color);
            return;
        }

        var (texture, source) = textures.Get(picture, frame);
        if (image.Type == ImageType.Sliced)
        {
            DrawSliced(image, texture, source, target, color, rect.Width, rect.Height);
        }
        else
        {
            Fill(texture, source, target, color);
        }
    }

    /// <summary>
    /// Cuts source and target at the borders into a 3 × 3 grid: corners keep their proportions,
    /// edges stretch along one axis and the centre along both.
    /// </summary>
    private void DrawSliced(UiImage image, Texture2D texture, Rectangle source, RectangleF target, Color color, float width, float height)
    {
        var (l, b, r, t) = image.Border;
        var sprite = image.Sprite!;
        // Borders in texture pixels (the source may be a scaled atlas copy) and in screen pixels.
        var kx = sprite.Width > 0 ? source.Width / (float)sprite.Width : 1f;
        var ky = sprite.Height > 0 ? source.Height / (float)sprite.Height : 1f;
        var ppu = image.Rect.PixelsPerUnitY * image.BorderScale;
        // Shrinks the borders when opposite ones don't fit. With l and r of 20 at ppu 2 they need
        // 80 pixels; a width of 40 gives 0.5, so each takes 20 and the middle column vanishes. One
        // factor serves both axes to keep the corners undistorted, and the Max avoids dividing by
        // zero without borders.
        var scale = MathF.Min(1f, MathF.Min(width / MathF.Max(1f, (l + r) * ppu), height / MathF.Max(1f, (t + b) * ppu)));
        // Four cut lines per axis bound the three parts. The y arrays start with the top border,
        // as both run downwards here.
        float[] sx = [source.X, source.X + (l * kx), source.Right - (r * kx), source.Right];
        float[] sy = [source.Y, source.Y + (t * ky), source.Bottom - (b * ky), source.Bottom];
        float[] dx = [target.X, target.X + (l * ppu * scale), target.X + width - (r * ppu * scale), target.X + width];
        float[] dy = [target.Y, target.Y + (t * ppu * scale), target.Y + height - (b * ppu * scale), target.Y + height];
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                if (row == 1 && col == 1 && !image.FillCenter)
                {
                    continue;
                }

                var src = new Rectangle((int)sx[col], (int)sy[row], (int)(sx[col + 1] - sx[col]), (int)(sy[row + 1] - sy[row]));
                var dst = new RectangleF(dx[col], dy[row], dx[col + 1] - dx[col], dy[row + 1] - dy[row]);
                // Skips parts left with no size, which also keeps Fill from dividing by a zero
                // source size.
                if (src.Width > 0 && src.Height > 0 && dst.Width > 0f && dst.Height > 0f)
                {
                    Fill(texture, src, dst, color);
                }
            }
        }
    }

    /// <summary>
    /// The batch takes a scale and not a target size: the 1 × 1 white source on a target of 200 ×
    /// 50 is scaled by (200, 50). The source must not be empty.
    /// </summary>
    private void Fill(Texture2D texture, Rectangle source, RectangleF target, Color color) =>
        batch.Draw(texture, new Vector2(target.X, target.Y), source, color, 0f, Vector2.Zero, new Vector2(target.Width / source.Width, target.Height / source.Height), SpriteEffects.None, 0f);

    private void DrawText(UiText text, int screenHeight)
    {
        var layout = text.Layout;
        if (layout == null || layout.Lines.Count == 0 || fonts.Get(layout.PixelSize) is not var (font, scale))
        {
            return;
        }

        var rect = text.Rect.ScreenRect;
        var (originX, originTop) = text.Origin;
        var baseColor = text.DrawColor;
        for (var i = 0; i < layout.Lines.Count; i++)
        {
            var lineTop = originTop - (i * text.LineStep);
            // Stops at the first line whose bottom falls more than half a pixel below the
            // rectangle, as later lines lie lower still. With rect.Y 100, originTop 160 and a step
            // of 25 the bottoms are 135, 110 and 85, so two lines are drawn.
            if (text.ClipLines && lineTop - text.LineStep < rect.Y - 0.5f)
            {
                break;
            }

            var line = layout.Lines[i];
            foreach (var piece in line.Pieces)
            {
                var at = new Vector2(originX + text.LineOffsets[i] + piece.X, screenHeight - lineTop);
                // A tag's colour replaces the text's own, but its alpha is multiplied by the
                // element's, so tagged words fade together with the rest.
                var c = piece.Color is Color32 tagged
                    ? new ColorF(tagged.R / 255f, tagged.G / 255f, tagged.B / 255f, tagged.A / 255f * baseColor.A)
                    : baseColor;
                var color = SceneRenderer.Premultiplied(c);
                font.DrawText(batch, piece.Text, at, color, 0f, Vector2.Zero, new Vector2(scale, scale));
                if (piece.Bold)
                {
                    // Bold is made by drawing the piece again one pixel to the right.
                    font.DrawText(batch, piece.Text, at + Vector2.UnitX, color, 0f, Vector2.Zero, new Vector2(scale, scale));
                }
            }
        }
    }

    /// <summary>
    /// Holds fractions of a pixel, which the device's whole-number Rectangle can't, so images are
    /// not snapped to the pixel grid.
    /// </summary>
    private readonly record struct RectangleF(float X, float Y, float Width, float Height);
}
