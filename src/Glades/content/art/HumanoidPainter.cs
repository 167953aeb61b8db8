/*
 * Builds a standing or riding figure from back to front: aura and cape, legs or tail, rear arm and
 * shield, torso, head, then the front arm with its weapon. Draw leads the work and passes the same
 * canvas and look to HeadPainter, Gear and LevelMarks, while Hand decides where the weapon hand is
 * and how the weapon points. The order of calls is what hides joints and overlaps, so moving a
 * step changes what covers what. Outline is saved and restored around unoutlined details because
 * the following shapes depend on it.
 */
using Glades.Platform.Graphics;

namespace Glades.Content.Art;

/// <summary>
/// People and people-shaped creatures, facing right, in a 40 × 44 design box with the feet on the
/// bottom edge. Workers carry tools and caps, soldiers weapons, shields and helmets; upper levels
/// add a cape, trim and level marks.
/// </summary>
internal static class HumanoidPainter
{
    /// <summary>
    /// The literal coordinates in Draw are in units of this box, so changing these constants alone
    /// does not resize the figure.
    /// </summary>
    public const float DesignW = 40f;
    public const float DesignH = 44f;

    /// <summary>
    /// A mermaid passes legs as false while not mounted, and that combination selects the fish
    /// tail.
    /// </summary>
    public static void Paint(Canvas c, KindLook k, Pose pose) => Draw(c, k, pose, 0f, 0f, legs: k.Body != Body.Mermaid, mounted: false);

