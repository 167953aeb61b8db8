using Glades.Platform;

namespace Glades.Content;

// Start-up: one stage per frame in a fixed order; importingStep names the stage of the next frame.
// The pieces other parts supply are listed in StartupParts.
public sealed partial class ManageContent
{
    /// <summary>The translation file, in the "Localization" folder of the streaming assets.</summary>
    public const string TranslationFileName = "QM SP Lockit slicing (done before converting to MP keys) - Simplified Chinese.csv";

    /// <summary>The stage that reads the stored options and raises <see cref="appInitializationDone"/>.</summary>
    public const int LastStage = 8;

    private string? translationPath;
    private bool translationFetchStarted;

    /// <summary>The pieces of start-up that other parts of the game plug in.</summary>
    public StartupParts Parts { get; } = new();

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
    /// A fetch piece plugged in only after creation is started by the first frame instead.
    /// </summary>
    public void StartUp(string streamingAssetsPath)
    {
        instance = this;
        respawnDelayMultiplier = 200;
        importingStep = 0;
        translationPath = Path.Combine(streamingAssetsPath, "Localization", TranslationFileName);
        if (Parts.StartTranslationFetch != null)
        {
            StartTranslationFetch();
        }
    }

    private void StartTranslationFetch()
    {
        translationFetchStarted = true;
        if (Parts.StartTranslationFetch == null || translationPath == null)
        {
            // Without a fetch the text would never arrive and start-up would wait for ever.
            Log.Warning("Content start-up: StartTranslationFetch not available; going on without a translation");
            m_sLanguage ??= "";
            return;
        }

        try
        {
            Parts.StartTranslationFetch(this, translationPath);
        }
        catch (Exception e)
        {
            Log.Error($"Content start-up: StartTranslationFetch failed: {e.GetType().Name}: {e.Message}");
            m_sLanguage ??= "";
        }
    }

    /// <summary>The per-frame handler: runs the stage named by <see cref="importingStep"/>, then moves on.</summary>
    public void RunNextStage()
    {
        if (importingStep > LastStage)
        {
            return;
        }

        if (RunStage(importingStep))
        {
            importingStep++;
        }
    }

    /// <summary>Runs one stage; false when it has to run again next frame.</summary>
    private bool RunStage(int stage)
    {
        switch (stage)
        {
            case 0:
                if (!translationFetchStarted)
                {
                    StartTranslationFetch();
                }

                StartupParts.Run("SupplySceneLooks", Parts.SupplySceneLooks, this);
                return true;
            case 1:
                CreateBasicContent();
                return true;
            case 2:
                StartupParts.Run("ImportThingImages", Parts.ImportThingImages, this);
                return true;
            case 3:
                StartupParts.Run("ImportTerrainImages", Parts.ImportTerrainImages, this);
                return true;
            case 4:
                StartupParts.Run("ImportMonsterHuntRaceGamemodeImages", Parts.ImportMonsterHuntRaceGamemodeImages, this);
                return true;
            case 5:
                StartupParts.Run("ImportIconAndMiscImages", Parts.ImportIconAndMiscImages, this);
                return true;
            case 6:
                StartupParts.Run("ManageSound.ImportSounds", Parts.ImportSounds, this);
                return true;
            case 7:
                StartupParts.Run("UpdateLocalization", Parts.UpdateLocalization, this);
                return true;
            default:
                return RunLastStage();
        }
    }

    private bool RunLastStage()
    {
        StartupParts.Run("AssembleThingTypesForRank", Parts.AssembleThingTypesForRank, this);
        if (!ReadStoredOptions())
        {
            return false;
        }

        StartupParts.Run("ManageUI.StartManageUI", Parts.StartManageUI, this);
        appInitializationDone = 1;
        return true;
    }

    /// <summary>False while the translation text has not arrived.</summary>
    private bool ReadStoredOptions()
    {
        if (Parts.GetSettings == null)
        {
            Log.Warning("Content start-up: General.GetSettings not available; skipped");
            return true;
        }

        try
        {
            return Parts.GetSettings(this);
        }
        catch (Exception e)
        {
            Log.Error($"Content start-up: General.GetSettings failed: {e.GetType().Name}: {e.Message}");
            return true;
        }
    }

    /// <summary>The basic-content stage: every table, in an order where each step finds what it needs.</summary>
    public void CreateBasicContent()
    {
        StartupParts.Run("LocalizationManager.PopulateLocalizationFromHardCodedPart1", Parts.PopulateBuiltInPhrases, this);
        CreateResourceTypes();
        CreateTechTypes();
        CreateThingTypes();
        CreateGameModes();
        StartupParts.Run("CreateRaces", Parts.CreateRaces, this);
        StartupParts.Run("SetAIValuesForCombatThingsThatDontHaveIt", Parts.SetAIValuesForCombatThingsThatDontHaveIt, this);
        StartupParts.Run("AddApplicableTechsToThingTypes", Parts.AddApplicableTechsToThingTypes, this);
        StartupParts.Run("AssembleThingTypesInUiOrder", Parts.AssembleThingTypesInUiOrder, this);
        StartupParts.Run("UpdateThingTypeMiscAutomaticValues", Parts.UpdateThingTypeMiscAutomaticValues, this);
        StartupParts.Run("AdjustThingTypesInMystyeryBoxes", Parts.AdjustThingTypesInMystyeryBoxes, this);
        StartupParts.Run("CalculateThingXps", Parts.CalculateThingXps, this);
        StartupParts.Run("ValidateThingStats", Parts.ValidateThingStats, this);
        AssembleTechTypesInUiOrder();
        StartupParts.Run("CreateTerrainTypes", Parts.CreateTerrainTypes, this);
        StartupParts.Run("CreatePropTypes", Parts.CreatePropTypes, this);
        StartupParts.Run("UpdateTerrainTypeMiscAutomaticValues", Parts.UpdateTerrainTypeMiscAutomaticValues, this);
        StartupParts.Run("CreateMonsterHunts", Parts.CreateMonsterHunts, this);
        StartupParts.Run("CreateSteamAchievementIcons", Parts.CreateSteamAchievementIcons, this);
        CreatePlayerTypes();
        StartupParts.Run("CreateAndUpdateTexts", Parts.CreateAndUpdateTexts, this);
        StartupParts.Run("CreateAdvtring", Parts.CreateAdvtring, this);
    }

    /// <summary>
    /// The projectile and shadow looks first, then the defaults that new kinds copy (so no kind is
    /// made before the looks it takes exist), then the catalogue.
    /// </summary>
    public void CreateThingTypes()
    {
        StartupParts.Run("LoadProjectileAndShadowLooks", Parts.LoadProjectileAndShadowLooks, this);
        thingTypeDefaults = new ThingTypeDefaults(ReadHarvestingMultiplier(), circle100, circle100Water, shadowUnit);
        StartupParts.Run("DefineThingTypes.Define", Parts.DefineThingTypes, this);
    }

    private int ReadHarvestingMultiplier()
    {
        if (Parts.HarvestingMultiplier == null)
        {
            Log.Warning($"Content start-up: General.harvestingMultiplier not available; using {ThingTypeDefaults.StandardHarvestingMultiplier}");
            return ThingTypeDefaults.StandardHarvestingMultiplier;
        }

        return Parts.HarvestingMultiplier();
    }
}
