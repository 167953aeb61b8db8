/*
 * Assembles widgets as small trees of game objects under a given parent or scene, keeping no state
 * of its own. Element makes a bare rectangle, Image, Panel and Text put a graphic on one, and the
 * larger builders combine these, then add the component that drives the widget to its root and
 * hand it the parts it must move or show. Sizes are canvas units; on an axis where the two anchors
 * differ, SetSize gives an amount added to the anchored span, so a negative size is an inset.
 */
using Glades.Platform.Graphics;

namespace Glades.Platform.Ui;

/// <summary>
/// Builds widgets with their parts and the toolkit's default look (<see cref="UiStyle"/>). Each
/// returns its main component; the parts are named children ("Label", "Checkmark", "Fill Area/Fill",
/// "Handle Slide Area/Handle", "Viewport/Content", "Scrollbar", "Caption", "Text Area/Text") so a
/// scene can find and restyle them.
/// </summary>
public static class UiBuild
{
    public static UiCanvas ScreenCanvas(Scene scene, string name, float referenceWidth, float referenceHeight, float matchWidthOrHeight)
    {
        var canvas = scene.CreateObject(name).AddComponent<UiCanvas>();
        canvas.ScaleMode = CanvasScaleMode.ScaleWithScreenSize;
        (canvas.ReferenceWidth, canvas.ReferenceHeight, canvas.MatchWidthOrHeight) = (referenceWidth, referenceHeight, matchWidthOrHeight);
        return canvas;
    }

    /// <summary>A world canvas at a world point; one canvas unit is <paramref name="worldUnitsPerUnit"/> world units.</summary>
    public static UiCanvas WorldCanvas(Scene scene, string name, float x, float y, float worldUnitsPerUnit)
    {
        var obj = scene.CreateObject(name);
        obj.Transform.SetLocalPosition(x, y);
        // The scale converts canvas units to world units: at 0.01, an element 200 units wide spans
        // 2 world units.
        obj.Transform.SetScale(worldUnitsPerUnit, worldUnitsPerUnit);
        var canvas = obj.AddComponent<UiCanvas>();
        canvas.Mode = CanvasMode.World;
        // On a root without extent every anchor fraction falls on the same point, so children are
        // placed by their anchored positions around it.
        canvas.Rect.SetSize(0f, 0f);
        return canvas;
    }

    public static RectTransform Element(GameObject parent, string name)
    {
        var obj = parent.CreateChild(name);
        // Adds a RectTransform only if CreateChild has not already supplied one, so the child does
        // not get a second.
        return obj.GetComponent<RectTransform>() ?? obj.AddComponent<RectTransform>();
    }

    public static UiImage Image(GameObject parent, string name, ColorF color, Sprite? sprite = null, bool sliced = false)
    {
        var image = Element(parent, name).GameObject.AddComponent<UiImage>();
        image.Color = color;
        image.Sprite = sprite;
        if (sliced)
        {
            image.Type = ImageType.Sliced;
            // The border fits UiSprites.Panel: of its 24 pixels, 6 on each side leave a 12-pixel
            // middle, and the corner radius of 5 stays inside the unstretched corners. Another
            // sprite passed with sliced on gets this same border.
            image.Border = (UiSprites.PanelBorder, UiSprites.PanelBorder, UiSprites.PanelBorder, UiSprites.PanelBorder);
        }

        return image;
    }

    public static UiImage Panel(GameObject parent, string name, ColorF color) => Image(parent, name, color, UiSprites.Panel, sliced: true);

    public static UiText Text(GameObject parent, string name, string text, float fontSize = UiStyle.FontSize, TextAlignX alignX = TextAlignX.Left, TextAlignY alignY = TextAlignY.Middle)
    {
        var label = Element(parent, name).GameObject.AddComponent<UiText>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = UiStyle.Text;
        (label.AlignX, label.AlignY) = (alignX, alignY);
        // Text lets the pointer through, so a label lying over a button does not take the click
        // from it.
        label.RaycastTarget = false;
        return label;
    }

    public static UiButton Button(GameObject parent, string name, string label)
    {
        var image = Panel(parent, name, UiStyle.Button);
        image.Rect.SetSize(160f, 40f);
        var button = image.GameObject.AddComponent<UiButton>();
        var text = Text(image.GameObject, "Label", label, UiStyle.FontSize, TextAlignX.Center);
        // Insets of 6 at the sides and 2 above and below leave 148 by 36 units for the text at the
        // default size.
        text.Rect.Stretch(6f, 2f, 6f, 2f);
        return button;
    }

