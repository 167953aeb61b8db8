using Glades.Platform;

namespace Glades.Content;

// Start-up: one import step per frame in a fixed order; importingStep names the step of the next frame.
// The stages other subsystems plug in are listed in StartupStages.
public sealed partial class ManageContent
{
    /// <summary>The translation file, in the "Localization" folder of the streaming assets.</summary>
    public const string TranslationFileName = "QM SP Lockit slicing (done before converting to MP keys) - Simplified Chinese.csv";

    /// <summary>The import step that reads the stored options and raises <see cref="appInitializationDone"/>.</summary>
    public const int LastStage = 8;

    private string? translationPath;
    private bool translationFetchStarted;
    private readonly List<string> emptyStages = [];

    /// <summary>The start-up stages that other subsystems plug in.</summary>
    public StartupStages Stages { get; } = new();

    /// <summary>Why start-up stopped for good (content the game cannot run without is unusable); null while all is well.</summary>
    public string? StartUpStopped { get; private set; }

    /// <summary>Stops the start-up: the message is logged, no further step runs and the program is asked to quit.</summary>
    public void StopStartUp(string message)
    {
        if (StartUpStopped != null)
        {
            return;
        }

        StartUpStopped = message;
        Log.Error(message);

        // A database loaded by a tool, outside a scene, has no program to end.
        if (IsActiveAndEnabled)
        {
            Services.Screen.Quit();
        }
    }

    protected override void OnCreated() => StartUp(Services.Folders.StreamingAssetsPath);

    protected override void OnFrame() => RunNextStage();

