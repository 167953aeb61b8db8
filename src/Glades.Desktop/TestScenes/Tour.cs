using Glades.App;
using Glades.Core;
using Glades.Interface;
using Glades.Platform;
using Glades.Platform.Ui;

namespace Glades.Desktop.TestScenes;

/// <summary>
/// A test scene that walks the game through named states: once the game is ready it enters each
/// state in turn, lets it stand a number of frames, reports it (a layout check and a screenshot)
/// one frame before its end, waits until the window has saved that screenshot and then goes on;
/// after the last state the program ends.
/// </summary>
internal abstract class Tour : Component
{
    private int frames;
    private int state = -1;
    private int stateFrames;
    private int quitAt = -1;

    /// <summary>The folder the screenshots go to: that of the GLADES_SCREENSHOT path.</summary>
    public string folder = ".";

    protected abstract IReadOnlyList<string> States { get; }

    protected abstract int FramesPerState { get; }

    /// <summary>Adds the tour to the scene, its screenshots beside the given path.</summary>
    protected static Action<Scene> Adder<T>(string objectName, string? screenshotPath)
        where T : Tour, new() => scene =>
    {
        var tour = scene.CreateObject(objectName).AddComponent<T>();
        tour.folder = Path.GetDirectoryName(Path.GetFullPath(screenshotPath ?? "tour.png")) ?? ".";
    };

    /// <summary>Whether the game stands where the tour can begin.</summary>
    protected abstract bool Ready(General general, ManageUI ui);

    protected abstract void Enter(General general, ManageUI ui, string name);

    /// <summary>Whether the state waits for the game before its frames are counted; by default none waits.</summary>
    protected virtual bool Waits(General general, string name) => false;

    /// <summary>Logs the state's layout check and asks for its screenshot (<see cref="TestShots"/>).</summary>
    protected abstract void Report(ManageUI ui, string name);

    protected override void OnLateFrame()
    {
        frames++;
        var manager = Scene.Find(GameSceneBuilder.ManagerName);
        var general = manager?.GetComponent<General>();
        var ui = manager?.GetComponent<ManageUI>();
        if (general == null || ui == null || !Ready(general, ui))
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

        if (state >= 0 && Waits(general, States[state]))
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
        if (state == States.Count)
        {
            quitAt = frames + 5;
            return;
        }

        Enter(general, ui, States[state]);
    }

    /// <summary>The ad points the tour passes only log, so no advert covers a screen it checks.</summary>
    protected static void QuietAdverts(General general)
    {
        if (general.services.adPoints is not DesktopAdPoints)
        {
            general.services.adPoints = new DesktopAdPoints();
        }
    }

    /// <summary>Presses the button of that name inside the panel as a player would; a missing one is logged as an error.</summary>
    internal static void Press(GameObject? panel, string button, bool includeInactive = false)
    {
        var found = new List<UiButton>();
        panel?.GetComponentsInChildren(found, includeInactive);
        if (found.Find(b => b.GameObject.Name == button) is { } target)
        {
            target.Press();
        }
        else
        {
            Log.Error("Tour: no button " + button);
        }
    }

    /// <summary>
    /// Whether a tour that plays a match may begin: start-up done, the local player there and the
    /// match standing where the tour wants it. Then the adverts are quiet and, when asked for, debug
    /// mode is on, as a tester's build has it.
    /// </summary>
    protected static bool MatchReady(General general, bool standing, bool debugMode)
    {
        if (general.manageContent.appInitializationDone <= 0 || general.locallyControlledPlayer == null || !standing)
        {
            return false;
        }

        QuietAdverts(general);
        if (debugMode)
        {
            general.debugModeQM = 1;
        }

        return true;
    }

    /// <summary>Logs each layout problem and their count on the screen of this size, and asks for the state's screenshot "&lt;shot&gt;-&lt;W&gt;x&lt;H&gt;.png".</summary>
    protected void Logged(string logName, string state, List<string> problems, string shot)
    {
        var screen = Services.Screen;
        foreach (var problem in problems)
        {
            Log.Info($"{logName} {state}: problem {problem}");
        }

        Log.Info(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{logName} {state}: {problems.Count} problems at {screen.Width}x{screen.Height}."));
        TestShots.Wanted.Enqueue(Path.Combine(folder, $"{shot}-{screen.Width}x{screen.Height}.png"));
    }
}