    /// <summary>Draws the figure shifted by (ox, oy); riders skip the legs.</summary>
    public static void Draw(Canvas c, KindLook k, Pose pose, float ox, float oy, bool legs, bool mounted)
    {
        // The bob is added to the upper body but not to feet, hem or tail tip, so the figure rises
        // and sinks while staying on the ground.
        var bob = pose.Bob + oy;
        var s = pose.Stride * 2.2f;
        var bulk = k.Bulk;
        var cx = 19f + ox;
        // The full name is needed because inside this class Paint means the method above, not the
        // colour helper.
        var dark = Glades.Content.Art.Paint.Shade(k.Main, 0.62f);
        var boss = k.Role == KindRole.Boss;

        if (boss)
        {
            var keep = c.Outline;
            c.Outline = false;
            // The red glow comes first so the figure stands on it.
            c.Ellipse(cx, 41.5f, 15f, 3f, Glades.Content.Art.Paint.WithAlpha(Glades.Content.Art.Paint.Hex("ff2a2a"), 120));
            c.Outline = keep;
        }

        if (k.Cape)
        {
            // Painted before the body so that it hangs behind. On the move its lower rear corner
            // trails 2 units further back.
            c.Poly(k.Second, cx - 4f, 20f + bob, cx + 3f, 20f + bob, cx + 1f, 37f + bob, cx - 9f - (pose.Kind == PoseKind.Move ? 2f : 0f), 38f + bob);
        }

        if (legs && !mounted)
        {
            // The feet move in opposite directions: at a stride of 1 they stand 4.4 behind and 4.4
            // ahead of the centre line. The shoes sit 0.6 further forward than the leg ends, which
            // makes the figure face right.
            c.Line(cx - 2.2f, 32f + bob, cx - 2.2f - s, 42.5f, 3.4f, dark);
            c.Line(cx + 2.2f, 32f + bob, cx + 2.2f + s, 42.5f, 3.4f, dark);
            c.Ellipse(cx - 1.6f - s, 42.6f, 2.4f, 1.3f, Glades.Content.Art.Paint.Hex("3a2818"));
            c.Ellipse(cx + 2.8f + s, 42.6f, 2.4f, 1.3f, Glades.Content.Art.Paint.Hex("3a2818"));
        }
        else if (!mounted)
        {
            // A fish tail in place of legs.
            var sway = pose.Stride * 1.5f;
            // Only the lower points take the sway, so the tail bends from fixed hips. The fluke
            // shares the same shift and stays attached.
            c.Poly(k.Main, cx - 5f, 30f + bob, cx + 5f, 30f + bob, cx + 2f + sway, 39f, cx - 1f + sway, 40f);
            c.Poly(k.Second, cx - 1f + sway, 39f, cx - 7f + sway, 43.5f, cx + 1f + sway, 41f, cx + 7f + sway, 43.5f);
        }

        // Rear arm and shield; walking, the free arm swings against the front leg.
        c.Line(cx - 3f, 22f + bob, cx - 5.5f - (pose.Stride * 1.6f), 28f + bob, 2.6f, k.Skin);
        if (k.Shield)
        {
            c.Ellipse(cx - 6.5f, 27f + bob, 4.6f, 5.8f, k.Second);
            c.Ellipse(cx - 6.5f, 27f + bob, 2.2f, 2.8f, Glades.Content.Art.Paint.Shade(k.Main, 1.05f));
            c.Circle(cx - 6.5f, 27f + bob, 0.9f, k.Accent);
        }

        // Torso: a robe for casters reaches lower.
        var robe = k.Weapon == Weapon.Staff;
        if (robe)
        {
            // The hem stays at y = 40 and covers most of the legs already drawn. The torso ellipse
            // goes over the top of the robe.
            c.Poly(k.Main, cx - (5f * bulk), 22f + bob, cx + (5f * bulk), 22f + bob, cx + (7.5f * bulk), 40f, cx - (7.5f * bulk), 40f);
        }

        // Bulk widens the torso, robe, belt and breastplate but leaves heights alone, so a heavier
        // figure is broader and not taller.
        c.Ellipse(cx, 27f + bob, 6.3f * bulk, 7.2f, k.Main);
        // The or and and words join patterns inside each test, and the three tests must all hold:
        // a soldier or boss, holding neither staff nor claws, and wearing one of the three
        // helmets.
        if (k.Role is KindRole.Soldier or KindRole.Boss && k.Weapon is not Weapon.Staff and not Weapon.Claws && k.Head is Head.Helmet or Head.PlumeHelm or Head.HornHelm)
        {
            // Breastplate.
            c.Ellipse(cx + 0.8f, 25.5f + bob, 4.2f * bulk, 4.4f, k.Second);
        }

        var keepO = c.Outline;
        c.Outline = false;
        // Belt and trim are thin strips painted without an outline. The trim appears from level 2
        // and stops at 29, just above the belt, whose top is at 29.4.
        c.Rect(cx - (6f * bulk), 29.4f + bob, cx + (6f * bulk), 30.8f + bob, Glades.Content.Art.Paint.Shade(k.Main, 0.45f));
        if (k.Level >= 2)
        {
            c.Rect(cx - 0.8f, 21f + bob, cx + 0.8f, 29f + bob, k.Accent);
        }

        c.Outline = keepO;

        if (k.Level >= 3 && !mounted)
        {
            // Shoulder guards mark the upper levels.
            c.Ellipse(cx - 4.5f, 20.5f + bob, 2.6f, 1.8f, k.Accent);
            c.Ellipse(cx + 4f, 20.5f + bob, 2.6f, 1.8f, k.Accent);
        }

        // The head follows the torso so that it covers the neck area and any shoulder guards it
        // overlaps.
        HeadPainter.Draw(c, k, cx, 14.5f + bob);

        // Front arm and what it holds.
        var (hx, hy, angle) = Hand(k.Weapon, pose.Kind, cx, 24f + bob);
        if (pose.Kind == PoseKind.Move && !mounted)
        {
            // The weapon hand swings a little too, with the rear leg.
            hx += pose.Stride * 0.9f;
        }

        c.Line(cx + 2.5f, 21.5f + bob, hx, hy, 2.7f, k.Skin);
        Gear.Draw(c, k.Weapon, hx, hy, angle, k, pose.Kind);
        // The fist goes over the weapon so the grip appears to be held.
        c.Circle(hx, hy, 1.5f, k.Skin);

        // The marks ignore the bob and stay still in the corner while the figure moves.
        LevelMarks.Draw(c, k.Level, 2f + ox, 2f);
        if (boss)
        {
            // A boss gets this gold crown over whatever headgear its look already has.
            c.Poly(Glades.Content.Art.Paint.Hex("ffd21a"), cx - 5f, 5f + bob, cx - 3f, 1f + bob, cx - 1f, 4f + bob, cx + 1f, 0.5f + bob, cx + 3f, 4f + bob, cx + 5f, 1f + bob, cx + 6f, 5.5f + bob);
        }
    }

