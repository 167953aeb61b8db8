/*
 * Turns a resource path into pixels by testing its prefix, or for a few pictures the whole name,
 * in a fixed order and passing a canvas to the painter of that family. Draw allocates the image,
 * TryDraw picks the branch, and Ui, Extra, Terrain and Kind resolve the rest of the name. A path
 * that no earlier test claims is looked up as a kind. A false result makes Draw return null, even
 * if something was already painted. Narrow prefixes must stay ahead of the wider ones that contain
 * them, such as "terrain/props/" before "terrain/".
 */
using System.Globalization;
using Glades.Platform.Graphics;

namespace Glades.Content.Art;

/// <summary>
/// Draws the picture named by a resource path (relative to "img/", as the size table lists it) at
/// a given size. Pure and deterministic: the same name and size give the same pixels on every run.
/// </summary>
public static class ArtGenerator
{
    /// <summary>The picture, or null when the name is not one the generator knows.</summary>
    public static RgbaImage? Draw(string path, int width, int height)
    {
        var img = new RgbaImage(width, height);
        return TryDraw(img, path) ? img : null;
    }

    private static bool TryDraw(RgbaImage img, string path)
    {
        float w = img.Width, h = img.Height;
        if (path.StartsWith("projectiles/", StringComparison.Ordinal))
        {
            // No list is consulted here: whatever follows the prefix goes to the painter and
            // counts as drawn, unlike terrain names, which must belong to a known set.
            EffectPainter.Projectile(new Canvas(img, w, h), path["projectiles/".Length..], w, h);
            return true;
        }

        if (path is "shadow_unit" or "shadow_wide")
        {
            EffectPainter.Shadow(new Canvas(img, w, h), w, h);
            return true;
        }

        if (path == "water/flag_pole")
        {
            EffectPainter.FlagPole(new Canvas(img, w, h), w, h);
            return true;
        }

        // Only the effect and kind branches use the split. The others match the full path, so a
        // frame ending there is simply part of the name.
        var (stem, frame) = SplitFrame(path);
        if (path.StartsWith("ingame_extras/", StringComparison.Ordinal))
        {
            return Extra(img, stem["ingame_extras/".Length..], frame);
        }

        if (path.StartsWith("ui/", StringComparison.Ordinal))
        {
            return Ui(img, path["ui/".Length..]);
        }

        if (path.StartsWith("achievements/", StringComparison.Ordinal))
        {
            IconPainter.Achievement(new Canvas(img, 64f, 64f), path["achievements/".Length..]);
            return true;
        }

        if (path.StartsWith("terrain/props/", StringComparison.Ordinal))
        {
            var parts = path.Split('/');
            // Exactly five segments are needed: "terrain/props/a/b/3" splits into terrain, props,
            // a, b and 3, which gives variant 3. Another count, or a last segment that is no
            // integer, means no picture.
            if (parts.Length != 5 || !int.TryParse(parts[4], NumberStyles.Integer, CultureInfo.InvariantCulture, out var variant))
            {
                return false;
            }

            PropPainter.Draw(img, parts[2], parts[3], variant);
            return true;
        }

        if (path.StartsWith("terrain/", StringComparison.Ordinal))
        {
            return Terrain(img, path["terrain/".Length..]);
        }

        if (path.StartsWith("gate_", StringComparison.Ordinal))
        {
            // Two independent tests: the start of the name picks the side view and its design box,
            // the ending picks the open state, so "gate_side_open" satisfies both.
            var side = path.StartsWith("gate_side", StringComparison.Ordinal);
            var (gw, gh) = WallPainter.GateBox(side);
            WallPainter.DrawGate(new Canvas(img, gw, gh), side, path.EndsWith("_open", StringComparison.Ordinal));
            return true;
        }

        return Kind(img, stem, frame);
    }

    /// <summary>Splits "name_0000N" into its stem and frame N; frame −1 when the name is no frame.</summary>
    internal static (string Stem, int Frame) SplitFrame(string path)
    {
        // The digits after "_0000" are the frame: "x_att_00002" gives stem "x_att" and frame 2,
        // and "x_att_000012" gives frame 12. A name ending right after "_0000" has nothing to
        // parse and is returned whole with −1.
        var i = path.LastIndexOf("_0000", StringComparison.Ordinal);
        if (i < 0 || !int.TryParse(path.AsSpan(i + 5), NumberStyles.Integer, CultureInfo.InvariantCulture, out var frame) || frame < 0)
        {
            return (path, -1);
        }

        return (path[..i], frame);
    }

