using Glades.Platform;
using Glades.Platform.Graphics;
using Glades.Platform.Ui;

namespace Glades.Menus;

/// <summary>
/// The templates of the set-up panels' list buttons. Each is a frame (the button's own image, which
/// the tag group paints white or green) around a dark fill, with a picture "Image", a label "Text"
/// over its shadow "Text (1)", a "LockedOverLay" over a locked choice's picture and fill, the group's tag and the
/// handler its click runs.
/// </summary>
public static class SetUpButtonTemplates
{
    public const float FrameWidth = 3f;
    public const float LabelSize = 20f;

    public static readonly ColorF Fill = new(0.16f, 0.27f, 0.19f);
    public static readonly ColorF Overlay = new(0.02f, 0.03f, 0.03f, 0.72f);

    public static readonly Template GameMode = Make("GameModeButtonPref", TagGroups.GameModeOption, picture: true, b => b.SelectGameModeOption());
    public static readonly Template Race = Make("RaceButtonPref", TagGroups.RaceOption, picture: true, b => b.SelectRaceOption());
    public static readonly Template Monster = Make("MonsterButtonPref", TagGroups.MonsterOption, picture: true, b => b.SelectMonsterOption());
    public static readonly Template Difficulty = Make("DifficultyButtonPref", TagGroups.DifficultyOption, picture: false, b => b.SetDifficultyToNr());
    public static readonly Template AiDifficulty = Make("AiDifficultyButtonPref", TagGroups.AiDifficultyOption, picture: false, b => b.SetAiDifficultyToNr());
    public static readonly Template MapSize = Make("MapSizeButtonPref", TagGroups.MapSizeOption, picture: false, b => b.SetSizeToNr());

    private static Template Make(string name, string tag, bool picture, Action<MainMenuButtons> click) =>
        new(name, root => Build(root, tag, picture, click));

    /// <summary>Builds an option button on <paramref name="root"/>: the parts named above, the tag and the click.</summary>
    public static MainMenuButtons Build(GameObject root, string tag, bool picture, Action<MainMenuButtons> click)
    {
        root.Tag = tag;
        var rect = root.GetComponent<RectTransform>() ?? root.AddComponent<RectTransform>();
        rect.SetSize(SetUpLayout.LevelButtonWidth, SetUpLayout.RowButtonHeight);
        var frame = root.AddComponent<UiImage>();
        frame.Sprite = UiSprites.Panel;
        frame.Type = ImageType.Sliced;
        frame.Border = (UiSprites.PanelBorder, UiSprites.PanelBorder, UiSprites.PanelBorder, UiSprites.PanelBorder);
        frame.Color = ColorF.White;
        var fill = UiBuild.Panel(root, "Fill", Fill);
        fill.Rect.Stretch(FrameWidth, FrameWidth, FrameWidth, FrameWidth);
        fill.RaycastTarget = false;
        var button = root.AddComponent<UiButton>();
        button.TargetGraphic = fill;
        if (picture)
        {
            var image = UiBuild.Image(root, "Image", ColorF.White);
            image.Rect.Stretch(FrameWidth + 3f, FrameWidth + 3f, FrameWidth + 3f, FrameWidth + 3f);
            image.RaycastTarget = false;
        }

        // The overlay darkens the picture and the fill but not the label, which a locked level keeps
        // legible above it in its muted colour.
        var overlay = UiBuild.Image(root, SetUpNames.LockedOverLay, Overlay);
        overlay.Rect.Stretch(FrameWidth, FrameWidth, FrameWidth, FrameWidth);
        overlay.RaycastTarget = false;
        if (picture)
        {
            // A locked picture says so; a locked level shows its name instead.
            var lockMark = MenuLook.BoundText(overlay.GameObject, "Lock", MenuTexts.Locked, 14f, TextAlignX.Center);
            lockMark.Rect.Stretch();
        }

        var shadow = UiBuild.Text(root, "Text (1)", "", LabelSize, TextAlignX.Center);
        shadow.Color = MenuLook.Shadow;
        shadow.Rect.Stretch(6f, 2f, 2f, 4f);
        var label = UiBuild.Text(root, "Text", "", LabelSize, TextAlignX.Center);
        label.Rect.Stretch(4f, 3f, 4f, 3f);
        overlay.GameObject.SetActive(false);
        var menuButton = root.AddComponent<MainMenuButtons>();
        button.Clicked += () => click(menuButton);

        // The parts are known from the start, as a template's are, so a refresher can run on a
        // button made under a hidden panel, before the button's own look-ups.
        menuButton.rectTransform = rect;
        menuButton.image = frame;
        menuButton.button = button;
        menuButton.textObject = label.GameObject;
        menuButton.text = label;
        menuButton.textShadowObject = shadow.GameObject;
        menuButton.textShadow = shadow;
        menuButton.lockedOverLay = overlay.GameObject;
        if (root.FindChild("Image") is { } pictureObject)
        {
            menuButton.imageObject = pictureObject;
            menuButton.imageObjectImage = pictureObject.GetComponent<UiImage>();
        }

        return menuButton;
    }
}
