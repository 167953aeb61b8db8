using Glades.Platform;
using Glades.Platform.Ui;

namespace Glades.Menus;

/// <summary>
/// The free-resource panel of the menus ("AdvertingAdd"): under its caption, a button per resource
/// ("bg/AddWoodBtn", "bg/AddGoldBtn", "bg/AddFoodBtn") that offers 5000 of it for the next match
/// after a rewarded video, and in each button's place a mark ("bg/AddWood", "bg/AddGold",
/// "bg/AddFood") shown once that gift waits. It stands in the free space at the foot of the set-up
/// panels, between their back and next buttons, and beside the start menu at the left edge of the screen
/// (<see cref="FreeResourcePlacement"/>).
/// </summary>
public static class FreeResourcePanel
{
    public const string Background = "bg";

    public const float CellWidth = 108f;
    public const float CellHeight = 44f;
    public const float CellSpacing = 8f;
    public const float CaptionHeight = 30f;
    public const float CaptionSize = 18f;
    public const float LabelSize = 19f;

    /// <summary>Each resource's button and mark: names, labels and the handler of the button.</summary>
    public static readonly (string Button, string Mark, string ButtonKey, string MarkKey, Action<MainMenuButtons> Click)[] Cells =
    [
        ("AddWoodBtn", "AddWood", MenuTexts.FreeWood, MenuTexts.FreeWoodWaiting, b => b.AddWood()),
        ("AddGoldBtn", "AddGold", MenuTexts.FreeGold, MenuTexts.FreeGoldWaiting, b => b.Addquarts()),
        ("AddFoodBtn", "AddFood", MenuTexts.FreeFood, MenuTexts.FreeFoodWaiting, b => b.AddFood()),
    ];

    public static float Width => (Cells.Length * CellWidth) + ((Cells.Length - 1) * CellSpacing);

    public static float Height => CaptionHeight + CellHeight;

    public static GameObject Build(MenuBuild build)
    {
        var root = UiBuild.Element(build.Canvas, MenuPanels.AdvertingAdd);
        root.SetSize(Width, Height);
        var bg = UiBuild.Element(root.GameObject, Background);
        bg.Stretch();
        var caption = MenuLook.BoundText(bg.GameObject, "Caption", MenuTexts.FreeResources, CaptionSize, TextAlignX.Center);
        caption.Color = MenuLook.TitleColor;
        SetUpLook.Place(caption.Rect, 0f, 0f, Width, CaptionHeight);
        for (var i = 0; i < Cells.Length; i++)
        {
            var (buttonName, markName, buttonKey, markKey, click) = Cells[i];
            var left = i * (CellWidth + CellSpacing);
            var button = MenuLook.Button(bg.GameObject, new(buttonName, buttonKey, click), CellWidth, CellHeight);
            MenuLook.SetFontSize(button, LabelSize);
            SetUpLook.Place(button.GameObject.GetComponent<RectTransform>()!, left, CaptionHeight, CellWidth, CellHeight);
            var mark = UiBuild.Panel(bg.GameObject, markName, MenuLook.PanelColor);
            SetUpLook.Place(mark.Rect, left, CaptionHeight, CellWidth, CellHeight);
            var text = MenuLook.BoundText(mark.GameObject, "Text", markKey, LabelSize, TextAlignX.Center);
            text.Color = WaitingColor;
            text.Rect.Stretch(4f, 4f, 4f, 4f);
            mark.GameObject.SetActive(false);
        }

        root.GameObject.AddComponent<FreeResourcePlacement>();
        root.GameObject.SetActive(false);
        return root.GameObject;
    }

    /// <summary>The colour of a waiting gift's mark: the active colour of the menus' choices.</summary>
    public static readonly Platform.Graphics.ColorF WaitingColor = Interface.ColorParsing.HexToColor(Interface.ManageUI.HappyGreenHex);
}

/// <summary>
/// Puts the free-resource panel where the shown menu leaves room: beside the start menu a column at the
/// left edge of the screen, on the set-up panels (it stays shown from the race menu on) a row between
/// their foot buttons; over any other menu its content is hidden while the panel itself stays shown.
/// </summary>
public sealed class FreeResourcePlacement : Component
{
    /// <summary>Canvas units from the screen's left edge to the column beside the start menu.</summary>
    public const float StartMenuLeft = 24f;

