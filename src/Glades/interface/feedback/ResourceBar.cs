using System.Globalization;
using Glades.Content.Art;
using Glades.Core;
using Glades.Platform;
using Glades.Platform.Graphics;
using Glades.Platform.Ui;

namespace Glades.Interface.Feedback;

/// <summary>
/// The local player's workers, wood, food, gold and circles along the top of the screen, each with
/// its icon and a shadowed number, side by side, a hidden field leaving no gap. Gold shows only once the player has
/// ever harvested or holds some. The bar stands on its own canvas, scaled with the screen like the
/// rest of the in-game interface.
/// </summary>
public sealed class ResourceBar : UiComponent
{
    public const string ObjectName = "Resources";

    /// <summary>Opacity of each field's back.</summary>
    public const float BackOpacity = 0.94f;

    public static readonly string[] FieldNames = ["Workers", "Wood", "Food", "Gold", "Circles"];

    public General? general;
    public UiText? workersText;
    public UiText? woodText;
    public UiText? foodText;
    public UiText? goldText;
    public UiText? circlesText;
    public GameObject? goldGroup;
    private readonly Dictionary<UiText, UiText> shadows = [];
    private readonly Dictionary<UiText, (RectTransform Field, float Least)> fields = [];
    private readonly UiImage?[] icons = new UiImage?[5];

    public const string CanvasName = "ResourcesCanvas";

    /// <summary>
    /// Each field's least width in canvas units, in field order; a field widens as its figure needs,
    /// so seven digits (9999999) stand on one line while the usual figures keep the bar short.
    /// </summary>
    public static readonly float[] FieldWidths = [96f, 112f, 112f, 112f, 84f];

    /// <summary>Canvas units a digit of the figure takes at most, with the font's widest digits.</summary>
    public const float DigitWidth = 13f;

    /// <summary>Canvas units between one field and the next.</summary>
    public const float FieldGap = 8f;

    public const float FieldHeight = 40f;
    public const float FigureSize = 20f;

    /// <summary>The icon's square and its left edge in its field; the figure starts a clear gap to its right.</summary>
    public const float IconSize = 30f;
    public const float IconLeft = 6f;
    public const float FigureLeft = IconLeft + IconSize + 6f;

    /// <summary>Builds the bar on a new screen canvas of the interface's reference size.</summary>
    public static ResourceBar Build(Scene scene, General g)
    {
        var canvas = InGameHud.ScreenCanvas(scene, CanvasName);
        canvas.SortOrder = 40;
        return Build(canvas.GameObject, g);
    }

    public static ResourceBar Build(GameObject canvas, General g)
    {
        var root = UiBuild.Element(canvas, ObjectName);
        root.SetAnchor(0f, 1f);
        root.SetPivot(0f, 1f);
        root.SetSize(FieldWidths.Sum() + ((FieldWidths.Length - 1) * FieldGap), FieldHeight);
        root.SetAnchoredPosition(12f, -8f);
        var bar = root.GameObject.AddComponent<ResourceBar>();
        bar.general = g;
        var own = new Sprite?[] { Icon("workers"), null, null, null, Icon("circles") };
        var texts = new UiText[FieldNames.Length];
        for (var i = 0; i < FieldNames.Length; i++)
        {
            var field = UiBuild.Element(root.GameObject, FieldNames[i]);
            field.SetAnchor(0f, 0.5f);
            field.SetPivot(0f, 0.5f);
            field.SetSize(FieldWidths[i], FieldHeight);
            // Nearly opaque: a floating label behind the bar must not read as part of its figure.
            var back = UiBuild.Panel(field.GameObject, "Back", new ColorF(0.06f, 0.07f, 0.07f, BackOpacity));
            back.Rect.Stretch();
            back.RaycastTarget = true;
            var icon = UiBuild.Image(field.GameObject, "Icon", ColorF.White, own[i]);
            icon.Rect.SetAnchor(0f, 0.5f);
            icon.Rect.SetSize(IconSize, IconSize);
            icon.Rect.SetAnchoredPosition(IconLeft, 0f);
            icon.RaycastTarget = false;
            icon.Enabled = own[i] != null;
            bar.icons[i] = icon;
            var shadow = UiBuild.Text(field.GameObject, "TextShadow", "0", FigureSize);
            shadow.Color = new ColorF(0f, 0f, 0f, 0.8f);
            shadow.Rect.Stretch(FigureLeft + 2f, 0f, 2f, 2f);
            var text = UiBuild.Text(field.GameObject, "Text", "0", FigureSize);
            text.Rect.Stretch(FigureLeft, 2f, 4f, 0f);
            bar.shadows[text] = shadow;
            bar.fields[text] = (field, FieldWidths[i]);
            texts[i] = text;
        }

        (bar.workersText, bar.woodText, bar.foodText, bar.goldText, bar.circlesText) = (texts[0], texts[1], texts[2], texts[3], texts[4]);
        bar.goldGroup = root.GameObject.FindChild("Gold");
        bar.CloseGaps();
        bar.UpdateResourceShowing();
        return bar;
    }

