using Glades.Platform;
using Glades.Platform.Graphics;
using Glades.Platform.Ui;
using Glades.Things;
using Glades.World;
using V2Int = Glades.Core.V2Int;

namespace Glades.Interface.Feedback;

public sealed partial class FeedbackWidgets
{
    /// <summary>The world canvas the circle badges stand on; one canvas unit is 1/100 of a display unit.</summary>
    public UiCanvas? worldCanvas;

    public readonly List<CircleBadge> circleBadges = [];

    private readonly List<int> seenVisible = [];
    private readonly List<Circle?> seenCircles = [];

    /// <summary>The floating labels still rising.</summary>
    public readonly List<FlyingLabel> flyingLabels = [];

    /// <summary>A floating label rising from a world point, above the labels and bubbles it would otherwise cover.</summary>
    public FlyingLabel CreateFlyingLabel(int xx, int yy, string str, ColorF tcolor)
    {
        var (x, y) = DisplayPoint(xx, yy);
        flyingLabels.RemoveAll(l => l.GameObject.IsDestroyed || l.GameObject.IsDestroyRequested);
        var box = WorldTextStacking.BoxOf(str, FlyingLabel.FontSize, x, y);
        y += WorldTextStacking.RiseClearOf(box, flyingLabels.Select(l => l.Box).Concat(textBubbles.Select(b => b.Box)));
        var label = FlyingLabel.Create(Scene, general, x, y, str, tcolor);
        flyingLabels.Add(label);
        return label;
    }

    /// <summary>
    /// After the bubbles have followed their things, each, from the lowest up, rises clear of the
    /// floating labels and of the bubbles below it, so texts said side by side can all be read.
    /// </summary>
    private void StackTextBubbles()
    {
        if (textBubbles.Count == 0)
        {
            return;
        }

        flyingLabels.RemoveAll(l => l.GameObject.IsDestroyed || l.GameObject.IsDestroyRequested);
        var placed = flyingLabels.Select(l => l.Box).ToList();
        foreach (var bubble in textBubbles.Where(b => !b.GameObject.IsDestroyed).OrderBy(b => b.Transform.WorldY).ToList())
        {
            var box = bubble.Box;
            var rise = WorldTextStacking.RiseClearOf(box, placed);
            if (rise > 0f)
            {
                bubble.Transform.SetWorldPosition(bubble.Transform.WorldX, bubble.Transform.WorldY + rise);
            }

            placed.Add(box with { Y = box.Y + rise });
        }
    }

    /// <summary>An under-attack badge for a world point, placed by the count of live badges.</summary>
    public EventBadge? CreateEventBadge(int type, V2Int eventPos)
    {
        if (eventBadgesGroup == null)
        {
            return null;
        }

        var badge = EventBadge.Create(eventBadgesGroup, eventBadges.Count, spacing);
        badge.badges = eventBadges;
        var tip = badge.GameObject.AddComponent<ToolTipShower>();
        (tip.general, tip.widgets, tip.localizedKey) = (general, this, "ui_tip_under_attack");
        tip.UpdateFromDictionary();
        eventBadges.Add(badge);
        badge.Init(type, eventPos, general, cameraMoves);
        return badge;
    }

    /// <summary>1 when a live badge of the type lies within 100 of the point.</summary>
    public int EventBadgeOfTypeForPointExists(int ttype, V2Int v2)
    {
        foreach (var b in eventBadges)
        {
            if (b.type == ttype && V2Int.Distance(b.eventPos, v2) < 100)
            {
                return 1;
            }
        }

        return 0;
    }

    /// <summary>A speech bubble over a scene object; the object's older bubbles go.</summary>
    public TextBubble? CreateTextBubble(string ttext, GameObject? target, float durationMultiplier)
    {
        if (textBubblesGroup == null)
        {
            return null;
        }

        Log.Info("游戏提示");
        var bubble = TextBubble.Create(textBubblesGroup, general);
        if (general?.services.manageSound is { } sound && general.soundSetting > 0 && general.loadSounds > 0)
        {
            sound.PlaySoundOnScreen(sound.table.textBubbleSound, sound.table.textBubbleSound?.volume ?? 1f, 0, 0);
        }

        bubble.Init(ttext, target, durationMultiplier);
        if (target != null)
        {
            DestroyTextBubblesWithTarget(target);
        }

        bubble.removed = b => textBubbles.Remove(b);
        textBubbles.Add(bubble);
        return bubble;
    }

    /// <summary>A speech bubble over a thing's looks.</summary>
    public TextBubble? CreateTextBubble(string ttext, Thing tthing, float durationMultiplier) =>
        tthing.sceneObject == null ? null : CreateTextBubble(ttext, tthing.sceneObject, durationMultiplier);

    public void DestroyTextBubblesWithTarget(GameObject target)
    {
        for (var i = textBubbles.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(textBubbles[i].targetObject, target))
            {
                textBubbles[i].DestroyDetailed();
            }
        }
    }

    /// <summary>A badge over the circle; none when it has one already.</summary>
    public CircleBadge? CreateCircleBadge(Circle tcircle)
    {
        if (worldCanvas == null || general == null
            || circleBadges.Exists(b => ReferenceEquals(b.circle, tcircle) && !b.GameObject.IsDestroyed && !b.GameObject.IsDestroyRequested))
        {
            return null;
        }

        var badge = CircleBadge.Create(worldCanvas.GameObject, tcircle, general, cameraMoves);
        badge.removed = b => circleBadges.Remove(b);
        circleBadges.Add(badge);
        return badge;
    }

    public void CameraToCircle(Circle tcircle) => cameraMoves?.ToV2Int(tcircle.currentPos);

    public void CameraToThing(Thing tthing) => cameraMoves?.ToV2Int(tthing.currentPos);

    public void CameraDistanceReset() => cameraMoves?.ResetCameraDistance();

    /// <summary>The colour darker by k on each channel, opaque, not clamped.</summary>
    public static ColorF DarkenRgb(ColorF c, float k) => new(c.R - k, c.G - k, c.B - k, 1f);

    /// <summary>
    /// A circle gets its badge when it becomes visible and loses it when it is hidden again; a
    /// dismissed badge stays away while the circle stays visible. A new map starts afresh.
    /// </summary>
    private void WatchCircles()
    {
        if (general == null)
        {
            return;
        }

        // A badge destroyed by the interface's tear-down leaves the list too.
        circleBadges.RemoveAll(b => b.GameObject.IsDestroyed || b.GameObject.IsDestroyRequested);
        var circles = general.circles;
        while (seenVisible.Count < circles.Count)
        {
            seenVisible.Add(0);
            seenCircles.Add(null);
        }

        for (var i = 0; i < circles.Count; i++)
        {
            var visible = circles[i].isVisible;
            if (!ReferenceEquals(seenCircles[i], circles[i]))
            {
                // A new map: the circle at this place starts unseen.
                seenCircles[i] = circles[i];
                seenVisible[i] = 0;
            }

            if (visible == seenVisible[i])
            {
                continue;
            }

            seenVisible[i] = visible;
            if (visible > 0)
            {
                CreateCircleBadge(circles[i]);
            }
            else
            {
                circleBadges.Find(b => ReferenceEquals(b.circle, circles[i]))?.Destroy();
            }
        }
    }
}
