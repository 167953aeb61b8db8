using Glades.Interface;
using Glades.Platform.Ui;
using Xunit;

namespace Glades.Tests.Interface.Controller;

/// <summary>The in-game interface tree as a player sees it.</summary>
public class InGameHudTests
{
    [Theory]
    [InlineData(1280, 720, "archer knight", false)]
    [InlineData(800, 600, "archer knight", false)]
    [InlineData(1920, 1080, "archer knight", false)]
    [InlineData(1024, 768, "worker", false)]
    [InlineData(800, 600, "storehouse", false)]
    [InlineData(720, 1280, "archer knight", false)]
    [InlineData(720, 1280, "storehouse", false)]
    [InlineData(600, 800, "worker", false)]
    [InlineData(600, 800, "storehouse", false)]
    [InlineData(720, 1280, "archer knight", true)]
    [InlineData(600, 800, "worker", true)]
    [InlineData(800, 600, "worker", true)]
    public void WithASelectionEverythingIsOnScreenAndNothingCoversAnything(int width, int height, string kinds, bool placing)
    {
        var rig = new InterfaceRig();
        var things = kinds.Split(' ').Select((kind, i) => rig.Make(kind, 1500 + (i * 500), 1500)).ToArray();
        rig.Ui.SelectList(things, 0);

        // A control group can select while a building is being placed, with the cancel button shown.
        if (placing)
        {
            rig.Ui.commandCard!.creatingThing!.thingType = rig.Kind("storehouse");
        }

        rig.General.debugShowAIs = 1;
        rig.General.ignoreLossCondition = 1;
        rig.Frame(2);
        var screen = (Glades.Platform.Input.HeadlessScreen)rig.Game.Scene.Services.Screen;
        (screen.Width, screen.Height) = (width, height);

        // The interface follows a new window size in its next frame, the rows of a narrowed panel wrap
        // in the frame after; the placement's ghost follows the pointer.
        rig.MoveTo(width / 2f, height / 2f);
        rig.Frame(3);

        var problems = Problems(rig, width, height);
        Assert.True(rig.Ui.infoPanelObject!.ActiveInHierarchy);
        Assert.Empty(problems);
        Assert.Contains("AI PLAYERS VISIBLE", rig.Ui.playerInfoText!.Text, StringComparison.Ordinal);
        Assert.Equal("已选择: " + things.Length + "  |  实力: " + things.Sum(t => t.thingType!.aiValue), rig.Ui.infoPanelLeftText!.Text);
    }

    [Theory]
    [InlineData(800, 600)]
    [InlineData(720, 1280)]
    [InlineData(1920, 1080)]
    public void EveryKindSelectedAloneFitsThePanel(int width, int height)
    {
        var rig = new InterfaceRig();
        var screen = (Glades.Platform.Input.HeadlessScreen)rig.Game.Scene.Services.Screen;
        (screen.Width, screen.Height) = (width, height);
        rig.Frame();
        var problems = new List<string>();
        foreach (var kind in rig.General.manageContent.thingTypes)
        {
            if (kind == null || kind.name == "A thing" || kind.isWall == 1)
            {
                continue;
            }

            var thing = rig.Make(kind.technicalName, 1500, 1500);
            rig.Ui.SelectList([thing], 0);

            // Rows that wrap grow in the frame after their first layout.
            rig.Frame(2);
            problems.AddRange(Problems(rig, width, height).Select(p => kind.technicalName + ": " + p));
            rig.Ui.SelectRemoveAllOrder();
            thing.DestroyDetailed(null, null, 0, 1);
            rig.Frame();
        }

        Assert.Empty(problems);
    }

    /// <summary>
    /// With soldiers selected on a small screen, the panel stands low beside the card and leaves the
    /// middle of the map, where the selected soldiers are, free to see.
    /// </summary>
    [Theory]
    [InlineData(800, 600)]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    public void WithSoldiersSelectedThePanelStaysInTheLowestTwoFifthsOfTheScreen(int width, int height)
    {
        var rig = new InterfaceRig();
        var screen = (Glades.Platform.Input.HeadlessScreen)rig.Game.Scene.Services.Screen;
        (screen.Width, screen.Height) = (width, height);
        rig.Frame();
        var soldiers = ((string[])["knight", "archer", "guard", "knight", "archer", "wizard"]).Select((kind, i) => rig.Make(kind, 1500 + (i * 300), 1500)).ToArray();
        rig.Ui.SelectList(soldiers, 0);

        // Rows that wrap grow in the frame after their first layout.
        rig.Frame(3);

        var panel = rig.Ui.infoPanelObject!.GetComponent<RectTransform>()!.ScreenRect;
        Assert.True(panel.Top <= height * 0.4f, $"panel {panel} reaches above the lowest two fifths of {width}x{height}");
        Assert.Empty(Problems(rig, width, height));
    }

    /// <summary>What the layout check and the interface's own check find, but a shadow under its own text, which lies there by design.</summary>
    private static List<string> Problems(InterfaceRig rig, int width, int height)
    {
        var problems = UiAudit.Check(rig.Game.Scene.Ui, width, height);
        problems.RemoveAll(p => p.StartsWith("texts overlap", StringComparison.Ordinal) && p.Contains("Shadow", StringComparison.Ordinal));
        problems.AddRange(HudLayout.Overlaps(rig.Ui));
        return problems;
    }

    [Theory]
    [InlineData(800, 600, 13f)]
    [InlineData(600, 800, 600f / 680f * 14f)]
    [InlineData(1280, 720, 14f)]
    [InlineData(720, 1280, 14f)]
    [InlineData(1920, 1080, 21f)]
    public void StatRowsStayReadableOnSmallScreens(int width, int height, float pixels)
    {
        var rig = new InterfaceRig();
        rig.Ui.SelectList([rig.Make("knight", 1500, 1500)], 0);
        var screen = (Glades.Platform.Input.HeadlessScreen)rig.Game.Scene.Services.Screen;
        (screen.Width, screen.Height) = (width, height);
        rig.Frame(2);
        rig.Game.Scene.Ui.Prepare();

        var row = rig.Ui.statsBackObject!.FindChild("StatsColumn1")!.Children[0].FindChild("Text")!.GetComponent<UiText>()!;
        Assert.Equal(pixels, row.FontSize * row.Rect.PixelsPerUnitY, 2);
    }

    [Fact]
    public void EveryPartTheControllerLooksUpIsFound()
    {
        var ui = new InterfaceRig().Ui;

        object?[] parts =
        [
            ui.mainCanvas, ui.canvasScaler, ui.inGameUI, ui.worldCanvas, ui.generalInfoText, ui.playerInfoText, ui.playerInfoTextShadow,
            ui.thingButtonsGroup, ui.toolTipGroup, ui.toolTipTextComponent, ui.boxSelectObject,
            ui.boxSelectRectScreenTransform, ui.movingHereObject, ui.textBubblesGroup, ui.menuBackImage, ui.menuBackDarken,
            ui.hintArrow, ui.dummyParent, ui.thingCommands, ui.resourcesGroup, ui.infoPanelObject, ui.statsBackObject,
            ui.infoPanelText, ui.infoPanelLeftText, ui.infoPanelLeftTextShadow, ui.thingStatsNameText, ui.inGameOverlay,
            ui.inGameOverlayText, ui.inGameMenu,
        ];

        Assert.All(parts, Assert.NotNull);
    }
}
