using Glades.Content;
using Glades.Core;
using Glades.Interface;
using Glades.Platform;
using Glades.Platform.Graphics;
using Glades.Platform.Ui;

namespace Glades.Menus;

/// <summary>
/// The one component on every menu button. It finds its parts when it is created, grows and shows
/// its tooltip while the pointer rests on it, plays the click sound on a press, paints itself
/// active or passive in its group of like buttons, and offers the handlers a button's click runs
/// (each group of menus adds its handlers in a file of its own). The values that tell what the
/// button stands for are set by the code that builds it.
/// </summary>
public sealed partial class MainMenuButtons : UiComponent, IPointerEnterHandler, IPointerDownHandler
{
    /// <summary>Scale of a hovered button, and of a button the pointer has just entered.</summary>
    public const float HoverScale = 1.05f;
    public const float EnterScale = 1.03f;

    /// <summary>Milliseconds of hover before the tooltip shows.</summary>
    public const float TooltipDelay = 100f;

    public GameObject? manager;
    public General? general;
    public ManageUI? manageUI;
    public ManageContent? manageContent;
    public UiImage? image;
    public GameObject? imageObject;
    public UiImage? imageObjectImage;

    /// <summary>Above 0: no grow on pointer-enter, no click sound, and the handlers that test it do nothing.</summary>
    public int disabled;

    /// <summary>Carried for the scene; nothing reads it.</summary>
    public int initiallyActive;

    /// <summary>What the button stands for: a list index, a count of active players or a UI scale times ten.</summary>
    public int nr;

    /// <summary>Tooltip text; empty or null means no tooltip.</summary>
    public string? tipText;

    /// <summary>Milliseconds the pointer has rested on the button.</summary>
    public float mouseOverDuration;

    public RectTransform? rectTransform;

    /// <summary>The file name the button stands for (a save file, a translation file).</summary>
    public string associatedFname = "";

    public UiButton? button;
    public GameObject? textObject;
    public GameObject? textShadowObject;
    public UiText? text;
    public UiText? textShadow;
    public MonsterHuntType? monsterHuntType;
    public GameObject? lockedOverLay;
    public Race? race;
    public GameMode? gameMode;
    public UnlockedItemData? unlockedItemData;

    /// <summary>Carried for the scene; nothing reads it.</summary>
    public int isPrimary;

    public UiSlider? slider;
    public UiToggle? toggle;

    /// <summary>Above 0: the button does not grow to <see cref="HoverScale"/> while hovered.</summary>
    public int noHoverScale;

    public GameObject? textIconGroup;
    public UiText? textIconText;
    public UiText? textIconTextShadow;

    /// <summary>Carried for the scene; nothing reads it.</summary>
    public bool ISlock;

    /// <summary>The phrase key whose text is <see cref="tipText"/>, looked up while hovered; empty for none.</summary>
    public string tipKey = "";

    protected override void OnCreated()
    {
        manager = Scene.Find(LocalizedText.ManagerObjectName, includeInactive: true);
        general = manager?.GetComponent<General>();
        manageUI = manager?.GetComponent<ManageUI>();
        manageContent = manager?.GetComponent<ManageContent>();
        if (manageContent == null)
        {
            Log.Warning("Managecontet null");
        }

        image = GameObject.GetComponent<UiImage>();
        rectTransform = GameObject.GetComponent<RectTransform>();
        button = GameObject.GetComponent<UiButton>();
        slider = GameObject.GetComponent<UiSlider>();
        toggle = GameObject.GetComponent<UiToggle>();
        textObject = GameObject.FindChild("Text") ?? textObject;
        textShadowObject = GameObject.FindChild("Text (1)") ?? textShadowObject;
        text = textObject?.GetComponent<UiText>() ?? text;
        textShadow = textShadowObject?.GetComponent<UiText>() ?? textShadow;
        disabled = 0;
        mouseOverDuration = 0f;
        if (manageUI == null)
        {
            Log.Error("MainMenuButtons '" + GameObject.Name + "': manageUI null");
        }

        imageObject = GameObject.FindChild("Image");
        imageObjectImage = imageObject?.GetComponent<UiImage>();
        if (imageObject != null && imageObjectImage == null)
        {
            Log.Warning("Imageobject not null but imageobjectimage null!");
        }

        if (GameObject.Tag == TagGroups.RaceAvatar && imageObjectImage == null)
        {
            Log.Warning("Raceavatar imageobjectimage null");
        }

        lockedOverLay = GameObject.FindChild("LockedOverLay");
        textIconGroup = GameObject.FindChild("TextIconGroup");
        textIconText = textIconGroup?.FindChild("Text")?.GetComponent<UiText>();
        textIconTextShadow = textIconGroup?.FindChild("Text (1)")?.GetComponent<UiText>();
    }