    /// <summary>
    /// Returns the hand's place and the weapon's angle for one pose, with negative angles pointing
    /// up. The cases are tried in order: ranged weapons, staff, claws, then everything else.
    /// </summary>
    private static (float X, float Y, float Angle) Hand(Weapon w, PoseKind pose, float cx, float shoulderY)
    {
        var ranged = w is Weapon.Bow or Weapon.LongBow or Weapon.Crossbow;
        if (ranged)
        {
            // The same for each pose: Gear shows the shot by moving the string and removing the
            // arrow, and it ignores the angle for these weapons.
            return (cx + 7f, shoulderY - 1f, 0f);
        }

        if (w == Weapon.Staff)
        {
            // Windup lifts the staff hand 4 units; the lean on Strike comes from Gear.
            return pose == PoseKind.Windup ? (cx + 6f, shoulderY - 3f, 0f) : (cx + 7f, shoulderY + 1f, 0f);
        }

        if (w == Weapon.Claws)
        {
            // Claws thrust rather than swing: the hand goes from 5 ahead of the centre at Windup
            // to 10 at Strike, then draws back a little.
            return pose switch
            {
                PoseKind.Windup => (cx + 5f, shoulderY - 4f, -0.6f),
                PoseKind.Strike => (cx + 10f, shoulderY + 1f, 0.2f),
                PoseKind.Recover => (cx + 8.5f, shoulderY + 1.5f, 0.1f),
                _ => (cx + 7.5f, shoulderY + 0.5f, 0f),
            };
        }

        // A swing from above: -2.3 points up and behind the head, and 0.25 forward and slightly
        // down. With cx = 19 and the shoulder at 24, Strike puts the hand at (27, 25) and the tip
        // of a plain sword near (37.7, 27.7).
        return pose switch
        {
            PoseKind.Windup => (cx + 3f, shoulderY - 5f, -2.3f),
            PoseKind.Strike => (cx + 8f, shoulderY + 1f, 0.25f),
            PoseKind.Recover => (cx + 7.5f, shoulderY + 2.5f, -0.4f),
            _ => (cx + 6.5f, shoulderY + 1.5f, -1.1f),
        };
    }
}

/// <summary>Small gold chevrons in the top-left corner: one per level above the first.</summary>
internal static class LevelMarks
{
    public static void Draw(Canvas c, int level, float x, float y)
    {
        // The loop starts at 1, so level 1 or lower draws nothing. Level 3 draws two marks, at x
        // and x + 3.4; each is a diamond 2.8 wide, which leaves a gap of 0.6.
        for (var i = 1; i < level; i++)
        {
            var px = x + ((i - 1) * 3.4f);
            c.Poly(Paint.Hex("ffd21a"), px, y + 1.6f, px + 1.4f, y, px + 2.8f, y + 1.6f, px + 1.4f, y + 3.2f);
        }
    }
}

