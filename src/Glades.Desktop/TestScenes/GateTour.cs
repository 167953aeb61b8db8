/*
 * Walks the menus as a state machine: OnLateFrame runs once a frame and the step number picks the
 * one case that may act. Cases that press buttons alternate with cases that wait for the result
 * and hand it to Sight, which checks the layout, queues a picture and moves on. Next, Sight and
 * Watch advance the step, so a case calls just one of them. A queued picture holds the whole walk
 * until the queue is empty, and the same late-frame method ends the program after the last sight
 * or when a step takes too long.
 */
using System.Globalization;
using Glades.Ads;
using Glades.Ads.Bridge.Simulated;
using Glades.App;
using Glades.Content;
using Glades.Core;
using Glades.Interface;
using Glades.Menus;
using Glades.Platform;
using Glades.Platform.Ui;

namespace Glades.Desktop.TestScenes;

/// <summary>
/// The rewarded-video gates of the menus as a player meets them, with the simulated network answering
/// the videos: the start menu with the free-resource panel and the load gate, 5000 wood claimed
/// through the reward dialog by watching a video to its end, the race menu with the race gate, the
/// game-mode gate opened by a watched video, the four-player gate, the wood reaching the next match,
/// and the save gate of the pause menu. Each sight is logged with its layout check and saved as
/// "ads-gate-&lt;name&gt;-&lt;W&gt;x&lt;H&gt;.png" beside the GLADES_SCREENSHOT path. Buttons are pressed as the
/// player's pointer would press them.
/// </summary>
internal sealed class GateTour : Component
{
    public const string Name = "gate-tour";

    /// <summary>Frames a sight stands before it is checked and saved.</summary>
    private const int SettleFrames = 30;

    /// <summary>Frames between two presses of a watch button whose first press only loaded the video.</summary>
    private const int RepressFrames = 90;

    /// <summary>
    /// 60 * 60 = 3600 frames, which is a minute at 60 frames a second.
    /// </summary>
    private const int GiveUpFrames = 60 * 60;

    private string folder = ".";
    private int frames;
    private int step;
    /// <summary>
    /// Value of the frame counter when the current step was entered; InStep is measured from it.
    /// </summary>
    private int stepFrame;
    /// <summary>
    /// Wood read just after the start button is pressed, for comparison once the match has run; -1
    /// when there was no local player.
    /// </summary>
    private int woodAtStart;

    public static Action<Scene> Adder(string? screenshotPath) => scene =>
    {
        var tour = scene.CreateObject("GateTour").AddComponent<GateTour>();
        // GetFullPath comes first so that a bare file name still yields a folder: "a.png" run in
        // /work gives /work, where GetDirectoryName alone would give an empty string.
        tour.folder = Path.GetDirectoryName(Path.GetFullPath(screenshotPath ?? "ads-gate.png")) ?? ".";
    };

    /// <summary>
    /// Is 1 in the first frame after Next, not 0, and goes on counting while a picture is awaited,
    /// because the frame counter rises before any early return.
    /// </summary>
    private int InStep => frames - stepFrame;

