using System.Globalization;
using Glades.App;
using Glades.Core;
using Glades.Interface;
using Glades.Platform;
using Glades.Platform.Ui;
using Glades.Things;

namespace Glades.Desktop.TestScenes;

/// <summary>
/// The game shown in the states a player meets most: nothing selected (with the hint arrow at the
/// storehouse button), one worker, several soldiers, the placement cursor, a storehouse and the
/// pause menu. Each state lasts 30 frames; at its end the tour logs the layout check of the screen
/// (<see cref="UiAudit"/> and the interface's own parts, <see cref="HudLayout"/>) and where the hint
/// arrow and the storehouse button stand, and saves "hud-&lt;state&gt;-&lt;W&gt;x&lt;H&gt;.png" beside the
/// GLADES_SCREENSHOT path. Then the program ends.
/// </summary>
internal sealed class HudTour : Component
{
    public const string Name = "hud-tour";

    private static readonly string[] States = ["start", "worker", "soldiers", "placing", "building", "pause"];
    private static readonly string[] Soldiers = ["knight", "archer", "guard", "knight", "archer", "wizard"];
    private const int FramesPerState = 30;

    private string folder = ".";
    private int frames;
    private int state = -1;
    private int stateFrames;
    private int quitAt = -1;

    public static Action<Scene> Adder(string? screenshotPath) => scene =>
    {
        var tour = scene.CreateObject("HudTour").AddComponent<HudTour>();
        tour.folder = Path.GetDirectoryName(Path.GetFullPath(screenshotPath ?? "hud.png")) ?? ".";
    };

    protected override void OnLateFrame()
    {
        frames++;
        var manager = Scene.Find(GameSceneBuilder.ManagerName);
        var general = manager?.GetComponent<General>();
        var ui = manager?.GetComponent<ManageUI>();
        if (general == null || ui == null || general.circles.Count == 0 || general.gameStepId < 30)
        {
            return;
        }

        if (quitAt >= 0)
        {
            if (frames >= quitAt && TestShots.Wanted.Count == 0)
            {
                Services.Screen.Quit();
            }

            return;
        }

        // The next state begins only once the window has saved the last one's screenshot.
        if (TestShots.Wanted.Count > 0)
        {
            return;
        }

        if (state >= 0 && ++stateFrames < FramesPerState)
        {
            if (stateFrames == FramesPerState - 1)
            {
                Report(ui, States[state]);
            }

            return;
        }

        state++;
        stateFrames = 0;
        if (state == States.Length)
        {
            quitAt = frames + 5;
            return;
        }

        Enter(general, ui, States[state]);
    }

    private void Enter(General general, ManageUI ui, string name)
    {
        var local = general.locallyControlledPlayer!;
        var home = local.startCircle!;
        switch (name)
        {
            case "worker":
                ui.SelectOne(local.things.Find(t => t.thingType is { isWorker: 1 }));
                break;
            case "soldiers":
                var soldiers = new List<Thing?>();
                for (var i = 0; i < Soldiers.Length; i++)
                {
                    var kind = general.manageContent.thingTypes.Find(k => k?.technicalName == Soldiers[i]);
                    soldiers.Add(kind == null ? null : general.worldFactory?.CreateThing(home.currentPos.x - 2500 + (i * 700), home.currentPos.y - 2500, kind, home, local, null, 1, 0, 0, 0));
                }

                ui.SelectRemoveAllOrder();
                ui.SelectList(soldiers, 0);
                break;
            case "placing":
                ui.SelectRemoveAllOrder();
                ui.commandCard?.thingButtons.Find(b => b.thingType?.id == Interface.Card.ButtonGroups.StorehouseKind)?.Click();
                break;
            case "building":
                ui.ClearPlacement();
                var storehouse = general.manageContent.thingTypes.Find(k => k?.id == Interface.Card.ButtonGroups.StorehouseKind);
                ui.SelectOne(storehouse == null ? null : general.worldFactory?.CreateThing(home.currentPos.x + 2500, home.currentPos.y - 2000, storehouse, home, local, null, 1, 0, 0, 0));
                break;
            case "pause":
                ui.SelectRemoveAllOrder();
                general.Pause();
                ui.ShowInGameMenu();
                break;
        }
    }

    private void Report(ManageUI ui, string name)
    {
        var screen = Services.Screen;
        var problems = TourAudit.Check(Scene, screen);
        problems.AddRange(HudLayout.Overlaps(ui));
        foreach (var problem in problems)
        {
            Log.Info($"Hud tour {name}: problem {problem}");
        }

        var arrow = ui.hintArrow is { ActiveInHierarchy: true } a ? a.GetComponent<RectTransform>()!.ScreenRect.ToString() : "hidden";
        var button = ui.commandCard?.thingButtons.Find(b => b.thingType?.id == Interface.Card.ButtonGroups.StorehouseKind)?.button?.Rect.ScreenRect.ToString() ?? "none";
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"Hud tour {name}: {problems.Count} problems at {screen.Width}x{screen.Height}; hint arrow {arrow}; storehouse button {button}."));
        TestShots.Wanted.Enqueue(Path.Combine(folder, $"hud-{name}-{screen.Width}x{screen.Height}.png"));
    }
}
