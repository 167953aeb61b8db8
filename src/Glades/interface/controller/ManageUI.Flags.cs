using Glades.Platform;
using Glades.Platform.Input;
using Glades.World;
using Glades.World.Views;

namespace Glades.Interface;

/// <summary>
/// The circles' flags under the pointer: the cloth the pointer stands on turns black, and a press on it
/// brings back the circle's badge when the circle has none (a dismissed badge comes back this way).
/// </summary>
public sealed partial class ManageUI
{
    private WorldView? worldView;
    private CircleView? hoveredFlag;

    /// <summary>The circle whose flag the pointer stands on, if any.</summary>
    public Circle? FlagCircleUnderPointer => hoveredFlag?.circle;

    private void UpdateFlagUnderPointer()
    {
        var view = FlagUnderPointer();
        if (!ReferenceEquals(view, hoveredFlag))
        {
            if (hoveredFlag != null)
            {
                hoveredFlag.flagHovered = false;
            }

            if (view != null)
            {
                view.flagHovered = true;
            }

            hoveredFlag = view;
        }

        if (view?.circle is { } pressed && Input.GetButtonDown(PointerButton.Primary))
        {
            feedback?.CreateCircleBadge(pressed);
        }
    }

    /// <summary>The view of the pointer's closest circle or a neighbour whose shown flag cloth is under the pointer; none over the interface or while placing.</summary>
    private CircleView? FlagUnderPointer()
    {
        if (IsPlacing || Scene.Ui.PointerOverUi || currentClosestCircle is not { } near || cameraMoves == null)
        {
            return null;
        }

        worldView = worldView is { GameObject.IsDestroyed: false } ? worldView : Scene.Find(WorldView.ObjectName)?.GetComponent<WorldView>();
        if (worldView == null)
        {
            return null;
        }

        var (x, y) = cameraMoves.ScreenToDisplay(Input.PointerX, Input.PointerY);
        if (FlagOf(near, x, y) is { } own)
        {
            return own;
        }

        foreach (var c in near.connectedCircles)
        {
            if (FlagOf(c, x, y) is { } neighbours)
            {
                return neighbours;
            }
        }

        return null;
    }

    private CircleView? FlagOf(Circle c, float x, float y)
    {
        var views = worldView!.CircleViews;
        return c.isVisible == 1 && c.id >= 0 && c.id < views.Count && views[c.id] is { } v && ReferenceEquals(v.circle, c) && v.FlagClothContains(x, y) ? v : null;
    }
}