    public static UiToggle Toggle(GameObject parent, string name, string label, bool isOn = false)
    {
        var root = Element(parent, name);
        root.SetSize(220f, 30f);
        var box = Panel(root.GameObject, "Background", UiStyle.Field);
        box.Rect.SetAnchor(0f, 0.5f);
        box.Rect.SetSize(26f, 26f);
        var check = Image(box.GameObject, "Checkmark", UiStyle.Accent, UiSprites.Check);
        check.Rect.Stretch(2f, 2f, 2f, 2f);
        check.RaycastTarget = false;
        var text = Text(root.GameObject, "Label", label);
        // The left inset of 36 exceeds the 26-unit box, which keeps the text clear of it.
        text.Rect.Stretch(36f, 0f, 0f, 0f);
        var toggle = root.GameObject.AddComponent<UiToggle>();
        toggle.TargetGraphic = box;
        toggle.Checkmark = check;
        toggle.SetIsOnWithoutNotify(isOn);
        // Set here as well, so the mark agrees with isOn from the start, without relying on the
        // silent setter.
        check.Enabled = isOn;
        // The row catches the pointer through an invisible background, so the label is clickable too.
        var hit = root.GameObject.AddComponent<UiImage>();
        hit.Color = new ColorF(0f, 0f, 0f, 0f);
        return toggle;
    }

    public static UiSlider Slider(GameObject parent, string name, float min, float max, float value)
    {
        var root = Element(parent, name);
        root.SetSize(220f, 24f);
        // A transparent image over the whole row takes the pointer, since the thin track and the
        // fill are both switched off as raycast targets.
        var hit = root.GameObject.AddComponent<UiImage>();
        hit.Color = new ColorF(0f, 0f, 0f, 0f);
        var track = Panel(root.GameObject, "Background", UiStyle.Track);
        track.Rect.SetAnchors(0f, 0.5f, 1f, 0.5f);
        track.Rect.SetSize(0f, 8f);
        track.RaycastTarget = false;
        var fillArea = Element(root.GameObject, "Fill Area");
        fillArea.SetAnchors(0f, 0.5f, 1f, 0.5f);
        // Stretched across the row, -20 makes the area 200 units wide in a 220-unit slider, the
        // same width as the handle's slide area below.
        fillArea.SetSize(-20f, 8f);
        var fill = Panel(fillArea.GameObject, "Fill", UiStyle.Accent);
        // These 20 units add to whatever width the fill's anchors span, giving back what the fill
        // area gave up.
        fill.Rect.SetSize(20f, 0f);
        fill.RaycastTarget = false;
        var handleArea = Element(root.GameObject, "Handle Slide Area");
        handleArea.Stretch(10f, 0f, 10f, 0f);
        var handle = Image(handleArea.GameObject, "Handle", ColorF.White, UiSprites.Knob);
        handle.Rect.SetSize(22f, 0f);
        var slider = root.GameObject.AddComponent<UiSlider>();
        slider.TargetGraphic = handle;
        slider.FillRect = fill.Rect;
        slider.HandleRect = handle.Rect;
        slider.MinValue = min;
        slider.MaxValue = max;
        // The value comes after the limits and the parts, so the slider already has its final
        // range when it receives it.
        slider.SetValueWithoutNotify(value);
        return slider;
    }

    public static UiScrollbar Scrollbar(GameObject parent, string name, UiDirection direction)
    {
        var track = Panel(parent, name, UiStyle.Track);
        var area = Element(track.GameObject, "Sliding Area");
        area.Stretch(2f, 2f, 2f, 2f);
        var handle = Panel(area.GameObject, "Handle", new ColorF(0.75f, 0.78f, 0.74f));
        // With no size of its own, the handle is exactly as large as the span of its anchors.
        handle.Rect.SetSize(0f, 0f);
        var bar = track.GameObject.AddComponent<UiScrollbar>();
        bar.Direction = direction;
        bar.TargetGraphic = handle;
        bar.HandleRect = handle.Rect;
        // A vertical bar starts at 1 and a horizontal one at 0; for the BottomToTop bar of
        // ScrollList, 1 is the top, where a list begins.
        bar.SetValueWithoutNotify(UiTrack.IsVertical(direction) ? 1f : 0f);
        return bar;
    }

