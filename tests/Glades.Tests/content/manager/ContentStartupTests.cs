/*
 * Checks the start-up sequence of ManageContent by calling StartUp and then RunNextStage once for
 * each simulated frame. The work of a stage goes through replaceable delegates in content.Stages,
 * so a test plugs in lambdas and then looks at the calls made, at importingStep and
 * appInitializationDone, and at the captured log. Recorder supplies delegates that note their own
 * names, and ExpectedCallsPerFrame holds the order in which those names must appear. Other tests
 * leave delegates empty to show what ManageContent builds by itself. A delegate has to be assigned
 * before the frame that calls it.
 */
using Glades.Content;
using Glades.Platform;
using Glades.Platform.Graphics;
using Xunit;

namespace Glades.Tests.Content.Manager;

// Start-up sets the static ManageContent.instance, so these classes run alone (ManageContentInstanceCollection).
[Collection("ManageContent.instance")]
public class ContentStartupTests
{
    /// <summary>
    /// The row index is the frame number, counted from 0, and the order inside a row matters too.
    /// Row 1 is the long one because the whole basic content is built in a single frame. Row 8 is
    /// ManageContent.LastStage; the two empty rows after it prove that further frames call nothing
    /// once start-up is done.
    /// </summary>
    private static readonly string[][] ExpectedCallsPerFrame =
    [
        ["SupplySceneLooks"],
        [
            "PopulateBuiltInPhrases", "LoadProjectileAndShadowLooks", "HarvestingMultiplier", "DefineThingTypes",
            "SetCurrentGameMode", "CreateRaces", "SetAIValuesForCombatThingsThatDontHaveIt", "AddApplicableTechsToThingTypes",
            "AssembleThingTypesInUiOrder", "UpdateThingTypeMiscAutomaticValues", "AdjustThingTypesInMystyeryBoxes",
            "CalculateThingXps", "ValidateThingStats", "CreateTerrainTypes", "CreatePropTypes",
            "UpdateTerrainTypeMiscAutomaticValues", "CreateMonsterHunts", "CreateSteamAchievementIcons",
            "CreateAndUpdateTexts", "CreateAdvtring",
        ],
        ["ImportThingImages"],
        ["ImportTerrainImages"],
        ["ImportMonsterHuntRaceGamemodeImages"],
        ["ImportIconAndMiscImages"],
        ["ImportSounds"],
        ["UpdateLocalization"],
        ["AssembleThingTypesForRank", "GetSettings", "StartManageUI"],
        [],
        [],
    ];

    /// <summary>
    /// Keeps one call list across all frames, so a test that wants the calls of a single frame has
    /// to clear it first.
    /// </summary>
    private sealed class Recorder
    {
        public List<string> Calls { get; } = [];

        /// <summary>
        /// GetSettings reads this at each call, not when it is plugged in, so a test can switch it
        /// between two frames.
        /// </summary>
        public bool TranslationReady { get; set; } = true;