    protected override void OnLateFrame()
    {
        frames++;
        var manager = Scene.Find(GameSceneBuilder.ManagerName);
        var g = manager?.GetComponent<General>();
        var ui = manager?.GetComponent<ManageUI>();
        // Nothing is pressed until the content is initialised, nor while a picture is still
        // queued; otherwise the next step would change the screen before it was saved.
        if (g == null || ui == null || g.manageContent.appInitializationDone <= 0 || TestShots.Wanted.Count > 0)
        {
            return;
        }

        // A case whose condition is never met would leave the program running for good, so the
        // limit turns a stuck step into a logged error and an exit.
        if (InStep > GiveUpFrames)
        {
            Log.Error("Gate tour: step " + step + " did not finish within a minute");
            Services.Screen.Quit();
            return;
        }

        // Looked up each frame and possibly null. The property patterns below fail on null, so
        // without an overlay the steps that wait for a video to show or close stand until the
        // limit.
        var overlay = Scene.Find(SimulatedAdvertOverlay.ObjectName)?.GetComponent<SimulatedAdvertOverlay>();
        switch (step)
        {
            case 0:
                // The ad points the tour passes only log, so no advert but the asked videos covers a menu.
                g.services.adPoints = new DesktopAdPoints();
                Tour.Press(ui.introMenu, IntroVideo.CloseButtonName);
                Next();
                break;
            case 1 when InStep >= SettleFrames:
                Sight(ui, "main");
                break;
            case 2:
                Tour.Press(ui.startMenu, "LoadGameButton");
                Next();
                break;
            case 3 when InStep >= SettleFrames:
                Expect(ui.LoadAdvertisingMenu, "the start menu's load gate");
                Sight(ui, "load");
                break;
            case 4:
                Tour.Press(ui.LoadAdvertisingMenu, GatePanels.RefuseButton);
                Next();
                break;
            case 5:
                Tour.Press(ui.AdvertingAdd, "AddWoodBtn");
                Next();
                break;
            case 6 when InStep >= SettleFrames:
                Expect(Tips.instance?.bg, "the reward dialog");
                Sight(ui, "dialog");
                break;
            case 7:
                // Watch moves to the next step by itself, so no Next follows here.
                Watch(() => Tips.instance?.Sure?.Press(), () => ui.IsAdWood);
                break;
            case 8 when overlay is { IsShowing: true } && InStep >= 60:
                Sight(ui, "video");
                break;
            // Needs both the grant and the closed overlay, since Watch may have moved on while the
            // video was only pending.
            case 9 when ui.IsAdWood && overlay is { IsShowing: false } && InStep >= SettleFrames:
                Log.Info("Gate tour: 5000 wood wait for the next match");
                Sight(ui, "wood-waiting");
                break;
            case 10:
                Tour.Press(ui.startMenu, "NewGameButton");
                Next();
                break;
            case 11 when InStep >= SettleFrames:
                Sight(ui, "races");
                break;
            case 12:
                PressRace(ui, PreferenceKeys.FirstGatedRaceButton);
                Next();
                break;
            case 13 when InStep >= SettleFrames:
                Expect(ui.UNlock, "the race gate");
                Sight(ui, "race");
                break;
            case 14:
                // The whole chain runs in one frame: the refused gate closes the matter of the
                // gated race, race 0 and the game mode are chosen, and the last press should bring
                // up the gate that the next step expects.
                Tour.Press(ui.UNlock, GatePanels.RefuseButton);
                PressRace(ui, 0);
                Tour.Press(ui.newGameRacesMenu, SetUpNames.NextButton);
                PressGameMode(ui, GameMode.VersusComputers);
                Tour.Press(ui.newGameGameModeMenu, SetUpNames.NextButton);
                Next();
                break;
            case 15 when InStep >= SettleFrames:
                Expect(ui.UnlockMode, "the game-mode gate");
                Sight(ui, "mode");
                break;
            case 16:
                Watch(
                    () =>
                    {
                        // Each try presses the menu's own button first, so the gate is asked for
                        // again before its watch button is pressed.
                        Tour.Press(ui.newGameGameModeMenu, SetUpNames.NextButton);
                        Tour.Press(ui.UnlockMode, GatePanels.WatchButton);
                    },
                    () => PreferenceKeys.UnlockMode.Read(g.Prefs) == 1);
                break;
            case 17 when PreferenceKeys.UnlockMode.Read(g.Prefs) == 1 && overlay is { IsShowing: false }:
                Log.Info("Gate tour: game mode 2 unlocked by the watched video");
                Tour.Press(ui.newGameGameModeMenu, SetUpNames.NextButton);
                Next();
                break;
            case 18 when InStep >= SettleFrames:
                Expect(ui.newGameSkirmishMenu, "the computers menu");
                Sight(ui, "opened");
                break;
            case 19:
                Tour.Press(ui.newGameSkirmishMenu, "Ais3Button");
                Tour.Press(ui.newGameSkirmishMenu, SetUpNames.StartButton);
                Next();
                break;
            case 20 when InStep >= SettleFrames:
                Expect(ui.UnlockAis3, "the four-player gate");
                Sight(ui, "ais3");
                break;
            case 21:
                Tour.Press(ui.UnlockAis3, GatePanels.RefuseButton);
                Tour.Press(ui.newGameSkirmishMenu, "Ais1Button");
                Tour.Press(ui.newGameSkirmishMenu, SetUpNames.StartButton);
                woodAtStart = g.locallyControlledPlayer?.resources[0] ?? -1;
                ui.introTextComponent?.Click();
                Next();
                break;
            case 22 when InStep >= SettleFrames && g.gameStepId > 5:
                var wood = g.locallyControlledPlayer?.resources[0] ?? -1;
                Log.Info(string.Create(CultureInfo.InvariantCulture, $"Gate tour: the match began with {woodAtStart} wood and has {wood} after its first steps; waiting gift {ui.IsAdWood}"));
                Sight(ui, "match");
                break;
            case 23:
                g.Pause();
                ui.ShowInGameMenu();
                Tour.Press(ui.inGameMenu, "SaveGameButton");
                Next();
                break;
            case 24 when InStep >= SettleFrames:
                Expect(ui.SaveAdvertising, "the save gate");
                Sight(ui, "save");
                break;
            case 25:
                Services.Screen.Quit();
                // Raises the step without Next; no case matches 26, so Quit is not repeated in the
                // following frames.
                step++;
                break;
        }
    }