/// <summary>Heads and headgear of the humanoids, centred at (cx, cy), facing right.</summary>
internal static class HeadPainter
{
    /// <summary>
    /// Works in two stages. Creature heads are complete in the first switch and return; other kinds
    /// get the ordinary face and then their hair or headgear from the second. A kind in neither
    /// switch keeps a bare face.
    /// </summary>
    public static void Draw(Canvas c, KindLook k, float cx, float cy)
    {
        var eye = Paint.Hex("1a1420");
        switch (k.Head)
        {
            case Head.Pumpkin:
            case Head.PumpkinWizard:
                c.Ellipse(cx, cy, 6.6f, 5.6f, Paint.Hex("f08a1a"));
                c.Line(cx - 2f, cy - 5f, cx - 2f, cy + 5f, 0.6f, Paint.Hex("c06010"));
                c.Line(cx + 2.2f, cy - 5f, cx + 2.2f, cy + 5f, 0.6f, Paint.Hex("c06010"));
                c.Line(cx, cy - 5.5f, cx + 1f, cy - 7.5f, 1.4f, Paint.Hex("3f7a2a"));
                // Eyes and mouth are shifted right of the centre, which turns the round pumpkin to
                // face right.
                c.Poly(Paint.Hex("ffe04a"), cx + 1f, cy - 1.5f, cx + 3f, cy - 1.5f, cx + 2f, cy + 0.3f);
                c.Poly(Paint.Hex("ffe04a"), cx + 3.8f, cy - 1.5f, cx + 5.6f, cy - 1.5f, cx + 4.7f, cy + 0.3f);
                c.Poly(Paint.Hex("ffe04a"), cx + 0.5f, cy + 2f, cx + 6f, cy + 2f, cx + 3.5f, cy + 3.8f);
                if (k.Head == Head.PumpkinWizard)
                {
                    WizardHat(c, k.Main, cx, cy - 3.5f, 1.1f);
                }

                return;
            case Head.Skull:
                // The larger ellipse in the main colour stays visible as a cowl around the bone
                // face drawn over it.
                c.Ellipse(cx, cy - 0.5f, 6.6f, 6.4f, k.Main);
                c.Ellipse(cx + 1f, cy, 4.3f, 4.6f, Paint.Hex("ece8d8"));
                c.Circle(cx + 2.3f, cy - 0.6f, 1.1f, Paint.Hex("7cff4a"));
                c.Poly(Paint.Hex("ffd21a"), cx - 5f, cy - 5f, cx - 3.5f, cy - 9f, cx - 1.5f, cy - 6f, cx, cy - 10f, cx + 1.5f, cy - 6f, cx + 3.5f, cy - 9f, cx + 5f, cy - 5f);
                return;
            case Head.Hood:
            case Head.FurHood:
                {
                    var hood = k.Head == Head.FurHood ? k.Second : Paint.Shade(k.Main, 0.8f);
                    c.Ellipse(cx - 0.5f, cy - 0.3f, 6.3f, 6.5f, hood);
                    c.Ellipse(cx + 1.6f, cy + 0.8f, 3.6f, 3.9f, k.Skin);
                    c.Dot(cx + 3f, cy + 0.2f, 1.2f, eye);
                    if (k.Head == Head.FurHood)
                    {
                        c.Circle(cx - 3.5f, cy - 5.5f, 1.6f, k.Second);
                        c.Circle(cx + 2.5f, cy - 6f, 1.6f, k.Second);
                    }

                    return;
                }

            case Head.Goblin:
            case Head.GoblinCrown:
                // The ears go first so the head ellipse hides their roots.
                c.Poly(k.Skin, cx - 4f, cy - 1f, cx - 11f, cy - 4f, cx - 4f, cy + 2f);
                c.Poly(k.Skin, cx + 3f, cy - 2f, cx + 9f, cy - 5.5f, cx + 4f, cy + 1.5f);
                c.Ellipse(cx, cy + 0.5f, 5.6f, 5f, k.Skin);
                c.Dot(cx + 2.8f, cy - 0.3f, 1.3f, Paint.Hex("ffe04a"));
                c.Dot(cx + 3.4f, cy + 3f, 0.9f, Paint.Hex("ffffff"));
                if (k.Head == Head.GoblinCrown)
                {
                    Crown(c, cx, cy - 4.5f);
                }

                return;
            case Head.Frog:
            case Head.FrogWitch:
                c.Ellipse(cx + 0.5f, cy + 1f, 6.4f, 4.4f, k.Skin);
                // The eye bulges rise above the flat head, and each pupil is placed on its own
                // bulge afterwards.
                c.Circle(cx - 1.5f, cy - 3f, 2.2f, k.Skin);
                c.Circle(cx + 3f, cy - 3f, 2.2f, k.Skin);
                c.Dot(cx + 3.5f, cy - 3.2f, 1.4f, eye);
                c.Dot(cx - 1f, cy - 3.2f, 1.2f, eye);
                c.Line(cx + 1f, cy + 2.5f, cx + 6f, cy + 1.8f, 0.5f, Paint.Shade(k.Skin, 0.5f));
                if (k.Head == Head.FrogWitch)
                {
                    WizardHat(c, k.Main, cx, cy - 4f, 1f);
                }

                return;
            case Head.Cyclops:
                c.Ellipse(cx, cy, 5.6f, 5.4f, k.Skin);
                c.Circle(cx + 2f, cy - 0.5f, 2.4f, Paint.Hex("ffffff"));
                c.Dot(cx + 2.8f, cy - 0.5f, 1.5f, eye);
                c.Line(cx - 2f, cy - 5f, cx + 1f, cy - 6.5f, 1.2f, Paint.Hex("3f7a2a"));
                return;
        }

        // An ordinary face.
        c.Ellipse(cx, cy, 5.2f, 5.4f, k.Skin);
        c.Dot(cx + 3f, cy - 0.4f, 1.3f, eye);
        switch (k.Head)
        {
            case Head.Hair:
            case Head.Veil:
            case Head.Elf:
            case Head.Bandana:
                // The hair is shifted up and back from the face, leaving the eye and the front of
                // the face clear.
                c.Ellipse(cx - 1.6f, cy - 2.6f, 5.2f, 3.6f, k.Hair);
                if (k.Head == Head.Elf)
                {
                    c.Poly(k.Skin, cx - 1f, cy - 0.5f, cx - 5f, cy - 4.5f, cx - 2f, cy + 1.5f);
                }

                if (k.Head == Head.Veil)
                {
                    c.Ellipse(cx - 0.5f, cy - 4.5f, 4.5f, 1.6f, k.Second);
                }

                if (k.Head == Head.Bandana)
                {
                    c.Rect(cx - 5f, cy - 3.8f, cx + 5f, cy - 2.2f, k.Second);
                    c.Line(cx - 5f, cy - 3f, cx - 8f, cy - 1f, 1.1f, k.Second);
                }

                break;
            case Head.Cap:
                c.Ellipse(cx - 0.5f, cy - 3.5f, 5.6f, 2.8f, k.Second);
                c.Rect(cx + 2f, cy - 3.2f, cx + 7f, cy - 2f, Paint.Shade(k.Second, 0.8f));
                break;
            case Head.Helmet:
            case Head.PlumeHelm:
            case Head.HornHelm:
                c.Ellipse(cx - 0.3f, cy - 2f, 5.9f, 4.4f, k.Second);
                // A darker bar at the front of the helmet serves as a face guard, drawn after the
                // face so it lies over it.
                c.Rect(cx + 2.5f, cy - 2f, cx + 3.6f, cy + 2.5f, Paint.Shade(k.Second, 0.8f));
                if (k.Head == Head.PlumeHelm)
                {
                    c.Ellipse(cx - 2.5f, cy - 7f, 2.4f, 3.6f, k.Accent);
                }

                if (k.Head == Head.HornHelm)
                {
                    var horn = Paint.Hex("efe6cc");
                    c.Poly(horn, cx - 4f, cy - 4f, cx - 8.5f, cy - 10f, cx - 6.5f, cy - 3f);
                    c.Poly(horn, cx + 3f, cy - 4.5f, cx + 6.5f, cy - 10.5f, cx + 5.2f, cy - 3f);
                }

                break;
            case Head.WizardHat:
                // The pale beard is drawn over the lower face before the hat goes on.
                c.Ellipse(cx - 1.5f, cy + 3.5f, 2.6f, 2.2f, Paint.Hex("e8e8f0"));
                WizardHat(c, k.Main, cx, cy - 2.5f, 1f);
                break;
            case Head.Crown:
                c.Ellipse(cx - 1.6f, cy - 2.2f, 5.2f, 3.4f, k.Hair);
                Crown(c, cx, cy - 4.2f);
                break;
        }
    }