    /// <summary>The tooltip phrase key of each field, in field order.</summary>
    public static readonly string[] TipKeys = ["ui_tip_workers", "ui_tip_wood", "ui_tip_food", "ui_tip_gold", "ui_tip_circles"];

    /// <summary>Writes the local player's amounts; a negative stored amount shows as 0.</summary>
    public void UpdateResourceShowing()
    {
        if (general?.locallyControlledPlayer is not { } p)
        {
            return;
        }

        TakeResourceIcons();

        var workers = 0;
        var kinds = general.manageContent.thingTypes;
        for (var k = 0; k < kinds.Count && k < p.thingsOfType.Count; k++)
        {
            if (kinds[k] is { isWorker: > 0 })
            {
                workers = unchecked(workers + p.thingsOfType[k]);
            }
        }

        var circles = 0;
        foreach (var c in general.circles)
        {
            circles += ReferenceEquals(c.owner, p) ? 1 : 0;
        }

        Write(workersText, workers);
        Write(circlesText, circles);
        Write(woodText, Amount(p.resources, 0));
        Write(foodText, Amount(p.resources, 1));
        var goldShown = Amount(p.resourcesHarvestedEver, 2) > 0 || Amount(p.resources, 2) > 0;
        if (goldGroup != null && goldGroup.ActiveSelf != goldShown)
        {
            goldGroup.SetActive(goldShown);
            CloseGaps();
        }

        if (goldShown)
        {
            Write(goldText, Amount(p.resources, 2));
        }
    }

    protected override void OnFrame()
    {
        if (general is { isPaused: <= 0 })
        {
            UpdateResourceShowing();
        }
    }

    /// <summary>The shown fields follow one another from the left, so a hidden field leaves no gap.</summary>
    private void CloseGaps()
    {
        var x = 0f;
        for (var i = 0; i < FieldNames.Length; i++)
        {
            if (GameObject.FindChild(FieldNames[i]) is { ActiveSelf: true } field && field.GetComponent<RectTransform>() is { } rt)
            {
                rt.SetAnchoredPosition(x, 0f);
                x += rt.SizeX + FieldGap;
            }
        }

        Rect.SetSize(Math.Max(FieldWidths[0], x - FieldGap), Rect.SizeY);
    }

    /// <summary>The resource icons come with the content's start-up, after the bar is built.</summary>
    private void TakeResourceIcons()
    {
        var content = general!.manageContent;
        var sprites = new[] { content.iconWood, content.iconFood, content.iconGold };
        for (var i = 0; i < sprites.Length; i++)
        {
            if (icons[i + 1] is { Sprite: null } icon && sprites[i] != null)
            {
                icon.Sprite = sprites[i];
                icon.Enabled = true;
            }
        }
    }

    private static int Amount(List<int> list, int i) => i < list.Count ? Math.Max(0, list[i]) : 0;

    private void Write(UiText? text, int value)
    {
        if (text == null)
        {
            return;
        }

        var s = value.ToString(CultureInfo.InvariantCulture);
        text.Text = s;
        if (shadows.TryGetValue(text, out var shadow))
        {
            shadow.Text = s;
        }

        if (fields.TryGetValue(text, out var field))
        {
            var width = Math.Max(field.Least, FigureLeft + (s.Length * DigitWidth) + 8f);
            if (field.Field.SizeX != width)
            {
                field.Field.SetSize(width, FieldHeight);
                CloseGaps();
            }
        }
    }

    private static Sprite Icon(string which)
    {
        var img = new RgbaImage(48, 48);
        var c = new Canvas(img, 32f, 32f);
        if (which == "workers")
        {
            c.Circle(16f, 10f, 6f, Paint.Hex("f1c9a0"));
            c.Ellipse(16f, 24f, 10f, 7f, Paint.Hex("4f7fc0"));
            c.Line(22f, 6f, 28f, 26f, 2f, Paint.Hex("8a5a2a"));
        }
        else
        {
            c.Ellipse(16f, 18f, 13f, 10f, Paint.Hex("6fae3a"));
            c.Line(16f, 18f, 16f, 5f, 1.5f, Paint.Hex("5a4030"));
            c.Poly(Paint.Hex("3665bd"), 16f, 5f, 26f, 8f, 16f, 11f);
        }

        return new Sprite("ui/icon_bar_" + which, 48, 48) { Image = img };
    }
}
