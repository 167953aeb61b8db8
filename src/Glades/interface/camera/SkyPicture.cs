using Glades.Content.Art;
using Glades.Platform;
using Glades.Platform.Graphics;

namespace Glades.Interface.Camera;

/// <summary>
/// The sky behind the map: the window is cleared to a deep blue and a few soft pale clouds float in
/// it, drawn under everything and following the camera, scaled with its distance. Only the clouds
/// are pictures: a picture over the whole window would cost the software renderer a full-screen
/// fill every frame, which on a full map took the frame rate from about 50 to 30.
/// </summary>
public static class SkyPicture
{
    public static readonly ColorF Colour = new(0.16f, 0.28f, 0.42f);

    /// <summary>
    /// Where the clouds float and how large, in the sky object's units (the camera scales it by
    /// max(width, height) / 1920 times half its distance, so ±3.5 by ±2 is about the view of a
    /// 16:9 window); toward the corners, where the map leaves the sky open.
    /// </summary>
    private static readonly (float X, float Y, float Scale)[] Clouds =
    [
        (-2.9f, 1.5f, 1.0f), (2.7f, 1.7f, 0.8f), (3.0f, -1.4f, 1.1f), (-2.6f, -1.6f, 0.9f),
    ];

    private static readonly Lazy<Sprite> Cloud = new(PaintCloud);

    public static Sprite CloudSprite => Cloud.Value;

    /// <summary>Gives the sky object its clouds, under every layer of the map.</summary>
    public static void AttachTo(GameObject sky)
    {
        for (var i = 0; i < Clouds.Length; i++)
        {
            var (x, y, scale) = Clouds[i];
            var cloud = sky.CreateChild("Cloud" + i);
            cloud.Transform.SetLocalPosition(x, y);
            cloud.Transform.SetScale(scale * (i % 2 == 0 ? 1f : -1f), scale);
            var renderer = cloud.AddComponent<SpriteRenderer>();
            renderer.Sprite = CloudSprite;
            renderer.SortingLayerName = SortingLayers.DefaultName;
            renderer.SortingOrder = int.MinValue;
        }
    }

    private static Sprite PaintCloud()
    {
        const int w = 128, h = 64;
        var img = new RgbaImage(w, h);
        var random = new ArtRandom("sky cloud");
        var puffs = new (float X, float Y, float R)[7];
        for (var i = 0; i < puffs.Length; i++)
        {
            puffs[i] = (random.Range(28f, 100f), random.Range(26f, 38f), random.Range(14f, 24f));
        }

        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                var a = 0f;
                foreach (var (px, py, r) in puffs)
                {
                    var d2 = (((x - px) * (x - px)) + ((y - py) * (y - py) * 1.6f)) / (r * r);
                    if (d2 < 1f)
                    {
                        a = MathF.Max(a, (1f - d2) * (1f - d2));
                    }
                }

                img.SetPixel(x, y, new Color32(225, 234, 244, (byte)MathF.Round(a * 0.28f * 255f)));
            }
        }

        return new Sprite("img/sky_cloud", w, h, 0.5f, 0.5f, w / 2f) { Image = img };
    }
}
