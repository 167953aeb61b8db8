/*
 * Runs the same staged start-up as a real game would need it for its data, with phrases, catalogue
 * and derived values computed by the actual classes. Wired connects these classes to
 * content.Stages, and each test then calls RunNextStage until the stage it cares about has passed.
 * Two frames are enough for the tables and descriptions, while the rank order needs the run up to
 * LastStage. Pictures, sounds and world tables stay unplugged, so the tests rest on data alone.
 */
using Glades.Catalogue;
using Glades.Content;
using Glades.Host;
using Glades.Platform;
using Glades.Platform.Graphics;
using Xunit;

namespace Glades.Tests.Content.Manager;

/// <summary>Start-up with the phrase table, the catalogue and the kind post-processing plugged in.</summary>
// Start-up sets the static ManageContent.instance, so these classes run alone (ManageContentInstanceCollection).
[Collection("ManageContent.instance")]
public class ContentStartupWithCatalogueAndPhrasesTests
{
    /// <summary>
    /// Each call makes a new ManageContent, so no table carries over between tests. The delegates
    /// work on the instance passed to them, and most write their result back into its lists.
    /// </summary>
    private static ManageContent Wired(LocalizationManager phrases)
    {
        var content = new ManageContent();
        var p = content.Stages;
        var settings = ThingTypeDerivedSettings.Standard;
        // Ends the fetch within the call by setting m_sLanguage and ignores the path, so no
        // translation file is read here.
        p.StartTranslationFetch = (c, _) => c.m_sLanguage = "";
        p.PopulateBuiltInPhrases = _ => phrases.PopulateLocalizationFromHardCodedPart1();
        // Reads the dictionary at each lookup, so the phrases filled in by PopulateBuiltInPhrases
        // earlier in the same frame are found. An unknown key gives null instead of an exception.
        p.Phrase = key => phrases.dictionary.TryGetValue(key, out var text) ? text : null;
        p.LoadProjectileAndShadowLooks = c => c.shadowUnit = new Sprite("img/shadow_unit", 16, 8);
        p.HarvestingMultiplier = () => CatalogueSettings.Standard.harvestingMultiplier;
        p.DefineThingTypes = c =>
        {
            // Reads the catalogue from disk in the detected folders, so this stage needs the
            // game's data files. SlotCount sets how many slots are asked for.
            var entries = ThingKindData.Read(new DiskFileSystem(), HostFolders.Detect(), DefineThingTypes.SlotCount);
            // Passing c.NewThingType lets ManageContent create the kinds, which is how they
            // receive the shadow loaded just before.
            var sources = new CatalogueSources(c.resourceTypes, new ContentSprites(c), c.NewThingType);
            new DefineThingTypes(entries, CatalogueSettings.Standard, sources).Define(c.thingTypes);
        };
        p.SetAIValuesForCombatThingsThatDontHaveIt = c => ThingTypeDerivedValues.SetAIValuesForCombatThingsThatDontHaveIt(c.thingTypes);
        p.AddApplicableTechsToThingTypes = c => ThingTypeTechs.AddApplicableTechsToThingTypes(c.thingTypes, c.techTypes, settings);
        p.AssembleThingTypesInUiOrder = c => c.thingTypesInUiOrder = ThingTypeOrderings.AssembleThingTypesInUiOrder(c.thingTypes);
        p.UpdateThingTypeMiscAutomaticValues = c => ThingTypeDerivedValues.UpdateThingTypeMiscAutomaticValues(c.thingTypes, settings);
        p.AdjustThingTypesInMystyeryBoxes = c => ThingTypeDerivedValues.AdjustThingTypesInMystyeryBoxes(c.thingTypes);
        p.CalculateThingXps = c => ThingTypeDerivedValues.CalculateThingXps(c.thingTypes);
        p.ValidateThingStats = c => ThingTypeValidation.ValidateThingStats(c.thingTypes, settings);
        // Assigns a new list instead of adding to the old one, which lets the last stage repeat
        // without doubling entries.
        p.AssembleThingTypesForRank = c => c.thingTypesForRankOrder = ThingTypeOrderings.AssembleThingTypesForRank(c.thingTypes);
        return content;
    }

    /// <summary>
    /// Other code can use an id as a list index only while this holds: thing types 0 to 204 and
    /// technologies 0 to 23, without gaps or changed order.
    /// </summary>
    [Fact]
    public void EveryTableHoldsItsRecordsWithIdsEqualToTheirIndex()
    {
        var content = Wired(new LocalizationManager());
        content.StartUp("/unused");
        for (var frame = 0; frame <= ManageContent.LastStage; frame++)
        {
            content.RunNextStage();
        }

        Assert.Equal(1, content.appInitializationDone);
        Assert.Equal(Enumerable.Range(0, 205), content.thingTypes.Select(t => t.id));
        Assert.Equal(Enumerable.Range(0, 24), content.techTypes.Select(t => t.id));
        Assert.All(content.thingTypes, t => Assert.Equal(3, t.prices.Count));
        Assert.Equal(205, content.thingTypesInUiOrder.Count);
        Assert.NotEmpty(content.thingTypesForRankOrder);
    }

    /// <summary>
    /// Looks at the first and the last of the 24 technologies, whose texts join a computed bonus
    /// with a built-in phrase.
    /// </summary>
    [Fact]
    public void TechnologyDescriptionsReadTheBuiltInPhrases()
    {
        using var cap = Log.Capture();
        var content = Wired(new LocalizationManager());
        content.RunNextStage();
        content.RunNextStage();

        Assert.DoesNotContain(cap.Warnings, w => w.Contains("technology descriptions", StringComparison.Ordinal));
        Assert.Equal("+10% damage to all your hand-to-hand units like guards, knights, vampires etc.", content.techTypes[0].description);
        Assert.Equal("+10 armor to all your buildings and walls", content.techTypes[23].description);
    }

    [Fact]
    public void KindsTakeTheShadowLoadedBeforeTheCatalogue()
    {
        var content = Wired(new LocalizationManager());
        content.RunNextStage();
        content.RunNextStage();
        var shadow = content.shadowUnit;
        Assert.NotNull(shadow);
        Assert.Same(shadow, content.thingTypes[8].shadowSprite);
        // Slot 8 is an empty slot, so the shadow must come from creating the kind and not from its
        // catalogue entry.
        Assert.True(content.thingTypes[8].IsEmptySlot);
    }

    [Fact]
    public void RunningTheLastStageAgainLeavesOneRankOrderWithoutDuplicates()
    {
        var calls = 0;
        var content = Wired(new LocalizationManager());
        // False on the first call and true on the second, so the last stage runs exactly twice.
        // The loop has one frame more than usual to make room for this.
        content.Stages.GetSettings = _ => ++calls > 1;
        for (var frame = 0; frame <= ManageContent.LastStage + 1; frame++)
        {
            content.RunNextStage();
        }

        Assert.Equal(2, calls);
        Assert.Equal(1, content.appInitializationDone);
        Assert.Equal(content.thingTypesForRankOrder.Count, content.thingTypesForRankOrder.Distinct().Count());
    }
}
