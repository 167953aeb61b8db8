/*
 * Compares the content loaded by HeadlessContent with that of a fully started game, and checks
 * that research works in a headless match. The first two tests load both and match them entry by
 * entry, so a start-up step that only one side performs shows up as a difference. The third sets
 * up a match through MatchRunner and grants a technology directly.
 */
using Glades.Catalogue;
using Glades.Host;
using Glades.Tests.App;
using Xunit;

namespace Glades.Tests.Catalogue;

public class HeadlessContentTests
{
    [Fact]
    public void TheBenchsContentFillsTheKindsAsTheGamesStartUpDoes()
    {
        var headless = HeadlessContent.Load(new DiskFileSystem(), GameRig.Folders(), HeadlessContent.StandardDate).thingTypes;
        var game = GameRig.Started().General.manageContent.thingTypes;

        Assert.Equal(game.Count, headless.Count);
        for (var i = 0; i < game.Count; i++)
        {
            var (g, h) = (game[i], headless[i]);
            // Compares sprites by name, since the two loads build their own objects. Tuple
            // equality treats two nulls as equal.
            Assert.True(
                (g.arrowSprite?.Name, g.shadowSprite?.Name, g.placementRadius, g.firstAttackCoolDown) == (h.arrowSprite?.Name, h.shadowSprite?.Name, h.placementRadius, h.firstAttackCoolDown),
                "kind " + i + " " + g.name + " differs");
        }

        // If neither side had filled the sprites, the loop would pass on nulls alone; this shows
        // that arrows were really assigned.
        Assert.Contains(headless, k => k.arrowSprite != null);
    }

    [Fact]
    public void TheBenchsContentOrdersTheTechnologiesAsTheGamesStartUpDoes()
    {
        var headless = HeadlessContent.Load(new DiskFileSystem(), GameRig.Folders(), HeadlessContent.StandardDate).techTypesInUiOrder;
        var game = GameRig.Started().General.manageContent.techTypesInUiOrder;

        Assert.NotEmpty(game);
        Assert.Equal(game.ConvertAll(t => t.id), headless.ConvertAll(t => t.id));
    }

    [Fact]
    public void ResearchInAHeadlessMatchUnlocksTheNextLevel()
    {
        var g = Glades.Scripted.MatchRunner.SetUp(5).General;
        var local = g.locallyControlledPlayer!;
        // Looked up by name because the list position is what GainTech and the lock list take. A
        // name that is not found gives -1.
        var first = g.manageContent.techTypes.FindIndex(t => t.name == "Sharper Swords");
        var second = g.manageContent.techTypes.FindIndex(t => t.name == "Sharper Swords 2");
        // Establishes the starting state; without it the final check could pass on a technology
        // that had been open from the beginning.
        Assert.Equal(1, local.techTypeIsLocked[second]);

        local.GainTech(first);

        Assert.Equal(0, local.techTypeIsLocked[second]);
    }
}
