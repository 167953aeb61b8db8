/*
 * Holds fixed values without behaviour; UiBuild copies them into a widget while building it, so
 * restyling that widget later leaves these defaults unchanged.
 */
using Glades.Platform.Graphics;

namespace Glades.Platform.Ui;

/// <summary>The colours and sizes the widget builders give a new widget; each can be changed afterwards.</summary>
public static class UiStyle
{
    public static readonly ColorF Panel = new(0.11f, 0.13f, 0.12f, 0.94f);
    public static readonly ColorF Button = new(0.24f, 0.40f, 0.27f);
    public static readonly ColorF Field = new(0.06f, 0.07f, 0.07f);
    public static readonly ColorF Track = new(0.30f, 0.32f, 0.31f);
    public static readonly ColorF Accent = new(0.51f, 0.86f, 0.19f);
    public static readonly ColorF Text = new(0.95f, 0.95f, 0.92f);
    public static readonly ColorF Placeholder = new(0.6f, 0.6f, 0.58f);
    public static readonly ColorF Highlight = new(0.36f, 0.55f, 0.38f);

    /// <summary>
    /// Must stay a compile-time constant, because UiBuild.Text uses it as a default parameter
    /// value.
    /// </summary>
    public const float FontSize = 18f;
    public const float RowHeight = 34f;
    public const float ScrollbarWidth = 14f;
}
