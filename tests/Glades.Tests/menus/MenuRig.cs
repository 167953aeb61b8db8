using Glades.App;
using Glades.Core;
using Glades.Interface;
using Glades.Menus;
using Glades.Platform;
using Glades.Platform.Ui;
using Glades.Tests.App;
using Glades.Tests.Platform.Input;

namespace Glades.Tests.Menus;

/// <summary>A link opener that only notes what it was asked to open.</summary>
internal sealed class RecordingLinkOpener : ILinkOpener
{
    public List<Uri> Opened { get; } = [];

    public bool Open(Uri address)
    {
        Opened.Add(address);
        return true;
    }
}

/// <summary>
/// The game scene headless as the program opens it, on its menus, with hand-fed input: every
/// <see cref="Frame"/> hands the snapshot to the input, as the window does, and runs one scene frame.
/// </summary>
internal sealed class MenuRig : HandFedRig
{

    /// <param name="network">Makes the transports of network matches; none leaves the program without a network.</param>
    /// <param name="streamingAssets">A streaming-assets folder in place of the packaged one.</param>
    /// <param name="prefs">A preference store in place of an empty one, for a restart that finds what the last run stored.</param>
    public MenuRig(
        bool untilStartedUp = true,
        bool views = false,
        string? dataFolder = null,
        Func<Glades.Platform.Net.INetTransport>? network = null,
        string? streamingAssets = null,
        IPreferenceStore? prefs = null)
    {
        Services = GameRig.Services(Input, Links, dataFolder, network: network, streamingAssets: streamingAssets, prefs: prefs);
        var options = GameRig.Options();
        Game = HeadlessGame.Create(Services, new GameSceneOptions { Sprites = options.Sprites, Seed = options.Seed, StartMatchAfterStartUp = false, WithViews = views });
        Ui = Game.Scene.Find(GameSceneBuilder.ManagerName)!.GetComponent<ManageUI>()!;
        if (untilStartedUp)
        {
            for (var i = 0; i < 30 && !StartedUp; i++)
            {
                Frame();
            }
        }
    }

    public RecordingLinkOpener Links { get; } = new();

    public PlatformServices Services { get; }

    public HeadlessGame Game { get; }

    public General General => Game.General;

    public ManageUI Ui { get; }

    public bool StartedUp => General.manageContent.appInitializationDone > 0;

    /// <summary>Frames the title sequence lasts, with one to spare.</summary>
    public static int TitleFrames => (int)MathF.Ceiling(TitleSequence.Duration * 60f) + 1;

    protected override void RunFrame() => Game.RunFrames(1);

    /// <summary>Presses the primary button at a screen point in one frame and releases it in the next.</summary>
    public void Click(float x, float y) => Click((x, y));

    /// <summary>Clicks the middle of the object as laid out on the screen (after one frame, so a panel just shown is laid out).</summary>
    public void Click(GameObject target)
    {
        Frame();
        var r = target.GetComponent<RectTransform>()!.ScreenRect;
        Click(r.X + (r.Width / 2f), r.Y + (r.Height / 2f));
    }

    /// <summary>The shown object of that name (a panel or a button).</summary>
    public GameObject Find(string name) => Game.Scene.Find(name, includeInactive: true) ?? throw new InvalidOperationException("no " + name);

    /// <summary>The button of that name inside a panel.</summary>
    public MainMenuButtons Button(string panel, string name) =>
        Find(panel).GetComponentsInChildrenList<MainMenuButtons>().First(b => b.GameObject.Name == name);

    /// <summary>Plays the title sequence to its end: the start menu opens, and is laid out in the frame after.</summary>
    public void ToMainMenu() => Frame(TitleFrames + 1);
}

internal static class GameObjectLists
{
    public static List<T> GetComponentsInChildrenList<T>(this GameObject root)
        where T : class
    {
        var list = new List<T>();
        root.GetComponentsInChildren(list, includeInactive: true);
        return list;
    }
}
