using Glades.Platform.Ui;
using Xunit;

namespace Glades.Tests.Interface.Controller;

/// <summary>The in-game interface tree as a player sees it.</summary>
public class InGameHudTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    [InlineData(1920, 1080)]
    public void WithASelectionEverythingIsOnScreenAndNoTextsCoverEachOther(int width, int height)
    {
        var rig = new InterfaceRig();
        var things = new[] { rig.Make("archer", 1500, 1500), rig.Make("knight", 2000, 1500) };
        rig.Ui.SelectList(things, 0);
        rig.General.debugShowAIs = 1;
        rig.General.ignoreLossCondition = 1;
        rig.Frame(2);
        var screen = (Glades.Platform.Input.HeadlessScreen)rig.Game.Scene.Services.Screen;
        (screen.Width, screen.Height) = (width, height);

        // The interface follows a new window size in its next frame.
        rig.Frame();

        var problems = UiAudit.Check(rig.Game.Scene.Ui, width, height);

        // A shadow lies under its own text by design.
        problems.RemoveAll(p => p.StartsWith("texts overlap", StringComparison.Ordinal) && p.Contains("Shadow", StringComparison.Ordinal));
        Assert.Empty(problems);
        Assert.Contains("AI PLAYERS VISIBLE", rig.Ui.playerInfoText!.Text, StringComparison.Ordinal);
        Assert.Equal("已选择: 2  |  实力: " + things.Sum(t => t.thingType!.aiValue), rig.Ui.infoPanelLeftText!.Text);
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
        Assert.False(ui.hintArrow!.ActiveInHierarchy);
        Assert.Same(ui.dummyParent, ui.hintArrow.Parent);
    }
}
