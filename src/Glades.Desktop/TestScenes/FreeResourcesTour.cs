using Glades.Ads;
using Glades.Ads.Bridge.Simulated;
using Glades.App;
using Glades.Core;
using Glades.Interface;
using Glades.Menus;
using Glades.Platform;
using Glades.Platform.Ui;

namespace Glades.Desktop.TestScenes;

/// <summary>
/// The game's advert-backed gifts as a player meets them, over the simulated networks: the
/// free-resource buttons counting down and then offering their claim (the countdown shortened to
/// two seconds), a claim, the pause menu with the quick-add panel, its wood button's simulated video
/// watched to its end, the wood in the resource bar once play resumes, and a dragon's video
/// followed by a tap on the player's own circle. Each state is saved as
/// "ads-free-&lt;state&gt;-&lt;W&gt;x&lt;H&gt;.png" beside the GLADES_SCREENSHOT path after its layout check
/// and the resources are logged. Then the program ends.
/// </summary>
internal sealed class FreeResourcesTour : Component
{
    public const string Name = "ads-free";
    public const int ShortCountdown = 2;

    private string folder = ".";
    private int frames;
    private int step;
    private int stepFrame;

    public static Action<Scene> Adder(string? screenshotPath) => scene =>
    {
        var tour = scene.CreateObject("FreeResourcesTour").AddComponent<FreeResourcesTour>();
        tour.folder = Path.GetDirectoryName(Path.GetFullPath(screenshotPath ?? "ads.png")) ?? ".";
    };

    protected override void OnLateFrame()
    {
        frames++;
        var manager = Scene.Find(GameSceneBuilder.ManagerName);
        var general = manager?.GetComponent<General>();
        var ui = manager?.GetComponent<ManageUI>();
        var overlay = Scene.Find(SimulatedAdvertOverlay.ObjectName)?.GetComponent<SimulatedAdvertOverlay>();
        if (TestShots.Wanted.Count > 0 || general == null || ui == null || overlay == null || RunForever.ins is not { } scheduler
            || general.circles.Count == 0 || general.gameStepId < 30)
        {
            return;
        }

        var since = frames - stepFrame;
        switch (step)
        {
            case 0:
                general.UnPause();
                ui.HideAllMenus();
                ui.SetInGameUIActive(true);
                scheduler.MatchStartPanelClosed();
                Next();
                break;
            case 1 when since >= 150:
                Shoot(ui, general, "countdown");
                scheduler.GameDSJ = ShortCountdown;
                Next();
                break;
            case 2 when Free<Item>().ClaimOffered && Free<Item1>().ClaimOffered:
                Shoot(ui, general, "claim");
                Next();
                break;
            case 3:
                Free<Item>().button!.Press();
                Free<Item1>().button!.Press();
                Next();
                break;
            case 4 when since >= 30 && !overlay.IsShowing:
                Shoot(ui, general, "claimed");
                PauseMenu.Open(general, ui, ui.menuHooks.showQuickAddPanel);
                Next();
                break;
            case 5 when since >= 30 && !overlay.IsShowing:
                Shoot(ui, general, "quick-add");
                Next();
                break;
            case 6 when !overlay.IsShowing && since % 60 == 1:
                PressUntilAVideoShows(ui, "AddOther/AddWoodButton");
                break;
            case 7 when since >= 90:
                Shoot(ui, general, "video");
                Next();
                break;
            case 8 when RewardedVideo.Pending == null && !overlay.IsShowing:
                Shoot(ui, general, "granted");
                Next();
                break;
            case 9:
                PauseMenu.Continue(general, ui, ui.menuHooks.hideQuickAddPanel);
                Next();
                break;
            case 10 when since >= 30:
                Shoot(ui, general, "resources");
                PauseMenu.Open(general, ui, ui.menuHooks.showQuickAddPanel);
                Next();
                break;
            case 11 when !overlay.IsShowing && since % 60 == 1:
                PressUntilAVideoShows(ui, "bg/dragon");
                break;
            case 12 when ui.IsCanChose && since >= 30:
                Shoot(ui, general, "armed");
                Next();
                break;
            case 13:
                PlaceDragon(ui, general);
                Next();
                break;
            case 14 when since >= 60:
                Shoot(ui, general, "placed");
                Next();
                break;
            case 15:
                Services.Screen.Quit();
                break;
        }
    }

    private T Free<T>()
        where T : FreeResourceButton => Scene.Find(AdvertFeatures.FreeResourcesName)!.GetComponentInChildren<T>()!;

    /// <summary>Presses the quick-add button; once its video is on the screen the tour goes on (a press may only load one).</summary>
    private void PressUntilAVideoShows(ManageUI ui, string path)
    {
        ui.QuickAddSoldier!.FindChild(path)!.GetComponent<UiButton>()!.Press();
        if (RewardedVideo.Pending != null)
        {
            Next();
        }
    }

    /// <summary>The tap that places: the placement step reads a gift order from the pointer, so the tour makes that order at the circle's side.</summary>
    private static void PlaceDragon(ManageUI ui, General general)
    {
        var home = general.locallyControlledPlayer!.startCircle!;
        general.AddOrderGiftThings(ui.thingsType, ui.thingsCount, home.id, new V2Int(home.currentPos.x + 2500, home.currentPos.y - 1500), general.locallyControlledPlayer);
        ui.IsCanChose = false;
    }

    private void Next()
    {
        step++;
        stepFrame = frames;
    }

    private void Shoot(ManageUI ui, General general, string state)
    {
        var screen = Services.Screen;
        var problems = TourAudit.Check(Scene, screen);
        problems.AddRange(HudLayout.Overlaps(ui));
        var local = general.locallyControlledPlayer!;
        var dragons = local.things.Count(t => t.thingType?.technicalName == "dragon");
        Log.Info($"Free resources tour {state}: {problems.Count} layout problems at {screen.Width}x{screen.Height}{(problems.Count > 0 ? ": " + string.Join("; ", problems) : "")}; resources {string.Join(",", local.resources)}; dragons {dragons}.");
        TestShots.Wanted.Enqueue(Path.Combine(folder, $"ads-free-{state}-{screen.Width}x{screen.Height}.png"));
    }
}
