/*
 * Builds the whole demonstration screen in one call of Build and keeps no state of its own: what
 * changes later lives in the widgets and in the variables their handlers capture. Build sets up
 * the canvas, title and row, then passes each panel from Column to the method that fills it. The
 * fillers share one WidgetGalleryLog, which their handlers write to. That component also looks
 * several widgets up by object name to report where they stand, so a renamed widget must be
 * renamed in its list too.
 */
using System.Globalization;
using Glades.Platform;
using Glades.Platform.Graphics;
using Glades.Platform.Ui;

namespace Glades.Desktop.TestScenes;

/// <summary>
/// Every widget of the toolkit with Chinese labels, on a screen canvas scaled from 1280 × 720 by
/// height, in three columns that share the width, plus a label on a world canvas below them. What the
/// player does with the widgets is written to the log ("Widgets: ..."), for the window tests.
/// </summary>
internal static class WidgetGallery
{
    public const float ReferenceWidth = 1280f;
    public const float ReferenceHeight = 720f;

    private static readonly string[] MapSizes = ["小地图", "中地图", "大地图", "巨大地图"];
    private static readonly string[] Resources = ["木材", "食物", "黄金", "工人", "士兵", "城堡"];

    public static void Build(Scene scene)
    {
        // The scale follows the height alone: a window 1080 pixels high gives 1080 / 720 = 1.5.
        // The canvas width in units therefore varies with the window's shape, which is why the
        // parts below stretch instead of having fixed widths.
        var canvas = UiBuild.ScreenCanvas(scene, "GalleryCanvas", ReferenceWidth, ReferenceHeight, 1f);
        var root = canvas.GameObject;

        var title = UiBuild.Text(root, "Title", "界面组件一览", 30f, TextAlignX.Center);
        // Anchored along the whole top edge, so the width of -32 means the canvas width less 16 on
        // each side. The title covers 8 to 60 units below the top, and the columns start at 68.
        title.Rect.SetAnchors(0f, 1f, 1f, 1f);
        title.Rect.SetPivot(0.5f, 1f);
        title.Rect.SetSize(-32f, 52f);
        title.Rect.SetAnchoredPosition(0f, -8f);

        var columns = UiBuild.Element(root, "Columns");
        // The 110 units left free at the bottom keep the columns off the world canvas label.
        columns.Stretch(16f, 110f, 16f, 68f);
        var row = columns.GameObject.AddComponent<UiHorizontalLayoutGroup>();
        row.Spacing = 16f;
        (row.ControlChildWidth, row.ChildForceExpandWidth, row.ControlChildHeight, row.ChildForceExpandHeight) = (true, true, true, true);

        // Made before the columns because their handlers capture it.
        var log = root.AddComponent<WidgetGalleryLog>();
        ButtonsColumn(Column(columns.GameObject, "ButtonsColumn", "按钮与开关"), log);
        ValuesColumn(Column(columns.GameObject, "ValuesColumn", "滑块、下拉与输入"), log);
        ListColumn(Column(columns.GameObject, "ListColumn", "滚动列表与文字"), log);

        // At a scale of 0.01 the badge of 360 × 60 measures 3.6 × 0.6 in the world.
        var world = UiBuild.WorldCanvas(scene, "GalleryWorldCanvas", 0f, -4.3f, 0.01f);
        var badge = UiBuild.Panel(world.GameObject, "WorldBadge", new ColorF(0.45f, 0.25f, 0.12f));
        badge.Rect.SetSize(360f, 60f);
        var badgeText = UiBuild.Text(badge.GameObject, "Label", "世界画布：随镜头移动", 26f, TextAlignX.Center);
        badgeText.Rect.Stretch(8f, 4f, 8f, 4f);
    }

    private static GameObject Column(GameObject parent, string name, string heading)
    {
        var panel = UiBuild.Panel(parent, name, UiStyle.Panel);
        var group = panel.GameObject.AddComponent<UiVerticalLayoutGroup>();
        group.SetPadding(12f);
        group.Spacing = 10f;
        (group.ControlChildWidth, group.ChildForceExpandWidth, group.ControlChildHeight) = (true, true, true);
        // A preferred width of 0 with equal flexible shares makes the columns equally wide
        // whatever they contain. On a canvas 1280 wide, 1280 - 32 of margins - 32 of gaps leaves
        // 1216, about 405 for each.
        var share = panel.GameObject.AddComponent<UiLayoutElement>();
        (share.PreferredWidth, share.FlexibleWidth) = (0f, 1f);
        var head = UiBuild.Text(panel.GameObject, "Heading", heading, 22f);
        head.Color = UiStyle.Accent;
        return panel.GameObject;
    }

    private static void ButtonsColumn(GameObject column, WidgetGalleryLog log)
    {
        var start = UiBuild.Button(column, "StartButton", "开始游戏");
        start.Clicked += () => log.Write("clicked start");

        var disabled = UiBuild.Button(column, "DisabledButton", "已禁用的按钮");
        disabled.Interactable = false;
        // The handler is attached although the button is not interactable, so a click that still
        // got through would show in the log.
        disabled.Clicked += () => log.Write("clicked disabled");

        var repeat = UiBuild.Button(column, "RepeatButton", "按住连发");
        repeat.RepeatDelay = 0.4f;
        // Captured by the handler below, so the count lasts as long as the button; it is shown on
        // the label and not logged.
        var count = 0;
        var counter = UiBuild.Text(column, "RepeatCount", "连发次数：0");
        repeat.Clicked += () => counter.Text = $"连发次数：{++count}";

        var fullScreen = UiBuild.Toggle(column, "FullScreenToggle", "全屏显示");
        fullScreen.ValueChanged += on => log.Write($"toggle fullscreen {(on ? "on" : "off")}");
        UiBuild.Toggle(column, "EdgeScrollToggle", "边缘滚动", isOn: true);

        var group = column.AddComponent<UiToggleGroup>();
        var easy = UiBuild.Toggle(column, "EasyToggle", "简单难度", isOn: true);
        var hard = UiBuild.Toggle(column, "HardToggle", "困难难度");
        // Easy is already on when the two join the group, so the group starts with one choice
        // made. The handler is added last and so logs only later changes.
        easy.Group = group;
        hard.Group = group;
        hard.ValueChanged += on => log.Write($"toggle hard {(on ? "on" : "off")}");
    }