        /// <summary>
        /// Each recorded name must match its string in ExpectedCallsPerFrame exactly, odd spellings
        /// included. A stage delegate added to ManageContent needs a line here and an entry in the
        /// table, or the order test will not notice it.
        /// </summary>
        public ManageContent Plugged()
        {
            var content = new ManageContent();
            var p = content.Stages;
            p.StartTranslationFetch = (c, path) => Calls.Add("StartTranslationFetch");
            p.SupplySceneLooks = _ => Calls.Add("SupplySceneLooks");
            p.PopulateBuiltInPhrases = _ => Calls.Add("PopulateBuiltInPhrases");
            // Phrase lookups are not recorded, so the expected rows do not depend on how many
            // texts the technology descriptions ask for.
            p.Phrase = key => "text of " + key;
            p.LoadProjectileAndShadowLooks = _ => Calls.Add("LoadProjectileAndShadowLooks");
            p.HarvestingMultiplier = () =>
            {
                Calls.Add("HarvestingMultiplier");
                return 2;
            };
            p.DefineThingTypes = _ => Calls.Add("DefineThingTypes");
            p.SetCurrentGameMode = _ => Calls.Add("SetCurrentGameMode");
            p.CreateRaces = _ => Calls.Add("CreateRaces");
            p.SetAIValuesForCombatThingsThatDontHaveIt = _ => Calls.Add("SetAIValuesForCombatThingsThatDontHaveIt");
            p.AddApplicableTechsToThingTypes = _ => Calls.Add("AddApplicableTechsToThingTypes");
            p.AssembleThingTypesInUiOrder = _ => Calls.Add("AssembleThingTypesInUiOrder");
            p.UpdateThingTypeMiscAutomaticValues = _ => Calls.Add("UpdateThingTypeMiscAutomaticValues");
            p.AdjustThingTypesInMystyeryBoxes = _ => Calls.Add("AdjustThingTypesInMystyeryBoxes");
            p.CalculateThingXps = _ => Calls.Add("CalculateThingXps");
            p.ValidateThingStats = _ => Calls.Add("ValidateThingStats");
            p.CreateTerrainTypes = _ => Calls.Add("CreateTerrainTypes");
            p.CreatePropTypes = _ => Calls.Add("CreatePropTypes");
            p.UpdateTerrainTypeMiscAutomaticValues = _ => Calls.Add("UpdateTerrainTypeMiscAutomaticValues");
            p.CreateMonsterHunts = _ => Calls.Add("CreateMonsterHunts");
            p.CreateSteamAchievementIcons = _ => Calls.Add("CreateSteamAchievementIcons");
            p.CreateAndUpdateTexts = _ => Calls.Add("CreateAndUpdateTexts");
            p.CreateAdvtring = _ => Calls.Add("CreateAdvtring");
            p.ImportThingImages = _ => Calls.Add("ImportThingImages");
            p.ImportTerrainImages = _ => Calls.Add("ImportTerrainImages");
            p.ImportMonsterHuntRaceGamemodeImages = _ => Calls.Add("ImportMonsterHuntRaceGamemodeImages");
            p.ImportIconAndMiscImages = _ => Calls.Add("ImportIconAndMiscImages");
            p.ImportSounds = _ => Calls.Add("ImportSounds");
            p.UpdateLocalization = _ => Calls.Add("UpdateLocalization");
            p.AssembleThingTypesForRank = _ => Calls.Add("AssembleThingTypesForRank");
            // The return value decides whether the last stage may finish: false holds back
            // StartManageUI and leaves appInitializationDone at 0.
            p.GetSettings = _ =>
            {
                Calls.Add("GetSettings");
                return TranslationReady;
            };
            p.StartManageUI = _ => Calls.Add("StartManageUI");
            return content;
        }
    }

    /// <summary>
    /// Compares whole call lists frame by frame, so a missing, extra or swapped call fails at the
    /// frame where it happens.
    /// </summary>
    [Fact]
    public void StagesRunOnePerFrameInTheFixedOrder()
    {
        var recorder = new Recorder();
        var content = recorder.Plugged();
        content.StartUp("/assets");
        // The fetch starts inside StartUp itself. As row 0 does not list it, the first frame must
        // not start it a second time.
        Assert.Equal(["StartTranslationFetch"], recorder.Calls);

        for (var frame = 0; frame < ExpectedCallsPerFrame.Length; frame++)
        {
            recorder.Calls.Clear();
            content.RunNextStage();
            Assert.Equal(ExpectedCallsPerFrame[frame], recorder.Calls);
            // The flag turns 1 in the frame that runs LastStage, not one frame later, and stays 1
            // through the two idle frames.
            Assert.Equal(frame >= ManageContent.LastStage ? 1 : 0, content.appInitializationDone);
        }
    }

    /// <summary>
    /// Shows that the resource, technology, game mode and player tables come from ManageContent and
    /// not from a delegate, since the recording delegates add no records.
    /// </summary>
    [Fact]
    public void FirstFrameBuildsNothingAndTheSecondBuildsEveryTable()
    {
        var content = new Recorder().Plugged();
        content.RunNextStage();
        Assert.Empty(content.resourceTypes);
        Assert.Empty(content.techTypes);
        Assert.Equal(1, content.importingStep);

        content.RunNextStage();
        Assert.Equal(3, content.resourceTypes.Count);
        Assert.Equal(24, content.techTypes.Count);
        Assert.Equal(24, content.techTypesInUiOrder.Count);
        Assert.Equal(3, content.gameModes.Count);
        Assert.Equal(8, content.playerTypes.Count);
    }

