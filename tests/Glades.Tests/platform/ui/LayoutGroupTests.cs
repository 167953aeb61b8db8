/*
 * Checks the rectangles that vertical, horizontal and grid layout groups give their children, and
 * the size a content fitter derives from wrapped text. A test builds a group of known size on a
 * pixel canvas, adds children through the small helpers at the end, calls Prepare to run the
 * layout, then compares screen rectangles. These are x, y, width and height from the lower-left
 * corner, so a child further down a column has a smaller y. AssertRect comes from RectLayoutTests
 * through the static using.
 */
using Glades.Platform.Ui;
using Xunit;
using static Glades.Tests.Platform.Ui.RectLayoutTests;

namespace Glades.Tests.Platform.Ui;

public class LayoutGroupTests
{
    private readonly UiFixture ui = new();

    [Fact]
    public void VerticalGroupStacksActiveChildrenUnderItsPaddingAndSkipsInactiveAndIgnoredOnes()
    {
        var group = UiFixture.Box(ui.PixelCanvas().GameObject, "Column", 0f, 0f, 300f, 400f);
        var layout = group.GameObject.AddComponent<UiVerticalLayoutGroup>();
        (layout.PaddingLeft, layout.PaddingRight, layout.PaddingTop, layout.Spacing) = (10f, 10f, 20f, 5f);
        (layout.ControlChildWidth, layout.ChildForceExpandWidth) = (true, true);
        // Only the width is controlled, so children keep their own heights. The group's top is at
        // 400: less 20 padding and 50 height, A starts at 330; less 5 spacing and 60 height, E
        // starts at 265. The width is 300 less both side paddings.
        var a = Child(group, "A", 50f);
        Child(group, "Inactive", 30f).GameObject.SetActive(false);
        var ignored = UiFixture.Box(group.GameObject, "Ignored", 7f, 8f, 9f, 10f);
        ignored.GameObject.AddComponent<UiLayoutElement>().IgnoreLayout = true;
        var e = Child(group, "E", 60f);

        ui.Ui.Prepare();

        AssertRect([10, 330, 280, 50], a.ScreenRect, "first child under the top padding");
        AssertRect([10, 265, 280, 60], e.ScreenRect, "the next active child one spacing lower");
        AssertRect([7, 8, 9, 10], ignored.ScreenRect, "a child that ignores layout keeps its place");

        // The block is 50 + 5 + 60 = 115 high. Centring it in the 380 below the padding leaves
        // 132.5 above, so A's top is at 247.5 and its lower edge at 197.5.
        layout.ChildAlignY = TextAlignY.Middle;
        ui.Ui.Prepare();
        AssertRect([10, 197.5f, 280, 50], a.ScreenRect, "block of 115 centred in 380");
    }

    [Fact]
    public void HorizontalGroupSharesSpareWidthByFlexibleShares()
    {
        var group = UiFixture.Box(ui.PixelCanvas().GameObject, "Row", 0f, 0f, 500f, 100f);
        var layout = group.GameObject.AddComponent<UiHorizontalLayoutGroup>();
        layout.Spacing = 10f;
        (layout.ControlChildWidth, layout.ControlChildHeight, layout.ChildForceExpandHeight) = (true, true, true);
        // Two gaps of 10 and preferred widths of 200 leave 280 of the 500. The shares 0, 1 and 3
        // split it into 0, 70 and 210 on top of the preferred widths.
        var a = Preferred(group, "A", 100f, 0f);
        var b = Preferred(group, "B", 50f, 1f);
        var c = Preferred(group, "C", 50f, 3f);

        ui.Ui.Prepare();

        AssertRect([0, 0, 100, 100], a.ScreenRect, "no share: preferred width");
        AssertRect([110, 0, 120, 100], b.ScreenRect, "a quarter of the spare 280");
        AssertRect([240, 0, 260, 100], c.ScreenRect, "three quarters of it, ending at the right edge");
    }

    /// <summary>
    /// Rows start at y = 260, 215 and 170, columns at 0, 110 and 220. Two fixed rows for 7 children
    /// need four columns, so index 6 falls in the second row, third column; with three flexible
    /// columns it opens the third row.
    /// </summary>
    [Theory]
    [InlineData(GridConstraint.Flexible, 0, 4, 110f, 215f)]
    [InlineData(GridConstraint.Flexible, 0, 6, 0f, 170f)]
    [InlineData(GridConstraint.FixedColumnCount, 2, 3, 110f, 215f)]
    [InlineData(GridConstraint.FixedRowCount, 2, 6, 220f, 215f)]
    public void GridFillsRowsFromTheUpperLeft(GridConstraint constraint, int count, int index, float x, float y)
    {
        // 320 wide: three cells of 100 with spacing 10 fit; 7 children.
        var group = UiFixture.Box(ui.PixelCanvas().GameObject, "Grid", 0f, 0f, 320f, 300f);
        var grid = group.GameObject.AddComponent<UiGridLayoutGroup>();
        (grid.CellWidth, grid.CellHeight, grid.SpacingX, grid.SpacingY) = (100f, 40f, 10f, 5f);
        (grid.Constraint, grid.ConstraintCount) = (constraint, count);
        // The child's own height of 1 must give way to the cell size.
        var cells = Enumerable.Range(0, 7).Select(i => Child(group, $"Cell {i}", 1f)).ToList();

        ui.Ui.Prepare();

        AssertRect([0, 260, 100, 40], cells[0].ScreenRect, "first cell");
        AssertRect([x, y, 100, 40], cells[index].ScreenRect, $"cell {index}");
    }

    [Fact]
    public void SizeFitterGrowsAListWithItsWrappedTexts()
    {
        var canvas = ui.PixelCanvas();
        var content = UiFixture.Box(canvas.GameObject, "Content", 0f, 0f, 200f, 10f);
        // With the pivot at the upper left, fitting the height moves only the lower edge, and the
        // top stays at 700.
        content.SetPivot(0f, 1f);
        content.SetAnchoredPosition(0f, 700f);
        var list = content.GameObject.AddComponent<UiVerticalLayoutGroup>();
        (list.Spacing, list.ControlChildWidth, list.ChildForceExpandWidth, list.ControlChildHeight) = (4f, true, true, true);
        content.GameObject.AddComponent<UiContentSizeFitter>();
        // Stand-in metrics at 20 pixels: a Chinese character is 20 wide, a line 25 high.
        var wrapped = UiBuild.Text(content.GameObject, "Long", "汉字汉字汉字汉字汉字汉字", 20f);
        var single = UiBuild.Text(content.GameObject, "Short", "短", 20f);

        ui.Ui.Prepare();

        Assert.Equal(2, wrapped.LineCount);
        Assert.Equal(79f, content.ScreenRect.Height, 3);
        AssertRect([0, 650, 200, 50], wrapped.Rect.ScreenRect, "two lines from the top");
        AssertRect([0, 621, 200, 25], single.Rect.ScreenRect, "one line after the spacing");
    }

    /// <summary>
    /// The width of 30 is only a starting value that a group controlling widths or cell sizes
    /// replaces.
    /// </summary>
    private static RectTransform Child(RectTransform parent, string name, float height)
    {
        var rt = UiBuild.Element(parent.GameObject, name);
        rt.SetSize(30f, height);
        return rt;
    }

    private static RectTransform Preferred(RectTransform parent, string name, float width, float flexible)
    {
        var rt = UiBuild.Element(parent.GameObject, name);
        var element = rt.GameObject.AddComponent<UiLayoutElement>();
        (element.PreferredWidth, element.FlexibleWidth) = (width, flexible);
        return rt;
    }
}
