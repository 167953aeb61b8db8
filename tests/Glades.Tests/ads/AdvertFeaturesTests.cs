/*
 * Drives the game scene by button presses, taps and frames, and checks both the visible texts and
 * g.orders, the list through which gifts reach the match. Each test first calls Rig(), which
 * builds the scene with adverts and keeps it in a field so that Dispose can tear it down. Waits
 * for countdowns, loads and videos are run as frames, in multiples of Second. The tests follow a
 * countdown claim, a unit placement with its replay, a resource gift held back by the pause, and
 * the refusals in a network match.
 */
using Glades.Ads;
using Glades.Core;
using Glades.Menus;
using Glades.Platform;
using Glades.Platform.Ui;
using Glades.Saves;
using Glades.Scripted;
using Glades.Tests.Ads.Adapters;
using Glades.Tests.Interface.Controller;
using Xunit;

namespace Glades.Tests.Ads;

/// <summary>
/// The free-resource buttons and the quick-add panel in the game scene as the program builds it,
/// over the simulated advert networks: what they give reaches the match only through gift orders.
/// </summary>
[Collection("Adverts")]
public sealed class AdvertFeaturesTests : IDisposable
{
    private const int Second = FrameClock.FramesPerSecond;

    /// <summary>
    /// Made without a manager or listener because the game scene brings up the advert manager
    /// itself, as the HasInitSDK assertion in Rig() confirms.
    /// </summary>
    private readonly AdapterRig adverts = new(withManager: false, withListener: false);
    private InterfaceRig? rig;

    public void Dispose()
    {
        // The field is still null if a test fails before its scene is built. The roots are copied
        // first, since destroying one changes the collection being walked.
        if (rig != null)
        {
            foreach (var root in rig.Game.Scene.Roots.ToArray())
            {
                root.DestroyImmediately();
            }
        }

        adverts.Dispose();
        ConfigDyncmicClient.ResetLive();
        PersistentScene.current = null;
    }

    private InterfaceRig Rig(bool recordReplay = false)
    {
        // The replay preference is written through the before callback, so it is already in place
        // when the game scene is built.
        rig = new InterfaceRig(withAdverts: true, before: recordReplay ? s => PreferenceKeys.AutoSaveReplays.Write(s.Prefs, 1) : null);
        Assert.True(ADMgr.HasInitSDK);
        return rig;
    }

    private static T Button<T>(InterfaceRig rig)
        where T : FreeResourceButton => rig.Game.Scene.Find(AdvertFeatures.FreeResourcesName, includeInactive: true)!.GetComponentInChildren<T>(includeInactive: true)!;

    private static UiButton QuickAddButton(InterfaceRig rig, string path) =>
        rig.Ui.QuickAddSoldier!.FindChild(path)!.GetComponent<UiButton>()!;

    private static string Message(InterfaceRig rig) => rig.Ui.QuickAddSoldier!.GetComponent<QuickAddSoldier>()!.Message!.Text;

    /// <summary>Presses the button until its video is on the screen (the first press may only load one), then runs past the video's end.</summary>
    private static void WatchVideoOf(InterfaceRig rig, UiButton button)
    {
        using var log = Log.Capture();
        // Normally one press loads and the next shows. Three attempts with two seconds between
        // them bound the wait, so a video that never comes fails the assertion below with the last
        // 40 log lines instead of hanging.
        for (var attempt = 0; attempt < 3 && RewardedVideo.Pending == null; attempt++)
        {
            button.Press();
            if (RewardedVideo.Pending == null)
            {
                rig.Frame(2 * Second);
            }
        }

        Assert.True(RewardedVideo.Pending != null, string.Join("\n", log.Lines.Select(l => l.Message).TakeLast(40)));
        rig.Frame(7 * Second);
        Assert.Null(RewardedVideo.Pending);
    }

    [Fact]
    public void AFreeResourceButtonCountsDownFromTheMatchStartAndItsClaimArrivesAsAGiftOrder()
    {
        var rig = Rig();
        var food = Button<Item>(rig);
        var scheduler = RunForever.ins!;
        rig.Frame();
        Assert.False(food.ClaimOffered);
        Assert.Equal("X" + scheduler.FoodNum, food.ItemNum!.Text);

        // With a period of 3 the text stays empty for the first second, then reads 2, 1 and the
        // claim text. The loop stores only changes of text and runs three spare frames past the
        // third second.
        scheduler.GameDSJ = 3;
        scheduler.MatchStartPanelClosed();
        var shown = new List<string>();
        for (var frame = 0; frame < (3 * Second) + 3; frame++)
        {
            rig.Frame();
            if (shown.Count == 0 || shown[^1] != food.TimeShow!.Text)
            {
                shown.Add(food.TimeShow!.Text);
            }
        }

        Assert.Equal(["", "2", "1", FreeResourceButton.ClaimText], shown);
        Assert.True(food.ClaimOffered);

        // Read before the press, so the later check measures just the gift. Index 1 is the food
        // stock, and the order carries the same index in i1 and the amount in i2.
        var stock = rig.Local.resources[1];
        food.button!.Press();
        rig.Frame(3);
        Assert.Equal(stock + scheduler.FoodNum, rig.Local.resources[1]);
        var gift = Assert.Single(rig.General.orders, o => o.orderType == Order.GiftResources);
        Assert.Equal((1, scheduler.FoodNum), (gift.i1, gift.i2));

        // The next countdown: "领取" stays on the disabled button for a second.
        Assert.False(food.ClaimOffered);
        Assert.Equal(FreeResourceButton.ClaimText, food.TimeShow!.Text);
        // As in the first countdown, the first second leaves the old text standing, so the period
        // of 3 next appears as 2.
        rig.Frame(Second);
        Assert.Equal("2", food.TimeShow.Text);
    }

