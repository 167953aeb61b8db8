using Glades.Content.Art;
using Glades.Content.Sprites;
using Glades.Host;
using Glades.Platform;
using Glades.Platform.Graphics;

namespace Glades.Bench;

/// <summary>
/// Lays out every thing kind (standing, attacking, walking and in water), every prop variant and
/// the menu pictures with their names on one PNG, drawn through the generating sprite source.
/// </summary>
internal static class ContactSheetCommand
{
    private const int Cell = 150;
    private const int Columns = 12;
    private static readonly Color32 Background = new(118, 140, 92);
    private static readonly Color32 Label = new(255, 255, 255);

    public static int Run(string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine("usage: contact-sheet <out.png>");
            return 2;
        }

        if (!OutputFile.Check("contact-sheet", args[0], Console.Error))
        {
            return 1;
        }

        var folders = new GameFolders(AppContext.BaseDirectory, Environment.CurrentDirectory, Path.Combine(AppContext.BaseDirectory, "assets"));
        var table = SpriteSizeTable.Load(new DiskFileSystem(), folders);
        var source = new GeneratedSpriteSource(table);

        var tiles = new List<(string Label, List<string> Paths)>();
        foreach (var k in KindLooks.All)
        {
            var paths = new List<string> { k.Name };
            if (k.Attacks)
            {
                paths.Add(SpriteSizeTable.FrameName(k.Name + "_att", 1));
            }

            if (k.Mobile)
            {
                paths.Add(SpriteSizeTable.FrameName(k.Name + "_move", 1));
            }

            if (k.HasWaterLook)
            {
                paths.Add("water/" + k.Name);
            }

            tiles.Add((k.Name, paths));
        }

        foreach (var e in table.Entries)
        {
            if (e.Path.StartsWith("terrain/props/", StringComparison.Ordinal))
            {
                var variants = new List<string>();
                for (var i = 0; i < e.Variants.Count; i++)
                {
                    variants.Add(SpriteSizeTable.VariantName(e.Path, i));
                }

                tiles.Add((e.Path["terrain/props/".Length..], variants));
            }
            else if (e.Path.StartsWith("ui/", StringComparison.Ordinal) || e.Path.StartsWith("achievements/", StringComparison.Ordinal)
                || e.Path.StartsWith("projectiles/", StringComparison.Ordinal) || e.Path.StartsWith("ingame_extras/", StringComparison.Ordinal)
                || e.Path.StartsWith("gate_", StringComparison.Ordinal)
                || (e.Path.StartsWith("wall", StringComparison.Ordinal) && KindLooks.Find(e.Path) == null)
                || e.Path.StartsWith("terrain/", StringComparison.Ordinal))
            {
                tiles.Add((e.Path, [e.Frames > 0 ? SpriteSizeTable.FrameName(e.Path, 0) : e.Path]));
            }
        }

        var rows = (tiles.Count + Columns - 1) / Columns;
        var sheet = new RgbaImage(Columns * Cell, rows * Cell);
        for (var i = 0; i < sheet.Pixels.Length; i += 4)
        {
            sheet.Pixels[i] = Background.R;
            sheet.Pixels[i + 1] = Background.G;
            sheet.Pixels[i + 2] = Background.B;
            sheet.Pixels[i + 3] = 255;
        }

        for (var t = 0; t < tiles.Count; t++)
        {
            var (label, paths) = tiles[t];
            var x0 = t % Columns * Cell;
            var y0 = t / Columns * Cell;
            DrawTile(sheet, source, x0, y0, paths);
            var text = label.Length > 24 ? label[..24] : label;
            BitmapFont.Draw(sheet, x0 + 2, y0 + Cell - 10, text, Label);
        }

        if (!OutputFile.Write("contact-sheet", args[0], PngEncoder.Encode(sheet), Console.Error))
        {
            return 1;
        }

        Console.WriteLine("wrote " + args[0] + " (" + tiles.Count + " tiles)");
        return 0;
    }

    private static void DrawTile(RgbaImage sheet, GeneratedSpriteSource source, int x0, int y0, List<string> paths)
    {
        // The first picture large on the left, the others stacked small on the right.
        for (var i = 0; i < paths.Count; i++)
        {
            var img = source.Pixels(paths[i]);
            if (img == null)
            {
                Log.Error("contact sheet: no picture for " + paths[i]);
                continue;
            }

            var box = i == 0 ? (paths.Count == 1 ? Cell - 14 : 96) : 44;
            var bx = i == 0 ? x0 + 2 : x0 + 102;
            var by = i == 0 ? y0 + 2 : y0 + 2 + ((i - 1) * 46);
            var scale = Math.Min(1.5f, Math.Min(box / (float)img.Width, box / (float)img.Height));
            var w = (int)(img.Width * scale);
            var h = (int)(img.Height * scale);
            var ox = bx + ((box - w) / 2);
            var oy = by + (box - h);
            for (var y = 0; y < h; y++)
            {
                for (var x = 0; x < w; x++)
                {
                    var p = img.GetPixel((int)(x / scale), (int)(y / scale));
                    if (p.A > 0)
                    {
                        sheet.SetPixel(ox + x, oy + y, Blend(sheet.GetPixel(ox + x, oy + y), p));
                    }
                }
            }
        }
    }

    private static Color32 Blend(Color32 d, Color32 s)
    {
        var a = s.A / 255f;
        return new Color32((byte)((s.R * a) + (d.R * (1 - a))), (byte)((s.G * a) + (d.G * (1 - a))), (byte)((s.B * a) + (d.B * (1 - a))));
    }
}
