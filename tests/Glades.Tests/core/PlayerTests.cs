/*
 * Checks how a Player takes its role, resources and lock lists from its slot number and the
 * content, and how General.StartGame picks the local and human players. MatchRig supplies a
 * General with small test content and UI colours. Settings on the General are made before the
 * Player is built or StartGame is called, since the constructor and StartGame read them.
 * GainResource is tested on a player built directly, without starting a match.
 */
using Glades.Content;
using Glades.Core;
using Glades.Platform;
using Xunit;

namespace Glades.Tests.Core;

public class PlayerTests
{
    /// <summary>
    /// Slots 4 to 7 share strategy 3, can discover, and have net id slot - 3; slots 0 to 3 have net
    /// id -1. Slot 2 alone has strategy 1 and a minimum spawn distance. Races do not follow the
    /// slot order: slots 4 and 7 both get index 1.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 0, -1, 0, -1)]
    [InlineData(1, 2, 0, -1, 0, -1)]
    [InlineData(2, 1, 0, -1, 0, 22000)]
    [InlineData(3, 2, 0, -1, 0, -1)]
    [InlineData(4, 3, 1, 1, 1, -1)]
    [InlineData(5, 3, 1, 2, 3, -1)]
    [InlineData(6, 3, 1, 3, 2, -1)]
    [InlineData(7, 3, 1, 4, 1, -1)]
    public void SlotRoles(int slot, int strategy, int discovers, int netId, int raceIndex, int minSpawn)
    {
        var rig = new MatchRig();
        var p = new Player(slot, rig.general);
        Assert.Equal((strategy, discovers, netId, minSpawn), (p.strategyId, p.canDiscover, p.netPlayerNetid, p.minSpawnDistanceFromStart));
        Assert.Same(rig.content.races[raceIndex], p.race);
        Assert.Same(rig.content.playerTypes[slot], p.playerType);
        Assert.Equal(rig.ui.playerColors[slot], p.color);
        Assert.Equal([650, 500, 0], p.resources);
        // The starting stock does not count as harvested.
        Assert.Equal([0, 0, 0], p.resourcesHarvestedEver);
        Assert.Equal((0, 0, -1), (p.isHumanPlayer, p.isVisible, p.playerScriptIgnoreOrdersUntilGameStep));
    }

    [Fact]
    public void PerKindAndPerTechListsFollowTheContent()
    {
        // The lists are indexed by kind or technology id, so four kinds give four entries; in the
        // rig's content the kind and the technology with id 1 start locked.
        var rig = new MatchRig(kinds: 4);
        var p = new Player(4, rig.general);
        Assert.Equal([0, 1, 0, 0], p.thingTypeIsLocked);
        Assert.Equal([0, 0, 0, 0], p.thingsOfTypeCreatedEver);
        Assert.Equal([0, 1], p.techTypeIsLocked);
        Assert.Equal([0, 0], p.techTypeIsResearched);
    }

    [Fact]
    public void ComputerSlotsAreShownWhenDebuggingComputers()
    {
        var rig = new MatchRig();
        // Must be set before the players are built, because isVisible is decided in the
        // constructor.
        rig.general.debugShowAIs = 1;
        Assert.Equal(1, new Player(6, rig.general).isVisible);
        Assert.Equal(0, new Player(4, rig.general).isVisible);
    }

    [Fact]
    public void InvalidSlotWarns()
    {
        var rig = new MatchRig();
        using var cap = Log.Capture();
        // A slot without a role does not throw: the player is built with a warning, strategy 0 and
        // no player type.
        var p = new Player(9, rig.general);
        Assert.Equal(["Player 9 id invalid: 9"], cap.Warnings);
        Assert.Equal(0, p.strategyId);
        Assert.Null(p.playerType);
    }

    /// <summary>
    /// The factor is in thousandths and the result is cut towards zero: 7 * 1500 / 1000 = 10.5
    /// gives 10. A factor below 1000 does not reduce income, so 800 leaves 7, and 6000 acts as
    /// 5000, giving 35 and not 42. Humans and the other two modes get the plain amount, and a
    /// negative amount is scaled too.
    /// </summary>
    [Theory]
    [InlineData(GameMode.VersusComputers, 0, 1500, 7, 10)]
    [InlineData(GameMode.VersusComputers, 1, 1500, 7, 7)]
    [InlineData(GameMode.VersusComputers, 0, 800, 7, 7)]
    [InlineData(GameMode.VersusComputers, 0, 6000, 7, 35)]
    [InlineData(GameMode.VersusComputers, 0, 2000, -7, -14)]
    [InlineData(GameMode.VersusComputers, 0, 3000, 1, 3)]
    [InlineData(GameMode.VersusComputers, 0, 1500, 1, 1)]
    [InlineData(GameMode.MonsterHunt, 0, 3000, 7, 7)]
    [InlineData(GameMode.FullConquest, 0, 3000, 7, 7)]
    public void GainResourceScalesComputerIncomeVersusComputers(int mode, int human, int factor, int amount, int gained)
    {
        var rig = new MatchRig();
        var g = rig.general;
        g.gameMode = rig.content.gameModes[mode];
        // The index selects which income factor applies, so the factor under test goes into the
        // same entry.
        g.activeAIDifficultyIndex = 2;
        g.aiDifficultyIncomeFactors[2] = factor;
        var p = new Player(5, g) { isHumanPlayer = human };
        p.GainResource(1, amount);
        Assert.Equal(500 + gained, p.resources[1]);
        Assert.Equal(gained, p.resourcesHarvestedEver[1]);
    }

    [Fact]
    public void GainResourceWithABadIdWarnsAndChangesNothing()
    {
        var rig = new MatchRig();
        var p = new Player(4, rig.general);
        using var cap = Log.Capture();
        // The ids just outside 0 to 2 each give one warning.
        p.GainResource(3, 10);
        p.GainResource(-1, 10);
        Assert.Equal(2, cap.Warnings.Count());
        Assert.Equal([650, 500, 0], p.resources);
    }

    [Fact]
    public void NetworkCreatePlayersMakesBothActiveSlotsHuman()
    {
        var rig = new MatchRig();
        var g = rig.general;
        g.isNetworkGame = 1;
        // Net id 2 belongs to slot 5, so that slot becomes the local player while slot 4 is human
        // as well.
        g.localNetPlayerId = 2;
        g.StartGame(1);
        Assert.Equal(6, g.players.Count);
        Assert.Equal((1, 1), (g.players[4].isHumanPlayer, g.players[4].isVisible));
        Assert.Equal((1, 1), (g.players[5].isHumanPlayer, g.players[5].isVisible));
        Assert.Same(g.players[5], g.locallyControlledPlayer);
        Assert.All(g.startPositions, p => Assert.Equal((-9999, -9999), (p.x, p.y)));
    }

    [Fact]
    public void SinglePlayerControlsSlotFourOnly()
    {
        // Without the network settings slot 4 is the local player, and slot 5 is left to the
        // computer.
        var g = new MatchRig().general;
        g.StartGame(1);
        Assert.Same(g.players[4], g.locallyControlledPlayer);
        Assert.Equal(1, g.players[4].isHumanPlayer);
        Assert.Equal(0, g.players[5].isHumanPlayer);
    }
}
