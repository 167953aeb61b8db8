/*
 * Adds the advert-backed controls to a built game scene. Build makes the tips dialog if there is
 * none, then looks up the match interface and the quick-add panel by name and skips whichever is
 * absent. Both branches pass the same General and ManageUI references into the components they
 * create, and those components do the work when pressed. The quick-add panel must already exist
 * when Build runs, because the pause menu's show and hide hooks are set only then.
 */
using Glades.Content;
using Glades.Core;
using Glades.Interface;
using Glades.Platform;
using Glades.Platform.Ui;

namespace Glades.Ads;

/// <summary>
/// Builds the advert-backed features into the game scene: the reward dialog, the three free-resource
/// buttons at the top right of the match interface, and the buttons of the quick-add panel that the
/// menus left empty beside the pause menu; the pause menu's hooks then show and hide that panel.
/// </summary>
public static class AdvertFeatures
{
    public const string FreeResourcesName = "FreeResources";
    public const float FreeButtonWidth = 104f;
    public const float FreeButtonHeight = 58f;
    public const float Spacing = 8f;


    public const string QuickAddTitle = "看视频快速添加";

    public static void Build(Scene scene, ManageUI ui)
    {
        // An existing dialog is kept, so a repeated call does not build a second one.
        if (Tips.instance == null)
        {
            Tips.Build(scene);
        }

        // Without a Manager object these references are null and the buttons are still built; a
        // free-resource claim then returns without doing anything.
        var manager = scene.Find("Manager");
        var general = manager?.GetComponent<General>();
        var content = manager?.GetComponent<ManageContent>();
        if (scene.Find(InGameHud.InGameUIName, includeInactive: true) is { } inGameUI)
        {
            BuildFreeResourceButtons(inGameUI, general, ui);
        }

        // Inactive objects are searched too, so a panel that is hidden at this moment is still
        // found.
        if (scene.Find(QuickAddPanelName, includeInactive: true) is { } panel)
        {
            BuildQuickAdd(panel, manager, general, content, ui);
            ui.menuHooks.showQuickAddPanel = () => QuickAddSoldier.Show(ui, true);
            ui.menuHooks.hideQuickAddPanel = () => QuickAddSoldier.Show(ui, false);
        }
    }

    public const string QuickAddPanelName = "QuickAddSoldier";

    private static void BuildFreeResourceButtons(GameObject inGameUI, General? general, ManageUI ui)
    {
        var group = UiBuild.Element(inGameUI, FreeResourcesName);
        group.SetAnchor(1f, 1f);
        group.SetPivot(1f, 1f);
        // Three buttons and two gaps: 3 * 104 + 2 * 8 = 328 wide, 58 high.
        group.SetSize((3f * FreeButtonWidth) + (2f * Spacing), FreeButtonHeight);
        // Anchor and pivot are both the top-right corner, so negative offsets move the group
        // inwards.
        group.SetAnchoredPosition(-InGameHud.Margin, -InGameHud.Margin);
        group.GameObject.Tag = InGameHud.ButtonTag;
        group.GameObject.AddComponent<FreeResourcesPlace>();
        FreeButton<Item>(group.GameObject, "FoodButton", "免费食物", 0, general, ui);
        FreeButton<Item1>(group.GameObject, "WoodButton", "免费木材", 1, general, ui);
        FreeButton<Item2>(group.GameObject, "GoldButton", "免费黄金", 2, general, ui);
    }

    /// <summary>
    /// The component type T decides which resource is given; place counts from 0 at the left.
    /// </summary>
    private static void FreeButton<T>(GameObject group, string name, string title, int place, General? general, ManageUI ui)
        where T : FreeResourceButton, new()
    {
        var back = UiBuild.Panel(group, name, UiStyle.Button);
        back.Rect.SetAnchor(0f, 1f);
        back.Rect.SetPivot(0f, 1f);
        back.Rect.SetSize(FreeButtonWidth, FreeButtonHeight);
        // Steps of 104 + 8 = 112 put the buttons at 0, 112 and 224; the last ends at 328, the
        // group's full width.
        back.Rect.SetAnchoredPosition(place * (FreeButtonWidth + Spacing), 0f);
        back.GameObject.Tag = InGameHud.ButtonTag;
        var button = back.GameObject.AddComponent<UiButton>();
        button.TargetGraphic = back;
        var titleText = UiBuild.Text(back.GameObject, "Title", title, 15f, TextAlignX.Center);
        // The title takes one half of the button's height; the amount and the countdown share the
        // other half side by side.
        titleText.Rect.Stretch(4f, FreeButtonHeight / 2f, 4f, 2f);
        var amount = UiBuild.Text(back.GameObject, "ItemNum", "", 15f);
        amount.Rect.Stretch(6f, 2f, FreeButtonWidth / 2f, FreeButtonHeight / 2f);
        var countdown = UiBuild.Text(back.GameObject, "TimeShow", "", 17f, TextAlignX.Right);
        countdown.Rect.Stretch(FreeButtonWidth / 2f - 8f, 2f, 6f, FreeButtonHeight / 2f);
        countdown.Color = AdvertLook.TitleColor;
        // The fields are filled directly after the component is added, since its OnStarted
        // subscribes Claim only if button is already set.
        var item = back.GameObject.AddComponent<T>();
        (item.ItemNum, item.TimeShow, item.button, item.general, item.manageUI) = (amount, countdown, button, general, ui);
    }

