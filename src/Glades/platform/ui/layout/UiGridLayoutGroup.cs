namespace Glades.Platform.Ui;

/// <summary>How a grid decides its number of columns.</summary>
public enum GridConstraint
{
    /// <summary>As many columns as fit the width.</summary>
    Flexible,
    FixedColumnCount,
    FixedRowCount,
}

/// <summary>
/// Children in cells of <see cref="CellWidth"/> by <see cref="CellHeight"/> canvas units, filled row by
/// row from the upper left, the whole block aligned in the element.
/// </summary>
public sealed class UiGridLayoutGroup : UiLayoutGroup
{
    public float CellWidth { get; set; } = 100f;

    public float CellHeight { get; set; } = 100f;

    public float SpacingX { get; set; }

    public float SpacingY { get; set; }

    public GridConstraint Constraint { get; set; }

    /// <summary>Columns (or rows) for the fixed constraints; at least 1.</summary>
    public int ConstraintCount { get; set; } = 2;

    /// <summary>Columns for <paramref name="count"/> children in a width of <paramref name="width"/> canvas units.</summary>
    public int Columns(int count, float width)
    {
        var fixedCount = Math.Max(1, ConstraintCount);
        return Constraint switch
        {
            GridConstraint.FixedColumnCount => fixedCount,
            GridConstraint.FixedRowCount => Math.Max(1, (count + fixedCount - 1) / fixedCount),
            _ => Math.Max(1, (int)MathF.Floor((width - PaddingLeft - PaddingRight + SpacingX + 0.001f) / (CellWidth + SpacingX))),
        };
    }

    public override float PreferredWidth(ITextMetrics metrics)
    {
        var n = Parts().Count;
        var cols = Constraint == GridConstraint.Flexible ? Math.Max(1, (int)MathF.Ceiling(MathF.Sqrt(n))) : Columns(n, 0f);
        return PaddingLeft + PaddingRight + Span(Math.Min(cols, Math.Max(1, n)), CellWidth, SpacingX);
    }

    public override float PreferredHeight(ITextMetrics metrics, float width)
    {
        var n = Parts().Count;
        var cols = Columns(n, width);
        var rows = n == 0 ? 0 : (n + cols - 1) / cols;
        return PaddingTop + PaddingBottom + Span(rows, CellHeight, SpacingY);
    }

    internal override void Arrange(ITextMetrics metrics)
    {
        var parts = Parts();
        var n = parts.Count;
        var cols = Math.Min(Columns(n, Rect.LayoutWidth), Math.Max(1, n));
        var rows = n == 0 ? 0 : (n + cols - 1) / cols;
        var spareX = Rect.LayoutWidth - PaddingLeft - PaddingRight - Span(cols, CellWidth, SpacingX);
        var spareY = Rect.LayoutHeight - PaddingTop - PaddingBottom - Span(rows, CellHeight, SpacingY);
        var left = PaddingLeft + (MathF.Max(0f, spareX) * AlignFraction(ChildAlignX));
        var top = PaddingTop + (MathF.Max(0f, spareY) * AlignFraction(ChildAlignY));
        for (var i = 0; i < n; i++)
        {
            var col = i % cols;
            var row = i / cols;
            PlaceChild(parts[i], left + (col * (CellWidth + SpacingX)), top + (row * (CellHeight + SpacingY)), CellWidth, CellHeight);
        }
    }

    private static float Span(int count, float cell, float spacing) => count <= 0 ? 0f : (count * cell) + ((count - 1) * spacing);
}
