/*
 * Builds two pieces of treasury interface as object trees and returns each root to the caller. The
 * room is assembled in one pass from the vault to the help panel, gets its TreasuryView once the
 * tree is complete, and is handed back inactive. The debug panel is a column of slider rows and
 * buttons, each row tied to the room by a pair of delegates that set and read one value. No
 * TreasuryRoom is needed while building, since the delegates receive it when called.
 */
using Glades.Interface;
using Glades.Menus.Treasury;
using Glades.Platform;
using Glades.Platform.Graphics;
using Glades.Platform.Ui;

namespace Glades.Menus;

/// <summary>
/// The treasury room across the whole screen (the vault, the halo, the pieces, the two doors, the
/// title, the continue and debug buttons and the help panel) and its debug panel (speed and cap
/// sliders, reset and the victory buttons).
/// </summary>
public static class TreasuryPanels
{
    public const string TreasureContainer = "TreasureContainer";
    public const string FrontCovers = "FrontCovers";
    public const string DoorLeft = "DoorLeft";
    public const string DoorRight = "DoorRight";
    public const string TreasureCreationArea = "TreasureCreationArea";
    public const string Halo = "Halo";
    public const string Sparkles = "Sparkles";
    public const string SpeedSlider = "SpeedSlider";
    public const string CapSlider = "CapSlider";
    public const string HelpKey = "menus_treasury_help";
    public const string HelpCloseKey = "menus_treasury_help_close";
    public const string DebugKey = "menus_treasury_debug";

    /// <summary>
    /// Creation order is also the order of the room's children, so moving a block changes which
    /// elements lie in front of others.
    /// </summary>
    public static GameObject BuildTreasure(MenuBuild build)
    {
        var room = UiBuild.Element(build.Canvas, MenuPanels.TreasureMenu);
        room.Stretch();
        var vault = UiBuild.Image(room.GameObject, "Vault", new ColorF(0.55f, 0.5f, 0.55f), TreasurePictures.Vault);
        vault.Rect.Stretch();
        var halo = UiBuild.Image(room.GameObject, Halo, ColorF.White, TreasurePictures.Halo);
        // The halo is only a picture, so it must not catch pointer input meant for elements it
        // overlaps.
        halo.RaycastTarget = false;
        var pieces = UiBuild.Element(room.GameObject, TreasureContainer);
        // The container follows the room's full height but not its width. With the pivot at bottom
        // centre, its origin is the middle of the floor.
        pieces.SetAnchors(0.5f, 0f, 0.5f, 1f);
        pieces.SetPivot(0.5f, 0f);
        UiBuild.Element(pieces.GameObject, TreasureCreationArea).SetSize(0f, 0f);
        UiBuild.Element(room.GameObject, Sparkles).Stretch();
        var covers = UiBuild.Element(room.GameObject, FrontCovers);
        covers.Stretch();
        // Both doors hang from the left edge of the covers at full height and differ only in
        // pivot: the left door is placed by its right edge, the right door by its left. Given the
        // same x, say 300, one ends and the other begins at 300, so they meet without a gap.
        foreach (var (name, pivot) in new[] { (DoorLeft, 1f), (DoorRight, 0f) })
        {
            var door = UiBuild.Image(covers.GameObject, name, ColorF.White, TreasurePictures.Door);
            door.Rect.SetAnchors(0f, 0f, 0f, 1f);
            door.Rect.SetPivot(pivot, 0.5f);
        }

        var title = MenuLook.BoundText(room.GameObject, "Title", MenuTexts.Treasury, MenuLook.TitleSize, TextAlignX.Center);
        title.Color = MenuLook.TitleColor;
        title.Rect.SetAnchors(0.5f, 1f, 0.5f, 1f);
        title.Rect.SetPivot(0.5f, 1f);
        title.Rect.SetSize(400f, MenuLook.TitleHeight);
        title.Rect.SetAnchoredPosition(0f, -8f);

        Corner(MenuLook.Button(room.GameObject, new MenuButtonRow("ContinueButton", MenuTexts.Continue, b => b.TreasuryContinueOption()), 220f), 1f);
        var debug = MenuLook.Button(room.GameObject, new MenuButtonRow("TreasuryDebugButton", DebugKey, b => b.ToggleTreasuryDebug()), 160f);
        Corner(debug, 0f);

        var help = MenuLook.Panel(build, ManageUI.TreasuryHelpModalName, 560f, 300f, MenuTexts.Treasury);
        // As a child of the room, the help panel is shown and hidden with it; its own active flag
        // is on, so it appears with the room until something turns it off.
        help.SetParent(room.GameObject);
        help.SetActive(true);
        var text = MenuLook.BoundText(help.FindChild("Buttons")!, "HelpText", HelpKey, 20f, TextAlignX.Center);
        text.Rect.SetSize(500f, 130f);
        // The preferred height repeats the rect's 130, so change both together.
        text.GameObject.AddComponent<UiLayoutElement>().PreferredHeight = 130f;
        MenuLook.Button(help.FindChild("Buttons")!, new MenuButtonRow("HelpCloseButton", HelpCloseKey, b => b.HideTreasuryHelpModal()));
        room.GameObject.AddComponent<TreasuryView>();
        room.GameObject.SetActive(false);
        return room.GameObject;
    }

