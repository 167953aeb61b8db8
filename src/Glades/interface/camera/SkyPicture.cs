using Glades.Content.Art;
using Glades.Platform;
using Glades.Platform.Graphics;

namespace Glades.Interface.Camera;

/// <summary>
/// The sky behind the map: a deep blue that lightens toward the bottom with soft pale clouds. It is
/// drawn under everything and follows the camera, scaled with its distance, so it covers the view
/// of any screen shape at any zoom.
/// </summary>
public static class SkyPicture
{
    public const int Pixels = 256;

    /// <summary>
    /// Display units across the picture at scale 1. The camera scales it by max(width, height) / 1920
    /// times half its distance, which covers the view while 24 ≥ 7680 / min(width, height): every
    /// window from 320 pixels on its short side.
    /// </summary>
    public const float Units = 24f;

    private static readonly Lazy<Sprite> Picture = new(Paint);

    public static Sprite Sprite => Picture.Value;

    /// <summary>Gives the sky object its picture, under every layer of the map.</summary>
    public static void AttachTo(GameObject sky)
    {
        var renderer = sky.GetComponent<SpriteRenderer>() ?? sky.AddComponent<SpriteRenderer>();
        renderer.Sprite = Sprite;
        renderer.SortingLayerName = SortingLayers.DefaultName;
        renderer.SortingOrder = int.MinValue;
    }

    private static Sprite Paint()
    {
        var img = new RgbaImage(Pixels, Pixels);
        var top = (R: 28f, G: 52f, B: 86f);
        var bottom = (R: 58f, G: 96f, B: 132f);
        var random = new ArtRandom("sky backdrop");
        var clouds = new (float X, float Y, float R, float A)[18];
        for (var i = 0; i < clouds.Length; i++)
        {
            clouds[i] = (random.Range(0f, Pixels), random.Range(0f, Pixels), random.Range(18f, 46f), random.Range(0.10f, 0.22f));
        }

        for (var y = 0; y < Pixels; y++)
        {
            var t = y / (Pixels - 1f);
            for (var x = 0; x < Pixels; x++)
            {
                var cloud = 0f;
                foreach (var c in clouds)
                {
                    // Distances wrap around the edges, so the clouds never end in a straight cut.
                    var dx = Wrapped(x - c.X);
                    var dy = Wrapped(y - c.Y) * 1.8f;
                    var d2 = ((dx * dx) + (dy * dy)) / (c.R * c.R);
                    if (d2 < 1f)
                    {
                        var soft = 1f - d2;
                        cloud = MathF.Max(cloud, c.A * soft * soft);
                    }
                }

                img.SetPixel(x, y, new Color32(
                    Channel(top.R, bottom.R, t, cloud, 215f),
                    Channel(top.G, bottom.G, t, cloud, 228f),
                    Channel(top.B, bottom.B, t, cloud, 240f)));
            }
        }

        return new Sprite("img/sky_backdrop", Pixels, Pixels, 0.5f, 0.5f, Pixels / Units) { Image = img };
    }

    private static float Wrapped(float d)
    {
        var half = Pixels * 0.5f;
        return d > half ? d - Pixels : d < -half ? d + Pixels : d;
    }

    private static byte Channel(float top, float bottom, float t, float cloud, float white)
    {
        var sky = top + ((bottom - top) * t);
        return (byte)Math.Clamp(MathF.Round(sky + ((white - sky) * cloud)), 0f, 255f);
    }
}
