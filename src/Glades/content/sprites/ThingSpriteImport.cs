using Glades.Platform;

namespace Glades.Content.Sprites;

/// <summary>
/// The thing-kind part of the picture import: the land, water and button looks by technical name,
/// the attack and walking frames, and for walls their pieces and the shared gates. An attack list
/// starts with the standing look of its own side (land or water), also when that look is none.
/// </summary>
public sealed class ThingSpriteImport
{
    public const int MaxAttackFiles = 2;
    public const int MaxMoveFrames = 8;

    private readonly SpriteLoader loader;

    public ThingSpriteImport(SpriteLoader loader)
    {
        this.loader = loader;
    }

    /// <summary>
    /// Loads one kind's pictures at a graphics level (below 0: wall pieces only; 0: also the land
    /// look; 1 or more: everything). <paramref name="kindName"/> names the kind in log lines.
    /// </summary>
    public void Import(ThingLooks k, string kindName, int graphicsLevel)
    {
        var tn = k.technicalName;
        var (px, py) = (k.pivotX, k.pivotY);
        if (graphicsLevel >= 0)
        {
            k.sprite = loader.LoadImg(tn, k.sprite, px, py);
        }

        if (graphicsLevel >= 1)
        {
            k.spriteWater = loader.LoadImg("water/" + tn, k.spriteWater, px, py);
            k.spriteSizeFixedForUI = loader.LoadImg("size_fixed_for_ui/" + tn, k.sprite, px, py);
            if (k.canAttack > 0)
            {
                var land = loader.LoadListOfSprites(string.Empty, tn + "_att", px, py, 4, MaxAttackFiles);
                var water = loader.LoadListOfSprites("water", tn + "_att", px, py, 4, MaxAttackFiles);
                k.spritesAttacking = land is null ? null : [k.sprite, .. land];
                k.spritesAttackingWater = water is null ? null : land is null ? [.. water] : [k.spriteWater, .. water];
                if (land is not null && water is null)
                {
                    Log.Error(kindName + " spritesattacking water null");
                }
            }

            if (k.isMobile > 0)
            {
                k.spritesMoving = loader.LoadListOfSprites(string.Empty, tn + "_move", px, py, 4, MaxMoveFrames);
                k.spritesMovingWater = loader.LoadListOfSprites("water", tn + "_move", px, py, 4, MaxMoveFrames);
            }
        }

        if (k.isWall > 0)
        {
            k.spriteBottom = loader.LoadImg(tn + "_bottom", null, k.pivotBottomRight.X, k.pivotBottomRight.Y);
            k.spriteTop = loader.LoadImg(tn + "_top", null, k.pivotTopRight.X, k.pivotTopRight.Y);
            k.spriteSideTop = loader.LoadImg(tn + "_side_top", null, k.pivotSideTop.X, k.pivotSideTop.Y);
            k.spriteSideBottom = loader.LoadImg(tn + "_side_bottom", null, k.pivotSideBottom.X, k.pivotSideBottom.Y);
            k.spriteTopBottomGateOpen = loader.LoadImg("gate_top_bottom_open", null, k.pivotTopGate.X, k.pivotTopGate.Y);
            k.spriteTopBottomGateClosed = loader.LoadImg("gate_top_bottom_closed", null, k.pivotTopGate.X, k.pivotTopGate.Y);
            k.spriteSideGateClosed = loader.LoadImg("gate_side_closed", null, k.pivotSideGate.X, k.pivotSideGate.Y);
            k.spriteSideGateOpen = loader.LoadImg("gate_side_open", null, k.pivotSideGate.X, k.pivotSideGate.Y);
        }
    }
}
