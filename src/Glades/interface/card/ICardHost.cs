using Glades.Core;
using Glades.Platform;
using Glades.Platform.Graphics;
using Glades.Things;
using Glades.World;

namespace Glades.Interface.Card;

/// <summary>What the command card needs from the interface controller: the local selection, the pointer's world point and circles, and its feedback.</summary>
public interface ICardHost
{
    IReadOnlyList<Thing> SelectedThings { get; }

    /// <summary>The pointer's world position in thousandths.</summary>
    V2Int MouseWorldPos { get; }

    Circle? CurrentCircle { get; }

    Circle? CurrentClosestCircle { get; }

    /// <summary>The screen point where a world point (thousandths) is drawn.</summary>
    (float X, float Y) ScreenOf(V2Int worldPos);

    void CancelAttackMoveMode();

    /// <summary>Shows the tutorial hint arrow pointing at a card button.</summary>
    void ApplyHintArrow(GameObject target);

    /// <summary>Hides the tutorial hint arrow and parks it, so it outlives the button it pointed at.</summary>
    void HideHintArrow();

    /// <summary>Empties the local selection and sends the select order.</summary>
    void SelectRemoveAllOrder();

    /// <summary>Takes the thing out of the local selection and sends the select order of what remains.</summary>
    void SelectRemoveOneOrder(Thing thing, int refresh);

    void CreateFlyingLabel(int xx, int yy, string text, ColorF color);

    /// <summary>Shows the tooltip text at a screen point; <paramref name="mayLeaveScreen"/> 1 keeps it where asked.</summary>
    void ShowToolTip(string text, float x, float y, int mayLeaveScreen);
}
