/*
 * Drives the save and load panels through a simulated interface: it opens the pause menu, clicks
 * buttons at their screen positions and checks the rows, the files on disk and the match state.
 * Rig builds a rig over a fresh temporary data folder, and Click and Rows then act on the panels
 * which that rig shows. Saves have to exist before a panel is opened, because its rows are built
 * from the folder at that moment. Dispose deletes the folder after a test, so no test sees
 * another's saves.
 */
using Glades.Menus;
using Glades.Platform;
using Glades.Platform.Ui;
using Glades.Saves;
using Glades.Tests.Interface.Controller;
using Xunit;

namespace Glades.Tests.Menus;

/// <summary>The save and load panels in a running match: their rows, the name field, the overwrite question and the delete.</summary>
public sealed class SaveLoadPanelTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so this initializer gives each one
    /// its own empty folder.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("glades-saves-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private (InterfaceRig Rig, Saving Saving) Rig()
    {
        var rig = new InterfaceRig(dataFolder: folder);
        var saving = (Saving)rig.Ui.saving;
        return (rig, saving);
    }

    private static void Click(InterfaceRig rig, GameObject target)
    {
        // A frame runs before the rectangle is read, so the click uses the position the target has
        // after that frame. A target at (100, 40) that is 60 wide and 20 high is clicked at its
        // centre, (130, 50).
        rig.Frame();
        var r = target.GetComponent<RectTransform>()!.ScreenRect;
        rig.Click((r.X + (r.Width / 2f), r.Y + (r.Height / 2f)));
    }

    /// <summary>
    /// A row that was asked to be destroyed can still be a child of the list, so such rows are
    /// filtered out; a count taken right after a rebuild would otherwise include the old ones.
    /// </summary>
    private static List<GameObject> Rows(GameObject? panel) => [.. SaveLoadPanels.List(panel)!.Content!.GameObject.Children.Where(c => !c.IsDestroyed && !c.IsDestroyRequested)];

    private static MainMenuButtons PauseButton(InterfaceRig rig, string name) =>
        rig.Ui.inGameMenu!.GetComponentsInChildrenList<MainMenuButtons>().First(b => b.GameObject.Name == name);

    [Fact]
    public void TheLoadPanelListsEverySaveFileAsARowAndADeleteRemovesTheFileAndItsRow()
    {
        var (rig, saving) = Rig();
        Assert.True(saving.Save("first.sav"));
        Assert.True(saving.Save("second.sav"));
        PauseMenu.Open(rig.General, rig.Ui);
        Click(rig, PauseButton(rig, "LoadGameButton").GameObject);

        var panel = rig.Ui.loadGameMenu!;
        Assert.True(panel.ActiveSelf);
        var rows = Rows(panel);
        // The labels are sorted first, so the test does not depend on the order in which the panel
        // lists the files.
        Assert.Equal(["first", "second"], rows.Select(r => r.FindChild("Load/Text")!.GetComponent<UiText>()!.Text).Order());
        Assert.All(rows, r => Assert.Equal(r.FindChild("Load/Text")!.GetComponent<UiText>()!.Text + ".sav", r.FindChild("Load")!.GetComponent<MainMenuButtons>()!.associatedFname));

        var doomed = rows.Single(r => r.FindChild("Load")!.GetComponent<MainMenuButtons>()!.associatedFname == "first.sav");
        Assert.Equal("删除", doomed.FindChild(SaveFileRows.DeleteButton + "/Text")!.GetComponent<UiText>()!.Text);
        Click(rig, doomed.FindChild(SaveFileRows.DeleteButton)!);
        rig.Frame();
        Assert.False(rig.General.platform!.Files.FileExists(saving.saveGameDirectory + "/first.sav"));
        Assert.Equal(["second.sav"], Rows(panel).Select(r => r.FindChild("Load")!.GetComponent<MainMenuButtons>()!.associatedFname));

        // Opening again rebuilds the list from the folder, not on top of the old rows.
        rig.Ui.loadGameMenu!.GetComponentsInChildrenList<MainMenuButtons>()[0].LoadGameFromMainOrIngameMenu();
        Assert.Single(Rows(panel));
    }

    [Fact]
    public void ClickingALoadRowAsksForTheLoadOfItsFile()
    {
        var (rig, saving) = Rig();
        Assert.True(saving.Save("kept.sav"));
        PauseMenu.Open(rig.General, rig.Ui);
        PauseButton(rig, "LoadGameButton").LoadGameFromMainOrIngameMenu();
        Click(rig, Rows(rig.Ui.loadGameMenu)[0].FindChild(SaveFileRows.LoadButton)!);
        // The test stops at the request: it checks the path handed over for loading, not a loaded
        // match.
        Assert.Equal(saving.saveGameDirectory + "/kept.sav", saving.pathToLoad);
        Assert.False(rig.Ui.loadGameMenu!.ActiveSelf);
    }

    [Fact]
    public void TheSavePanelOffersTheDefaultNameAndAsksBeforeOverwritingAnExistingFile()
    {
        var (rig, saving) = Rig();
        var files = rig.General.platform!.Files;
        PauseMenu.Open(rig.General, rig.Ui);
        Click(rig, PauseButton(rig, "SaveGameButton").GameObject);
        var panel = rig.Ui.saveGameMenu!;
        Assert.True(panel.ActiveSelf);
        var field = SaveLoadPanels.NameField(panel)!;
        Assert.Equal(SaveMenuNames.DefaultName(rig.General), field.Text);
        Assert.Empty(Rows(panel));

        // A new name saves at once and closes the menus.
        field.Text = "a/b:c";
        Click(rig, panel.FindChild("Buttons/SaveButton")!);
        // A slash and a colon in the typed name each become a hyphen, so "a/b:c" ends up as
        // a-b-c.sav directly in the save folder.
        Assert.True(files.FileExists(saving.saveGameDirectory + "/a-b-c.sav"));
        Assert.False(panel.ActiveSelf);

        // The same name again: the overwrite question first, and the file is written only on its confirmation.
        PauseMenu.Open(rig.General, rig.Ui);
        PauseButton(rig, "SaveGameButton").SaveGame();
        Assert.Single(Rows(panel));
        var before = files.ReadAllBytes(saving.saveGameDirectory + "/a-b-c.sav")!;
        // Frames run between the two saves because the last check recognises an overwrite only by
        // changed bytes, so the second save has to differ from the first.
        rig.Frame(30);
        Click(rig, Rows(panel)[0].FindChild(SaveFileRows.SaveButton)!);
        Assert.True(rig.Ui.overWriteMenu!.ActiveSelf);
        Assert.False(panel.ActiveSelf);
        Assert.Equal(before, files.ReadAllBytes(saving.saveGameDirectory + "/a-b-c.sav"));
        Click(rig, rig.Ui.overWriteMenu.FindChild("Buttons/OverWriteButton")!);
        Assert.False(rig.Ui.overWriteMenu.ActiveSelf);
        Assert.NotEqual(before, files.ReadAllBytes(saving.saveGameDirectory + "/a-b-c.sav"));
    }
}
