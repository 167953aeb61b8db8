using Glades.Platform;
using Glades.Platform.Graphics;

namespace Glades.Desktop.TestScenes;

/// <summary>
/// Scenes started by GLADES_TEST_SCENE for the window tests. Positions are in world units through the default camera
/// (centre 0, 0; orthographic size 5).
/// </summary>
internal static class TestSceneCatalog
{
    /// <summary>Names of the test scenes, for the error message when an unknown one is asked for.</summary>
    public static readonly string[] Names = ["placeholder", "sprite-text", "full-screen", "resolution", "quit", "input-echo", "widgets", "unsaved", CameraTourName, OrdersDuel.Name, HudTour.Name, SimulatedAdvertTour.Name, FreeResourcesTour.Name, MenuTour.Name, EndTour.Name, TreasuryBench.Name, SetUpTour.Name, ReplayTour.Name, GateTour.Name, PauseTour.Name];

    /// <summary>The game itself with the reports of <see cref="CameraTour"/>.</summary>
    public const string CameraTourName = "camera-tour";

    /// <summary>The builder of a named test scene, or null.</summary>
    public static Action<Scene>? Find(string name) => name switch
    {
        "placeholder" => Placeholder,
        "sprite-text" => SpriteAndText,
        "full-screen" => FullScreen,
        "resolution" => Resolution,
        "quit" => Quit,
        "input-echo" => scene => scene.CreateObject("InputEcho").AddComponent<InputEcho>(),
        "widgets" => WidgetGallery.Build,
        "unsaved" => Unsaved,
        _ => null,
    };

    /// <summary>A generated disc and a Chinese title.</summary>
    public static void Placeholder(Scene scene)
    {
        var disc = scene.CreateObject("Disc");
        disc.Transform.SetLocalPosition(0f, 1f);
        disc.Transform.SetScale(2f, 2f);
        var discRenderer = disc.AddComponent<SpriteRenderer>();
        discRenderer.Sprite = new Sprite("test/disc", 128, 128)
        {
            Image = TestPictures.Disc(128, Color32.White, new Color32(40, 24, 20), 6f),
        };
        discRenderer.Color = new ColorF(0.9f, 0.25f, 0.15f);

        var title = scene.CreateObject("Title");
        title.Transform.SetLocalPosition(0f, -2.5f);
        var label = title.AddComponent<TextLabel>();
        label.Text = "开始游戏";
        label.FontSize = 0.8f;
        label.Color = new ColorF(1f, 0.86f, 0.24f);
    }

    /// <summary>
    /// The placeholder with fixtures for the window test: a disc moved left, a two-colour bar
    /// mirrored about its left-edge pivot, three overlapping squares that show the drawing order, a
    /// square repainted in frame 6 (its texture must follow), a label with colour and bold tags, a
    /// label of Latin letters and digits (which the CJK font lacks), a
    /// picture too wide to be a texture (skipped with a warning) and a generated hardware cursor.
    /// </summary>
    private static void SpriteAndText(Scene scene)
    {
        Placeholder(scene);
        scene.Find("Disc")!.Transform.SetLocalPosition(-3f, 1f);

        var bar = scene.CreateObject("MirroredBar");
        bar.Transform.SetLocalPosition(3f, 1f);
        bar.Transform.SetScale(2f, 2f);
        var barRenderer = bar.AddComponent<SpriteRenderer>();
        barRenderer.Sprite = new Sprite("test/bar", 64, 32, pivotX: 0f, pivotY: 0f)
        {
            Image = TestPictures.Halves(64, 32, new Color32(30, 200, 60), new Color32(40, 80, 230)),
        };
        barRenderer.FlipX = true;

        scene.SortingLayers.Add("Front");
        Square(scene, "OrderHigh", 0f, 1.5f, new Color32(250, 240, 40), SortingLayers.DefaultName, 5);
        Square(scene, "OrderLow", 0.5f, 1.5f, new Color32(230, 40, 230), SortingLayers.DefaultName, 0);
        Square(scene, "FrontLayer", 0f, 2.0f, new Color32(40, 230, 230), "Front", -10);

        var repainted = Square(scene, "Repainted", 3f, -1f, new Color32(200, 30, 30), SortingLayers.DefaultName, 0);
        var action = repainted.GameObject.AddComponent<FrameAction>();
        action.Frame = 6;
        action.Action = _ => FrameAction.Repaint(repainted.Sprite!.Image!, new Color32(20, 160, 120));

        var tagged = scene.CreateObject("TaggedLabel");
        tagged.Transform.SetLocalPosition(0f, -4f);
        var taggedLabel = tagged.AddComponent<TextLabel>();
        taggedLabel.Text = "<color=#40e0ff>蓝</color>色<b>粗</b>";
        taggedLabel.FontSize = 0.5f;
        taggedLabel.Color = new ColorF(0.9f, 0.9f, 0.9f);

        var latin = scene.CreateObject("LatinLabel");
        latin.Transform.SetLocalPosition(-6f, 3.5f);
        var latinLabel = latin.AddComponent<TextLabel>();
        latinLabel.Text = "Glades 1.3.3";
        latinLabel.FontSize = 0.5f;
        latinLabel.Color = ColorF.White;

        var huge = scene.CreateObject("OversizedPicture").AddComponent<SpriteRenderer>();
        huge.Sprite = new Sprite("test/oversized", 40000, 2) { Image = new RgbaImage(40000, 2) };

        scene.Services.Cursor.SetCursor(TestPictures.Arrow(24), 0, 0);
    }

