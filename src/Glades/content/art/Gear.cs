/*
 * Draws one weapon relative to the hand that holds it, on top of whatever the canvas already has.
 * Most weapons are described by distances along and across their own direction, which two local
 * functions turn into canvas coordinates. Bows, the crossbow and the staff ignore the angle and
 * stay in a fixed attitude, but change with the pose. HumanoidPainter calls Draw after the arm and
 * then paints the fist over the grip, so Outline must come back as it was.
 */
using Glades.Platform.Graphics;

namespace Glades.Content.Art;

/// <summary>Weapons and tools held in a hand, drawn along a direction from the hand.</summary>
internal static class Gear
{
    private static readonly Color32 Wood = Paint.Hex("7a4e26");
    private static readonly Color32 Steel = Paint.Hex("d8dce6");
    private static readonly Color32 Brass = Paint.Hex("d8a830");

    /// <summary>Draws <paramref name="w"/> held at (hx, hy), pointing at <paramref name="angle"/> (radians, 0 = forward, negative = up).</summary>
    public static void Draw(Canvas c, Weapon w, float hx, float hy, float angle, KindLook look, PoseKind pose)
    {
        // The unit direction of the weapon. Positive side lies a quarter turn from it: below the
        // weapon at angle 0, and in front of it at minus a quarter turn. For a hand at (10, 20)
        // and angle 0, along 11 and side 2 give (21, 22).
        var dx = MathF.Cos(angle);
        var dy = MathF.Sin(angle);
        float Px(float along, float side) => hx + (dx * along) - (dy * side);
        float Py(float along, float side) => hy + (dy * along) + (dx * side);
        // A weapon without a case draws nothing, leaving an empty hand.
        switch (w)
        {
            case Weapon.Sword:
            case Weapon.BigSword:
                {
                    // Only the blade changes between the two swords; guard and grip keep their
                    // size. The guard is drawn second so it covers the root of the blade.
                    var len = w == Weapon.BigSword ? 16f : 11f;
                    var wid = w == Weapon.BigSword ? 3f : 2.1f;
                    c.Line(Px(1.5f, 0), Py(1.5f, 0), Px(len, 0), Py(len, 0), wid, Steel);
                    c.Line(Px(1.5f, -2.6f), Py(1.5f, -2.6f), Px(1.5f, 2.6f), Py(1.5f, 2.6f), 1.4f, Brass);
                    c.Line(Px(-1.5f, 0), Py(-1.5f, 0), Px(1f, 0), Py(1f, 0), 1.5f, Wood);
                    break;
                }

            case Weapon.Spear:
            case Weapon.Trident:
                // The shaft reaches 7 units behind the hand and ends at 14, inside the spearhead
                // or just past the trident's crossbar at 13, so head and shaft join without a gap.
                c.Line(Px(-7, 0), Py(-7, 0), Px(14, 0), Py(14, 0), 1.4f, Wood);
                if (w == Weapon.Spear)
                {
                    c.Poly(Steel, Px(13, -1.6f), Py(13, -1.6f), Px(18, 0), Py(18, 0), Px(13, 1.6f), Py(13, 1.6f));
                }
                else
                {
                    c.Line(Px(13, -2.5f), Py(13, -2.5f), Px(13, 2.5f), Py(13, 2.5f), 1.2f, Brass);
                    foreach (var s in new[] { -2.5f, 0f, 2.5f })
                    {
                        c.Line(Px(13, s), Py(13, s), Px(17.5f, s), Py(17.5f, s), 1.1f, Brass);
                    }
                }

                break;
            case Weapon.Bow:
            case Weapon.LongBow:
                {
                    var r = w == Weapon.LongBow ? 9f : 7f;
                    // Windup draws the string back 4 units behind the bow line; in other poses it
                    // is nearly straight.
                    var pull = pose == PoseKind.Windup ? 4f : 0.6f;
                    // The bow is held upright in front of the hand.
                    var bx = hx + 1f;
                    const int Seg = 6;
                    // Six straight pieces approximate the curved limb from -1.2 to 1.2 radians.
                    // The width is squeezed to 0.45 of the radius, which makes a shallow bow.
                    for (var i = 0; i < Seg; i++)
                    {
                        var a0 = -1.2f + (2.4f * i / Seg);
                        var a1 = -1.2f + (2.4f * (i + 1) / Seg);
                        c.Line(bx + (MathF.Cos(a0) * r * 0.45f), hy + (MathF.Sin(a0) * r), bx + (MathF.Cos(a1) * r * 0.45f), hy + (MathF.Sin(a1) * r), 1.5f, Wood);
                    }

                    // The string must meet the limb's end points, so this repeats the arc formula
                    // at 1.2 radians. For the long bow the tips are about 8.4 above and below the
                    // hand.
                    var tx = bx + (MathF.Cos(1.2f) * r * 0.45f);
                    var ty = r * MathF.Sin(1.2f);
                    var keep = c.Outline;
                    c.Outline = false;
                    c.Line(tx, hy - ty, bx - pull, hy, 0.5f, Paint.Hex("f0f0e0"));
                    c.Line(bx - pull, hy, tx, hy + ty, 0.5f, Paint.Hex("f0f0e0"));
                    c.Outline = keep;
                    // Both patterns must hold, so the arrow is missing in Strike and in Recover,
                    // when it has left the bow. The crossbow below follows the same rule for its
                    // bolt.
                    if (pose is not PoseKind.Strike and not PoseKind.Recover)
                    {
                        c.Line(bx - pull, hy, bx + 8f, hy, 0.8f, Paint.Hex("e0d0a0"));
                        c.Poly(Steel, bx + 8f, hy - 1.2f, bx + 10.5f, hy, bx + 8f, hy + 1.2f);
                    }

                    break;
                }

            case Weapon.Crossbow:
                {
                    c.Line(hx - 3f, hy, hx + 9f, hy, 2f, Wood);
                    c.Line(hx + 7f, hy - 5f, hx + 7f, hy + 5f, 1.6f, Paint.Hex("5a5a62"));
                    if (pose is not PoseKind.Strike and not PoseKind.Recover)
                    {
                        c.Line(hx, hy - 1f, hx + 10f, hy - 1f, 0.8f, Steel);
                    }

                    break;
                }

            case Weapon.Staff:
                {
                    // On Strike the staff leans forward: its head moves 2.8 ahead and its foot 1.4
                    // back. The orb and its glow use sx, so they follow the head.
                    var top = pose == PoseKind.Strike ? 0.35f : 0f;
                    var sx = hx + (top * 8f);
                    c.Line(hx - (top * 4f), hy + 9f, sx + 1f, hy - 11f, 1.6f, Wood);
                    c.Circle(sx + 1f, hy - 12.5f, 2.8f, look.Accent);
                    if (pose == PoseKind.Strike)
                    {
                        var keep = c.Outline;
                        c.Outline = false;
                        c.Circle(sx + 1f, hy - 12.5f, 5f, Paint.WithAlpha(look.Accent, 90));
                        c.Outline = keep;
                    }

                    break;
                }

            case Weapon.Axe:
            case Weapon.ThrowAxe:
                {
                    var len = w == Weapon.Axe ? 11f : 8f;
                    c.Line(Px(-2, 0), Py(-2, 0), Px(len, 0), Py(len, 0), 1.6f, Wood);
                    // The blade lies on the negative side only, which is the upper side at angle
                    // 0. Its points are measured from len, so it stays at the end of either
                    // handle.
                    c.Poly(Steel, Px(len - 4, -0.5f), Py(len - 4, -0.5f), Px(len - 5, -5f), Py(len - 5, -5f), Px(len + 1, -4.5f), Py(len + 1, -4.5f), Px(len, -0.5f), Py(len, -0.5f));
                    break;
                }

            case Weapon.Hammer:
            case Weapon.Maul:
                {
                    var len = w == Weapon.Maul ? 13f : 10f;
                    var head = w == Weapon.Maul ? 4.2f : 2.8f;
                    c.Line(Px(-2, 0), Py(-2, 0), Px(len, 0), Py(len, 0), 1.7f, Wood);
                    // A square block centred on the end of the handle: for the maul it spans 8.8
                    // to 17.2 along and 4.2 to each side.
                    c.Poly(Paint.Hex("8a8a94"), Px(len - head, -head), Py(len - head, -head), Px(len + head, -head), Py(len + head, -head), Px(len + head, head), Py(len + head, head), Px(len - head, head), Py(len - head, head));
                    break;
                }

            case Weapon.Club:
                c.Line(Px(-1, 0), Py(-1, 0), Px(9, 0), Py(9, 0), 2.2f, Wood);
                c.Circle(Px(10, 0), Py(10, 0), 2.6f, Paint.Hex("6a4420"));
                break;
            case Weapon.Pick:
                c.Line(Px(-1, 0), Py(-1, 0), Px(10, 0), Py(10, 0), 1.4f, Wood);
                c.Line(Px(10, -4.5f), Py(10, -4.5f), Px(10, 4.5f), Py(10, 4.5f), 1.5f, Paint.Hex("9a9aa4"));
                break;
            case Weapon.Claws:
                foreach (var s in new[] { -1.2f, 0f, 1.2f })
                {
                    // The side offset grows by 1.6 towards the tips, so the three claws fan out
                    // from the hand.
                    c.Line(Px(1, s), Py(1, s), Px(3.5f, s * 1.6f), Py(3.5f, s * 1.6f), 0.7f, Paint.Hex("f4f0e0"));
                }

                break;
        }
    }
}
