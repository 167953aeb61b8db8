using Glades.Saves;

namespace Glades.Menus;

/// <summary>The handlers of the save and load menus.</summary>
public sealed partial class MainMenuButtons
{
    /// <summary>The text of the save menu's name field, read by <see cref="SaveGameTry"/>.</summary>
    public string typedSaveName = "";

    private Saving? Saving => manageUI?.saving as Saving;

    /// <summary>Opens the list of save files, from the start menu or the pause menu.</summary>
    public void LoadGameFromMainOrIngameMenu() => OpenMenu(manageUI?.loadGameMenu);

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

        var name = SaveMenuNames.FileNameToSave(associatedFname, typedSaveName, Services.Random);
        saving.fNameToSave = name;
        if (general.platform?.Files.FileExists(saving.saveGameDirectory + "/" + name) == true)
        {
            OpenMenu(manageUI?.overWriteMenu);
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
