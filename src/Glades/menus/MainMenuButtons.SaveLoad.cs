using Glades.Platform;
using Glades.Saves;

namespace Glades.Menus;

/// <summary>The handlers of the save and load menus.</summary>
public sealed partial class MainMenuButtons
{
    /// <summary>The text of the save menu's name field, read by <see cref="SaveGameTry"/>.</summary>
    public string typedSaveName = "";

    private Saving? Saving => manageUI?.saving as Saving;

    /// <summary>Opens the list of save files, from the start menu or the pause menu, with a row per file, once ad point 1 is raised and the load gate lets it.</summary>
    public void LoadGameFromMainOrIngameMenu()
    {
        manageUI?.setUpHooks.raiseAdPoint?.Invoke(1);
        if (manageUI?.menuHooks.loadGateHolds?.Invoke() == true)
        {
            return;
        }

        var panel = manageUI?.loadGameMenu;
        OpenMenu(panel);
        if (!RefreshRows(panel, forSaving: false))
        {
            Log.Error("Savegame directory is not created, probably no write access");
        }
    }

    /// <summary>Opens the save menu from the pause menu, once the save gate lets it: a row per file and the default name in the name field.</summary>
    public void SaveGame()
    {
        if (manageUI?.menuHooks.saveGateHolds?.Invoke() == true)
        {
            return;
        }

        var panel = manageUI?.saveGameMenu;
        OpenMenu(panel);
        if (!RefreshRows(panel, forSaving: true))
        {
            Log.Error("MainMenuButton: Savegame directory not exist, probably no write access, can't save");
            return;
        }

        if (general != null && SaveLoadPanels.NameField(panel) is { } field)
        {
            field.Text = SaveMenuNames.DefaultName(general);
        }
    }

    /// <summary>Destroys the panel's rows and makes one per file of the save folder; false when the folder is missing.</summary>
    private bool RefreshRows(GameObject? panel, bool forSaving)
    {
        if (Saving is not { } saving)
        {
            return false;
        }

        var listed = saving.GetListOfSaveGames() > 0;
        if (SaveLoadPanels.List(panel) is { } list)
        {
            SaveFileRows.Rebuild(list, saving.saveFileInfos, forSaving);
        }

        return listed;
    }

    /// <summary>
    /// The save menu's confirming button and each row's save button: the overwrite question for a file that
    /// exists, else the save at once.
    /// </summary>
    public void SaveGameTry()
    {
        if (Saving is not { } saving || general == null)
        {
            return;
        }

        manageUI?.menuHooks.hideQuickAddPanel?.Invoke();
        var typed = SaveLoadPanels.NameField(manageUI?.saveGameMenu)?.Text ?? typedSaveName;
        var name = SaveMenuNames.FileNameToSave(associatedFname, typed, Services.Random);
        saving.fNameToSave = name;
        if (general.platform?.Files.FileExists(saving.saveGameDirectory + "/" + name) == true)
        {
            OpenMenu(manageUI?.overWriteMenu);
            manageUI?.saveGameMenu?.SetActive(false);
            return;
        }

        SaveGameActuallyAndReturn();
    }

    /// <summary>The overwrite question's confirming button: saves, lifts the pause and closes the menus.</summary>
    public void SaveGameActuallyAndReturn()
    {
        if (Saving is not { } saving || general == null)
        {
            return;
        }

        saving.Save(saving.fNameToSave);
        general.UnPause();
        manageUI?.HideAllMenus();
    }

    /// <summary>A load row's button: from the start menu a match is started first; then the load is asked for.</summary>
    public void LoadGame()
    {
        if (disabled > 0 || Saving is not { } saving || general == null)
        {
            return;
        }

        if (general.isInMainMenu > 0)
        {
            general.isInMainMenu = 0;
            general.activePlayersNr = 4;
            general.RefreshPlayersNr();
            general.noMoreIntro = 1;
            general.StartGame(1);
        }

        saving.StartLoading(saving.saveGameDirectory + "/" + associatedFname);
        general.UnPause();
        manageUI?.HideAllMenus();
    }

    /// <summary>A row's delete button: deletes its file and removes the row.</summary>
    public void DeleteThisSaveGame()
    {
        if (disabled > 0 || Saving is not { } saving)
        {
            return;
        }

        if (saving.DeleteSaveGame(saving.saveGameDirectory + "/" + associatedFname))
        {
            GameObject.Parent?.Destroy();
        }
    }
}
