using System.Globalization;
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
internal sealed class HudTour : Tour
{
    public const string Name = "hud-tour";

    private static readonly string[] Soldiers = ["knight", "archer", "guard", "knight", "archer", "wizard"];

    protected override IReadOnlyList<string> States { get; } = ["start", "worker", "soldiers", "placing", "building", "pause"];

    protected override int FramesPerState => 30;

    public static Action<Scene> Adder(string? screenshotPath) => Adder<HudTour>("HudTour", screenshotPath);

    protected override bool Ready(General general, ManageUI ui) => general.circles.Count > 0 && general.gameStepId >= 30;

    protected override void Enter(General general, ManageUI ui, string name)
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

    protected override void Report(ManageUI ui, string name)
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