    /// <summary>
    /// Resolves a kind picture from its optional "water/" prefix, its animation ending and its
    /// wall-piece ending, in that order. "water/x_move_00003" becomes kind x in move frame 3,
    /// painted and then submerged.
    /// </summary>
    private static bool Kind(RgbaImage img, string stem, int frame)
    {
        var water = stem.StartsWith("water/", StringComparison.Ordinal);
        var name = water ? stem["water/".Length..] : stem;
        var attack = false;
        if (frame >= 0)
        {
            if (name.EndsWith("_att", StringComparison.Ordinal))
            {
                name = name[..^4];
                attack = true;
            }
            else if (name.EndsWith("_move", StringComparison.Ordinal))
            {
                name = name[..^5];
            }
            else
            {
                // A numbered frame must belong to an attack or a move, so any other stem with a
                // frame is refused.
                return false;
            }
        }

        var piece = WallPiece.Whole;
        var look = KindLooks.Find(name);
        // The fallback blow frame 2 never reaches a picture: it applies only when no look was
        // found for an attack frame, and that case returns false below.
        var pose = frame < 0 ? Pose.Idle : attack ? Pose.Attack(frame, look?.BlowFrame ?? 2) : new Pose(PoseKind.Move, frame);
        if (look == null && !water && frame < 0)
        {
            // The full name was tried first, so a kind whose own name ends in "_top" wins over a
            // wall piece. The side endings come before the short ones because "x_side_top" also
            // ends in "_top" and would otherwise be tried as the top of "x_side".
            foreach (var (suffix, p) in new[] { ("_side_bottom", WallPiece.SideBottom), ("_side_top", WallPiece.SideTop), ("_bottom", WallPiece.Bottom), ("_top", WallPiece.Top) })
            {
                if (name.EndsWith(suffix, StringComparison.Ordinal) && KindLooks.Find(name[..^suffix.Length]) is { Body: Body.Wall } wall)
                {
                    look = wall;
                    piece = p;
                    break;
                }
            }
        }

        if (look == null)
        {
            return false;
        }

        KindPainter.Paint(img, look, pose, piece);
        if (water)
        {
            KindPainter.Submerge(img, look.IsBuilding || look.Role == KindRole.Resource);
        }

        return true;
    }

    private static bool Terrain(RgbaImage img, string rest)
    {
        // An ending counts only if the text before it is one of the painter's sets; otherwise the
        // loop goes on to the next ending, and a name with no match gives no picture.
        foreach (var (suffix, piece) in new[]
        {
            ("_bridge_base_right", TerrainPiece.BridgeBaseRight), ("_bridge_base_down", TerrainPiece.BridgeBaseDown),
            ("_bridge_right", TerrainPiece.BridgeRight), ("_bridge_up", TerrainPiece.BridgeUp),
            ("_circledetail", TerrainPiece.Detail), ("_base", TerrainPiece.Base), (string.Empty, TerrainPiece.Disc),
        })
        {
            if (rest.EndsWith(suffix, StringComparison.Ordinal) && Array.IndexOf(TerrainPainter.Sets, rest[..^suffix.Length]) >= 0)
            {
                TerrainPainter.Draw(img, rest[..^suffix.Length], piece);
                return true;
            }
        }

        return false;
    }

