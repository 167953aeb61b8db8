using Glades.Interface;
using Glades.Menus;
using Glades.Platform;
using Glades.Platform.Ui;

namespace Glades.Ads;

/// <summary>
/// Where the quick-add panel stands: beside the pause menu at the right edge, its unit buttons in two
/// columns, where the window is wide enough; otherwise along the bottom edge below the pause menu, in
/// four columns. Sizes are canvas units before the interface controller draws the strips at 0.8.
/// </summary>
public sealed class QuickAddLayout : Component
{
    public const float UnitButtonWidth = 122f;
    public const float ResourceButtonWidth = 80f;
    public const float ButtonHeight = 42f;
    public const float Spacing = 8f;
    public const float Padding = 12f;
    public const float TitleHeight = 40f;
    public const float MessageHeight = 30f;
    public const int BesideTheMenuColumns = 2;
    public const int BelowTheMenuColumns = 4;

    /// <summary>Half the pause menu's width and the least gap kept beside it.</summary>
    private const float MenuHalfWidth = PausePanels.InGameMenuWidth / 2f;
    private const float MenuGap = 4f;

    private int columns = BesideTheMenuColumns;

    /// <summary>Canvas units of the unit strip in that many columns.</summary>
    public static (float Width, float Height) UnitStripSize(int columns)
    {
        var rows = (QuickAddSoldier.Kinds.Length + columns - 1) / columns;
        return ((columns * UnitButtonWidth) + ((columns - 1) * Spacing) + (2f * Padding),
            TitleHeight + (rows * ButtonHeight) + ((rows - 1) * Spacing) + (2f * Padding));
    }

    /// <summary>Canvas units of the resource strip.</summary>
    public static (float Width, float Height) ResourceStripSize =>
        ((3f * ResourceButtonWidth) + (2f * Spacing) + (2f * Padding), ButtonHeight + MessageHeight + Spacing + (2f * Padding));

    /// <summary>The panel's width in canvas units as drawn, with its unit buttons in that many columns.</summary>
    public static float DrawnWidth(int columns) => Math.Max(UnitStripSize(columns).Width, ResourceStripSize.Width) * ManageUI.QuickAddScale;

    /// <summary>Lays the panel, its strips and its unit buttons out for that many columns.</summary>
    public static void Arrange(GameObject panel, int columns)
    {
        var (unitWidth, unitHeight) = UnitStripSize(columns);
        var scale = ManageUI.QuickAddScale;
        var rect = panel.GetComponent<RectTransform>()!;
        var beside = columns == BesideTheMenuColumns;
        rect.SetAnchor(beside ? 1f : 0.5f, beside ? 0.5f : 0f);
        rect.SetPivot(beside ? 1f : 0.5f, beside ? 0.5f : 0f);
        rect.SetSize(DrawnWidth(columns), ((unitHeight + ResourceStripSize.Height) * scale) + Spacing);
        rect.SetAnchoredPosition(beside ? -InGameHud.Margin : 0f, beside ? 0f : InGameHud.Margin);

        if (panel.FindChild(ManageUI.QuickAddLeftName) is { } strip)
        {
            strip.GetComponent<RectTransform>()!.SetSize(unitWidth, unitHeight);
            var buttons = strip.Children;
            for (var i = 0; i < Math.Min(QuickAddSoldier.Kinds.Length, buttons.Count); i++)
            {
                var (column, row) = (i % columns, i / columns);
                var x = (column - ((columns - 1) / 2f)) * (UnitButtonWidth + Spacing);
                var y = -(Padding + TitleHeight + (row * (ButtonHeight + Spacing)) + (ButtonHeight / 2f));
                buttons[i].GetComponent<RectTransform>()!.SetAnchoredPosition(x, y);
            }
        }

        panel.FindChild(ManageUI.QuickAddRightName)?.GetComponent<RectTransform>()!.SetAnchoredPosition(0f, -((unitHeight * scale) + Spacing));
    }

    /// <summary>After each layout: two columns beside the pause menu while they fit there, else four below it.</summary>
    protected override void OnLateFrame()
    {
        if (GameObject.Parent?.GetComponent<RectTransform>() is not { LayoutWidth: > 0f } canvas)
        {
            return;
        }

        var width = canvas.LayoutWidth;
        var fits = (width / 2f) + MenuHalfWidth + MenuGap <= width - InGameHud.Margin - DrawnWidth(BesideTheMenuColumns);
        var wanted = fits ? BesideTheMenuColumns : BelowTheMenuColumns;
        if (wanted != columns)
        {
            columns = wanted;
            Arrange(GameObject, columns);
        }
    }
}