    public const float ColumnWidth = 220f;
    public const float ColumnCaptionHeight = 56f;

    /// <summary>The set-up panels, which share one size and foot row.</summary>
    private static readonly string[] SetUpPanels =
        [MenuPanels.NewGameRaces, MenuPanels.NewGameGameMode, MenuPanels.NewGameMonsterHunt, MenuPanels.NewGameFullConquest, MenuPanels.NewGameComputers];

    protected override void OnEnabled() => Place();

    protected override void OnLateFrame() => Place();

    private void Place()
    {
        var rect = GameObject.GetComponent<RectTransform>();
        var bg = GameObject.FindChild(FreeResourcePanel.Background);
        if (rect == null || bg == null)
        {
            return;
        }

        var onStartMenu = Shown(MenuPanels.StartMenu);
        var onSetUp = Array.Exists(SetUpPanels, Shown);

        // Over any other menu (the settings, the credits, ...) it would stand on that menu's buttons, and
        // between the set-up feet on the debug lock group when that is shown.
        var lockGroup = Array.Exists(SetUpPanels, p => GameObject.Parent?.FindChild(p) is { ActiveSelf: true } panel
            && panel.FindChild(Interface.ManageUI.LockUnlockOptionsName) is { ActiveSelf: true });
        bg.SetActive(onStartMenu || (onSetUp && !lockGroup));
        if (onSetUp)
        {
            // A row centred between the foot buttons of the set-up panels, which are centred on the screen.
            var (_, backY) = SetUpLayout.Back;
            rect.SetAnchors(0.5f, 0.5f, 0.5f, 0.5f);
            rect.SetPivot(0.5f, 0.5f);
            rect.SetSize(FreeResourcePanel.Width, FreeResourcePanel.Height);
            var footMiddle = backY + (MenuLook.ButtonHeight / 2f) - (FreeResourcePanel.Height / 2f);
            rect.SetAnchoredPosition(0f, (SetUpLayout.Height / 2f) - footMiddle);
            Lay(bg, FreeResourcePanel.Width, FreeResourcePanel.CaptionHeight, i => (i * (FreeResourcePanel.CellWidth + FreeResourcePanel.CellSpacing), FreeResourcePanel.CaptionHeight), FreeResourcePanel.CellWidth);
            return;
        }

        var cells = FreeResourcePanel.Cells.Length;
        var height = ColumnCaptionHeight + (cells * FreeResourcePanel.CellHeight) + ((cells - 1) * FreeResourcePanel.CellSpacing);
        rect.SetAnchors(0f, 0.5f, 0f, 0.5f);
        rect.SetPivot(0f, 0.5f);
        rect.SetSize(ColumnWidth, height);
        rect.SetAnchoredPosition(StartMenuLeft, 0f);
        Lay(bg, ColumnWidth, ColumnCaptionHeight, i => (0f, ColumnCaptionHeight + (i * (FreeResourcePanel.CellHeight + FreeResourcePanel.CellSpacing))), ColumnWidth);
    }

    private bool Shown(string panel) => GameObject.Parent?.FindChild(panel) is { ActiveSelf: true };

    /// <summary>The caption across the top and each resource's button and mark at its cell's top-left corner.</summary>
    private static void Lay(GameObject bg, float width, float captionHeight, Func<int, (float Left, float Top)> cell, float cellWidth)
    {
        if (bg.FindChild("Caption")?.GetComponent<RectTransform>() is { } caption)
        {
            SetUpLook.Place(caption, 0f, 0f, width, captionHeight);
        }

        for (var i = 0; i < FreeResourcePanel.Cells.Length; i++)
        {
            var (left, top) = cell(i);
            foreach (var name in new[] { FreeResourcePanel.Cells[i].Button, FreeResourcePanel.Cells[i].Mark })
            {
                if (bg.FindChild(name)?.GetComponent<RectTransform>() is { } part)
                {
                    SetUpLook.Place(part, left, top, cellWidth, FreeResourcePanel.CellHeight);
                }
            }
        }
    }
}
