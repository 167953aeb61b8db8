/*
 * Paints one ground decoration, chosen first by category and then by whether the terrain set is
 * water. Draw seeds a generator from set, category and variant, so the arguments alone decide the
 * random values, and it handles the flat categories itself. The two standing categories go to
 * Standing, which chooses by set and uses a flag for the small or large form. Positions are
 * fractions of the image size, while most line widths and the 2-unit margin at the foot are fixed.
 */
using Glades.Platform.Graphics;

namespace Glades.Content.Art;

/// <summary>
/// Decorations of a circle, one family per terrain set and category: flat spots and tufts lie on
/// the ground, standing props (stumps, rocks, crystals, bones) stand among the things.
/// </summary>
internal static class PropPainter
{
    /// <summary>
    /// Draw has no case for the last name: rare_standing goes through its default branch, as would
    /// a misspelt category.
    /// </summary>
    public static readonly string[] Categories = ["spots", "ultracommon", "common", "common_standing", "rare", "rare_standing"];

    public static void Draw(RgbaImage img, string set, string category, int variant)
    {
        // The seed reads like prop/snow/rare/2; changing its form would reshuffle the props that
        // use random values.
        var rnd = new ArtRandom("prop/" + set + "/" + category + "/" + variant);
        var ground = TerrainPainter.GroundOf(set);
        var water = TerrainPainter.IsWater(set);
        var c = new Canvas(img, img.Width, img.Height);
        // The canvas box equals the image, so one unit is one pixel, and fixed widths look thinner
        // on larger images.
        float w = img.Width, h = img.Height;
        switch (category)
        {
            case "spots":
                // The setting needs no restoring, as this canvas lives only for the one call.
                c.Outline = false;
                for (var i = 0; i < 4; i++)
                {
                    // Even variants darken the ground colour and odd ones lighten it; alpha 150
                    // lets the ground show through, and overlapping spots add up.
                    c.Ellipse(rnd.Range(w * 0.3f, w * 0.7f), rnd.Range(h * 0.35f, h * 0.65f), rnd.Range(w * 0.2f, w * 0.3f), rnd.Range(h * 0.2f, h * 0.3f), Paint.WithAlpha(Paint.Shade(ground, variant % 2 == 0 ? 0.82f : 1.15f), 150));
                }

                break;
            case "ultracommon":
                for (var i = 0; i < 3; i++)
                {
                    var x = rnd.Range(w * 0.2f, w * 0.8f);
                    // A shade is drawn from the generator just on land, so a water prop uses one
                    // random value per ring and a land prop three per tuft.
                    var col = water ? Paint.Hex("e8f8ff") : Paint.Shade(ground, rnd.Range(0.7f, 1.3f));
                    if (water)
                    {
                        c.Outline = false;
                        // The rings share height and size and differ only in x.
                        c.Ring(x, h * 0.6f, w * 0.25f, h * 0.25f, 0.75f, Paint.WithAlpha(col, 170));
                    }
                    else
                    {
                        c.Line(x, h - 2f, x + rnd.Range(-3f, 3f), h * 0.25f, 1.6f, col);
                    }
                }

                break;
            case "common":
                if (water)
                {
                    // The lily pad uses no random values, so variants of a water set look alike at
                    // a given image size.
                    c.Ellipse(w / 2f, h * 0.55f, w * 0.4f, h * 0.3f, Paint.Hex("4f9a3a"));
                    c.Circle(w * 0.55f, h * 0.45f, h * 0.12f, Paint.Hex("ff9ad0"));
                }
                else
                {
                    for (var i = 0; i < 3; i++)
                    {
                        var x = rnd.Range(w * 0.25f, w * 0.75f);
                        var y = rnd.Range(h * 0.35f, h * 0.7f);
                        c.Line(x, h - 2f, x, y, 1f, Paint.Hex("3f7a2a"));
                        // The flower sits at the tip of its stem. In sets without a colour of
                        // their own FlowerOf draws a random value per flower, so white and yellow
                        // can mix in one prop.
                        c.Circle(x, y, h * 0.12f, FlowerOf(set, rnd));
                    }
                }

                break;
            case "common_standing":
                Standing(c, set, ground, water, w, h, rnd, small: true);
                break;
            case "rare":
                // On water the prop is just this translucent patch; on land a bone is laid over
                // it.
                c.Ellipse(w / 2f, h * 0.6f, w * 0.42f, h * 0.3f, water ? Paint.Hex("2a6a9a", 180) : Paint.Shade(ground, 0.7f));
                if (!water)
                {
                    c.Line(w * 0.3f, h * 0.55f, w * 0.7f, h * 0.5f, 2f, Paint.Hex("ece8d8"));
                    c.Circle(w * 0.72f, h * 0.48f, h * 0.12f, Paint.Hex("ece8d8"));
                }

                break;
            default:
                Standing(c, set, ground, water, w, h, rnd, small: false);
                break;
        }
    }

