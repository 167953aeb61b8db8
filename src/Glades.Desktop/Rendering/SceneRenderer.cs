/*
 * Turns one frame of a scene into draw calls: Draw queues the collected renderers in one sprite
 * batch, then hands the scene to the UI renderer. Sprites and particles share a path, in which
 * TextureOf finds a picture's texture or gives null and Place positions, culls and queues it.
 * Labels go through FontLibrary and LabelLayout instead. The UI renderer shares the texture cache,
 * so the cache is swept only after both have drawn. Frame numbers passed to Draw must keep rising,
 * since the cache ages textures by them.
 */
using Glades.Desktop.Ui;
using Glades.Platform;
using Glades.Platform.Graphics;
using Glades.Platform.Particles;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Glades.Desktop.Rendering;

/// <summary>
/// Draws the scene's renderers through the camera, in the scene's drawing order (sorting layer,
/// sorting order, then scene order): sprites from their images' textures, particle systems as copies of their sprite, text labels with the CJK font;
/// then the screen toolkit's canvases over them.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private readonly SpriteBatch batch;
    private readonly FontLibrary fonts;
    /// <summary>
    /// Refilled by each Draw and emptied after the batch ends, so the list's storage is reused
    /// without holding scene objects between frames.
    /// </summary>
    private readonly List<Renderer> renderers = [];
    /// <summary>
    /// Keyed by name, so different sprites with the same name share a single warning.
    /// </summary>
    private readonly HashSet<string> warnedSprites = new(StringComparer.Ordinal);
    /// <summary>
    /// Keyed by reference: an image found too large is remembered, which keeps its warning from
    /// being logged again every frame.
    /// </summary>
    private readonly HashSet<RgbaImage> unusableImages = new(ReferenceEqualityComparer.Instance);
    private readonly Func<Sprite, RgbaImage?>? pixels;
    private readonly UiRenderer ui;

    /// <param name="pixels">Gives a sprite without pixels its picture before its first drawing; none draws such sprites not at all.</param>
    public SceneRenderer(GraphicsDevice device, FontLibrary fonts, Func<Sprite, RgbaImage?>? pixels = null)
    {
        batch = new SpriteBatch(device);
        Textures = new TextureCache(device);
        this.fonts = fonts;
        this.pixels = pixels;
        ui = new UiRenderer(device, fonts, Textures, pixels);
    }

    public TextureCache Textures { get; }

    /// <summary>Renderers drawn in the last frame, for the log and tests.</summary>
    public int LastDrawCount { get; private set; }

    public void Draw(Scene scene, Camera2D camera, int frame)
    {
        scene.CollectRenderers(renderers);
        LastDrawCount = 0;
        var sampling = camera.SmoothSprites ? SamplerState.LinearClamp : SamplerState.PointClamp;
        // Deferred mode keeps the order of the draw calls and sends nothing to the device until
        // End; AlphaBlend expects premultiplied colours, which both the texture cache and
        // Premultiplied supply.
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, sampling, DepthStencilState.None, RasterizerState.CullNone);
        foreach (var renderer in renderers)
        {
            switch (renderer)
            {
                case SpriteRenderer sprite:
                    DrawSprite(sprite, camera, frame);
                    break;
                case TextLabel label:
                    DrawLabel(label, camera);
                    break;
                case ParticleSystem particles:
                    DrawParticles(particles, camera, frame);
                    break;
            }
        }

        // Must stand between the last texture lookup and End: pictures added to atlas pages during
        // the loop need their smaller levels ready before the queued sprites are really drawn.
        Textures.RefreshAtlasPages();
        batch.End();
        renderers.Clear();
        ui.Draw(scene, frame);
        LastDrawCount += ui.LastDrawCount;
        Textures.Sweep(frame);
    }

    public void Dispose()
    {
        // The UI renderer goes before the texture cache it borrows. The font library belongs to
        // the caller and is not disposed here.
        ui.Dispose();
        Textures.Dispose();
        batch.Dispose();
    }

    /// <summary>A tint with its colour multiplied by its alpha, as the premultiplied blend expects.</summary>
    internal static Color Premultiplied(ColorF c)
    {
        // For example, (1, 0.5, 0) at alpha 0.5 becomes (0.5, 0.25, 0, 0.5); clamping first keeps
        // out-of-range tints within 0 to 1.
        var a = Math.Clamp(c.A, 0f, 1f);
        return new Color(Math.Clamp(c.R, 0f, 1f) * a, Math.Clamp(c.G, 0f, 1f) * a, Math.Clamp(c.B, 0f, 1f) * a, a);
    }

    private void DrawSprite(SpriteRenderer renderer, Camera2D camera, int frame)
    {
        if (TextureOf(renderer.Sprite, frame) is not { } found)
        {
            return;
        }

        renderer.Transform.GetWorld(out var x, out var y, out var scaleX, out var scaleY, out var rotation);
        Place(found, camera, x, y, scaleX, scaleY, rotation, renderer.FlipX, renderer.FlipY, renderer.Color);
    }

    /// <summary>Each live particle as a copy of the system's sprite, at its offset from the object, sized and faded by its age.</summary>
    private void DrawParticles(ParticleSystem system, Camera2D camera, int frame)
    {
        // The count is tested first, so a system without live particles neither loads its sprite's
        // picture nor warns about it.
        if (system.Particles.Count == 0 || TextureOf(system.Sprite, frame) is not { } found)
        {
            return;
        }

        system.Transform.GetWorld(out var x, out var y, out var scaleX, out var scaleY, out var rotation);
        foreach (var p in system.Particles)
        {
            var size = system.SizeOf(p);
            // The particle's alpha replaces the alpha of the system's colour rather than
            // multiplying it.
            var colour = system.Color with { A = system.AlphaOf(p) };
            // Offsets grow with the object's scale: with the object at x 10 and scale 2, a
            // particle at 1.5 lands at 13.
            Place(found, camera, x + (p.X * scaleX), y + (p.Y * scaleY), scaleX * size, scaleY * size, rotation + p.Rotation, false, false, colour);
        }
    }

    private (Sprite Sprite, Texture2D Texture, Rectangle Source)? TextureOf(Sprite? sprite, int frame)
    {
        if (sprite == null)
        {
            return null;
        }

        if (sprite.Image == null && pixels != null)
        {
            // Stored on the sprite, so a picture is asked for once; after a null answer it is
            // asked for again at the next draw.
            sprite.Image = pixels(sprite);
        }

        if (sprite.Image == null)
        {
            WarnNoPixels(sprite);
            return null;
        }

        if (unusableImages.Contains(sprite.Image))
        {
            return null;
        }

        if (!TextureCache.Fits(sprite.Image))
        {
            unusableImages.Add(sprite.Image);
            Log.Warning($"Sprite '{sprite.Name}' ({sprite.Image.Width}x{sprite.Image.Height}) cannot be made a texture: sides are limited to {TextureCache.MaxSide} pixels; it is not drawn.");
            return null;
        }

        // Runs before the on-screen test in Place, so a sprite outside the view still counts as
        // used and its texture is not released as idle.
        var (texture, source) = Textures.Get(sprite.Image, frame);
        return (sprite, texture, source);
    }

    private void Place((Sprite Sprite, Texture2D Texture, Rectangle Source) found, Camera2D camera, float x, float y, float scaleX, float scaleY, float rotation, bool flipX, bool flipY, ColorF colour)
    {
        var (sprite, texture, source) = found;
        // Takes the size of the source rectangle, not of the texture, because the texture may be
        // an atlas page holding many pictures.
        var p = SpritePlacement.Compute(camera, sprite, source.Width, source.Height, x, y, scaleX, scaleY, rotation, flipX, flipY);
        if (!IsOnScreen(p, source, camera))
        {
            return;
        }

        var effects = (p.MirrorX ? SpriteEffects.FlipHorizontally : SpriteEffects.None)
            | (p.MirrorY ? SpriteEffects.FlipVertically : SpriteEffects.None);
        batch.Draw(texture, new Vector2(p.ScreenX, p.ScreenY), source, Premultiplied(colour), p.Rotation, new Vector2(p.OriginX, p.OriginY), new Vector2(p.ScaleX, p.ScaleY), effects, 0f);
        LastDrawCount++;
    }

    /// <summary>
    /// Draws a label's lines centred vertically on its position and aligned left, centred or right
    /// on it; tagged runs take their own colour (times the label's alpha), bold runs are struck twice.
    /// </summary>
    private void DrawLabel(TextLabel label, Camera2D camera)
    {
        if (string.IsNullOrEmpty(label.Text))
        {
            return;
        }

        label.Transform.GetWorld(out var x, out var y, out var scaleX, out var scaleY, out var rotationDegrees);
        var height = MathF.Abs(scaleY);
        // The vertical scale alone sets the font size. With FontSize 0.45, scale 1 and 100 pixels
        // per unit, 45 pixels are asked for, the 46-pixel font is returned and scale is 45/46. A
        // zero height gives null, so nothing is drawn.
        if (fonts.Get(label.FontSize * height * camera.PixelsPerUnit) is not var (face, scale))
        {
            return;
        }

        var layout = LabelLayout.For(label, label.Text);
        var align = label.Alignment switch
        {
            TextAlignment.Left => 0f,
            TextAlignment.Right => 1f,
            _ => 0.5f,
        };
        var (screenX, screenUp) = camera.WorldToScreen(x, y);
        var anchor = new Vector2(screenX, camera.ViewportHeight - screenUp);
        // Width follows the horizontal scale separately: scales of 3 across and 2 up stretch the
        // text 1.5 times sideways. Absolute values mean a negative scale does not mirror text.
        var textScale = new Vector2(scale * (height > 0f ? MathF.Abs(scaleX) / height : 1f), scale);
        var rotation = -rotationDegrees * (MathF.PI / 180f);
        var (sin, cos) = MathF.SinCos(rotation);
        var lineHeight = (float)face.LineHeight;
        // Three lines of height 20 start at -30, -10 and 10; empty lines count too and keep their
        // space.
        var top = -0.5f * lineHeight * layout.Lines.Count;
        for (var i = 0; i < layout.Lines.Count; i++)
        {
            var line = layout.Lines[i];
            // The whole line is measured before its first run is drawn, because alignment needs
            // the full width.
            var width = 0f;
            foreach (var run in line)
            {
                width += face.MeasureString(run.Text).X;
            }

            var left = -align * width;
            foreach (var run in line)
            {
                // Local text pixels → scaled → rotated about the label's anchor.
                var lx = left * textScale.X;
                var ly = (top + (i * lineHeight)) * textScale.Y;
                var at = anchor + new Vector2((lx * cos) - (ly * sin), (lx * sin) + (ly * cos));
                // A tag's colour replaces the label's red, green and blue, but its alpha is
                // multiplied by the label's, so fading a label fades its tagged runs as well.
                var color = Premultiplied(run.Color is Color32 c ? new ColorF(c.R / 255f, c.G / 255f, c.B / 255f, c.A / 255f * label.Color.A) : label.Color);
                face.DrawText(batch, run.Text, at, color, rotation, Vector2.Zero, textScale);
                if (run.Bold)
                {
                    // (cos, sin) is one screen pixel along the baseline, so the second strike
                    // thickens the letters sideways at any rotation.
                    face.DrawText(batch, run.Text, at + new Vector2(cos, sin), color, rotation, Vector2.Zero, textScale);
                }

                // Advances in unscaled font pixels, as textScale is applied when the position is
                // computed; bold adds no width.
                left += face.MeasureString(run.Text).X;
            }
        }

        LastDrawCount++;
    }

    /// <summary>
    /// The farthest corner is at most a diagonal away, about 1.42 times the longer side, if the
    /// pivot lies within the picture. A 100 by 100 picture has a reach of 150 against a diagonal of
    /// 141.
    /// </summary>
    private static bool IsOnScreen(SpritePlacement p, Rectangle source, Camera2D camera)
    {
        // A circle around the pivot that holds the whole picture, whatever its rotation.
        var reach = MathF.Max(source.Width * p.ScaleX, source.Height * p.ScaleY) * 1.5f;
        return p.ScreenX + reach >= 0f && p.ScreenX - reach <= camera.ViewportWidth
            && p.ScreenY + reach >= 0f && p.ScreenY - reach <= camera.ViewportHeight;
    }

    private void WarnNoPixels(Sprite sprite)
    {
        if (warnedSprites.Add(sprite.Name))
        {
            Log.Warning($"Sprite '{sprite.Name}' has no pixels; it is not drawn.");
        }
    }
}
