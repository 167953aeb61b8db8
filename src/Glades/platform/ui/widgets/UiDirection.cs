namespace Glades.Platform.Ui;

/// <summary>Which way a slider or scrollbar grows from its minimum to its maximum.</summary>
public enum UiDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}

/// <summary>Track geometry shared by sliders and scrollbars.</summary>
public static class UiTrack
{
    public static bool IsVertical(UiDirection d) => d is UiDirection.BottomToTop or UiDirection.TopToBottom;

    /// <summary>The fraction 0..1 along the track at a screen point, in the track's direction.</summary>
    public static float FractionAt(UiRect track, UiDirection d, float x, float y)
    {
        var f = IsVertical(d)
            ? (track.Height > 0f ? (y - track.Y) / track.Height : 0f)
            : (track.Width > 0f ? (x - track.X) / track.Width : 0f);
        f = Math.Clamp(f, 0f, 1f);
        return d is UiDirection.RightToLeft or UiDirection.TopToBottom ? 1f - f : f;
    }

    /// <summary>Length of the track along its direction, in pixels.</summary>
    public static float Length(UiRect track, UiDirection d) => IsVertical(d) ? track.Height : track.Width;

    /// <summary>Anchors <paramref name="rt"/> from fraction <paramref name="from"/> to <paramref name="to"/> along the track, filling it across.</summary>
    public static void Span(RectTransform rt, UiDirection d, float from, float to)
    {
        if (d is UiDirection.RightToLeft or UiDirection.TopToBottom)
        {
            (from, to) = (1f - to, 1f - from);
        }

        if (IsVertical(d))
        {
            rt.SetAnchors(0f, from, 1f, to);
        }
        else
        {
            rt.SetAnchors(from, 0f, to, 1f);
        }
    }
}