    /// <summary>
    /// A vertical list: a masked viewport and a content that grows with its rows (a vertical layout
    /// group with a size fitter), with a scrollbar on the right. Put rows under <see cref="UiScrollView.Content"/>.
    /// With <paramref name="rowLayout"/> off the content lays out nothing and its owner sets its height.
    /// </summary>
    public static UiScrollView ScrollList(GameObject parent, string name, float spacing = 4f, bool rowLayout = true)
    {
        var back = Panel(parent, name, UiStyle.Field);
        back.Rect.SetSize(300f, 200f);
        var viewport = Element(back.GameObject, "Viewport");
        // The right inset is 14 + 6 = 20 units: the bar covers 3 to 17 units from the edge,
        // leaving a gap of 3 beside the viewport.
        viewport.Stretch(4f, 4f, UiStyle.ScrollbarWidth + 6f, 4f);
        viewport.GameObject.AddComponent<UiMask>();
        var content = Element(viewport.GameObject, "Content");
        content.SetAnchors(0f, 1f, 1f, 1f);
        // Anchored to the viewport's top edge with its pivot there too, the content grows
        // downwards and its first row stays put when the height changes.
        content.SetPivot(0.5f, 1f);
        content.SetSize(0f, 0f);
        if (rowLayout)
        {
            var list = content.GameObject.AddComponent<UiVerticalLayoutGroup>();
            list.Spacing = spacing;
            list.ControlChildWidth = true;
            list.ChildForceExpandWidth = true;
            // Each row gets the full content width and its preferred height at that width. Three
            // rows of 34 with a spacing of 4 ask for 3 * 34 + 2 * 4 = 110 units.
            list.ControlChildHeight = true;
            content.GameObject.AddComponent<UiContentSizeFitter>();
        }

        var bar = Scrollbar(back.GameObject, "Scrollbar", UiDirection.BottomToTop);
        bar.Rect.SetAnchors(1f, 0f, 1f, 1f);
        bar.Rect.SetPivot(1f, 0.5f);
        // Stretched over the panel's height, -8 leaves a 192-unit bar in the default 200, matching
        // the viewport.
        bar.Rect.SetSize(UiStyle.ScrollbarWidth, -8f);
        bar.Rect.SetAnchoredPosition(-3f, 0f);
        var view = back.GameObject.AddComponent<UiScrollView>();
        view.Viewport = viewport;
        view.Content = content;
        view.VerticalScrollbar = bar;
        return view;
    }

    public static UiDropdown Dropdown(GameObject parent, string name, IEnumerable<string> options)
    {
        var back = Panel(parent, name, UiStyle.Field);
        back.Rect.SetSize(220f, 36f);
        var caption = Text(back.GameObject, "Caption", "");
        // The wide right inset keeps a long caption out from under the arrow.
        caption.Rect.Stretch(10f, 2f, 34f, 2f);
        caption.Wrap = false;
        var arrow = Image(back.GameObject, "Arrow", UiStyle.Text, UiSprites.ArrowDownSprite);
        arrow.Rect.SetAnchor(1f, 0.5f);
        arrow.Rect.SetSize(22f, 22f);
        arrow.Rect.SetAnchoredPosition(-6f, 0f);
        arrow.RaycastTarget = false;
        var dropdown = back.GameObject.AddComponent<UiDropdown>();
        // Assigned before the options, so the caption is already in place if adding them changes
        // the text shown.
        dropdown.CaptionText = caption;
        dropdown.AddOptions(options);
        return dropdown;
    }

    public static UiInputField InputField(GameObject parent, string name, string placeholder)
    {
        var back = Panel(parent, name, UiStyle.Field);
        back.Rect.SetSize(240f, 36f);
        var area = Element(back.GameObject, "Text Area");
        area.Stretch(10f, 3f, 10f, 3f);
        // Clips the unwrapped text, which may run wider than the field.
        area.GameObject.AddComponent<UiMask>();
        var hint = Text(area.GameObject, "Placeholder", placeholder);
        hint.Rect.Stretch();
        hint.Color = UiStyle.Placeholder;
        hint.Wrap = false;
        var text = Text(area.GameObject, "Text", "");
        text.Rect.Stretch();
        text.Wrap = false;
        // What the user types is shown literally, not read as markup.
        text.RichText = false;
        var caret = Image(area.GameObject, "Caret", UiStyle.Text);
        caret.Rect.SetAnchors(0f, 0f, 0f, 1f);
        // With its pivot on the left edge, the caret's position marks where its 2-unit width
        // begins; its height is the area's 30 less 8, so 22.
        caret.Rect.SetPivot(0f, 0.5f);
        caret.Rect.SetSize(2f, -8f);
        caret.RaycastTarget = false;
        caret.Enabled = false;
        var field = back.GameObject.AddComponent<UiInputField>();
        field.TextComponent = text;
        field.Placeholder = hint;
        field.Caret = caret;
        return field;
    }
}
