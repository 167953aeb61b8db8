using Glades.Core;
using Glades.Interface.Camera;
using Glades.Platform;
using Glades.Platform.Graphics;
using Glades.Platform.Ui;
using Glades.World;

namespace Glades.Interface.Feedback;

/// <summary>
/// The badge over a circle the local player does not own: the owner's name in its colour, its icon
/// and its strength in the circle. It fades as the camera zooms in, hides while the local player owns
/// the circle, and a press on it dismisses it.
/// </summary>
public sealed class CircleBadge : UiComponent, IPointerEnterHandler, IPointerExitHandler, IPointerClickHandler
{
    public const string TagName = "CircleBadge";

    /// <summary>Display units from the circle's centre up to the badge.</summary>
    public const float AnchorHeight = 3.2f;

    public Circle? circle;
    public GameObject? visualObject;
    public UiImage? visualBack;
    public UiText? text;
    public UiText? title;
    public UiImage? image;
    public ColorF originalColor;
    public General? general;
    public CameraMoves? cameraMoves;

    /// <summary>Called when the badge is dismissed or destroyed, so its owner forgets it.</summary>
    public Action<CircleBadge>? removed;

    private int shownStrength = int.MinValue;
    private Player? shownOwner;

    public static CircleBadge Create(GameObject worldCanvas, Circle tcircle, General g, CameraMoves? camera)
    {
        var root = UiBuild.Element(worldCanvas, "CircleBadge " + tcircle.id);
        root.GameObject.Tag = TagName;
        root.SetSize(220f, 64f);
        var (x, y) = (tcircle.currentPos.x / 1000f, (tcircle.currentPos.y / 1000f * g.angleY / 1000f) + AnchorHeight);
        root.SetAnchoredPosition(x * WorldCanvasUnits, y * WorldCanvasUnits);
        var badge = root.GameObject.AddComponent<CircleBadge>();
        var back = UiBuild.Panel(root.GameObject, "Visual", new ColorF(1f, 1f, 1f, 0.5f));
        back.Rect.Stretch();
        badge.visualObject = back.GameObject;
        badge.visualBack = back;
        var icon = UiBuild.Image(back.GameObject, "Image", ColorF.White);
        icon.Rect.SetAnchor(0f, 0.5f);
        icon.Rect.SetSize(40f, 40f);
        icon.Rect.SetAnchoredPosition(28f, 0f);
        icon.RaycastTarget = false;
        badge.image = icon;
        badge.title = UiBuild.Text(back.GameObject, "Title", "", 20f);
        badge.title.Rect.Stretch(70f, 30f, 6f, 2f);
        badge.text = UiBuild.Text(back.GameObject, "Text", "", 17f);
        badge.text.Color = new ColorF(0.1f, 0.1f, 0.1f);
        badge.text.Rect.Stretch(70f, 4f, 6f, 30f);
        badge.originalColor = back.Color;
        badge.general = g;
        badge.cameraMoves = camera;
        badge.Init(tcircle);
        return badge;
    }

    /// <summary>Canvas units per display unit of the world canvas the badges stand on.</summary>
    public const float WorldCanvasUnits = 100f;

    public void Init(Circle tcricle)
    {
        circle = tcricle;
        RefreshInfo();
    }

    /// <summary>Writes the owner's name, colour and icon and the strength text.</summary>
    public void RefreshInfo()
    {
        if (circle?.owner is not { } owner || title == null || text == null)
        {
            return;
        }

        shownOwner = owner;
        shownStrength = circle.ownerCombinedAIValue;
        title.Text = owner.playerType?.name ?? "";
        title.Color = PlayerColorTables.playerColorsText[Math.Clamp(owner.id, 0, PlayerColorTables.playerColorsText.Count - 1)];
        text.Text = circle.ownerCombinedAIValue == 0
            ? Phrase("other_not_guarded")
            : Phrase("other_strength") + ": " + circle.ownerCombinedAIValue;
        if (image != null)
        {
            image.Sprite = owner.icon;
            image.Enabled = owner.icon != null;
        }
    }

    protected override void OnFrame() => RefreshVisibility();

    /// <summary>Hidden over the local player's circles; fainter the closer the camera.</summary>
    public void RefreshVisibility()
    {
        if (circle == null || general == null || visualBack == null)
        {
            return;
        }

        if (!ReferenceEquals(shownOwner, circle.owner) || shownStrength != circle.ownerCombinedAIValue)
        {
            RefreshInfo();
        }

        if (ReferenceEquals(circle.owner, general.locallyControlledPlayer))
        {
            Hide();
        }
        else
        {
            Show();
        }

        var defaultDistance = cameraMoves?.defaultCameraDistance ?? 5f;
        var minDistance = cameraMoves?.cameraDistanceMin ?? 1f;
        var b = 1.5f * defaultDistance;
        var r = Math.Clamp(b - minDistance, 0.001f, 10000000f);
        var d = Math.Clamp(general.cameraDistance, 0.01f, b);
        var alpha = (int)(Math.Clamp((d / r) * (d / r), 0.1f, 0.92f) * 255f);
        visualBack.Color = new ColorF(1f, 1f, 1f, alpha / 255f);
    }

    public void Hide() => visualObject?.SetActive(false);

    public void Show() => visualObject?.SetActive(true);

    public void OnPointerEnter(UiPointerEvent e)
    {
        visualBack!.Color = ColorF.White;
        if (image != null)
        {
            image.Color = ColorF.White;
        }
    }

    public void OnPointerExit(UiPointerEvent e)
    {
        visualBack!.Color = originalColor;
        if (image != null)
        {
            image.Color = originalColor;
        }
    }

    public void OnPointerClick(UiPointerEvent e)
    {
        if (general?.services.manageSound is { } sound)
        {
            sound.PlaySoundOnScreen(sound.table.clickSound, 1f, 0, 0);
        }

        Destroy();
    }

    public void Destroy()
    {
        removed?.Invoke(this);
        GameObject.Destroy();
    }

    private string Phrase(string key) => general?.localizationManager is { } l ? l.dictionary[key] : key;
}