    private static void ValuesColumn(GameObject column, WidgetGalleryLog log)
    {
        // The 50 is written by hand to match the slider's start value, because the handler that
        // updates this label is attached only after the slider exists.
        var volume = UiBuild.Text(column, "VolumeLabel", "音量：50");
        var slider = UiBuild.Slider(column, "VolumeSlider", 0f, 100f, 50f);
        slider.WholeNumbers = true;
        slider.ValueChanged += v =>
        {
            volume.Text = string.Create(CultureInfo.InvariantCulture, $"音量：{v:0}");
            // The invariant culture keeps the logged number the same on every machine, whatever
            // its regional settings.
            log.Write(string.Create(CultureInfo.InvariantCulture, $"slider {v:0}"));
        };

        var dropdown = UiBuild.Dropdown(column, "MapSizeDropdown", MapSizes);
        dropdown.ValueChanged += i => log.Write($"dropdown {i}");

        var field = UiBuild.InputField(column, "SaveNameInput", "输入存档名称…");
        var echo = UiBuild.Text(column, "TypedLabel", "已输入：");
        field.ValueChanged += t => echo.Text = "已输入：" + t;
        // Submitting and ending the edit are logged with different words so that a test can tell
        // them apart; the quotes make an empty name visible.
        field.Submitted += t => log.Write($"submitted '{t}'");
        field.EditEnded += t => log.Write($"input '{t}'");

        var grid = UiBuild.Element(column, "ResourceGrid");
        // On a canvas 1280 wide a column has about 381 units inside its padding. Four cells need 4
        // × 84 + 3 × 6 = 354 and five would need 444, so the six names take two rows.
        var cells = grid.GameObject.AddComponent<UiGridLayoutGroup>();
        (cells.CellWidth, cells.CellHeight, cells.SpacingX, cells.SpacingY) = (84f, 40f, 6f, 6f);
        foreach (var name in Resources)
        {
            var cell = UiBuild.Panel(grid.GameObject, "Cell " + name, UiStyle.Track);
            UiBuild.Text(cell.GameObject, "Label", name, 18f, TextAlignX.Center).Rect.Stretch(2f, 2f, 2f, 2f);
        }
    }

    private static void ListColumn(GameObject column, WidgetGalleryLog log)
    {
        var list = UiBuild.ScrollList(column, "DescriptionList");
        // Gives the list the height left over by the column's other children.
        list.GameObject.AddComponent<UiLayoutElement>().FlexibleHeight = 1f;
        list.Scrolled += (_, y) => log.Write(string.Create(CultureInfo.InvariantCulture, $"scrolled {y:0.00}"));
        // Twelve long rows are meant to exceed the list's height, so that there is something to
        // scroll.
        for (var i = 1; i <= 12; i++)
        {
            var text = UiBuild.Text(list.Content!.GameObject, $"Row {i}", $"第{i}条：工人在圆形领地之间采集木材、食物和黄金，每次运回 {i * 10} 单位，士兵守卫连接的道路。", 17f, TextAlignX.Left, TextAlignY.Top);
            text.RaycastTarget = true;
        }

        // Exercises the markup: UiRenderer draws coloured pieces in their tag's colour and bold
        // ones twice.
        var rich = UiBuild.Text(column, "RichLabel", "<color=#7fcf20>攻击加成 +10%</color>，<color=#ff6c6c>移动减速 -5</color>，<b>粗体提示</b>");
        rich.RaycastTarget = false;

        var fitBox = UiBuild.Panel(column, "BestFitBox", UiStyle.Field);
        fitBox.Rect.SetSize(0f, 44f);
        // Eighteen full-width characters at size 40 need about 720 units, while the box offers
        // about 369, so best fit has to choose a smaller size, down to 10 at the least.
        var fit = UiBuild.Text(fitBox.GameObject, "Label", "这段文字会自动缩小字号以放进这个框里", 40f, TextAlignX.Center);
        fit.Rect.Stretch(6f, 4f, 6f, 4f);
        (fit.BestFit, fit.MinFontSize, fit.MaxFontSize) = (true, 10f, 40f);

        var pager = UiBuild.Element(column, "Pager");
        pager.SetSize(0f, 40f);
        var buttons = pager.GameObject.AddComponent<UiHorizontalLayoutGroup>();
        buttons.Spacing = 8f;
        (buttons.ControlChildWidth, buttons.ChildForceExpandWidth, buttons.ControlChildHeight, buttons.ChildForceExpandHeight) = (true, true, true, true);
        foreach (var (name, label) in new[] { ("PreviousButton", "上一页"), ("OkButton", "确定"), ("NextButton", "下一页") })
        {
            var b = UiBuild.Button(pager.GameObject, name, label);
            // The same small preferred width for each button makes the three equally wide,
            // although their labels differ in length.
            b.GameObject.AddComponent<UiLayoutElement>().PreferredWidth = 10f;
            // Each pass of the loop has its own name variable, so each button logs its own name.
            b.Clicked += () => log.Write($"clicked {name}");
        }
    }
}