    private static bool Ui(RgbaImage img, string rest)
    {
        if (rest.StartsWith("huntable/huntable_", StringComparison.Ordinal))
        {
            var boss = KindLooks.Find(rest["huntable/huntable_".Length..]);
            if (boss == null)
            {
                return false;
            }

            Portrait(img, boss, Paint.Hex("5a1a1a"), Paint.Hex("ffd21a"));
            return true;
        }

        if (rest.StartsWith("tech/", StringComparison.Ordinal))
        {
            IconPainter.Tech(new Canvas(img, 64f, 64f), rest["tech/".Length..]);
            return true;
        }

        // Must come before the general "icon_" branch, which refuses everything but resources and
        // stats. The slice drops the three characters of "_64", so "icon_faction_rebels_64" passes
        // "rebels".
        if (rest.StartsWith("icon_faction_", StringComparison.Ordinal) && rest.EndsWith("_64", StringComparison.Ordinal))
        {
            IconPainter.Faction(new Canvas(img, 32f, 32f), rest["icon_faction_".Length..^3]);
            return true;
        }

        if (rest.StartsWith("icon_", StringComparison.Ordinal))
        {
            var which = rest["icon_".Length..];
            if (Array.IndexOf(ArtNames.Resources, which) >= 0)
            {
                IconPainter.Resource(new Canvas(img, 32f, 32f), which);
                return true;
            }

            if (Array.IndexOf(ArtNames.Stats, which) >= 0)
            {
                IconPainter.Stat(new Canvas(img, 32f, 32f), which);
                return true;
            }

            return false;
        }

        if (Array.IndexOf(ArtNames.GameModes, rest) >= 0)
        {
            IconPainter.Mode(new Canvas(img, 64f, 64f), rest);
            return true;
        }

        // Last resort for a ui name: a race is shown as the portrait of its listed kind on its
        // banner colour. A race whose kind has no look is skipped and ends as no picture.
        foreach (var (race, kind, banner) in IconPainter.Races)
        {
            if (race == rest && KindLooks.Find(kind) is { } look)
            {
                Portrait(img, look, Paint.Hex(banner), Paint.Hex("f4f0e0"));
                return true;
            }
        }

        return false;
    }

    /// <summary>A kind standing on a round badge with a rim: race leaders and hunted bosses.</summary>
    private static void Portrait(RgbaImage img, KindLook look, Glades.Platform.Graphics.Color32 back, Glades.Platform.Graphics.Color32 rim)
    {
        var c = new Canvas(img, 64f, 64f);
        // The rim disc goes first and the smaller badge disc covers its middle, which leaves a rim
        // 30.5 − 27 = 3.5 units wide.
        c.Circle(32f, 32f, 30.5f, rim);
        c.Circle(32f, 32f, 27f, back);
        // The figure is painted into its own smaller image and then copied. For a 64 by 64 picture
        // it is 46 by 46 pixels, placed at x 9 and y 7.
        var inner = new RgbaImage((int)(img.Width * 0.72f), (int)(img.Height * 0.72f));
        // The copy made by the with expression shows the kind at level 1 and leaves the shared
        // look unchanged.
        KindPainter.Paint(inner, look with { Level = 1 }, Pose.Idle);
        var ox = (img.Width - inner.Width) / 2;
        var oy = (int)(img.Height * 0.12f);
        for (var y = 0; y < inner.Height; y++)
        {
            for (var x = 0; x < inner.Width; x++)
            {
                var p = inner.GetPixel(x, y);
                // Fully transparent pixels are skipped, so the badge stays visible around the
                // figure.
                if (p.A > 0)
                {
                    c.BlendPixel(ox + x, oy + y, p);
                }
            }
        }
    }

    private static bool Extra(RgbaImage img, string name, int frame)
    {
        float w = img.Width, h = img.Height;
        var c = new Canvas(img, w, h);
        // The result tells whether the name and its frame fit together. Animated effects need a
        // frame and are refused without one, even though they have been painted by then; rings and
        // selections ignore the frame.
        switch (name)
        {
            case "flag":
                EffectPainter.Flag(c, frame, w, h);
                return frame >= 0;
            case "explosion_splash":
            case "explosion_splash_small":
                EffectPainter.Explosion(c, frame, w, h);
                return frame >= 0;
            case "circle100":
            case "circle200":
                EffectPainter.Ring(c, w, h, water: false, selection: false);
                return true;
            case "circle100_water":
            case "circle200_water":
                EffectPainter.Ring(c, w, h, water: true, selection: false);
                return true;
            case "selection_ground":
                EffectPainter.Ring(c, w, h, water: false, selection: true);
                return true;
            case "selection_water":
                EffectPainter.Ring(c, w, h, water: true, selection: true);
                return true;
            case "flame":
            case "freeze":
            case "burning":
                // The painter gets frame 0 at the lowest, even for a name without a frame, whose
                // picture is then dropped by the false result.
                EffectPainter.Extra(c, name, Math.Max(0, frame), w, h);
                return frame >= 0;
            default:
                // The remaining effects are single pictures: they must be listed in
                // ArtNames.Extras and must not carry a frame number.
                if (frame >= 0 || Array.IndexOf(ArtNames.Extras, name) < 0)
                {
                    return false;
                }

                EffectPainter.Extra(c, name, 0, w, h);
                return true;
        }
    }
}
