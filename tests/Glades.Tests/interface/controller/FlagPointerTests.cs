/*
 * Moves the pointer onto the flag of a circle, presses there and moves away, checking the cloth's
 * colour and the circle's badge after each step. The views, the widgets and the interface are
 * found in the same scene and share one circle, so each step builds on the one before.
 */
using Glades.Interface;
using Glades.Interface.Feedback;
using Glades.Platform.Graphics;
using Glades.Platform.Input;
using Glades.Tests.Interface.Camera;
using Glades.World.Views;
using Xunit;

namespace Glades.Tests.Interface.Controller;

public class FlagPointerTests
{
    [Fact]
    public void TheClothUnderThePointerTurnsBlackAndAPressOnItBringsBackTheCirclesDismissedBadge()
    {
        var rig = new CameraRig();
        var g = rig.General;
        var widgets = rig.Game.Scene.Find(FeedbackWidgets.CanvasName)!.GetComponent<FeedbackWidgets>()!;
        var ui = rig.Game.Scene.Find(Glades.App.GameSceneBuilder.ManagerName)!.GetComponent<ManageUI>()!;
        // A circle that is not yet visible is made visible by hand, and the two frames below let
        // its view and badge appear.
        var foreign = g.circles.First(c => c.isVisible == 0);
        foreign.isVisible = 1;
        var (cx, cy) = ManageUI.WorldToDisplay(foreign.currentPos, g.angleY);
        rig.Place(8f, cx, cy);
        rig.Frame(2);
        var view = rig.Game.Scene.Find(WorldView.ObjectName)!.GetComponent<WorldView>()!.CircleViews[foreign.id];
        var ownerColour = view.FlagCloth!.Color;
        // Destroying the badge stands for its dismissal; the frame after it takes it off the list.
        widgets.circleBadges.Single(b => b.circle == foreign).Destroy();
        rig.Frame();
        Assert.DoesNotContain(widgets.circleBadges, b => b.circle == foreign);

        // The pointer is aimed by projecting the cloth's own position, so the test does not depend
        // on the flag's offset from its circle.
        var cloth = view.FlagCloth.Transform;
        (rig.Sample.PointerX, rig.Sample.PointerY) = rig.View.WorldToScreen(cloth.WorldX, cloth.WorldY);
        rig.Frame();
        Assert.Same(foreign, ui.FlagCircleUnderPointer);
        Assert.Equal(new ColorF(0f, 0f, 0f, 1f), view.FlagCloth.Color);

        rig.Sample.SetHeld(PointerButton.Primary, true);
        rig.Frame();
        rig.Sample.SetHeld(PointerButton.Primary, false);
        rig.Frame();
        Assert.Single(widgets.circleBadges, b => b.circle == foreign);

        // Off the cloth it takes its owner's colour again.
        (rig.Sample.PointerX, rig.Sample.PointerY) = rig.View.WorldToScreen(cx, cy - 3f);
        rig.Frame();
        Assert.Null(ui.FlagCircleUnderPointer);
        Assert.Equal(ownerColour, view.FlagCloth.Color);
    }
}
