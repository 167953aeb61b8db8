/*
 * Rebuilds the draw list that both drawing and hit tests read, starting from the registered
 * canvases. Each canvas root gets its screen rectangle and scale, then the walk places every
 * descendant from its parent's result, so parents must be finished before their children. List
 * order is drawing order: a child comes after its parent and so lies above it, and the hit test
 * scans from the end. The draw list, the sorted canvases and the follower list are fields reused
 * by each run.
 */
namespace Glades.Platform.Ui;

/// <summary>The layout walk: canvases in drawing order, each tree depth first.</summary>
public sealed partial class UiSystem
{
    private readonly List<IUiAfterLayout> afterLayout = [];

    private void LayoutAll()
    {
        drawList.Clear();
        OrderCanvases();
        var screen = scene.Services.Screen;
        foreach (var canvas in ordered)
        {
            if (!canvas.IsActiveAndEnabled || canvas.GameObject.IsDestroyRequested)
            {
                continue;
            }

            // Widgets that follow their content (scroll views, input fields) may move it once it is
            // laid out; the canvas is then laid out again so everything drawn matches.
            var first = drawList.Count;
            // Holds followers of the current canvas only, gathered by FinishElement during the
            // walk.
            afterLayout.Clear();
            LayoutCanvas(canvas, screen.Width, screen.Height);
            var moved = false;
            foreach (var follower in afterLayout)
            {
                // The non-short-circuiting |= matters: each follower is called even after an
                // earlier one reported a move.
                moved |= follower.AfterLayout();
            }

            if (moved)
            {
                // Drops only this canvas's items, keeping those of canvases already done.
                // Followers are not asked again after the second layout, so a canvas is laid out
                // at most twice.
                drawList.RemoveRange(first, drawList.Count - first);
                afterLayout.Clear();
                LayoutCanvas(canvas, screen.Width, screen.Height);
            }
        }
    }

    /// <summary>World canvases first, then screen canvases, each by sort order, ties in the order they were enabled.</summary>
    private void OrderCanvases()
    {
        ordered.Clear();
        ordered.AddRange(canvases);
        for (var i = 1; i < ordered.Count; i++)
        {
            var c = ordered[i];
            var j = i - 1;
            // Insertion sort; the strict comparison keeps equal ranks in the order they were
            // enabled.
            while (j >= 0 && Rank(ordered[j]) > Rank(c))
            {
                ordered[j + 1] = ordered[j];
                j--;
            }

            ordered[j + 1] = c;
        }

        // The mode bit outweighs any 32-bit sort order: a screen canvas at -2147483648 ranks
        // 6442450944, still above a world canvas at 2147483647.
        static long Rank(UiCanvas c) => ((c.Mode == CanvasMode.Screen ? 1L : 0L) << 33) + c.SortOrder;
    }

    private void LayoutCanvas(UiCanvas canvas, int screenWidth, int screenHeight)
    {
        var rt = canvas.Rect;
        if (canvas.Mode == CanvasMode.Screen)
        {
            if (canvas.ScaleMode == CanvasScaleMode.ScaleWithScreenSize)
            {
                canvas.ScaleFactor = canvas.ScaleFor(screenWidth, screenHeight);
            }

            // Layout units are pixels divided by the scale: 1920 by 1080 at scale 2 gives children
            // 960 by 540 units.
            var s = canvas.ScaleFactor;
            rt.ScreenRect = new UiRect(0f, 0f, screenWidth, screenHeight);
            (rt.PixelsPerUnitX, rt.PixelsPerUnitY) = (s, s);
            (rt.ParentPixelsPerUnitX, rt.ParentPixelsPerUnitY) = (s, s);
            (rt.LayoutWidth, rt.LayoutHeight) = (screenWidth / s, screenHeight / s);
        }
        else
        {
            var camera = scene.Services.Camera;
            canvas.Transform.GetWorld(out var wx, out var wy, out var sx, out var sy, out _);
            var (px, py) = camera.WorldToScreen(wx, wy);
            var ppuX = camera.PixelsPerUnit * MathF.Abs(sx);
            var ppuY = camera.PixelsPerUnit * MathF.Abs(sy);
            var w = MathF.Max(0f, rt.SizeX) * ppuX;
            var h = MathF.Max(0f, rt.SizeY) * ppuY;
            // The pivot sits on the projected world point: with px 500, w 200 and pivot 0.5, the
            // left edge is 400.
            rt.ScreenRect = new UiRect(px - (w * rt.PivotX), py - (h * rt.PivotY), w, h);
            (rt.PixelsPerUnitX, rt.PixelsPerUnitY) = (ppuX, ppuY);
            (rt.ParentPixelsPerUnitX, rt.ParentPixelsPerUnitY) = (camera.PixelsPerUnit, camera.PixelsPerUnit);
            (rt.LayoutWidth, rt.LayoutHeight) = (rt.SizeX, rt.SizeY);
        }

        rt.Canvas = canvas;
        // Called directly because Walk turns back at any object holding a canvas.
        FinishElement(canvas.GameObject, rt, default, false, canvas);
    }

    private void Walk(GameObject obj, RectTransform parent, UiRect clip, bool clipped, UiCanvas canvas)
    {
        // Returning here leaves out the whole subtree. A nested canvas is laid out through its own
        // entry in the ordered list, not under its parent.
        if (!obj.ActiveInHierarchy || obj.IsDestroyRequested || obj.GetComponent<UiCanvas>() != null)
        {
            return;
        }

        var rt = obj.GetComponent<RectTransform>() ?? obj.GetComponent<UiComponent>()?.Rect;
        if (rt == null)
        {
            return;
        }

        // Fit wraps text to the element's layout width, so placement must come first; the second
        // Place applies the size Fit set.
        UiLayoutMath.Place(rt, parent);
        var fitter = obj.GetComponent<UiContentSizeFitter>();
        if (fitter != null && fitter.Enabled)
        {
            fitter.Fit(TextMetrics);
            UiLayoutMath.Place(rt, parent);
        }

        rt.Canvas = canvas;
        FinishElement(obj, rt, clip, clipped, canvas);
    }

    /// <summary>Arranges the element's layout group, lists its graphics and walks its children.</summary>
    private void FinishElement(GameObject obj, RectTransform rt, UiRect clip, bool clipped, UiCanvas canvas)
    {
        var group = obj.GetComponent<UiLayoutGroup>();
        if (group != null && group.Enabled)
        {
            // Must precede the child walk, which places the children the group has just arranged.
            group.Arrange(TextMetrics);
        }

        foreach (var component in obj.Components)
        {
            if (component is IUiAfterLayout follower && component.IsActiveAndEnabled)
            {
                afterLayout.Add(follower);
            }

            if (component is UiGraphic graphic && graphic.Enabled && !graphic.IsDestroyed)
            {
                if (graphic is UiText text)
                {
                    text.Arrange(TextMetrics);
                }

                // Stored before this object's own mask is applied, so a mask clips its descendants
                // but not its own graphics.
                drawList.Add(new UiDrawItem(graphic, clip, clipped));
            }
        }

        var mask = obj.GetComponent<UiMask>();
        if (mask != null && mask.Enabled)
        {
            // Nested masks only narrow: spans 0 to 100 and 50 to 150 leave 50 to 100. Disjoint
            // masks leave an empty clip, which no point hits.
            clip = clipped ? clip.Intersect(rt.ScreenRect) : rt.ScreenRect;
            clipped = true;
        }

        var children = obj.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Walk(children[i], rt, clip, clipped, canvas);
        }
    }
}