    [Fact]
    public void AUnitVideoArmsThePlacementWhichATapOnTheLocalPlayersCirclePlacesThroughAnOrder()
    {
        // Recording is switched on here because the end of the test plays the match back from its
        // orders.
        var rig = Rig(recordReplay: true);
        var g = rig.General;
        PauseMenu.Open(g, rig.Ui, rig.Ui.menuHooks.showQuickAddPanel);
        Assert.True(rig.Ui.QuickAddSoldier!.ActiveSelf);
        rig.Frame();

        WatchVideoOf(rig, QuickAddButton(rig, "bg/dragon"));
        // Unlike a resource video, a unit video closes the panel and the menu and resumes play,
        // since the player must now tap the map to place the unit.
        Assert.True(rig.Ui.IsCanChose);
        Assert.Equal((1, "dragon"), (rig.Ui.thingsCount, rig.Ui.thingsType!.technicalName));
        Assert.Equal(0, g.isPaused);
        Assert.False(rig.Ui.QuickAddSoldier.ActiveSelf);
        Assert.False(rig.Ui.inGameMenu!.ActiveSelf);

        // A tap on a circle of another owner places nothing and leaves the placement armed.
        var foreign = g.circles.First(c => c.owner != null && !ReferenceEquals(c.owner, rig.Local));
        rig.Click(rig.ScreenOf(foreign.currentPos));
        Assert.True(rig.Ui.IsCanChose);
        Assert.DoesNotContain(g.orders, o => o.orderType == Order.GiftThings);

        var dragons = rig.Local.things.Count(t => t.thingType?.technicalName == "dragon");
        // The tap lands 1500 units beside the centre of the home circle and still counts as that
        // circle: the order's i2 holds its id.
        rig.Click(rig.ScreenOf(new V2Int(rig.Home.currentPos.x + 1500, rig.Home.currentPos.y)));
        // The placement travels as an order, so the dragon is counted only after two more frames.
        rig.Frame(2);
        Assert.False(rig.Ui.IsCanChose);
        Assert.Equal(dragons + 1, rig.Local.things.Count(t => t.thingType?.technicalName == "dragon"));
        var order = Assert.Single(g.orders, o => o.orderType == Order.GiftThings);
        Assert.Equal((1, rig.Home.id), (order.b, order.i2));

        // The playback of the recorded orders repeats every step, the gift included.
        rig.Frame(30);
        // The replay is written to its stored form and read back before verification, so a gift
        // order lost in either direction would show up here.
        var check = ReplayPlayback.Verify(ReplayForm.Read(ReplayForm.Write(Replay.Of(g))))!;
        Assert.True(check.Verified, check.Message);
    }

    [Fact]
    public void AResourceVideoOfThePanelGivesItsThousandOnceThroughAnOrderWhenPlayResumes()
    {
        var rig = Rig();
        var g = rig.General;
        PauseMenu.Open(g, rig.Ui, rig.Ui.menuHooks.showQuickAddPanel);
        rig.Frame();
        var wood = rig.Local.resources[0];

        WatchVideoOf(rig, QuickAddButton(rig, "AddOther/AddWoodButton"));
        // The match stays paused and the panel open after a resource video. The gift is checked
        // only after Continue and three frames, because its order takes effect once play runs
        // again.
        Assert.Equal(1, g.isPaused);
        Assert.True(rig.Ui.QuickAddSoldier!.ActiveSelf);
        Assert.Contains("1000木材", Message(rig), StringComparison.Ordinal);

        PauseMenu.Continue(g, rig.Ui, rig.Ui.menuHooks.hideQuickAddPanel);
        rig.Frame(3);
        Assert.Equal(wood + QuickAddSoldierItem.ResourceGift, rig.Local.resources[0]);
        Assert.Single(g.orders, o => o.orderType == Order.GiftResources);
    }

    [Fact]
    public void ANetworkMatchRefusesTheClaimAndTheQuickAddWithAMessageAndAsksForNoVideo()
    {
        var rig = Rig();
        var g = rig.General;
        var food = Button<Item>(rig);
        RunForever.ins!.GameDSJ = 1;
        RunForever.ins.MatchStartPanelClosed();
        rig.Frame(Second + 3);
        Assert.True(food.ClaimOffered);

        // The match becomes a network match only after the claim is offered, so the press itself
        // is what gets refused, not a button that was still counting down.
        g.isNetworkGame = 1;
        food.button!.Press();
        Assert.Equal(FreeResourceButton.NetworkRefusal, rig.Ui.inGameOverlayText!.Text);
        Assert.True(rig.Ui.inGameOverlay!.ActiveSelf);

        rig.Ui.QuickAddSoldier!.SetActive(true);
        rig.Frame();
        QuickAddButton(rig, "bg/archer").Press();
        QuickAddButton(rig, "AddOther/AddGoldButton").Press();
        Assert.Equal(QuickAddSoldierItem.NetworkRefusal, Message(rig));
        Assert.Null(RewardedVideo.Pending);
        Assert.False(rig.Ui.IsCanChose);

        // With the network flag cleared and play running again, a gift that had merely been held
        // back would now appear among the orders.
        g.isNetworkGame = 0;
        rig.Frame(3);
        Assert.DoesNotContain(g.orders, o => o.orderType is Order.GiftResources or Order.GiftThings);
    }
}
