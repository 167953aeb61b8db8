/*
 * Checks the catalogue as it is plugged into ManageContent, rather than filled on its own.
 * CatalogueStartup.Plug must come first, since the content stages called afterwards use what it
 * installs. The tests then cover the full basic stage, the settings read from the running game,
 * and the sprites taken over from the content database.
 */
using Glades.Catalogue;
using Glades.Content;
using Glades.Platform;
using Xunit;

namespace Glades.Tests.Catalogue;

public class CatalogueStartupTests
{
    /// <summary>
    /// Stage names that must not turn up in a warning or error after plugging. Other log lines are
    /// tolerated, as this small setup starts only part of the game.
    /// </summary>
    private static readonly string[] OwnPieces =
    [
        "DefineThingTypes", "SetAIValuesForCombatThingsThatDontHaveIt", "AddApplicableTechsToThingTypes", "AssembleThingTypesInUiOrder",
        "UpdateThingTypeMiscAutomaticValues", "AdjustThingTypesInMystyeryBoxes", "CalculateThingXps", "ValidateThingStats", "AssembleThingTypesForRank",
    ];

    [Fact]
    public void BasicContentStageFillsAndCompletesTheKinds()
    {
        using var capture = Log.Capture();
        var mg = new ManageContent();
        CatalogueStartup.Plug(mg, TestCatalogue.Files, TestCatalogue.Folders);
        mg.CreateBasicContent();
        // The rank stage is run by hand once the kinds are complete, because the assertions below
        // read its list.
        mg.Stages.AssembleThingTypesForRank!(mg);

        Assert.Equal(205, mg.thingTypes.Count);
        Assert.Equal(205, mg.thingTypesInUiOrder.Count);
        Assert.Equal(96, mg.thingTypesForRankOrder.Count);
        Assert.Equal([28, 29], mg.thingTypes[9].levelUps.Select(k => k.id));
        Assert.Same(mg.resourceTypes[1], mg.thingTypes[3].resourceType);
        Assert.NotEmpty(mg.thingTypes[7].applicableTechs);
        Assert.DoesNotContain(capture.Warnings.Concat(capture.Errors), line => OwnPieces.Any(p => line.Contains(p, StringComparison.Ordinal)));
    }

    [Fact]
    public void FillReadsTheSettingsOfTheRunningGame()
    {
        // The three settings arrive by different ways: a field for the respawn delay, a hook for
        // the harvest and an argument of Plug for the range. Together they equal the changed
        // settings in CatalogueSettingsRuleTests, hence the same results, such as 28571.
        var mg = new ManageContent { respawnDelayMultiplier = 100 };
        mg.Stages.HarvestingMultiplier = () => 3;
        CatalogueStartup.Plug(mg, TestCatalogue.Files, TestCatalogue.Folders, () => 20000);
        // Resource types come before kinds, because kinds hold references to them.
        mg.CreateResourceTypes();
        mg.CreateThingTypes();

        var kinds = mg.thingTypes;
        Assert.Equal(28571, kinds[175].range);
        Assert.Equal(300, kinds[142].resourceAmountPerHarvest);
        Assert.Equal(15, kinds[115].resourceAmountPerHarvest);
        Assert.Equal(24000, kinds[1].reSpawnDelay);
    }

    [Fact]
    public void KindsTakeTheDatabasesLooks()
    {
        var mg = new ManageContent { workerSprite = new("worker", 10, 10), circle100 = new("circle100", 10, 10) };
        CatalogueStartup.Plug(mg, TestCatalogue.Files, TestCatalogue.Folders);
        mg.CreateResourceTypes();
        mg.CreateThingTypes();
        Assert.Same(mg.workerSprite, mg.thingTypes[0].sprite);
        Assert.Same(mg.workerSprite, mg.thingTypes[148].sprite);
        // Kind 204 is an empty slot, so its circle comes from the defaults given to new kinds and
        // not from a table entry.
        Assert.Same(mg.circle100, mg.thingTypes[204].ownerSprite);
        // The database was given only two sprites, and a kind whose picture is absent keeps null.
        Assert.Null(mg.thingTypes[1].sprite);
    }
}
