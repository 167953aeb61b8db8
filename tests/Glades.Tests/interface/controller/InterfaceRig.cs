using Glades.App;
using Glades.Core;
using Glades.Interface;
using Glades.Platform;
using Glades.Tests.App;
using Glades.Tests.Platform.Input;
using Glades.Things;

namespace Glades.Tests.Interface.Controller;

/// <summary>
/// The game scene headless with a started match and hand-fed input: every <see cref="Frame"/> hands
/// the snapshot to the input, as the window does, and runs one scene frame.
/// </summary>
internal sealed class InterfaceRig : HandFedRig
{

    /// <param name="withAdverts">The advertising layer placed in the scene as the program places it, its networks simulated.</param>
    /// <param name="before">Runs on the services before the game is built (stored options).</param>
    public InterfaceRig(uint seed = 4242, string? dataFolder = null, bool withAdverts = false, Action<PlatformServices>? before = null)
    {
        Services = GameRig.Services(Input, dataFolder: dataFolder);
        before?.Invoke(Services);
        var options = GameRig.Options(seed);
        var gameOptions = new GameSceneOptions { Sprites = options.Sprites, Seed = options.Seed, WithViews = false, WithAdverts = withAdverts };
        Game = HeadlessGame.Create(Services, gameOptions, withAdverts ? scene => Glades.Ads.Bridge.Simulated.SimulatedAndroid.Install(scene) : null);

        if (!Game.RunUntilMatchStarted())
        {
            throw new InvalidOperationException("the first match did not start");
        }

        Guard = MatchDigestGuard.Install(Game.Scene, General);
        Frame(3);
        General.UnPause();
        Ui = Game.Scene.Find(GameSceneBuilder.ManagerName)!.GetComponent<ManageUI>()!;
        Ui.cameraMoves = Camera;
        Home = Local.things[0].circle!;
        (Camera.OriginX, Camera.OriginY) = ManageUI.WorldToDisplay(Home.currentPos, General.angleY);
        Frame();
    }

    /// <summary>The local player's start circle, which the camera centres.</summary>
    public Glades.World.Circle Home { get; }

    /// <summary>The first kind of that technical name.</summary>
    public Glades.Content.ThingType Kind(string technicalName) =>
        General.manageContent.thingTypes.First(k => k != null && k.technicalName == technicalName);

    /// <summary>A thing made at once by the factory, at an offset from the start circle's centre.</summary>
    public Thing Make(string technicalName, int dx, int dy, Player? owner = null) =>
        Ui.generateMap!.CreateThing(Home.currentPos.x + dx, Home.currentPos.y + dy, Kind(technicalName), Home, owner ?? Local, null, 1, 0, 0, 0)
        ?? throw new InvalidOperationException("no " + technicalName + " made");

    public PlatformServices Services { get; }

    /// <summary>Proves every frame that the interface's callbacks and the late-frame ones left the match as they found it.</summary>
    public MatchDigestGuard Guard { get; }

    public HeadlessGame Game { get; }

    public General General => Game.General;

    public ManageUI Ui { get; }

    public RecordingCamera Camera { get; } = new();

    public Player Local => General.locallyControlledPlayer!;

    protected override void RunFrame()
    {
        Game.RunFrames(1);
        if (Guard.Offenders.Count > 0)
        {
            throw new InvalidOperationException("the interface or a view changed the match: " + string.Join("; ", Guard.Offenders));
        }
    }

    /// <summary>The screen point of a world point through the rig's camera.</summary>
    public (float X, float Y) ScreenOf(V2Int pos)
    {
        var (x, y) = ManageUI.WorldToDisplay(pos, General.angleY);
        return Camera.DisplayToScreen(x, y);
    }

    /// <summary>Presses at one screen point, drags in a few frames to the other and releases there.</summary>
    public void Drag((float X, float Y) from, (float X, float Y) to, int steps = 4)
    {
        MoveTo(from.X, from.Y);
        Press();
        Frame();
        for (var i = 1; i <= steps; i++)
        {
            MoveTo(from.X + ((to.X - from.X) * i / steps), from.Y + ((to.Y - from.Y) * i / steps));
            Frame();
        }

        Release();
        Frame();
    }

    /// <summary>A drag whose box holds every listed thing, with a margin of screen pixels.</summary>
    public void DragAround(IEnumerable<Thing> things, float margin = 6f)
    {
        var points = things.Select(t => ScreenOf(t.currentPos)).ToList();
        Drag((points.Min(p => p.X) - margin, points.Min(p => p.Y) - margin), (points.Max(p => p.X) + margin, points.Max(p => p.Y) + margin));
    }

    /// <summary>The local player's select orders made so far, waiting or applied, oldest first.</summary>
    public List<Order> SelectOrders() => Orders(Order.Select);

    /// <summary>The local player's orders of one type made so far, waiting or applied, oldest first.</summary>
    public List<Order> Orders(byte orderType) =>
        General.orders.Concat(General.myListOfOrders)
            .Where(o => o.orderType == orderType && o.playerNetId == Local.netPlayerNetid)
            .Distinct()
            .ToList();

    /// <summary>
    /// A screen point a few pixels beside the thing: under the pointer, but not exactly on its position,
    /// which the zero-sized box of a click would hold.
    /// </summary>
    public (float X, float Y) Near(Thing tthing)
    {
        var (x, y) = ScreenOf(tthing.currentPos);
        return (x + 3f, y + 2f);
    }

    /// <summary>Clicks the thing and lets the select order reach the synchronised selection.</summary>
    public void SelectByClick(Thing tthing)
    {
        Click(Near(tthing));
        Frame(3);
    }
}

/// <summary>A camera that shows display point (x, y) at pixel (640 + 100x, 360 + 100y) and remembers where it was centred.</summary>
internal sealed class RecordingCamera : IInterfaceCamera
{
    public List<V2Int> Centred { get; } = [];

    public float OriginX { get; set; }

    public float OriginY { get; set; }

    public (float X, float Y) ScreenToDisplay(float screenX, float screenY) => (((screenX - 640f) / 100f) + OriginX, ((screenY - 360f) / 100f) + OriginY);

    public (float X, float Y) DisplayToScreen(float displayX, float displayY) => (640f + ((displayX - OriginX) * 100f), 360f + ((displayY - OriginY) * 100f));

    public void CenterOn(V2Int worldPos) => Centred.Add(worldPos);
}