    /// <summary>The placeholder, switched to full screen in frame 3 through the game's screen service.</summary>
    private static void FullScreen(Scene scene)
    {
        Placeholder(scene);
        var action = scene.CreateObject("FullScreenSwitch").AddComponent<FrameAction>();
        action.Frame = 3;
        action.Action = a => a.Services.Screen.IsFullScreen = true;
    }

    /// <summary>The placeholder; in frame 3 it logs the offered sizes and asks for a 1024 × 576 window.</summary>
    private static void Resolution(Scene scene)
    {
        Placeholder(scene);
        var action = scene.CreateObject("ResolutionSwitch").AddComponent<FrameAction>();
        action.Frame = 3;
        action.Action = a =>
        {
            var screen = a.Services.Screen;
            Log.Info($"Screen offers: {string.Join(", ", screen.Resolutions.Select(r => $"{r.Width}x{r.Height}"))}.");
            screen.SetResolution(1024, 576, false);
        };
    }

    /// <summary>The key the store's own window tests write without saving; the game has no such key.</summary>
    public const string UnsavedProbeKey = "window_test_unsaved";

    /// <summary>Writes a preference without saving it in frame 2, says so, and runs on until the program is stopped.</summary>
    private static void Unsaved(Scene scene)
    {
        var write = scene.CreateObject("Writer").AddComponent<FrameAction>();
        write.Frame = 2;
        write.Action = a =>
        {
            a.Services.Prefs.SetString(UnsavedProbeKey, "kept");
            Log.Info("Unsaved preference written.");
        };
    }

    /// <summary>Writes a preference without saving it in frame 2 and asks the screen to quit in frame 3.</summary>
    private static void Quit(Scene scene)
    {
        var obj = scene.CreateObject("Quitter");
        var write = obj.AddComponent<FrameAction>();
        write.Frame = 2;
        write.Action = a => a.Services.Prefs.SetString(UnsavedProbeKey, "kept");
        var quit = obj.AddComponent<FrameAction>();
        quit.Frame = 3;
        quit.Action = a => a.Services.Screen.Quit();
    }

    private static SpriteRenderer Square(Scene scene, string name, float x, float y, Color32 color, string layer, int order)
    {
        var obj = scene.CreateObject(name);
        obj.Transform.SetLocalPosition(x, y);
        var r = obj.AddComponent<SpriteRenderer>();
        r.Sprite = new Sprite("test/" + name, 100, 100) { Image = TestPictures.Square(100, color) };
        r.SortingLayerName = layer;
        r.SortingOrder = order;
        return r;
    }
}
