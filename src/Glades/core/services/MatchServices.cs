namespace Glades.Core;

/// <summary>
/// The neighbours of the match controller. Each starts as a stand-in that does nothing (a map
/// generator whose maps always pass, an interface without widgets), so the controller runs
/// headless before the real subsystems are plugged in.
/// </summary>
public sealed class MatchServices
{
    public IGenerateMap generateMap = new NullGenerateMap();
    public IAI ai = new NullAI();
    public IManageUI manageUI = new NullManageUI();
    public ICameraMoves cameraMoves = new NullCameraMoves();
    public IManageSound manageSound = new NullManageSound();
    public IManageAnalytics manageAnalytics = new NullManageAnalytics();
    public IDisplaySettings display = new NullDisplaySettings();
    public IMatchWorld world = new NullMatchWorld();
    public IThingOrders thingOrders = new NullThingOrders();
    public IDebugPowers debugPowers = new NullDebugPowers();

    /// <summary>The publisher's advert points; the program points them at the advertising layer, elsewhere a stand-in notes each request.</summary>
    public IAdPoints adPoints = new DesktopAdPoints();

    /// <summary>The random source of the choices of looks and speech made inside the step; never the match generator.</summary>
    public Things.CosmeticRandom looksRandom = new(0x5EEC4u);

    /// <summary>
    /// The platform random source that new controllers take. The program sets it at start-up, before
    /// the game scene is built (the controller draws its first seeds when it is created); without it
    /// a fixed-seed stand-in is used, so headless runs repeat.
    /// </summary>
    public static ISeedSource? platformSeedSource;

    public ISeedSource seedSource = platformSeedSource ?? new FixedSeedSource(1);
}
