using Glades.Platform;
using Glades.Platform.Graphics;
using Glades.Platform.Ui;

namespace Glades.Ads;

/// <summary>The look of the advert-backed panels: the menus' dark rounded panel, green buttons and light texts.</summary>
public static class AdvertLook
{
    public static readonly ColorF PanelColor = new(0.09f, 0.12f, 0.10f, 0.95f);
    public static readonly ColorF TitleColor = new(0.96f, 0.92f, 0.74f);
    public static readonly ColorF Warning = new(1f, 0.78f, 0.45f);

    /// <summary>A hidden panel of the given size in the middle of its parent.</summary>
    public static GameObject Dialog(GameObject parent, string name, float width, float height)
    {
        var panel = UiBuild.Panel(parent, name, PanelColor);
        panel.Rect.SetSize(width, height);
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }

    /// <summary>A panel of the given size whose top-right corner stands at the point, from its parent's top-right corner.</summary>
    public static GameObject Strip(GameObject parent, string name, float width, float height, float x, float y)
    {
        var panel = UiBuild.Panel(parent, name, PanelColor);
        panel.Rect.SetAnchor(1f, 1f);
        panel.Rect.SetPivot(1f, 1f);
        panel.Rect.SetSize(width, height);
        panel.Rect.SetAnchoredPosition(x, y);
        return panel.GameObject;
    }

    /// <summary>A centred line across the panel whose middle stands that far below the panel's top edge (a negative y).</summary>
    public static UiText Line(GameObject parent, string name, string text, float size, float y)
    {
        var line = UiBuild.Text(parent, name, text, size, TextAlignX.Center);
        line.Rect.SetAnchors(0f, 1f, 1f, 1f);
        line.Rect.SetPivot(0.5f, 0.5f);
        line.Rect.SetSize(-24f, size * 1.6f);
        line.Rect.SetAnchoredPosition(0f, y);
        (line.BestFit, line.MinFontSize, line.MaxFontSize) = (true, 10f, size);
        return line;
    }

    /// <summary>A button whose middle stands at x from the panel's middle and y below its top edge.</summary>
    public static UiButton Button(GameObject parent, string name, string label, float width, float height, float x, float y, float fontSize = 22f)
    {
        var back = UiBuild.Panel(parent, name, UiStyle.Button);
        back.Rect.SetAnchor(0.5f, 1f);
        back.Rect.SetPivot(0.5f, 0.5f);
        back.Rect.SetSize(width, height);
        back.Rect.SetAnchoredPosition(x, y);
        var button = back.GameObject.AddComponent<UiButton>();
        button.TargetGraphic = back;
        var text = UiBuild.Text(back.GameObject, "Text", label, fontSize, TextAlignX.Center);
        text.Rect.Stretch(4f, 2f, 4f, 2f);
        (text.BestFit, text.MinFontSize, text.MaxFontSize, text.Wrap) = (true, 8f, fontSize, false);
        return button;
    }

    /// <summary>The label of a button made by <see cref="Button"/>.</summary>
    public static UiText? Label(UiButton button) => button.GameObject.FindChild("Text")?.GetComponent<UiText>();
}