    /// <summary>
    /// Here cy is the brim line, not the head's centre, and the hat grows upwards from it. The tip
    /// lies 10.5 * size above and 5.5 * size behind, so it droops backwards. On a head at 14.5 the
    /// plain wizard's brim is at 12 and the tip at 1.5.
    /// </summary>
    private static void WizardHat(Canvas c, Color32 col, float cx, float cy, float size)
    {
        c.Ellipse(cx, cy, 7.2f * size, 1.9f * size, Paint.Shade(col, 0.85f));
        c.Poly(col, cx - (5f * size), cy, cx + (4.5f * size), cy, cx - (1f * size), cy - (9f * size), cx - (5.5f * size), cy - (10.5f * size));
        c.Dot(cx - (1.2f * size), cy - (4f * size), 1.6f * size, Paint.Hex("ffe04a"));
    }

    /// <summary>
    /// The base lies 1.5 below cy and the middle spike 3.5 above, so callers pass a point near the
    /// top of the head.
    /// </summary>
    private static void Crown(Canvas c, float cx, float cy) =>
        c.Poly(Paint.Hex("ffd21a"), cx - 4.5f, cy + 1.5f, cx - 4.5f, cy - 2.5f, cx - 2.3f, cy - 0.5f, cx, cy - 3.5f, cx + 2.3f, cy - 0.5f, cx + 4.5f, cy - 2.5f, cx + 4.5f, cy + 1.5f);
}
