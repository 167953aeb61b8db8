using Glades.Platform.Graphics;

namespace Glades.Content.Sprites;

/// <summary>
/// The picture fields of one thing kind that the thing-sprite import reads and writes, named as on
/// the kind record, so the content database copies them field by field.
/// </summary>
public sealed class ThingLooks
{
    public string technicalName = "a_thing";
    public float pivotX = 0.5f;
    public float pivotY;
    public int canAttack;
    public int isMobile;
    public int isWall;

    public Sprite? sprite;
    public Sprite? spriteWater;
    public Sprite? spriteSizeFixedForUI;
    /// <summary>The standing look, then the attack frames; the standing look may be none.</summary>
    public List<Sprite?>? spritesAttacking;
    public List<Sprite?>? spritesAttackingWater = [];
    public List<Sprite>? spritesMoving;
    public List<Sprite>? spritesMovingWater = [];

    public Sprite? spriteBottom;
    public Sprite? spriteTop;
    public Sprite? spriteSideTop;
    public Sprite? spriteSideBottom;
    public Sprite? spriteTopBottomGateOpen;
    public Sprite? spriteTopBottomGateClosed;
    public Sprite? spriteSideGateClosed;
    public Sprite? spriteSideGateOpen;

    public (float X, float Y) pivotBottomRight = (0.5f, 0.5f);
    public (float X, float Y) pivotTopRight = (0.5f, 0.5f);
    public (float X, float Y) pivotSideTop = (0.5f, 0.5f);
    public (float X, float Y) pivotSideBottom = (0.5f, 0.5f);
    public (float X, float Y) pivotTopGate = (0.5f, 0.5f);
    public (float X, float Y) pivotSideGate = (0.5f, 0.5f);
}
