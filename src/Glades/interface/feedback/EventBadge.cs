/*
 * Carries one alert from its slot in the badge column to its removal. Create builds the visuals
 * and wires the press to Click; FeedbackWidgets then hands over its shared badges list, adds the
 * badge to it and calls Init, which sets the place and the deadline and plays the sound. From then
 * on OnFrame tests the deadline first and the player's view second. Deadline, view and press all
 * end in Remove, which takes the badge off that list and destroys its object.
 */
using Glades.Core;
using Glades.Interface.Camera;
using Glades.Platform;
using Glades.Platform.Graphics;
using Glades.Platform.Ui;

namespace Glades.Interface.Feedback;

/// <summary>
/// An under-attack badge in the badge column: it goes after 60 s of match time, once the player
/// has looked at the place, zoomed in, for 2 s in a row, or when pressed, which takes the camera there.
/// </summary>
public sealed class EventBadge : Component
{
    public const int UnderAttack = 0;

    public int type;
    public V2Int eventPos = new(0, 0);
    public GameObject? visualObject;
    public UiButton? button;
    public UiText? textComponent;
    public int autoRemoveTime;
    public int removeByRectTimer = 2000;
    public int removeByRectTimerMax = 2000;
    public General? general;
    public CameraMoves? cameraMoves;
    public List<EventBadge>? badges;

    /// <summary>Makes a badge under the column at its place for the given count of badges before it.</summary>
    public static EventBadge Create(RectTransform column, int countBefore, int spacing)
    {
        var root = UiBuild.Element(column.GameObject, "EventBadge");
        root.SetAnchor(0f, 0f);
        root.SetPivot(0f, 0f);
        root.SetSize(50f, 50f);
        // With the spacing of 8 set in FeedbackWidgets a slot is 3 * 8 + 34 = 58 units, so 50-unit
        // badges stand 8 apart and a third one (countBefore 2) sits at 116.
        root.SetAnchoredPosition(0f, ((3 * spacing) + 34) * countBefore);
        var badge = root.GameObject.AddComponent<EventBadge>();
        var visual = UiBuild.Panel(root.GameObject, "Visual", new ColorF(0.75f, 0.12f, 0.1f, 0.95f));
        visual.Rect.Stretch();
        visual.RaycastTarget = false;
        badge.visualObject = visual.GameObject;
        var back = UiBuild.Image(visual.GameObject, "Button", new ColorF(1f, 1f, 1f, 0f));
        back.Rect.Stretch();
        badge.button = back.GameObject.AddComponent<UiButton>();
        badge.button.TargetGraphic = back;
        badge.button.Clicked += badge.Click;
        badge.textComponent = UiBuild.Text(back.GameObject, "Text", "!", 30f, TextAlignX.Center);
        badge.textComponent.Rect.Stretch();
        return badge;
    }

    public void Init(int ttype, V2Int teventPos, General? tgeneral, CameraMoves? camera)
    {
        general = tgeneral;
        cameraMoves = camera;
        type = ttype;
        eventPos = new V2Int(teventPos.x, teventPos.y);
        // A deadline on the levelDuration clock, not a countdown: a badge made at 10000 gets 70000
        // and goes on the first frame past it.
        autoRemoveTime = unchecked((general?.levelDuration ?? 0) + 60000);
        removeByRectTimer = removeByRectTimerMax;
        if (general?.services.manageSound is { } sound)
        {
            sound.PlaySoundOnScreen(sound.table.underAttack, sound.table.underAttack?.volume ?? 1f, 0, 0);
        }
    }

    protected override void OnFrame()
    {
        if (general == null)
        {
            return;
        }

        if (autoRemoveTime < general.levelDuration)
        {
            Remove();
            return;
        }

        // At or beyond this distance the view timer neither runs nor resets: 500 ms left stay 500
        // until the player zooms in again. Only looking elsewhere while zoomed in restores the
        // full time.
        if (cameraMoves != null && general.cameraDistance < cameraMoves.cameraDistanceMaxWherePeopleNoticeAttacks)
        {
            if (cameraMoves.visibleRectWorldSmall.Contains(eventPos) == 1)
            {
                removeByRectTimer -= general.dTime;
                if (removeByRectTimer <= 0)
                {
                    Remove();
                }
            }
            else
            {
                removeByRectTimer = removeByRectTimerMax;
            }
        }
    }

    public void Remove()
    {
        badges?.Remove(this);
        GameObject.Destroy();
    }

    public void Click()
    {
        cameraMoves?.ToV2Int(eventPos);
        Remove();
    }
}
