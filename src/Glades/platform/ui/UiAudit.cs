namespace Glades.Platform.Ui;

/// <summary>
/// Checks a laid-out screen the way a player looks at it: every element drawn lies on the screen,
/// no two texts cover each other (but a label may cover its drop shadow: a text of the same parent that
/// says the same), the children a layout group places do not overlap, and every text
/// fits its rectangle (a masked text, which scrolls or clips, is let off). A text that a picture drawn
/// after it hides wholly (a dialog over a menu) is not seen, so it covers nothing. Each problem is one line.
/// </summary>
public static class UiAudit
{
    /// <summary>The opacity from which a picture hides what lies under it.</summary>
    private const float OpaqueAlpha = 0.9f;

    /// <summary>Lays the toolkit out and lists the problems; an empty list means the screen is clean.</summary>
    public static List<string> Check(UiSystem ui, int screenWidth, int screenHeight)
    {
        var items = ui.Prepare();
        var problems = new List<string>();
        var screen = new UiRect(0f, 0f, screenWidth, screenHeight);
        var texts = new List<(UiText Text, UiRect Ink)>();
        var groups = new List<GameObject>();
        for (var index = 0; index < items.Count; index++)
        {
            var item = items[index];
            // A layout group may sit on an element without a graphic of its own: look one level up too.
            foreach (var holder in new[] { item.Graphic.GameObject, item.Graphic.GameObject.Parent })
            {
                if (holder != null && !groups.Contains(holder))
                {
                    groups.Add(holder);
                    CheckGroupChildren(holder, problems);
                }
            }

            var rect = item.Graphic.Rect.ScreenRect;
            if (rect.Width <= 0f || rect.Height <= 0f || item.IsClipped)
            {
                continue;
            }

            // What stands on a world canvas moves with the camera: off screen or over the interface is its nature.
            if (item.Graphic.Rect.Canvas is { Mode: CanvasMode.World })
            {
                continue;
            }

            if (!screen.Encloses(rect, 0.5f))
            {
                problems.Add($"off screen: {Describe(item.Graphic)} at {rect}");
            }

            if (item.Graphic is UiText { LineCount: > 0 } text)
            {
                var ink = Ink(text);
                if (!rect.Encloses(ink, 1f))
                {
                    problems.Add($"text does not fit: {Describe(text)} needs {ink.Width:0.#}x{ink.Height:0.#} in {rect.Width:0.#}x{rect.Height:0.#}");
                }

                if (!HiddenByLaterPicture(items, index, ink))
                {
                    texts.Add((text, ink));
                }
            }
        }

        for (var i = 0; i < texts.Count; i++)
        {
            for (var j = i + 1; j < texts.Count; j++)
            {
                if (texts[i].Ink.Overlaps(texts[j].Ink) && !IsShadowPair(texts[i].Text, texts[j].Text))
                {
                    problems.Add($"texts overlap: {Describe(texts[i].Text)} and {Describe(texts[j].Text)}");
                }
            }
        }

        return problems;
    }

    /// <summary>Whether an opaque picture drawn after the item at <paramref name="index"/> covers all of <paramref name="ink"/>.</summary>
    private static bool HiddenByLaterPicture(IReadOnlyList<UiDrawItem> items, int index, UiRect ink)
    {
        for (var later = index + 1; later < items.Count; later++)
        {
            var g = items[later].Graphic;
            if (g is UiImage && g.DrawColor.A >= OpaqueAlpha && !items[later].IsClipped && g.Rect.ScreenRect.Encloses(ink, 0f))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Two texts of one parent that say the same: a label over its drop shadow, which cover each other on purpose.</summary>
    private static bool IsShadowPair(UiText a, UiText b) =>
        ReferenceEquals(a.GameObject.Parent, b.GameObject.Parent) && a.Text == b.Text;

    /// <summary>The rectangle the text's lines cover on the screen.</summary>
    public static UiRect Ink(UiText text)
    {
        var layout = text.Layout;
        if (layout == null || layout.Lines.Count == 0)
        {
            return default;
        }

        var left = float.MaxValue;
        var right = float.MinValue;
        for (var i = 0; i < layout.Lines.Count; i++)
        {
            left = MathF.Min(left, text.Origin.X + text.LineOffsets[i]);
            right = MathF.Max(right, text.Origin.X + text.LineOffsets[i] + layout.Lines[i].Width);
        }

        var height = layout.Lines.Count * text.LineStep;
        return new UiRect(left, text.Origin.Top - height, right - left, height);
    }

    private static void CheckGroupChildren(GameObject obj, List<string> problems)
    {
        if (obj.GetComponent<UiLayoutGroup>() is not { Enabled: true } || obj.GetComponent<UiMask>() != null)
        {
            return;
        }

        var placed = new List<RectTransform>();
        foreach (var child in obj.Children)
        {
            if (UiPreferredSize.TakesPart(child) && child.ActiveInHierarchy)
            {
                placed.Add(child.GetComponent<RectTransform>()!);
            }
        }

        for (var i = 0; i < placed.Count; i++)
        {
            for (var j = i + 1; j < placed.Count; j++)
            {
                if (placed[i].ScreenRect.Overlaps(placed[j].ScreenRect))
                {
                    problems.Add($"overlap in '{obj.Name}': '{placed[i].GameObject.Name}' and '{placed[j].GameObject.Name}'");
                }
            }
        }
    }

    private static string Describe(UiGraphic g) => g is UiText t ? $"'{g.GameObject.Name}' (\"{t.Text}\")" : $"'{g.GameObject.Name}'";
}
