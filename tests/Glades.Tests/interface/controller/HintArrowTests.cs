/*
 * Checks where the tutorial arrow sits, when it hides and when it comes back. The arrow is one
 * object that moves between parents: the storehouse button while it is shown, `dummyParent` while
 * it is parked. Each test therefore checks its parent as well as its visibility, and looks the
 * button up anew after the card changes.
 */
using Glades.Interface.Card;
using Glades.Platform;
using Glades.Platform.Input;
using Glades.Platform.Ui;
using Xunit;

namespace Glades.Tests.Interface.Controller;

/// <summary>The tutorial hint arrow over the storehouse button of a player who has never had a storehouse.</summary>
public class HintArrowTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    [InlineData(720, 1280)]
    [InlineData(1920, 1080)]
    public void TheArrowPointsDownAtTheStorehouseButtonFromJustAboveItOnScreen(int width, int height)
    {
        var rig = new InterfaceRig();
        var screen = (HeadlessScreen)rig.Game.Scene.Services.Screen;
        (screen.Width, screen.Height) = (width, height);
        rig.Frame();
        // Lays the interface out for the new screen size, so the rectangles read below are
        // current.
        rig.Game.Scene.Ui.Prepare();

        var arrow = rig.Ui.hintArrow!;
        var button = StorehouseButton(rig)!;
        Assert.True(arrow.ActiveInHierarchy);
        Assert.Same(button, arrow.Parent);
        var a = arrow.GetComponent<RectTransform>()!.ScreenRect;
        var b = button.GetComponent<RectTransform>()!.ScreenRect;
        // Screen y grows upwards, so this is the gap between the button's top and the arrow's
        // lower edge, from 0 to 10 pixels.
        Assert.InRange(a.Y - b.Top, 0f, 10f);
        Assert.Equal(b.CenterX, a.CenterX, 1);
        Assert.True(new UiRect(0f, 0f, width, height).Encloses(a), $"arrow at {a} on a {width}x{height} screen");
    }

    [Fact]
    public void AClickOnACardButtonHidesTheArrowAndTheNextMainCardPointsItAgain()
    {
        var rig = new InterfaceRig();
        StorehouseButton(rig)!.GetComponent<ThingButton>()!.Click();
        rig.Frame();

        Assert.False(rig.Ui.hintArrow!.ActiveInHierarchy);
        Assert.Same(rig.Ui.dummyParent, rig.Ui.hintArrow.Parent);

        // Its button is gone with the old card; the arrow was parked and lives on.
        rig.Ui.ClearPlacement();
        rig.Ui.SwitchToButtonsGroup(ButtonGroups.Basic, null, 0);
        rig.Frame();
        Assert.False(rig.Ui.hintArrow.IsDestroyed);
        Assert.True(rig.Ui.hintArrow.ActiveInHierarchy);
        Assert.Same(StorehouseButton(rig), rig.Ui.hintArrow.Parent);
    }

    [Fact]
    public void OnceAStorehouseWasMadeTheArrowIsGoneAndStaysGone()
    {
        var rig = new InterfaceRig();
        rig.Make("storehouse", 2500, -2000);
        rig.Frame(2);
        rig.Ui.SwitchToButtonsGroup(ButtonGroups.Basic, null, 0);
        rig.Frame();

        // The button is still on the card, so the arrow is hidden because a storehouse was made
        // and not for want of a place to point.
        Assert.NotNull(StorehouseButton(rig));
        Assert.False(rig.Ui.hintArrow!.ActiveInHierarchy);
        Assert.False(rig.Ui.hintArrow.IsDestroyed);
        Assert.Same(rig.Ui.dummyParent, rig.Ui.hintArrow.Parent);
    }

    /// <summary>
    /// Gives null if the card has no such button. Buttons already marked for destruction are passed
    /// over, as one from the old card may still be listed.
    /// </summary>
    private static GameObject? StorehouseButton(InterfaceRig rig) =>
        rig.Ui.commandCard!.thingButtons.Find(b => b.thingType?.id == ButtonGroups.StorehouseKind && !b.GameObject.IsDestroyRequested)?.GameObject;
}
