using Glades.Platform.Graphics;
using Glades.Platform.Input;

namespace Glades.Platform.Ui;

/// <summary>
/// A choice of one text among <see cref="Options"/>: a click opens a list of them over everything
/// else on its canvas (scrolling when longer than <see cref="MaxVisibleRows"/>); a click on a row
/// chooses it and closes the list, a click anywhere else closes it. While focused, Return or Space
/// opens it, the up and down arrows step the choice and Escape closes the list.
/// <see cref="CaptionText"/> shows the chosen text.
/// </summary>
public sealed class UiDropdown : UiSelectable, IPointerClickHandler
{
    private readonly List<string> options = [];
    private int value;
    private GameObject? blocker;
    private UiScrollView? list;

    /// <summary>Runs with the new index whenever the choice changes, except through <see cref="SetValueWithoutNotify"/>.</summary>
    public event Action<int>? ValueChanged;

    public IReadOnlyList<string> Options => options;

    public UiText? CaptionText { get; set; }

    public int MaxVisibleRows { get; set; } = 6;

    public float RowHeight { get; set; } = UiStyle.RowHeight;

    public bool IsOpen => list != null;

    /// <summary>The open list, or null.</summary>
    public UiScrollView? List => list;

    /// <summary>The index of the chosen option; 0 when there are none.</summary>
    public int Value
    {
        get => value;
        set => Set(value, true);
    }

    public void SetValueWithoutNotify(int index) => Set(index, false);

    public void ClearOptions()
    {
        options.Clear();
        Set(0, false);
    }

    public void AddOptions(IEnumerable<string> texts)
    {
        options.AddRange(texts);
        RefreshShownValue();
    }

    /// <summary>Shows the chosen option's text in the caption.</summary>
    public void RefreshShownValue()
    {
        if (CaptionText != null)
        {
            CaptionText.Text = value < options.Count ? options[value] : "";
        }
    }

    public void OnPointerClick(UiPointerEvent e)
    {
        if (Interactable)
        {
            Open();
        }
    }

    public override void OnKeyboard(IInput input)
    {
        if (input.GetKeyDown(KeyCode.Escape))
        {
            Close();
        }
        else if (input.GetKeyDown(KeyCode.Return) || input.GetKeyDown(KeyCode.KeypadEnter) || input.GetKeyDown(KeyCode.Space))
        {
            if (IsOpen)
            {
                Close();
            }
            else
            {
                Open();
            }
        }
        else if (input.GetKeyDown(KeyCode.DownArrow) && value + 1 < options.Count)
        {
            Value = value + 1;
            Rebuild();
        }
        else if (input.GetKeyDown(KeyCode.UpArrow) && value > 0)
        {
            Value = value - 1;
            Rebuild();
        }
    }

    /// <summary>Opens the list under the dropdown (above it when there is no room below).</summary>
    public void Open()
    {
        var canvas = FindCanvas();
        if (IsOpen || canvas == null || options.Count == 0)
        {
            return;
        }

        var canvasObject = canvas.GameObject;
        blocker = UiBuild.Element(canvasObject, Name("Blocker")).GameObject;
        blocker.GetComponent<RectTransform>()!.Stretch();
        blocker.AddComponent<UiImage>().Color = new ColorF(0f, 0f, 0f, 0f);
        blocker.AddComponent<UiDropdownBlocker>().Owner = this;

        list = UiBuild.ScrollList(canvasObject, Name("List"), 0f);
        var rows = Math.Min(options.Count, Math.Max(1, MaxVisibleRows));
        var height = (rows * RowHeight) + 8f;
        var own = Rect.ScreenRect;
        var root = canvas.Rect;
        var ppuX = root.PixelsPerUnitX > 0f ? root.PixelsPerUnitX : 1f;
        var ppuY = root.PixelsPerUnitY > 0f ? root.PixelsPerUnitY : 1f;
        var below = own.Y - root.ScreenRect.Y >= height * ppuY;
        list.Rect.SetAnchors(0f, 0f, 0f, 0f);
        list.Rect.SetPivot(0f, below ? 1f : 0f);
        list.Rect.SetSize(own.Width / ppuX, height);
        list.Rect.SetAnchoredPosition((own.X - root.ScreenRect.X) / ppuX, ((below ? own.Y : own.Top) - root.ScreenRect.Y) / ppuY);
        list.GetComponent<UiImage>()!.Color = UiStyle.Panel;
        if (options.Count <= rows)
        {
            // Everything fits: no scrollbar, the rows take its room.
            list.VerticalScrollbar!.GameObject.SetActive(false);
            list.Viewport!.Stretch(4f, 4f, 4f, 4f);
        }

        Rebuild();
        if (value >= rows && options.Count > rows)
        {
            list.Content!.SetAnchoredPosition(0f, (value - rows + 1) * RowHeight);
        }
    }

    public void Close()
    {
        blocker?.Destroy();
        list?.GameObject.Destroy();
        (blocker, list) = (null, null);
    }

    /// <summary>Chooses option <paramref name="index"/> as a click on its row does, and closes the list.</summary>
    public void Choose(int index)
    {
        Value = index;
        Close();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Close();
    }

    private void Rebuild()
    {
        if (list?.Content == null)
        {
            return;
        }

        var content = list.Content.GameObject;
        foreach (var child in content.Children.ToArray())
        {
            child.DestroyImmediately();
        }

        for (var i = 0; i < options.Count; i++)
        {
            var row = UiBuild.Button(content, $"Item {i}", options[i]);
            row.GetComponent<UiImage>()!.Color = i == value ? UiStyle.Highlight : UiStyle.Field;
            row.Rect.SetSize(0f, RowHeight);
            var label = row.GameObject.FindChild("Label")!.GetComponent<UiText>()!;
            label.AlignX = TextAlignX.Left;
            label.Wrap = false;
            label.Rect.Stretch(10f, 0f, 6f, 0f);
            var index = i;
            row.Clicked += () => Choose(index);
        }
    }

    private UiCanvas? FindCanvas()
    {
        for (var o = GameObject; o != null; o = o.Parent)
        {
            if (o.GetComponent<UiCanvas>() is UiCanvas c)
            {
                return c;
            }
        }

        return null;
    }

    private string Name(string part) => $"{GameObject.Name} {part}";

    private void Set(int index, bool notify)
    {
        var v = options.Count == 0 ? 0 : Math.Clamp(index, 0, options.Count - 1);
        var changed = v != value;
        value = v;
        RefreshShownValue();
        if (changed && notify)
        {
            Raise(ValueChanged, v, "value");
        }
    }
}

/// <summary>The invisible sheet behind an open dropdown list: a press on it closes the list.</summary>
internal sealed class UiDropdownBlocker : UiComponent, IPointerDownHandler
{
    public UiDropdown? Owner { get; set; }

    public void OnPointerDown(UiPointerEvent e) => Owner?.Close();
}
