using Glades.Core;
using Glades.Platform;
using Glades.Platform.Input;

namespace Glades.Interface;

/// <summary>
/// The quick-add panel's placement: once a rewarded video armed it (<see cref="IsCanChose"/>), the next
/// press on a circle of the local player places <see cref="thingsCount"/> things of
/// <see cref="thingsType"/> there. The press becomes a gift order, so the match, its digest and its
/// replay have the things; a press off the player's circles (or on the interface) leaves it armed.
/// </summary>
public sealed partial class ManageUI
{
    public const string QuickAddLeftName = "bg";
    public const string QuickAddRightName = "AddOther";

    /// <summary>The quick-add panel's strips are drawn at this share of their size.</summary>
    public const float QuickAddScale = 0.8f;

    /// <summary>The panel's strip of unit buttons.</summary>
    public GameObject? QuickAddSoldierLeft;

    /// <summary>The panel's strip of resource buttons.</summary>
    public GameObject? QuickAddSoldierRight;

    /// <summary>This frame's primary press placed a gift; the map does not take it as well.</summary>
    private bool pressTakenByQuickAdd;

    /// <summary>When the controller is created: the panel hidden, its two strips at 0.8 of their size, no placement armed.</summary>
    private void WireQuickAdd()
    {
        QuickAddSoldier?.SetActive(false);
        QuickAddSoldierLeft = QuickAddSoldier?.FindChild(QuickAddLeftName);
        QuickAddSoldierRight = QuickAddSoldier?.FindChild(QuickAddRightName);
        foreach (var strip in new[] { QuickAddSoldierLeft, QuickAddSoldierRight })
        {
            strip?.Transform.SetScale(QuickAddScale, QuickAddScale);
        }

        thingsType = null;
        thingsCount = 0;
        IsCanChose = false;
        IsMouseDown = false;
    }

    /// <summary>After the pointer's world point is known: an armed placement takes a press on a circle of the local player.</summary>
    private void PlaceQuickAddThings()
    {
        pressTakenByQuickAdd = false;
        if (!IsCanChose || !Input.GetButtonDown(PointerButton.Primary) || Scene.Ui.PointerOverUi)
        {
            return;
        }

        var g = general!;
        var circle = g.CircleWithPoint(mouseWorldPos.x, mouseWorldPos.y, 0);
        if (circle?.owner is not { canDiscover: 1 })
        {
            return;
        }

        IsMouseDown = true;
        Log.Info("进来没有++++" + thingsCount.ToString(System.Globalization.CultureInfo.InvariantCulture));
        attackMoveModeIsActive = 0;
        HideHintArrow();
        SelectRemoveAllOrder();
        g.AddOrderGiftThings(thingsType, thingsCount, circle.id, new V2Int(mouseWorldPos.x, mouseWorldPos.y), LocalPlayer);
        commandCard?.creatingThing?.Clear();
        IsCanChose = false;
        pressTakenByQuickAdd = true;
    }
}
