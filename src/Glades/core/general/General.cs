using Glades.Content;
using Glades.Platform;

namespace Glades.Core;

/// <summary>
/// The match controller, a component of the "Manager" object. Its fields are grouped by lifetime,
/// one file each: tuning constants (General.Tuning.cs), match settings (General.Settings.cs), match
/// state shared by every machine of a match (General.MatchState.cs, plus the registries the world
/// and things folders add) and what belongs to this machine alone (General.Local.cs). Its creation
/// takes the sibling managers (<see cref="WireSiblings"/>) and then runs the creation sequence
/// (<see cref="Awake"/>). Without a scene, call <see cref="Wire"/> and then <see cref="Awake"/>.
/// </summary>
public sealed partial class General : Component
{
    /// <summary>The controller of the running scene.</summary>
    public static General? instance;

    // Wiring.
    public MatchServices services = new();
    public PlatformServices? platform;
    public ManageContent manageContent = new();
    public LocalizationManager? localizationManager;

    /// <summary>The preference store of the platform, or a memory store before the platform is wired.</summary>
    public IPreferenceStore Prefs => platform?.Prefs ?? fallbackPrefs;

    private readonly MemoryPreferenceStore fallbackPrefs = new();

    /// <summary>
    /// Takes the content database, the phrase table and every neighbour seam found among the
    /// components of this object; a seam not found keeps its stand-in. The scene builder adds the
    /// other managers first, or calls this again once they are all in place.
    /// </summary>
    public void WireSiblings()
    {
        var content = GetComponent<ManageContent>();
        if (content == null)
        {
            Log.Warning("General: no content database on the \"" + GameObject.Name + "\" object; using an empty one");
            content = manageContent;
        }

        var seams = services;
        seams.generateMap = GetComponent<IGenerateMap>() ?? seams.generateMap;
        seams.ai = GetComponent<IAI>() ?? seams.ai;
        seams.manageUI = GetComponent<IManageUI>() ?? seams.manageUI;
        seams.cameraMoves = GetComponent<ICameraMoves>() ?? seams.cameraMoves;
        seams.manageSound = GetComponent<IManageSound>() ?? seams.manageSound;
        seams.manageAnalytics = GetComponent<IManageAnalytics>() ?? seams.manageAnalytics;
        seams.display = GetComponent<IDisplaySettings>() ?? seams.display;
        seams.seedSource = GetComponent<ISeedSource>() ?? seams.seedSource;
        Wire(Services, content, seams, GetComponent<LocalizationManager>() ?? localizationManager);
    }

    protected override void OnCreated()
    {
        WireSiblings();
        Awake();
    }

    protected override void OnDestroyed()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>Takes the sibling managers; called before <see cref="Awake"/>.</summary>
    public void Wire(PlatformServices? platformServices, ManageContent content, MatchServices? matchServices = null, LocalizationManager? localization = null)
    {
        platform = platformServices;
        manageContent = content;
        services = matchServices ?? new MatchServices();
        localizationManager = localization;
        PlugIntoContentStartup();
    }

    /// <summary>Hands the content start-up the stages it takes from the match controller.</summary>
    public void PlugIntoContentStartup()
    {
        var stages = manageContent.Stages;
        stages.HarvestingMultiplier = () => harvestingMultiplier;
        stages.SetCurrentGameMode = mode => gameMode = mode;
        stages.GetSettings = _ => GetSettings();
        stages.CreateAdvtring = _ => PreferenceKeys.WriteAbsentGateKeys(Prefs);
    }

    public void RefreshPlayersNr() => playersNr = passivePlayersNr + activePlayersNr;

    public void Pause() => isPaused = 1;

    public void UnPause() => isPaused = 0;

    /// <summary>1 in the versus-computers mode (game mode 2 of the content database).</summary>
    public bool IsGameModeVersusComputers() =>
        gameMode != null && manageContent.gameModes.Count > GameMode.VersusComputers
        && ReferenceEquals(gameMode, manageContent.gameModes[GameMode.VersusComputers]);

    /// <summary>The income factor of the current computer difficulty; 1000 when the index is outside the table.</summary>
    public int AiIncomeFactor() =>
        activeAIDifficultyIndex >= 0 && activeAIDifficultyIndex < aiDifficultyIncomeFactors.Count
            ? aiDifficultyIncomeFactors[activeAIDifficultyIndex]
            : 1000;

    /// <summary>Silences the ambient sound of every existing circle.</summary>
    public void TurnOffAllCircleAmbients() => services.generateMap.ResetCircleSounds(0);

    public void GainControlOfLocallyControlledPlayer()
    {
        if (locallyControlledPlayer == null)
        {
            Log.Warning("GainControlOfLocallyControlledPlayer: no locally controlled player");
            return;
        }

        locallyControlledPlayer.isVisible = 1;
        locallyControlledPlayer.isHumanPlayer = 1;
    }

    /// <summary>Sets <see cref="debugModeQM"/> when an argument contains "debug"; the start-up does not call it.</summary>
    public void GetCommandLineArguments(IReadOnlyList<string> args)
    {
        foreach (var arg in args)
        {
            if (arg.Contains("debug", StringComparison.Ordinal))
            {
                debugModeQM = 1;
            }
        }
    }
}