    /// <summary>
    /// LastStage is the waiting point: while GetSettings returns false, importingStep stays there
    /// and the whole stage is run again on the next frame.
    /// </summary>
    [Fact]
    public void LastStageRepeatsUntilTheTranslationHasArrived()
    {
        var recorder = new Recorder { TranslationReady = false };
        var content = recorder.Plugged();
        // Frames 0 to 7 use up the eight earlier stages, so frames 8 to 11 run the last stage four
        // times without finishing it.
        for (var frame = 0; frame < 12; frame++)
        {
            content.RunNextStage();
        }

        Assert.Equal(ManageContent.LastStage, content.importingStep);
        Assert.Equal(0, content.appInitializationDone);
        Assert.DoesNotContain("StartManageUI", recorder.Calls);

        recorder.TranslationReady = true;
        content.RunNextStage();
        Assert.Equal(1, content.appInitializationDone);
        Assert.Equal(1, recorder.Calls.Count(c => c == "StartManageUI"));
        // Four waiting runs and the successful one make five. Work placed before the GetSettings
        // check is therefore repeated and must bear repetition, while StartManageUI runs once.
        Assert.Equal(5, recorder.Calls.Count(c => c == "AssembleThingTypesForRank"));
    }

    /// <summary>
    /// With no delegate plugged in, start-up must still reach its end, and it reports the gaps in
    /// one joined line at Info level instead of one warning for each gap.
    /// </summary>
    [Fact]
    public void EmptyStagesAreNamedInOneInformationLineAndStartUpCompletes()
    {
        using var cap = Log.Capture();
        var content = new ManageContent();
        content.StartUp("/assets");
        for (var frame = 0; frame <= ManageContent.LastStage; frame++)
        {
            // Checked before each run, so the last check proves that start-up was still unfinished
            // when only LastStage was left.
            Assert.Equal(0, content.appInitializationDone);
            content.RunNextStage();
        }

        Assert.Equal(1, content.appInitializationDone);
        Assert.Equal("", content.m_sLanguage);
        var empty = Assert.Single(cap.Lines, l => l.Message.StartsWith("Content start-up: nothing plugged in for ", StringComparison.Ordinal));
        Assert.Equal(LogLevel.Info, empty.Level);
        Assert.Contains("DefineThingTypes.Define, ", empty.Message);
        Assert.Contains("ManageSound.ImportSounds, ", empty.Message);
        // Pins the end of the list: the names follow stage order, so those of the last stage close
        // it, followed by the word that the warnings are searched for next.
        Assert.EndsWith("AssembleThingTypesForRank, General.GetSettings, ManageUI.StartManageUI; skipped.", empty.Message);
        Assert.DoesNotContain(cap.Warnings, w => w.Contains("skipped", StringComparison.Ordinal));
        Assert.Contains(cap.Warnings, w => w.StartsWith("Content start-up: StartTranslationFetch not available", StringComparison.Ordinal));
        // Warnings are kept for gaps that change a result: here the missing fetch and the missing
        // phrase.
        Assert.Contains("Content start-up: phrase \"technology_damage_bonus_melee\" not available for the technology descriptions", cap.Warnings);
        Assert.Empty(cap.Errors);

        // The database's own tables are there whatever is missing around them.
        Assert.Equal([0, 1, 2], content.resourceTypes.Select(r => r.id));
        Assert.Equal(Enumerable.Range(0, 24), content.techTypes.Select(t => t.id));
        Assert.Equal([0, 1, 2], content.gameModes.Select(m => m.id));
        Assert.Equal(Enumerable.Range(0, 8), content.playerTypes.Select(p => p.id));
    }

    /// <summary>
    /// An exception is caught around the single piece, not around the stage. CreateAdvtring is the
    /// last call of the second frame, so finding it in the list proves that the pieces after
    /// CreateRaces still ran, and importingStep 2 that the stage counted as done.
    /// </summary>
    [Fact]
    public void APieceThatFailsIsLoggedAndTheStageGoesOn()
    {
        using var cap = Log.Capture();
        var recorder = new Recorder();
        var content = recorder.Plugged();
        content.Stages.CreateRaces = _ => throw new InvalidOperationException("boom");
        content.RunNextStage();
        content.RunNextStage();
        Assert.Contains("Content start-up: CreateRaces failed: InvalidOperationException: boom", cap.Errors);
        Assert.Contains("CreateAdvtring", recorder.Calls);
        Assert.Equal(2, content.importingStep);
    }

