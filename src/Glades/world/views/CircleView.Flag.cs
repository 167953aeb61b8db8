using Glades.Interface;
using Glades.Platform;
using Glades.Platform.Graphics;

namespace Glades.World.Views;

public sealed partial class CircleView
{
    /// <summary>Set by the interface while the pointer stands on the flag's cloth; the cloth is black then.</summary>
    public bool flagHovered;

    private bool shownFlagHovered;

    /// <summary>The flag's cloth as drawn.</summary>
    public SpriteRenderer? FlagCloth => flagFlag;

    /// <summary>Whether a display point lies on the flag's cloth as it is drawn now; never while the flag is hidden.</summary>
    public bool FlagClothContains(float displayX, float displayY)
    {
        if (flagFlag?.Sprite is not { } cloth || flagGroup is not { ActiveInHierarchy: true })
        {
            return false;
        }

        var t = flagFlag.Transform;
        var w = cloth.Width / cloth.PixelsPerUnit * MathF.Abs(t.ScaleX);
        var h = cloth.Height / cloth.PixelsPerUnit * MathF.Abs(t.ScaleY);
        var left = t.WorldX - (cloth.PivotX * w);
        var bottom = t.WorldY - (cloth.PivotY * h);
        return displayX >= left && displayX <= left + w && displayY >= bottom && displayY <= bottom + h;
    }

    /// <summary>The cloth in the owner's opaque colour, black while hovered; drawn afresh only when either changes.</summary>
    private void RefreshFlagColour()
    {
        var ownerId = circle!.owner?.id ?? -1;
        if (flagFlag == null || (ownerId == shownOwnerId && flagHovered == shownFlagHovered))
        {
            return;
        }

        shownOwnerId = ownerId;
        shownFlagHovered = flagHovered;
        flagFlag.Color = flagHovered ? new ColorF(0f, 0f, 0f, 1f) : PlayerColorTables.Opaque(ownerId);
    }
}