    /// <summary>Presses the watch step until a video is on its way (a first press may only load one), then goes on.</summary>
    private void Watch(Action press, Func<bool> granted)
    {
        // Tested before pressing, so a press made in one frame is noticed in a later one. The
        // grant counts as well, in case the reward has arrived and nothing is pending any more.
        if (granted() || RewardedVideo.Pending != null)
        {
            Log.Info("Gate tour: a rewarded video is on the screen for " + (RewardedVideo.Pending?.Reward ?? "a reward already granted"));
            Next();
            return;
        }

        // With InStep starting at 1, the first press comes at 90 and the next at 180, which gives
        // a video time to load in between.
        if (InStep % RepressFrames == 0)
        {
            press();
        }
    }

    private static void Expect(GameObject? shown, string what)
    {
        // Only logs, and the tour goes on. An active panel under an inactive parent counts as not
        // shown.
        if (shown is not { ActiveInHierarchy: true })
        {
            Log.Error("Gate tour: " + what + " is not shown");
        }
    }

    private void Next()
    {
        step++;
        stepFrame = frames;
    }

    private void Sight(ManageUI ui, string name)
    {
        var screen = Services.Screen;
        // Hidden first, so that a tooltip left under the pointer enters neither the layout check
        // nor the picture.
        ui.toolTipGroup?.SetActive(false);
        var problems = TourAudit.Check(Scene, screen);
        Log.Info($"Gate tour {name}: {problems.Count} layout problems at {screen.Width}x{screen.Height}{(problems.Count > 0 ? ": " + string.Join("; ", problems) : "")}.");
        TestShots.Wanted.Enqueue(Path.Combine(folder, $"ads-gate-{name}-{screen.Width}x{screen.Height}.png"));
        Next();
    }

    private static void PressRace(ManageUI ui, int position)
    {
        // Buttons already marked for destruction can still be among the children and would shift
        // the positions, so they are left out before counting.
        var buttons = ui.raceButtons?.Children.Where(c => !c.IsDestroyRequested).ToList() ?? [];
        PressFound(position < buttons.Count ? buttons[position] : null, "race button " + position);
    }

    private static void PressGameMode(ManageUI ui, int id)
    {
        var buttons = new List<MainMenuButtons>();
        ui.gameModeButtons?.GetComponentsInChildren(buttons);
        // Matched by the mode's id rather than by position; a missing container leaves the list
        // empty and ends in the logged error.
        PressFound(buttons.Find(b => b.gameMode?.id == id && !b.GameObject.IsDestroyRequested)?.GameObject, "button of game mode " + id);
    }

    private static void PressFound(GameObject? found, string what)
    {
        if (found?.GetComponentInChildren<UiButton>() is not { } button)
        {
            Log.Error("Gate tour: no " + what);
            return;
        }

        button.Press();
    }
}