    /// <summary>
    /// Spells out the full path, so a changed file name or folder is noticed here, unlike in the
    /// tests that build it from TranslationFileName.
    /// </summary>
    [Fact]
    public void TranslationFetchGetsThePathInTheLocalizationFolder()
    {
        var content = new ManageContent();
        string? fetched = null;
        content.Stages.StartTranslationFetch = (_, path) => fetched = path;
        content.StartUp("/game/assets");
        Assert.Equal("/game/assets/Localization/QM SP Lockit slicing (done before converting to MP keys) - Simplified Chinese.csv", fetched);
        // The plugged fetch only notes the path and sets no language, and StartUp must leave the
        // field null in that case.
        Assert.Null(content.m_sLanguage);
        Assert.Same(content, ManageContent.instance);
    }

    /// <summary>
    /// StartUp finds no fetch here, so the first frame has to make up for it. The second frame is
    /// run to show that the fetch is not started twice.
    /// </summary>
    [Fact]
    public void AFetchPluggedInAfterCreationStartsOnTheFirstFrame()
    {
        var content = new ManageContent();
        content.StartUp("/game/assets");
        var fetches = new List<string>();
        content.Stages.StartTranslationFetch = (_, path) => fetches.Add(path);
        content.RunNextStage();
        content.RunNextStage();
        Assert.Equal(["/game/assets/Localization/" + ManageContent.TranslationFileName], fetches);
        Assert.Null(content.m_sLanguage);
    }

    /// <summary>
    /// Depends on the stage order: the circles arrive in the first frame, and the shadow early in
    /// the second, before DefineThingTypes creates the kinds through NewThingType. Loading the
    /// shadow after the kinds would leave shadowSprite unset.
    /// </summary>
    [Fact]
    public void KindsTakeTheLooksLoadedJustBeforeTheCatalogue()
    {
        var owner = new Sprite("circle100", 8, 8);
        var ownerWater = new Sprite("circle100Water", 8, 8);
        var shadow = new Sprite("shadowUnit", 8, 8);
        var content = new ManageContent();
        content.Stages.SupplySceneLooks = c =>
        {
            c.circle100 = owner;
            c.circle100Water = ownerWater;
        };
        content.Stages.LoadProjectileAndShadowLooks = c => c.shadowUnit = shadow;
        content.Stages.HarvestingMultiplier = () => 3;
        content.Stages.DefineThingTypes = c =>
        {
            for (var i = 0; i < 205; i++)
            {
                c.thingTypes.Add(c.NewThingType(i));
            }
        };

        content.RunNextStage();
        content.RunNextStage();

        Assert.Equal(205, content.thingTypes.Count);
        // The last of the 205 slots, ids 0 to 204. The multiplier of 3 plugged in above gives its
        // resourceAmountPerHarvest of 15.
        var kind = content.thingTypes[204];
        Assert.Same(shadow, kind.shadowSprite);
        Assert.Same(owner, kind.ownerSprite);
        Assert.Same(ownerWater, kind.ownerSpriteWater);
        Assert.Equal(15, kind.resourceAmountPerHarvest);
    }

    /// <summary>
    /// Without a phrase the description shows the key itself behind the bonus.
    /// RefreshTechDescriptions builds the text anew, so the key is replaced once Phrase can answer.
    /// </summary>
    [Fact]
    public void TechnologyDescriptionsAreRepairedOnceThePhrasesArrive()
    {
        var content = new ManageContent();
        content.RunNextStage();
        content.RunNextStage();
        Assert.Equal("+10% technology_damage_bonus_melee", content.techTypes[0].description);

        // Answers for one key only and returns null for the rest, which the refresh has to accept.
        content.Stages.Phrase = key => key == "technology_damage_bonus_melee" ? "damage for melee units" : null;
        content.RefreshTechDescriptions();
        Assert.Equal("+10% damage for melee units", content.techTypes[0].description);
    }

    /// <summary>
    /// The mode handed over must be the very object in the table, not an equal copy, hence
    /// Assert.Same.
    /// </summary>
    [Fact]
    public void TheFirstGameModeIsHandedToTheMatchController()
    {
        GameMode? current = null;
        var content = new ManageContent();
        content.Stages.SetCurrentGameMode = m => current = m;
        content.RunNextStage();
        content.RunNextStage();
        Assert.Same(content.gameModes[0], current);
        Assert.Equal("monster_hunt", current!.technicalName);
    }
}
