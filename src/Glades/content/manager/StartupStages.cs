using Glades.Platform;

namespace Glades.Content;

/// <summary>
/// The stages of the content start-up that other subsystems supply. Each is plugged in by
/// assigning it before the first frame; a stage left empty is skipped, so start-up always
/// completes, and the skipped stages are named together in one information line at its end. Which import step (one per frame)
/// runs which stage:
/// <code>
/// on creation  StartTranslationFetch          texts: fetch the translation text into m_sLanguage
///              (or at step 0 when plugged in after creation)
/// step 0       SupplySceneLooks               looks: fill the scene-supplied sprite fields
/// step 1       PopulateBuiltInPhrases, Phrase texts: built-in English phrases and the lookup the
///                                             technology descriptions read
///              LoadProjectileAndShadowLooks   looks: projectile and shadow sprites, before the kinds
///              HarvestingMultiplier           match controller: read for new kinds' harvest amount
///              DefineThingTypes               catalogue: makes the 205 slots (use NewThingType) and fills them
///              SetCurrentGameMode             match controller: takes game mode 0
///              CreateRaces                    race table
///              SetAIValuesForCombatThingsThatDontHaveIt ... ValidateThingStats
///                                             kind post-processing, in the order of the fields below
///              CreateTerrainTypes, CreatePropTypes, UpdateTerrainTypeMiscAutomaticValues
///              CreateMonsterHunts, CreateSteamAchievementIcons
///              CreateAndUpdateTexts           texts: generated descriptions, tooltips, race texts
///              CreateAdvtring                 match controller: first-run values of the rewarded-video gate keys
/// steps 2..5   ImportThingImages, ImportTerrainImages, ImportMonsterHuntRaceGamemodeImages,
///              ImportIconAndMiscImages        looks
/// step 6       ImportSounds                   sound manager
/// step 7       UpdateLocalization             texts
/// step 8       AssembleThingTypesForRank      kind post-processing (must rebuild from scratch: may run again)
///              GetSettings                    match controller: stored options and the translation import;
///                                             returns false while the translation text has not arrived,
///                                             and step 8 then runs again next frame
///              StartManageUI                  interface: the first menu and the intro
/// </code>
/// The resources, technologies, game modes and player types are built by the database itself.
/// </summary>
public sealed class StartupStages
{
    public Action<ManageContent, string>? StartTranslationFetch { get; set; }

    public Action<ManageContent>? SupplySceneLooks { get; set; }

    public Action<ManageContent>? PopulateBuiltInPhrases { get; set; }

    /// <summary>The text of a phrase key, or null when the phrase table does not hold it.</summary>
    public Func<string, string?>? Phrase { get; set; }

    public Action<ManageContent>? LoadProjectileAndShadowLooks { get; set; }

    public Func<int>? HarvestingMultiplier { get; set; }

    public Action<ManageContent>? DefineThingTypes { get; set; }

    public Action<GameMode>? SetCurrentGameMode { get; set; }

    public Action<ManageContent>? CreateRaces { get; set; }

    public Action<ManageContent>? SetAIValuesForCombatThingsThatDontHaveIt { get; set; }

    public Action<ManageContent>? AddApplicableTechsToThingTypes { get; set; }

    public Action<ManageContent>? AssembleThingTypesInUiOrder { get; set; }

    public Action<ManageContent>? UpdateThingTypeMiscAutomaticValues { get; set; }

    public Action<ManageContent>? AdjustThingTypesInMystyeryBoxes { get; set; }

    public Action<ManageContent>? CalculateThingXps { get; set; }

    public Action<ManageContent>? ValidateThingStats { get; set; }

    public Action<ManageContent>? CreateTerrainTypes { get; set; }

    public Action<ManageContent>? CreatePropTypes { get; set; }

    public Action<ManageContent>? UpdateTerrainTypeMiscAutomaticValues { get; set; }

    public Action<ManageContent>? CreateMonsterHunts { get; set; }

    public Action<ManageContent>? CreateSteamAchievementIcons { get; set; }

    public Action<ManageContent>? CreateAndUpdateTexts { get; set; }

    public Action<ManageContent>? CreateAdvtring { get; set; }

    public Action<ManageContent>? ImportThingImages { get; set; }

    public Action<ManageContent>? ImportTerrainImages { get; set; }

    public Action<ManageContent>? ImportMonsterHuntRaceGamemodeImages { get; set; }

    public Action<ManageContent>? ImportIconAndMiscImages { get; set; }

    public Action<ManageContent>? ImportSounds { get; set; }

    public Action<ManageContent>? UpdateLocalization { get; set; }

    public Action<ManageContent>? AssembleThingTypesForRank { get; set; }

    /// <summary>True when the stored options are read and the translation imported; false to be called again next frame.</summary>
    public Func<ManageContent, bool>? GetSettings { get; set; }

    public Action<ManageContent>? StartManageUI { get; set; }

    /// <summary>Runs a stage, or notes that nothing is plugged in for it; a stage that throws is logged and start-up goes on.</summary>
    internal static void Run(string name, Action<ManageContent>? stage, ManageContent content)
    {
        if (stage == null)
        {
            content.NoteEmptyStage(name);
            return;
        }

        try
        {
            stage(content);
        }
        catch (Exception e)
        {
            Log.Error($"Content start-up: {name} failed: {e.GetType().Name}: {e.Message}");
        }
    }
}