    private static void BuildQuickAdd(GameObject panel, GameObject? manager, General? general, ManageContent? content, ManageUI ui)
    {
        var quickAdd = panel.AddComponent<QuickAddSoldier>();
        quickAdd.manageContent = content;

        // Strip and unit buttons start with zero sizes or offsets; the Arrange call at the end
        // comes once they all exist.
        var strip = AdvertLook.Strip(panel, ManageUI.QuickAddLeftName, 0f, 0f, 0f, 0f);
        foreach (var (key, _) in QuickAddSoldier.Kinds)
        {
            var button = AdvertLook.Button(strip, key, key, QuickAddLayout.UnitButtonWidth, QuickAddLayout.ButtonHeight, 0f, 0f, 16f);
            // Item runs before the right-hand side is evaluated and adds the component there, so
            // GetComponent finds it.
            Item(button, manager, general, content, ui, quickAdd).Clicked += button.GameObject.GetComponent<QuickAddSoldierItem>()!.ItemOnclcik;
        }

        var title = AdvertLook.Line(strip, "Title", QuickAddTitle, 20f, -(QuickAddLayout.Padding + (QuickAddLayout.TitleHeight / 2f)));
        title.Color = AdvertLook.TitleColor;

        var (resourceWidth, resourceHeight) = QuickAddLayout.ResourceStripSize;
        var other = AdvertLook.Strip(panel, ManageUI.QuickAddRightName, resourceWidth, resourceHeight, 0f, 0f);
        // Each action takes the item as a parameter because the components are only created in the
        // loop below.
        var rows = new (string Name, string Label, Action<QuickAddSoldierItem> Click)[]
        {
            ("AddWoodButton", "+1000 木材", b => b.AddWood()),
            ("AddGoldButton", "+1000 黄金", b => b.Addquarts()),
            ("AddFoodButton", "+1000 食物", b => b.AddFood()),
        };
        for (var i = 0; i < rows.Length; i++)
        {
            // i - 1 gives -1, 0 and 1, which centres the three buttons on the strip's middle.
            var x = (i - 1) * (QuickAddLayout.ResourceButtonWidth + QuickAddLayout.Spacing);
            var button = AdvertLook.Button(other, rows[i].Name, rows[i].Label, QuickAddLayout.ResourceButtonWidth, QuickAddLayout.ButtonHeight, x, -(QuickAddLayout.Padding + (QuickAddLayout.ButtonHeight / 2f)), 16f);
            var item = Item(button, manager, general, content, ui, quickAdd);
            // Copied to a local because the handler runs later: a lambda using rows[i] would share
            // the loop variable, by then 3 and out of range.
            var click = rows[i].Click;
            var component = button.GameObject.GetComponent<QuickAddSoldierItem>()!;
            item.Clicked += () => click(component);
        }

        // The line's middle lies below the button row: padding, button height, one gap and half
        // the message height, negative because y grows upwards.
        quickAdd.Message = AdvertLook.Line(other, "Message", "", 15f, -(QuickAddLayout.Padding + QuickAddLayout.ButtonHeight + QuickAddLayout.Spacing + (QuickAddLayout.MessageHeight / 2f)));
        quickAdd.Message.Color = AdvertLook.Warning;
        panel.AddComponent<QuickAddLayout>();
        QuickAddLayout.Arrange(panel, QuickAddLayout.BesideTheMenuColumns);
    }

    /// <summary>
    /// Adds and wires the item component, then returns the same button so the caller can subscribe
    /// to Clicked.
    /// </summary>
    private static UiButton Item(UiButton button, GameObject? manager, General? general, ManageContent? content, ManageUI ui, QuickAddSoldier panel)
    {
        var item = button.GameObject.AddComponent<QuickAddSoldierItem>();
        (item.Item, item.general, item.manageUI, item.manager, item.manageContent, item.panel) = (button, general, ui, manager, content, panel);
        // Read once, at build time, whereas FreeResourceButton.Claim reads the player from General
        // at each press.
        item.locallyControlledPlayer = general?.locallyControlledPlayer;
        return button;
    }
}
