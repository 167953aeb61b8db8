/*
 * Turns a kind into pixels by choosing a painter from its body and handing that painter a canvas
 * as wide and high, in design units, as the body's design box. DesignBox and Paint group the
 * bodies the same way, and a body must sit in the same group in both, or its shapes are laid out
 * for another box. Walls take a path of their own because their box depends on the piece. Submerge
 * is a separate step that edits an already painted land picture in place.
 */
using Glades.Platform.Graphics;

namespace Glades.Content.Art;

/// <summary>Draws a kind in a pose onto an image of any size, choosing its body's routine.</summary>
public static class KindPainter
{
    /// <summary>The design box of a kind's body: the aspect of its pictures.</summary>
    public static (float W, float H) DesignBox(KindLook k) => k.Body switch
    {
        Body.Humanoid or Body.Mermaid => (HumanoidPainter.DesignW, HumanoidPainter.DesignH),
        Body.Wall => WallPainter.DesignBox(WallPiece.Whole),
        Body.Tree or Body.Bush or Body.Gold or Body.Gems or Body.Crop or Body.Rubble or Body.Dummy or Body.Box or Body.ExtraLife or Body.Mushroom => NaturePainter.DesignBox(k.Body),
        Body.Storehouse or Body.Barracks or Body.ArcheryRange or Body.Stable or Body.Bank or Body.NecroTower or Body.WizardTower or Body.Tower
            or Body.GoblinHole or Body.Ruins or Body.Lair or Body.Portal or Body.University or Body.Altar or Body.Camp or Body.Totem => BuildingPainter.DesignBox(k.Body),
        _ => CreaturePainter.DesignBox(k.Body),
    };

    public static void Paint(RgbaImage img, KindLook k, Pose pose, WallPiece piece = WallPiece.Whole)
    {
        // Walls leave before the general path: DesignBox(k) knows just the whole wall, while a
        // single piece needs its own box. The pose plays no part here.
        if (k.Body == Body.Wall)
        {
            var (ww, wh) = WallPainter.DesignBox(piece);
            WallPainter.Draw(new Canvas(img, ww, wh), k, piece);
            return;
        }

        var (w, h) = DesignBox(k);
        var c = new Canvas(img, w, h);
        switch (k.Body)
        {
            case Body.Humanoid:
            case Body.Mermaid:
                HumanoidPainter.Paint(c, k, pose);
                break;
            case Body.Tree:
            case Body.Bush:
            case Body.Gold:
            case Body.Gems:
            case Body.Crop:
            case Body.Rubble:
            case Body.Dummy:
            case Body.Box:
            case Body.ExtraLife:
            case Body.Mushroom:
                // The name serves as the random seed, so kinds that share a body but not a name
                // are seeded apart.
                NaturePainter.Draw(c, k, k.Name);
                break;
            case Body.Storehouse:
            case Body.Barracks:
            case Body.ArcheryRange:
            case Body.Stable:
            case Body.Bank:
            case Body.NecroTower:
            case Body.WizardTower:
            case Body.Tower:
            case Body.GoblinHole:
            case Body.Ruins:
            case Body.Lair:
            case Body.Portal:
            case Body.University:
            case Body.Altar:
            case Body.Camp:
            case Body.Totem:
                BuildingPainter.Draw(c, k, pose);
                break;
            // Bodies not listed above end up here, matching the fallback in DesignBox; a new
            // building or resource body has to be added to both switches.
            default:
                CreaturePainter.Paint(c, k, pose);
                break;
        }
    }

    /// <summary>
    /// Turns a land picture into its water look: the lower part sinks below a waterline marked by
    /// a light ripple, and the submerged edge is tinted blue.
    /// </summary>
    public static void Submerge(RgbaImage img, bool building)
    {
        // The cast rounds down: at height 64 a building's waterline is row 55 and another kind's
        // is row 48.
        var line = (int)(img.Height * (building ? 0.86f : 0.76f));
        // The range starts inverted, so maxX stays below minX when no column has a visible pixel
        // near or below the line.
        int minX = img.Width, maxX = -1;
        for (var x = 0; x < img.Width; x++)
        {
            // One visible pixel settles a column. This scan has to run before the tinting, which
            // can bring alpha down to 0 and so hide columns from it.
            for (var y = Math.Max(0, line - 3); y < img.Height; y++)
            {
                if (img.GetPixel(x, y).A > 0)
                {
                    minX = Math.Min(minX, x);
                    maxX = Math.Max(maxX, x);
                    break;
                }
            }
        }

        // The full name is needed because inside this class the plain name Paint means the method
        // above.
        var tint = Glades.Content.Art.Paint.Hex("3a8ac8");
        for (var y = line; y < img.Height; y++)
        {
            for (var x = 0; x < img.Width; x++)
            {
                var p = img.GetPixel(x, y);
                if (p.A == 0)
                {
                    continue;
                }

                var depth = (y - line) / (float)Math.Max(1, img.Height - line);
                // Opacity fades with depth: an opaque pixel gets alpha 140 on the waterline and 76
                // a quarter of the way down, and from 55% downwards it vanishes.
                var a = (byte)(p.A * Math.Max(0f, 0.55f - depth));
                // Mix also blends alpha towards the opaque tint; WithAlpha then replaces that
                // result with the faded value.
                img.SetPixel(x, y, Glades.Content.Art.Paint.WithAlpha(Glades.Content.Art.Paint.Mix(p, tint, 0.6f), a));
            }
        }

        if (maxX < minX)
        {
            return;
        }

        // A box equal to the image size lets the pixel columns and the waterline row be used
        // directly as coordinates.
        var c = new Canvas(img, img.Width, img.Height) { Outline = false, Lit = false };
        var cx = (minX + maxX) / 2f;
        // The ripple reaches three pixels past the picture on either side: columns 10 to 50 give a
        // centre of 30 and a radius of 23. It is drawn last so that the tint doesn't fade it.
        var rx = ((maxX - minX) / 2f) + 3f;
        c.Ring(cx, line, rx, Math.Max(2f, rx * 0.22f), 0.72f, Glades.Content.Art.Paint.Hex("e8f8ff", 210));
    }
}
