using Glades.Content.Art;
using Glades.Content.Sprites;
using Glades.Host;
using Glades.Platform;
using Glades.Platform.Graphics;

namespace Glades.Bench;

/// <summary>
/// Lays out every thing kind (standing, every attack and walking frame, in water), every wall piece
/// and gate, every prop variant, every frame of the effect series, projectiles, rings, bars, overlays
/// and the menu pictures with their names on one PNG, drawn through the generating sprite source.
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

        var tiles = new List<Tile>();
        foreach (var k in KindLooks.All)
        {
            tiles.Add(KindTile(k));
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

                tiles.Add(new Tile(e.Path["terrain/props/".Length..], variants, TileShape.Stack));
            }
            else if (e.Path.StartsWith("ui/", StringComparison.Ordinal) || e.Path.StartsWith("achievements/", StringComparison.Ordinal)
                || e.Path.StartsWith("projectiles/", StringComparison.Ordinal) || e.Path.StartsWith("ingame_extras/", StringComparison.Ordinal)
                || e.Path.StartsWith("gate_", StringComparison.Ordinal) || e.Path.StartsWith("shadow_", StringComparison.Ordinal)
                || e.Path == "water/flag_pole"
                || (e.Path.StartsWith("wall", StringComparison.Ordinal) && KindLooks.Find(e.Path) == null)
                || e.Path.StartsWith("terrain/", StringComparison.Ordinal))
            {
                tiles.Add(e.Frames > 0
                    ? new Tile(e.Path + " x" + e.Frames, [.. Enumerable.Range(0, e.Frames).Select(i => SpriteSizeTable.FrameName(e.Path, i))], TileShape.Strip)
                    : new Tile(e.Path, [e.Path], TileShape.Stack));
            }
        }

        var places = Place(tiles);
        var rows = places.Count == 0 ? 1 : places.Max(p => p.Row) + 1;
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
            var tile = tiles[t];
            var x0 = places[t].Column * Cell;
            var y0 = places[t].Row * Cell;
            switch (tile.Shape)
            {
                case TileShape.Kind:
                    DrawKindTile(sheet, source, x0, y0, tile.Paths);
                    break;
                case TileShape.Strip:
                    DrawStrip(sheet, source, x0, y0, tile.Paths);
                    break;
                default:
                    DrawTile(sheet, source, x0, y0, tile.Paths);
                    break;
            }

            var text = tile.Label.Length > tile.LabelRoom ? tile.Label[..tile.LabelRoom] : tile.Label;
            BitmapFont.Draw(sheet, x0 + 2, y0 + Cell - 10, text, Label);
        }

        if (!OutputFile.Write("contact-sheet", args[0], PngEncoder.Encode(sheet), Console.Error))
        {
            return 1;
        }

        Console.WriteLine("wrote " + args[0] + " (" + tiles.Count + " tiles)");
        return 0;
    }

    private enum TileShape
    {
        /// <summary>The first picture large, up to three more stacked small beside it.</summary>
        Stack,

        /// <summary>A kind: standing look large; its attack and water looks and every walking frame small.</summary>
        Kind,

        /// <summary>Every frame of a series, small, in reading order.</summary>
        Strip,
    }

    private sealed record Tile(string Label, List<string> Paths, TileShape Shape)
    {
        public int Span => Shape == TileShape.Stack ? 1 : 2;

        /// <summary>Characters of the label that fit under the tile (one glyph wide each).</summary>
        public int LabelRoom => (Span * Cell / BitmapFont.GlyphW) - 1;
    }

    /// <summary>
    /// A kind's pictures: the standing look, then the small row (attack files, the water look and its
    /// blow), then for a mobile kind every walking frame.
    /// </summary>
    private static Tile KindTile(KindLook k)
    {
        var paths = new List<string> { k.Name };
        var small = new List<string>();
        if (k.Attacks)
        {
            small.AddRange(Enumerable.Range(0, SpritePlan.AttackFrames).Select(i => SpriteSizeTable.FrameName(k.Name + "_att", i)));
        }

        if (k.HasWaterLook)
        {
            small.Add("water/" + k.Name);
            if (k.Attacks)
            {
                small.Add(SpriteSizeTable.FrameName("water/" + k.Name + "_att", SpritePlan.AttackFrames - 1));
            }
        }

        var label = k.Name + (k.Attacks ? " blow " + k.BlowFrame : string.Empty);
        if (!k.Mobile)
        {
            // Standing kinds fit one cell: the standing look with up to three of the small pictures.
            return new Tile(label, [k.Name, .. small.Take(3)], TileShape.Stack);
        }

        paths.AddRange(small.Take(4));
        paths.AddRange(Enumerable.Repeat(string.Empty, 4 - Math.Min(4, small.Count)));
        paths.AddRange(Enumerable.Range(0, SpritePlan.MoveFrames).Select(i => SpriteSizeTable.FrameName(k.Name + "_move", i)));
        return new Tile(label, paths, TileShape.Kind);
    }

    /// <summary>Row and column of each tile, in order: a wide tile that does not fit on its row starts the next.</summary>
    private static List<(int Row, int Column)> Place(List<Tile> tiles)
    {
        var places = new List<(int Row, int Column)>();
        int row = 0, column = 0;
        foreach (var t in tiles)
        {
            if (column + t.Span > Columns)
            {
                row++;
                column = 0;
            }

            places.Add((row, column));
            column += t.Span;
        }

        return places;
    }

    private static void DrawKindTile(RgbaImage sheet, GeneratedSpriteSource source, int x0, int y0, List<string> paths)
    {
        Blit(sheet, source, paths[0], x0 + 2, y0 + 2, 100, 136);
        for (var i = 1; i < paths.Count; i++)
        {
            if (paths[i].Length == 0)
            {
                continue;
            }

            var slot = i - 1;
            Blit(sheet, source, paths[i], x0 + 106 + (slot % 4 * 48), y0 + 2 + (slot / 4 * 46), 44, 44);
        }
    }

    private static void DrawStrip(RgbaImage sheet, GeneratedSpriteSource source, int x0, int y0, List<string> paths)
    {
        const int Across = 6;
        var box = paths.Count <= Across ? 2 * Cell / Across - 4 : 44;
        for (var i = 0; i < paths.Count; i++)
        {
            Blit(sheet, source, paths[i], x0 + 2 + (i % Across * (box + 4)), y0 + 2 + (i / Across * (box + 2)), box, box);
        }
    }

    private static void DrawTile(RgbaImage sheet, GeneratedSpriteSource source, int x0, int y0, List<string> paths)
    {
        // The first picture large on the left, the others stacked small on the right.
        for (var i = 0; i < paths.Count; i++)
        {
            var box = i == 0 ? (paths.Count == 1 ? Cell - 14 : 96) : 44;
            var bx = i == 0 ? x0 + 2 : x0 + 102;
            var by = i == 0 ? y0 + 2 : y0 + 2 + ((i - 1) * 46);
            Blit(sheet, source, paths[i], bx, by, box, box);
        }
    }

    /// <summary>Draws a picture scaled (at most 1.5 times) into a box, centred and standing on its bottom edge.</summary>
    private static void Blit(RgbaImage sheet, GeneratedSpriteSource source, string path, int bx, int by, int boxW, int boxH)
    {
        var img = source.Pixels(path);
        if (img == null)
        {
            Log.Error("contact sheet: no picture for " + path);
            return;
        }

        var scale = Math.Min(1.5f, Math.Min(boxW / (float)img.Width, boxH / (float)img.Height));
        var w = (int)(img.Width * scale);
        var h = (int)(img.Height * scale);
        var ox = bx + ((boxW - w) / 2);
        var oy = by + (boxH - h);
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

    private static Color32 Blend(Color32 d, Color32 s)
    {
        var a = s.A / 255f;
        return new Color32((byte)((s.R * a) + (d.R * (1 - a))), (byte)((s.G * a) + (d.G * (1 - a))), (byte)((s.B * a) + (d.B * (1 - a))));
    }
}