    protected override void OnFrame() => Hover();

    /// <summary>
    /// The hover step: while the pointer is inside the button's rectangle the hover time grows by the
    /// frame's milliseconds and the button grows; from 100 ms on the tooltip shows at the rectangle's
    /// lower-left corner. Leaving resets both.
    /// </summary>
    private void Hover()
    {
        if ((button != null && !button.Interactable) || slider != null || rectTransform == null)
        {
            return;
        }

        var rect = rectTransform.ScreenRect;
        var (cx, cy) = (rect.X + (rect.Width * 0.5f), rect.Y + (rect.Height * 0.5f));
        var left = cx - (rect.Width * 0.5f);
        var bottom = cy - (rect.Height * 0.5f);
        var input = Services.Input;
        var inside = input.PointerX >= left && input.PointerX <= left + rect.Width && input.PointerY >= bottom && input.PointerY <= bottom + rect.Height;
        if (!inside)
        {
            mouseOverDuration = 0f;
            Transform.SetScale(1f, 1f);
            return;
        }

        mouseOverDuration += general?.dTime ?? 0;
        if (noHoverScale <= 0)
        {
            Transform.SetScale(HoverScale, HoverScale);
        }

        if (tipKey.Length > 0 && general?.localizationManager?.dictionary is { } phrases && phrases.TryGetValue(tipKey, out var tip))
        {
            tipText = tip;
        }

        if (!string.IsNullOrEmpty(tipText) && mouseOverDuration >= TooltipDelay)
        {
            manageUI?.ShowToolTip(left, bottom, tipText, 0);
        }
    }

    /// <summary>Pointer-enter: grows a little unless disabled, not interactable or a slider.</summary>
    public void CustomMouseEnter()
    {
        if (disabled > 0 || (button != null && !button.Interactable) || slider != null)
        {
            return;
        }

        Transform.SetScale(EnterScale, EnterScale);
    }

    /// <summary>Pointer-down: the click sound at its own volume, unless disabled or the button component is off.</summary>
    public void CustomMouseDown()
    {
        if (disabled > 0 || button is { Enabled: false } || general == null)
        {
            return;
        }

        var sound = general.services.manageSound;
        sound.PlaySound(sound.table.clickSound, -1f, 0);
    }

    public void OnPointerEnter(UiPointerEvent e) => CustomMouseEnter();

    public void OnPointerDown(UiPointerEvent e) => CustomMouseDown();

    /// <summary>Paints the button's own image in the active colour "82dc31".</summary>
    public void SetActiveVisual()
    {
        if (image != null && manageUI != null)
        {
            image.Color = manageUI.colorHappyGreen;
        }
    }

    /// <summary>Paints the button's own image white, then its target image in the colour of its hunt or race, when that is not white.</summary>
    public void SetPassiveVisual()
    {
        if (image != null)
        {
            image.Color = ColorF.White;
        }

        var target = button?.TargetGraphic;
        if (monsterHuntType != null && monsterHuntType.color != Color32.White && target != null)
        {
            target.Color = ToColorF(monsterHuntType.color);
        }

        if (race != null && race.color != Color32.White && target != null)
        {
            target.Color = ToColorF(race.color);
        }
    }

    /// <summary>Paints every button that carries the tag passive.</summary>
    public void SetTagObjectsPassive(string ttag) => TagGroups.SetPassive(Scene, ttag);

    public void SetSameTagObjectsPassive() => SetTagObjectsPassive(GameObject.Tag);

    private static ColorF ToColorF(Color32 c) => new(c.R / 255f, c.G / 255f, c.B / 255f, c.A / 255f);
}