    /// <summary>
    /// Docks the panel 16 units from the left edge, centred vertically. Unlike the room, its active
    /// state stays as MenuLook.Panel leaves it.
    /// </summary>
    public static GameObject BuildTreasuryDebug(MenuBuild build)
    {
        var panel = MenuLook.Panel(build, MenuPanels.TreasuryDebugMenu, 380f, 430f, "");
        var rect = panel.GetComponent<RectTransform>()!;
        rect.SetAnchors(0f, 0.5f, 0f, 0.5f);
        rect.SetPivot(0f, 0.5f);
        rect.SetAnchoredPosition(16f, 0f);
        var column = panel.FindChild("Buttons")!;
        Slider(column, SpeedSlider, "menus_treasury_speed", 0f, TreasuryRoom.MaxSpawnSpeed, TreasuryRoom.DefaultSpawnSpeed, (room, v) => room.SetSpawnSpeed(v), r => r.spawnSpeed);
        Slider(column, CapSlider, "menus_treasury_cap", 0f, TreasuryRules.HardCap, TreasuryRoom.StartCap, (room, v) => room.SetCap(v), r => r.treasureCap);
        MenuLook.Buttons(panel,
        [
            new("ResetTreasuryButton", "menus_treasury_reset", b => b.ResetTreasury()),
            new("AddVictoriesButton", "menus_treasury_add_victories", b => b.AddNonAIVictoriesNonSaving()),
            new("AddAiVictoriesButton", "menus_treasury_add_ai_victories", b => b.AddAIVictoriesNonSaving()),
            new("ClearVictoriesButton", "menus_treasury_clear_victories", b => b.ClearVictoriesNonSaving()),
        ]);
        return panel;
    }

    /// <summary>A slider with its value as its text, rounded to a whole number; moving it sets the room's value.</summary>
    private static void Slider(GameObject column, string name, string labelKey, float min, float max, float value, Action<TreasuryRoom, float> set, Func<TreasuryRoom, float> read)
    {
        var row = UiBuild.Element(column, name);
        row.GameObject.AddComponent<UiLayoutElement>().PreferredHeight = 44f;
        row.SetSize(MenuLook.ButtonWidth, 44f);
        var label = MenuLook.BoundText(row.GameObject, "Label", labelKey, 18f);
        // Anchors divide the row by share, with 2% gaps: in a row 300 wide the label takes 0 to
        // 66, the slider 72 to 216 and the value 222 to 300. A zero size adds nothing to those
        // spans.
        label.Rect.SetAnchors(0f, 0f, 0.22f, 1f);
        label.Rect.SetSize(0f, 0f);
        var slider = UiBuild.Slider(row.GameObject, "Slider", min, max, value);
        slider.Rect.SetAnchors(0.24f, 0.5f, 0.72f, 0.5f);
        slider.Rect.SetSize(0f, 24f);
        // Uses the slider component's own formatting, so the first text matches later ones.
        var text = UiBuild.Text(row.GameObject, "Text", TreasurySlider.Label(value), 18f, TextAlignX.Right);
        text.Rect.SetAnchors(0.74f, 0f, 1f, 1f);
        text.Rect.SetSize(0f, 0f);
        var bound = row.GameObject.AddComponent<TreasurySlider>();
        bound.slider = slider;
        bound.text = text;
        bound.set = set;
        bound.read = read;
    }

    /// <summary>
    /// Places a button 24 units in from a bottom corner: x is 0 for left or 1 for right, and serves
    /// as both anchor and pivot. The offset's sign follows x, so 1 gives -24, inwards from the
    /// right edge. Other values would not give a corner.
    /// </summary>
    private static void Corner(MainMenuButtons button, float x)
    {
        var rect = button.GameObject.GetComponent<RectTransform>()!;
        rect.SetAnchors(x, 0f, x, 0f);
        rect.SetPivot(x, 0f);
        rect.SetAnchoredPosition(x > 0f ? -24f : 24f, 24f);
    }
}
