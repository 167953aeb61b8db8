/*
 * Renders a fixed scene of two terrain circles, one forest and one water, into a PNG named on the
 * command line. Run checks the output path, fills one shared image, lets Circle paint each half of
 * it in place, then encodes and writes it. Circle takes its pictures from the generating sprite
 * source and lays them down through Blit, which blends over what is already there, so the order of
 * calls is the order of depth.
 */
using Glades.Content.Art;
using Glades.Content.Sprites;
using Glades.Host;
using Glades.Platform;
using Glades.Platform.Graphics;

namespace Glades.Bench;

/// <summary>
/// Draws one circle of each of a few terrains at true size (100 pixels per unit) with kinds,
/// buildings and props standing on it, to judge the looks at game scale.
/// </summary>
internal static class ArtPreviewCommand
{
    public static int Run(string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine("usage: art-preview <out.png>");
            return 2;
        }

        // Asked before any drawing, so a refused path costs no rendering; the write further down
        // can still fail and returns 1 by itself.
        if (!OutputFile.Check("art-preview", args[0], Console.Error))
        {
            return 1;
        }

        var folders = new GameFolders(AppContext.BaseDirectory, Environment.CurrentDirectory, Path.Combine(AppContext.BaseDirectory, "assets"));
        var source = new GeneratedSpriteSource(SpriteSizeTable.Load(new DiskFileSystem(), folders));
        var img = new RgbaImage(2200, 900);
        Fill(img, new Color32(20, 28, 40));
        Circle(img, source, 0, "sunny_forest", ["storehouse", "barracks", "tower", "tree", "tree", "berry_bush", "worker", "worker", "guard", "knight", "archer", "healer", "wizard", "boss_knight", "dragon", "golem", "ghost"]);
        Circle(img, source, 1100, "water", ["mermaid", "mermaid_lord", "fish", "gold_fish", "sunken_ruins", "frog_man", "water/worker", "water/knight", "water/dragon_l2"]);
        if (!OutputFile.Write("art-preview", args[0], PngEncoder.Encode(img), Console.Error))
        {
            return 1;
        }

        Console.WriteLine("wrote " + args[0]);
        return 0;
    }

    private static void Circle(RgbaImage img, GeneratedSpriteSource source, int x0, string terrain, string[] kinds)
    {
        // The base goes first and 10 pixels lower, so the terrain drawn next covers all but its
        // lower rim.
        Blit(img, source.Pixels("terrain/" + terrain + "_base")!, x0 + 50, 60);
        Blit(img, source.Pixels("terrain/" + terrain)!, x0 + 50, 50);
        Blit(img, source.Pixels("terrain/" + terrain + "_circledetail")!, x0 + 50, 50);
        var props = source.Table.ListFolder("terrain/props/" + terrain + "/common_standing");
        // Fewer than six props repeat: with four, i = 4 and 5 draw props 0 and 1 again. An empty
        // list draws none.
        for (var i = 0; i < 6 && props.Count > 0; i++)
        {
            var p = source.Pixels(props[i % props.Count])!;
            Blit(img, p, x0 + 200 + (i * 120), 200 + (i % 3 * 150));
        }

        for (var i = 0; i < kinds.Length; i++)
        {
            var p = source.Pixels(kinds[i]);
            // A name without a picture is skipped but keeps its place, since positions come from
            // i.
            if (p == null)
            {
                continue;
            }

            // Six to a row, anchored at bottom centre so that tall and short pictures stand on one
            // line: i = 8 gives x0 + 440 and 470.
            var cx = x0 + 200 + (i % 6 * 120);
            var by = 300 + (i / 6 * 170);
            Blit(img, p, cx - (p.Width / 2), by - p.Height);
        }
    }

    private static void Fill(RgbaImage img, Color32 c)
    {
        for (var y = 0; y < img.Height; y++)
        {
            for (var x = 0; x < img.Width; x++)
            {
                img.SetPixel(x, y, c);
            }
        }
    }

    private static void Blit(RgbaImage dst, RgbaImage src, int ox, int oy)
    {
        for (var y = 0; y < src.Height; y++)
        {
            for (var x = 0; x < src.Width; x++)
            {
                var s = src.GetPixel(x, y);
                if (s.A == 0)
                {
                    continue;
                }

                var d = dst.GetPixel(ox + x, oy + y);
                // The cast truncates: 200 at alpha 128 over 100 gives 150.
                var a = s.A / 255f;
                dst.SetPixel(ox + x, oy + y, new Color32((byte)((s.R * a) + (d.R * (1 - a))), (byte)((s.G * a) + (d.G * (1 - a))), (byte)((s.B * a) + (d.B * (1 - a)))));
            }
        }
    }
}
