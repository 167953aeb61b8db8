/*
 * Checks how tutorial tips rotate, once by calling GetNextTip on a lone component in an in-memory
 * scene and once by switching the intro panel on in a full menu rig.
 */
using Glades.Menus;
using Glades.Platform;
using Xunit;

namespace Glades.Tests.Menus;

public class TutorialManagerTests
{
    private static TutorialManager Tips()
    {
        var scene = new Scene(PlatformServices.CreateInMemory());
        return scene.CreateObject("Manager").AddComponent<TutorialManager>();
    }

    [Fact]
    public void TheRotationRunsFromTipOneToSevenAndBackToOneNeverGivingTipZero()
    {
        var tips = Tips();

        // Sixteen calls make two rounds of seven plus two more, so the wrap from 7 back to 1 is
        // crossed twice.
        var shown = Enumerable.Range(0, 16).Select(_ => tips.GetNextTip()!.id).ToList();

        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 1, 2, 3, 4, 5, 6, 7, 1, 2], shown);
    }

    [Fact]
    public void ShowingThePanelTwiceForOneMatchTakesTwoTips()
    {
        var rig = new MenuRig();
        var panel = rig.Ui.introText!;

        panel.SetActive(true);
        panel.SetActive(false);
        panel.SetActive(true);

        var tips = rig.Game.Scene.Find(Glades.App.GameSceneBuilder.ManagerName)!.GetComponent<TutorialManager>()!;
        // Each activation advances the rotation by one, so the second showing leaves the index at
        // 2 and the panel displays that tip's text.
        Assert.Equal(2, tips.lastShowTip);
        Assert.Contains(tips.tutorialTips[2].text, rig.Ui.introTextComponent!.text!.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void AnEmptyListGivesNoTip()
    {
        var tips = Tips();
        tips.tutorialTips.Clear();

        Assert.Null(tips.GetNextTip());
    }
}
