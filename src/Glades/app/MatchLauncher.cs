using Glades.Core;
using Glades.Interface;
using Glades.Platform;

namespace Glades.App;

/// <summary>
/// Starts a match in place of the menus when the options ask for it: once the content start-up is
/// done it closes the title sequence and starts one match with the default settings (or the seed,
/// size and discovery of the options) through the match controller, without the match-start panel,
/// so the match runs at once.
/// </summary>
public sealed class MatchLauncher : Component
{
    public GameSceneOptions? options;
    public General? general;

    /// <summary>Set once the match has been started.</summary>
    public bool MatchStarted { get; private set; }

    /// <summary>The scene frame (1 = first) in which the match was started; 0 before.</summary>
    public int StartFrame { get; private set; }

    /// <summary>The network side when the options host or join a network match; null otherwise.</summary>
    public Net? net;

    /// <summary>The debug powers, enabled for a single-player match that has them.</summary>
    public ManageDeitys? deitys;

    private int frames;
    private bool staged;

    protected override void OnFrame()
    {
        frames++;
        if (MatchStarted && !staged && options?.StageFightAfterFrames is int wait && general != null && frames >= StartFrame + wait)
        {
            staged = true;
            if (StagedFight.Stage(general) is { } water && options.StagedFightCameraOnWater)
            {
                general.services.cameraMoves.ToV2Int(water.currentPos);
            }
        }

        if (MatchStarted || options == null || general == null || !options.StartMatchAfterStartUp)
        {
            return;
        }

        if (general.manageContent.appInitializationDone <= 0)
        {
            return;
        }

        MatchStarted = true;
        StartFrame = frames;
        SkipTitleSequence(general);
        if (options.NetworkHost || options.NetworkJoin != null)
        {
            net = NetworkMatchStart.Begin(general, options);
            if (net != null)
            {
                NetStatusView.Build(Scene, net, NetworkMatchStart.Port(general));
                return;
            }
        }

        StartMatch(general, options);
        if (general.DebugPowersAllowed)
        {
            deitys?.EnableDeitys();
            Log.Info("Debug powers on the number keys 0 to 9.");
        }
    }

    /// <summary>A match started in place of the menus does not wait for the title sequence, which the end of start-up opened.</summary>
    private static void SkipTitleSequence(General general) => general.GetComponent<ManageUI>()?.introMenu?.SetActive(false);

    /// <summary>A race for the local player when none was chosen.</summary>
    public static void PrepareRace(General general)
    {
        var content = general.manageContent;
        if (general.selectedRace == null && content.races.Count > 1)
        {
            // Race 0 is the hidden placeholder; the first playable one stands in for the race menu.
            general.selectedRace = content.races[1];
        }
    }

    /// <summary>Starts a match with the controller's settings, taking the options' seed, size and discovery.</summary>
    public static void StartMatch(General general, GameSceneOptions options)
    {
        PrepareRace(general);
        if (options.MapSize is int size)
        {
            general.mapSize = Math.Clamp(size, 2, General.CirclesGridSize - 1);
        }

        general.discoverAllAtGameStart = options.DiscoverAll ? 1 : 0;
        general.debugPowers = ManageDeitys.SwitchedOn(general.Prefs, options.DebugPowers) ? 1 : 0;

        // No match-start panel unpauses the match, so the match opens running.
        general.noMoreIntro = 1;
        general.isInMainMenu = 0;
        if (options.Seed is uint seed)
        {
            general.UseSeed(seed);
            general.StartGame(0);
        }
        else
        {
            general.StartGame(1);
        }

        Log.Info($"Match started: seed {general.seed}, map size {general.mapSize}, {general.circles.Count} circles, {general.allThings.Count} things.");
    }
}