    private static Color32 FlowerOf(string set, ArtRandom rnd) => set switch
    {
        "snow" => Paint.Hex("b8e8ff"),
        "desert" or "red" => Paint.Hex("e8d070"),
        "acid" => Paint.Hex("c0ff4a"),
        "dark_forest" or "swamp" => Paint.Hex("b08aff"),
        "autumn" => Paint.Hex("ff7a2a"),
        _ => rnd.NextFloat() < 0.5f ? Paint.Hex("ffffff") : Paint.Hex("ffe04a"),
    };

    /// <summary>
    /// The set is tested before the water flag, so snow, acid, desert and red keep their own shapes
    /// whatever the flag says; it matters only for the remaining sets.
    /// </summary>
    private static void Standing(Canvas c, string set, Color32 ground, bool water, float w, float h, ArtRandom rnd, bool small)
    {
        switch (set)
        {
            case "snow":
            case "acid":
                // Crystals.
                var col = set == "snow" ? Paint.Hex("cfefff") : Paint.Hex("9aff5a");
                // Crystals stand at 0.3 and 0.5 of the width, and the large form adds one at 0.7.
                // Each is 0.2 wide, so neighbours touch at the foot.
                for (var i = 0; i < (small ? 2 : 3); i++)
                {
                    var x = (w * 0.3f) + (i * w * 0.2f);
                    var top = rnd.Range(h * 0.05f, h * 0.4f);
                    c.Poly(col, x - (w * 0.1f), h - 2f, x, top, x + (w * 0.1f), h - 2f);
                }

                break;
            case "desert":
            case "red":
                // Cactus or red rock.
                if (set == "desert" && small)
                {
                    // A thick trunk and a shorter, separate arm to its left.
                    c.Line(w / 2f, h - 2f, w / 2f, h * 0.15f, w * 0.22f, Paint.Hex("4f8a3a"));
                    c.Line(w * 0.3f, h * 0.6f, w * 0.3f, h * 0.35f, w * 0.14f, Paint.Hex("4f8a3a"));
                }
                else
                {
                    // Used for red at both sizes and for the large desert prop; the ground colour,
                    // darkened, ties the rock to its terrain.
                    c.Poly(Paint.Shade(ground, 0.8f), w * 0.1f, h - 2f, w * 0.25f, h * 0.2f, w * 0.6f, h * 0.1f, w * 0.9f, h - 2f);
                }

                break;
            default:
                if (water)
                {
                    // Reeds.
                    for (var i = 0; i < 5; i++)
                    {
                        // Five reeds at even steps from 0.2 to 0.8 of the width; only lean and
                        // height are random.
                        var x = w * (0.2f + (i * 0.15f));
                        c.Line(x, h - 2f, x + rnd.Range(-2f, 2f), rnd.Range(h * 0.1f, h * 0.4f), 1.6f, Paint.Hex("5a8a3a"));
                    }
                }
                else if (small)
                {
                    // A stump.
                    c.Rect(w * 0.3f, h * 0.4f, w * 0.7f, h - 2f, Paint.Hex("6a4424"));
                    // The cut face is centred on the trunk's top edge, and its radius of 0.2
                    // matches half the trunk's width.
                    c.Ellipse(w / 2f, h * 0.4f, w * 0.2f, h * 0.1f, Paint.Hex("c8a070"));
                }
                else
                {
                    // A mossy boulder.
                    c.Ellipse(w / 2f, h * 0.62f, w * 0.42f, h * 0.34f, Paint.Hex("8a8a84"));
                    // The moss takes the ground's colour, slightly lightened, and is drawn second
                    // so that it lies on the stone.
                    c.Ellipse(w * 0.42f, h * 0.42f, w * 0.22f, h * 0.1f, Paint.Shade(ground, 1.05f));
                }

                break;
        }
    }
}
