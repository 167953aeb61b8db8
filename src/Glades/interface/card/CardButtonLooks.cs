using Glades.Platform;
using Glades.Platform.Graphics;
using Glades.Platform.Ui;

namespace Glades.Interface.Card;

/// <summary>A square card button: a panel background, its picture in the child "Image" and the button element.</summary>
public static class CardButtonLooks
{
    public static readonly ColorF Enabled = ColorF.White;
    public static readonly ColorF Disabled = new(0.5f, 0.5f, 0.5f);

    public static (UiButton Button, UiImage Picture) Build(GameObject parent, string name, int size, float x, float y)
    {
        var back = UiBuild.Panel(parent, name, UiStyle.Button);
        back.Rect.SetAnchor(0f, 1f);
        back.Rect.SetPivot(0f, 1f);
        back.Rect.SetSize(size, size);
        back.Rect.SetAnchoredPosition(x, y);
        var button = back.GameObject.AddComponent<UiButton>();
        var picture = UiBuild.Image(back.GameObject, "Image", ColorF.White);
        picture.Rect.Stretch(8f, 8f, 8f, 8f);
        picture.RaycastTarget = false;
        return (button, picture);
    }

    /// <summary>A kind without a picture shows its name on the button instead of an empty square.</summary>
    public static void ShowPictureOrName(UiImage picture, string name)
    {
        picture.Enabled = picture.Sprite != null;
        if (picture.Sprite == null && picture.GameObject.Parent is { } button && button.FindChild("Label") == null)
        {
            var label = UiBuild.Text(button, "Label", name, 13f, TextAlignX.Center);
            label.Rect.Stretch(4f, 4f, 4f, 4f);
            label.BestFit = true;
            label.MaxFontSize = 15f;
        }
    }

    /// <summary>True when the pointer is inside the square of the button's side centred on its middle, in screen pixels.</summary>
    public static bool IsHovered(RectTransform rect, float pointerX, float pointerY, int size)
    {
        var r = rect.ScreenRect;
        var half = size * 0.5f;
        return MathF.Abs(pointerX - r.CenterX) <= half && MathF.Abs(pointerY - r.CenterY) <= half;
    }
}
