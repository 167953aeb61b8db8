using Glades.Core;
using Glades.Platform;
using Glades.Platform.Graphics;
using Glades.Things;
using Glades.World;

namespace Glades.Interface.Card;

/// <summary>
/// A host of the card that keeps its own selection and pointer point, for a card driven without the
/// interface controller (tests, tools). Flying labels go to the match's interface service and are kept
/// in <see cref="labels"/>; tooltips are kept in <see cref="toolTip"/>.
/// </summary>
public sealed class LocalCardHost(General general) : ICardHost
{
    public readonly List<Thing> selected = [];
    public readonly List<string> labels = [];
    public string toolTip = "";
    public int attackMoveCancels;

    public IReadOnlyList<Thing> SelectedThings => selected;

    public V2Int MouseWorldPos { get; set; } = V2Int.Zero();

    public Circle? CurrentCircle { get; set; }

    public Circle? CurrentClosestCircle { get; set; }

    /// <summary>Where a world point is drawn through the scene's camera.</summary>
    public Camera2D camera = new();

    public (float X, float Y) ScreenOf(V2Int worldPos) => camera.WorldToScreen(worldPos.x / 1000f, worldPos.y * general.angleY / 1000f / 1000f);

    public void CancelAttackMoveMode() => attackMoveCancels++;

    /// <summary>The button the hint arrow points at; null while it is hidden.</summary>
    public GameObject? hintArrowTarget;

    public void ApplyHintArrow(GameObject target) => hintArrowTarget = target;

    public void HideHintArrow() => hintArrowTarget = null;

    public void SelectRemoveAllOrder()
    {
        selected.Clear();
        general.AddOrderSelect([], general.locallyControlledPlayer, 0);
    }

    public void SelectRemoveOneOrder(Thing thing, int refresh)
    {
        selected.Remove(thing);
        general.AddOrderSelect(selected.ConvertAll(t => t.permaId), general.locallyControlledPlayer, 0);
    }

    public void CreateFlyingLabel(int xx, int yy, string text, ColorF color)
    {
        labels.Add(text);
        general.services.manageUI.CreateFlyingLabel(xx, yy, text, color);
    }

    public void ShowToolTip(string text, float x, float y, int mayLeaveScreen) => toolTip = text;
}