    protected override void OnDestroyed()
    {
        // A destroyed scene's database must not stay reachable.
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>
    /// Called when the database's object is created: registers it and starts the translation fetch.
    /// A fetch stage plugged in only after creation is started by the first frame instead.
    /// </summary>
    public void StartUp(string streamingAssetsPath)
    {
        instance = this;
        respawnDelayMultiplier = 200;
        importingStep = 0;
        emptyStages.Clear();
        translationPath = Path.Combine(streamingAssetsPath, "Localization", TranslationFileName);
        if (Stages.StartTranslationFetch != null)
        {
            StartTranslationFetch();
        }
    }

    private void StartTranslationFetch()
    {
        translationFetchStarted = true;
        if (Stages.StartTranslationFetch == null || translationPath == null)
        {
            // Without a fetch the text would never arrive and start-up would wait for ever.
            Log.Warning("Content start-up: StartTranslationFetch not available; going on without a translation");
            m_sLanguage ??= "";
            return;
        }

        try
        {
            Stages.StartTranslationFetch(this, translationPath);
        }
        catch (Exception e)
        {
            Log.Error($"Content start-up: StartTranslationFetch failed: {e.GetType().Name}: {e.Message}");
            m_sLanguage ??= "";
        }
    }

    /// <summary>The per-frame handler: runs the import step named by <see cref="importingStep"/>, then moves on.</summary>
    public void RunNextStage()
    {
        if (importingStep > LastStage || StartUpStopped != null)
        {
            return;
        }

        if (RunStage(importingStep))
        {
            importingStep++;
        }
    }

    /// <summary>Runs one import step; false when it has to run again next frame.</summary>
    private bool RunStage(int stage)
    {
        switch (stage)
        {
            case 0:
                if (!translationFetchStarted)
                {
                    StartTranslationFetch();
                }

                StartupStages.Run("SupplySceneLooks", Stages.SupplySceneLooks, this);
                return true;
            case 1:
                CreateBasicContent();
                return true;
            case 2:
                StartupStages.Run("ImportThingImages", Stages.ImportThingImages, this);
                return true;
            case 3:
                StartupStages.Run("ImportTerrainImages", Stages.ImportTerrainImages, this);
                return true;
            case 4:
                StartupStages.Run("ImportMonsterHuntRaceGamemodeImages", Stages.ImportMonsterHuntRaceGamemodeImages, this);
                return true;
            case 5:
                StartupStages.Run("ImportIconAndMiscImages", Stages.ImportIconAndMiscImages, this);
                return true;
            case 6:
                StartupStages.Run("ManageSound.ImportSounds", Stages.ImportSounds, this);
                return true;
            case 7:
                StartupStages.Run("UpdateLocalization", Stages.UpdateLocalization, this);
                return true;
            default:
                return RunLastStage();
        }
    }

    private bool RunLastStage()
    {
        StartupStages.Run("AssembleThingTypesForRank", Stages.AssembleThingTypesForRank, this);
        if (!ReadStoredOptions())
        {
            return false;
        }

        StartupStages.Run("ManageUI.StartManageUI", Stages.StartManageUI, this);
        appInitializationDone = 1;
        if (emptyStages.Count > 0)
        {
            Log.Info($"Content start-up: nothing plugged in for {string.Join(", ", emptyStages)}; skipped.");
        }

        return true;
    }

    /// <summary>
    /// A stage without an implementation: noted once and named with the others when start-up ends
    /// (an absent subsystem is a normal state, not a fault), or at once after start-up.
    /// </summary>
    internal void NoteEmptyStage(string name)
    {
        if (appInitializationDone == 1)
        {
            Log.Info($"Content start-up: nothing plugged in for {name}; skipped.");
        }
        else if (!emptyStages.Contains(name))
        {
            emptyStages.Add(name);
        }
    }

    /// <summary>False while the translation text has not arrived.</summary>
    private bool ReadStoredOptions()
    {
        if (Stages.GetSettings == null)
        {
            NoteEmptyStage("General.GetSettings");
            return true;
        }

        try
        {
            return Stages.GetSettings(this);
        }
        catch (Exception e)
        {
            Log.Error($"Content start-up: General.GetSettings failed: {e.GetType().Name}: {e.Message}");
            return true;
        }
    }

    /// <summary>The basic-content step: every table, in an order where each step finds what it needs.</summary>
    public void CreateBasicContent()
    {
        StartupStages.Run("LocalizationManager.PopulateLocalizationFromHardCodedPart1", Stages.PopulateBuiltInPhrases, this);
        CreateResourceTypes();
        CreateTechTypes();
        CreateThingTypes();
        if (StartUpStopped != null)
        {
            return;
        }

        CreateGameModes();
        StartupStages.Run("CreateRaces", Stages.CreateRaces, this);
        StartupStages.Run("SetAIValuesForCombatThingsThatDontHaveIt", Stages.SetAIValuesForCombatThingsThatDontHaveIt, this);
        StartupStages.Run("AddApplicableTechsToThingTypes", Stages.AddApplicableTechsToThingTypes, this);
        StartupStages.Run("AssembleThingTypesInUiOrder", Stages.AssembleThingTypesInUiOrder, this);
        StartupStages.Run("UpdateThingTypeMiscAutomaticValues", Stages.UpdateThingTypeMiscAutomaticValues, this);
        StartupStages.Run("AdjustThingTypesInMystyeryBoxes", Stages.AdjustThingTypesInMystyeryBoxes, this);
        StartupStages.Run("CalculateThingXps", Stages.CalculateThingXps, this);
        StartupStages.Run("ValidateThingStats", Stages.ValidateThingStats, this);
        AssembleTechTypesInUiOrder();
        StartupStages.Run("CreateTerrainTypes", Stages.CreateTerrainTypes, this);
        StartupStages.Run("CreatePropTypes", Stages.CreatePropTypes, this);
        StartupStages.Run("UpdateTerrainTypeMiscAutomaticValues", Stages.UpdateTerrainTypeMiscAutomaticValues, this);
        StartupStages.Run("CreateMonsterHunts", Stages.CreateMonsterHunts, this);
        StartupStages.Run("CreateSteamAchievementIcons", Stages.CreateSteamAchievementIcons, this);
        CreatePlayerTypes();
        StartupStages.Run("CreateAndUpdateTexts", Stages.CreateAndUpdateTexts, this);
        StartupStages.Run("CreateAdvtring", Stages.CreateAdvtring, this);
    }

    /// <summary>
    /// The projectile and shadow looks first, then the defaults that new kinds copy (so no kind is
    /// made before the looks it takes exist), then the catalogue.
    /// </summary>
    public void CreateThingTypes()
    {
        StartupStages.Run("LoadProjectileAndShadowLooks", Stages.LoadProjectileAndShadowLooks, this);
        thingTypeDefaults = new ThingTypeDefaults(ReadHarvestingMultiplier(), circle100, circle100Water, shadowUnit);
        StartupStages.Run("DefineThingTypes.Define", Stages.DefineThingTypes, this);
    }

    private int ReadHarvestingMultiplier()
    {
        if (Stages.HarvestingMultiplier == null)
        {
            Log.Warning($"Content start-up: General.harvestingMultiplier not available; using {ThingTypeDefaults.StandardHarvestingMultiplier}");
            return ThingTypeDefaults.StandardHarvestingMultiplier;
        }

        return Stages.HarvestingMultiplier();
    }
}
