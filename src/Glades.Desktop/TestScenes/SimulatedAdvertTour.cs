using Glades.Ads.Bridge;
using Glades.Ads.Bridge.Simulated;
using Glades.Platform;
using Glades.Platform.Ui;

namespace Glades.Desktop.TestScenes;

/// <summary>
/// The game with the simulated advert network asked for a rewarded video and then a banner, the way
/// the adapters ask it. Each is saved as "ads-sim-&lt;kind&gt;-&lt;W&gt;x&lt;H&gt;.png" beside the
/// GLADES_SCREENSHOT path once it has been on the screen for a second, after the layout check of its
/// overlay is logged; the video is then closed early with its close button. Then the program ends.
/// </summary>
internal sealed class SimulatedAdvertTour : Component, IBridgeMessageReceiver
{
    public const string Name = "simulated-advert";
    private const string Holder = "SimulatedAdvertTour";

    private string folder = ".";
    private IBridgeClass? bridge;
    private int frames;
    private int step;
    private int stepFrame;

    public static Action<Scene> Adder(string? screenshotPath) => scene =>
    {
        var tour = scene.CreateObject(Holder).AddComponent<SimulatedAdvertTour>();
        tour.folder = Path.GetDirectoryName(Path.GetFullPath(screenshotPath ?? "ads.png")) ?? ".";
    };

    protected override void OnLateFrame()
    {
        frames++;
        if (TestShots.Wanted.Count > 0 || AndroidSide.current is not SimulatedAndroidSide side)
        {
            return;
        }

        bridge ??= side.FindClass(XiaoMiADBridgeSimulation.ClassName, Holder);
        var overlay = Scene.Find(SimulatedAdvertOverlay.ObjectName)?.GetComponent<SimulatedAdvertOverlay>();
        if (bridge == null || overlay == null)
        {
            return;
        }

        switch (step)
        {
            case 0 when frames >= 30:
                bridge.Call("Init", side.CurrentActivity, "tour-app", "Korvamo");
                bridge.Call("LoadReward", "tour-video");
                Next();
                break;
            case 1 when bridge.CallBool("hasVideoCache"):
                bridge.Call("ShowRewardAd");
                Next();
                break;
            case 2 when frames - stepFrame >= 60:
                Shoot("video");
                Next();
                break;
            case 3:
                overlay.CloseButton?.InvokeClick();
                Next();
                break;
            case 4 when !overlay.IsShowing:
                bridge.Call("LoadBannerAd", "tour-banner");
                Next();
                break;
            case 5 when overlay.IsShowing && frames - stepFrame >= 120:
                Shoot("banner");
                Next();
                break;
            case 6:
                Services.Screen.Quit();
                break;
        }
    }

    /// <summary>The tour stands where an adapter would: it hears the network's callbacks and logs them.</summary>
    public bool ReceiveBridgeMessage(string method, string? text)
    {
        Log.Info($"Simulated advert tour heard {method}.");
        return true;
    }

    private void Next()
    {
        step++;
        stepFrame = frames;
    }

    private void Shoot(string kind)
    {
        var screen = Services.Screen;
        var problems = UiAudit.Check(Scene.Ui, screen.Width, screen.Height);
        problems.RemoveAll(p => p.StartsWith("texts overlap", StringComparison.Ordinal) && p.Contains("Shadow", StringComparison.Ordinal));
        Log.Info($"Simulated advert tour {kind}: {problems.Count} layout problems at {screen.Width}x{screen.Height}{(problems.Count > 0 ? ": " + string.Join("; ", problems) : "")}.");
        TestShots.Wanted.Enqueue(Path.Combine(folder, $"ads-sim-{kind}-{screen.Width}x{screen.Height}.png"));
    }
}
