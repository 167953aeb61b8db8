/*
 * Shows a cancel button while the placement cursor is placing something, and ends the placement
 * when pressed. Build lays out a holder with the button inside it and starts with the button
 * hidden; creatingThing must then be set from outside, and until it is, the button stays hidden
 * and a press does nothing. After that OnFrame compares the cursor's state with what is shown and
 * changes only what differs.
 */
using Glades.Content;
using Glades.Platform;
using Glades.Platform.Ui;

namespace Glades.Interface.Card;

/// <summary>
/// The on-screen button that ends placement; it shows only while placing, and says whether it
/// cancels a building or a creature being recruited.
/// </summary>
public sealed class CancelButton : Component
{
    public const string ObjectName = "CancelPlacement";
    public const string LabelKey = "ui_cancel_placement";
    public const string RecruitLabelKey = "ui_cancel_recruiting";
    public const float Width = 132f;
    public const float Height = 40f;

    public CreatingThing? creatingThing;
    public GameObject? shown;
    public LocalizedText? label;

    public void Bind(UiButton button) => button.Clicked += CancelOnclcik;

    public void CancelOnclcik() => creatingThing?.Clear();

    /// <summary>The button under a new element at a corner offset from the parent's lower-left corner.</summary>
    public static CancelButton Build(GameObject parent, float x, float y)
    {
        var holder = UiBuild.Element(parent, ObjectName);
        holder.SetAnchor(0f, 0f);
        holder.SetPivot(0f, 0f);
        holder.SetSize(Width, Height);
        holder.SetAnchoredPosition(x, y);
        var button = UiBuild.Button(holder.GameObject, "Button", "Cancel");
        button.Rect.Stretch();
        button.GameObject.Tag = InGameHud.ButtonTag;
        var cancel = holder.GameObject.AddComponent<CancelButton>();
        if (button.GameObject.FindChild("Label") is { } label)
        {
            cancel.label = label.AddComponent<LocalizedText>();
            cancel.label.technical_name = LabelKey;
        }

        // The component sits on the holder and hides only this inner button, so the holder itself
        // stays active and OnFrame can show the button again.
        cancel.shown = button.GameObject;
        cancel.Bind(button);
        button.GameObject.SetActive(false);
        return cancel;
    }

    protected override void OnFrame()
    {
        var placing = creatingThing is { IsPlacing: true };
        if (shown != null && shown.ActiveSelf != placing)
        {
            shown.SetActive(placing);
        }

        // A kind with isBuilding 0 or less gets the recruiting text; a building, or no kind at
        // all, gets the general one. The text is looked up again only while placing and only when
        // the key changes.
        var key = creatingThing?.thingType is { isBuilding: <= 0 } ? RecruitLabelKey : LabelKey;
        if (placing && label != null && label.technical_name != key)
        {
            label.technical_name = key;
            label.UpdateFromDictionary();
        }
    }
}
