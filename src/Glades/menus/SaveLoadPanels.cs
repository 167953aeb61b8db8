/*
 * Builds the load, save and overwrite menus in code and finds their changing parts again by child
 * path. The load and save menus, like the replay menu, start from one shared builder that sizes
 * the panel and puts an empty list in its "Buttons" column; the caller then adds the button rows.
 * The list's rows are made elsewhere, so a newly built panel shows no files.
 */
using Glades.Platform;
using Glades.Platform.Ui;

namespace Glades.Menus;

/// <summary>The load list, the save dialog with its name field and the overwrite question.</summary>
public static class SaveLoadPanels
{
    /// <summary>
    /// Both the builder and the lookup use this name, so the path "Buttons/List" holds only while
    /// the list stays a direct child of the column.
    /// </summary>
    public const string ListName = "List";
    public const string NameFieldName = "FileName";
    public const float PanelWidth = 560f;
    /// <summary>
    /// The replay menu's notice takes this height too, so that it covers the list.
    /// </summary>
    public const float ListHeight = 270f;

    public static GameObject BuildLoadGame(MenuBuild build)
    {
        var panel = ListPanel(build, MenuPanels.LoadGameMenu, MenuTexts.LoadGame, withNameField: false);
        AddRows(panel, MenuLook.BackToMainOrInGame);
        return panel;
    }

    public static GameObject BuildSaveGame(MenuBuild build)
    {
        var panel = ListPanel(build, MenuPanels.SaveGameMenu, MenuTexts.SaveGame, withNameField: true);
        AddRows(panel, new MenuButtonRow("SaveButton", MenuTexts.Save, b => b.SaveGameTry()), MenuLook.BackToMainOrInGame);
        return panel;
    }

    public static GameObject BuildOverWrite(MenuBuild build) =>
        MenuLook.Frame(
            build,
            MenuPanels.OverWriteMenu,
            MenuTexts.OverWrite,
            new MenuButtonRow("OverWriteButton", MenuTexts.Yes, b => b.SaveGameActuallyAndReturn()),
            new MenuButtonRow("BackButton", MenuTexts.Back, b => b.BackToSavingMenu()));

    /// <summary>The list of a save or load panel, whose rows are rebuilt each time the panel opens.</summary>
    public static UiScrollView? List(GameObject? panel) => panel?.FindChild("Buttons/" + ListName)?.GetComponent<UiScrollView>();

    /// <summary>The save panel's name field.</summary>
    public static UiInputField? NameField(GameObject? panel) => panel?.FindChild("Buttons/" + NameFieldName)?.GetComponent<UiInputField>();

    /// <summary>A titled panel whose column holds a scrolling list ("List"), with the save dialog's name field below it when asked.</summary>
    internal static GameObject ListPanel(MenuBuild build, string name, string titleKey, bool withNameField)
    {
        // Must match the number of button rows the caller adds afterwards: Save and Back with the
        // name field, Back alone without it.
        var buttons = withNameField ? 2 : 1;
        var fieldHeight = withNameField ? MenuLook.ButtonHeight + MenuLook.ButtonSpacing : 0f;
        // With the field this is FrameHeight(2) + 270 + one spacing + the field's height and its
        // own spacing; without it, FrameHeight(1) + 270 + one spacing.
        var height = MenuLook.FrameHeight(buttons) + ListHeight + MenuLook.ButtonSpacing + fieldHeight;
        var panel = MenuLook.Panel(build, name, PanelWidth, height, titleKey);
        var column = panel.FindChild("Buttons")!;
        var list = UiBuild.ScrollList(column, ListName, spacing: 0f);
        list.Rect.SetSize(PanelWidth - (2f * MenuLook.Padding), ListHeight);
        list.GameObject.AddComponent<UiLayoutElement>().PreferredHeight = ListHeight;
        if (withNameField)
        {
            var field = UiBuild.InputField(column, NameFieldName, "");
            field.Rect.SetSize(PanelWidth - (2f * MenuLook.Padding), MenuLook.ButtonHeight);
            field.GameObject.AddComponent<UiLayoutElement>().PreferredHeight = MenuLook.ButtonHeight;
            field.CharacterLimit = 64;
            if (field.TextComponent is { } text)
            {
                text.FontSize = MenuLook.ButtonFontSize;
            }
        }

        return panel;
    }

    private static void AddRows(GameObject panel, params MenuButtonRow[] rows)
    {
        var buttons = MenuLook.Buttons(panel, rows);
        // The last row gets the Esc component, so callers pass the back button last and at least
        // one row; an empty array would throw here.
        buttons[^1].GameObject.AddComponent<EscButtonCaller>();
    }
}
