/*
 * Starts headless games from chosen options and checks start-up, repeatability, drawing and the
 * options themselves. A match begins only after the content stages have run, so tests step frames
 * or wait for the start before they read match state. Comparisons between games rest on
 * StateDigest and need equal total frame counts.
 */
using Glades.App;
using Glades.Content;
using Glades.Core;
using Glades.World;
using Xunit;

namespace Glades.Tests.App;

public class GameSceneTests
{
    [Fact]
    public void TheFirstMatchStartsRightAfterStartUpAndRuns()
    {
        var game = HeadlessGame.Create(GameRig.Services(), GameRig.Options());
        var g = game.General;
        Assert.NotNull(g.services.generateMap as GenerateMap);
        // After this many frames loading is done but the match has not begun; the next check
        // allows at most 20 more.
        game.RunFrames(ManageContent.LastStage);
        Assert.False(game.Launcher.MatchStarted);

        Assert.True(game.RunUntilMatchStarted(20));
        Assert.Equal(1, g.manageContent.appInitializationDone);
        Assert.Equal(0, g.isPaused);
        Assert.Equal(4242u, g.seed);
        Assert.Equal(g.mapSize * g.mapSize, g.circles.Count);
        Assert.NotEmpty(g.allThings);
        Assert.NotNull(g.locallyControlledPlayer?.race);

        var step = g.gameStepId;
        game.RunFrames(30);
        // While the game is not paused, each frame advances the match by exactly one step.
        Assert.Equal(step + 30, g.gameStepId);
    }

    [Fact]
    public void EqualSeedsGiveEqualMatchesAndOtherSeedsOthers()
    {
        var a = GameRig.Started(seed: 77);
        var b = GameRig.Started(seed: 77);
        var c = GameRig.Started(seed: 78);
        foreach (var game in new[] { a, b, c })
        {
            // Tops each game up to 120 frames in total, counting those spent on start-up, so the
            // digests describe the same moment.
            game.RunFrames(120 - game.Frames);
        }

        Assert.Equal(a.Digest(), b.Digest());
        Assert.NotEqual(a.Digest(), c.Digest());
    }

    [Fact]
    public void DrawingTheWorldLeavesTheMatchAsItIs()
    {
        var plain = GameRig.Started(seed: 91, views: false);
        var drawn = GameRig.Started(seed: 91, views: true);
        plain.RunFrames(90 - plain.Frames);
        drawn.RunFrames(90 - drawn.Frames);

        Assert.Equal(StateDigest.Dump(plain.General), StateDigest.Dump(drawn.General));
        Assert.NotEmpty(drawn.General.allThings);
        Assert.All(drawn.General.allThings, t => Assert.NotNull(t.sceneObject));
        // Only the drawn game gives its things scene objects; this proves that the two runs really
        // differed in drawing.
        Assert.All(plain.General.allThings, t => Assert.Null(t.sceneObject));
    }

    [Fact]
    public void TheDiscoverAllOptionShowsEveryCircleTwoSecondsIntoTheMatch()
    {
        var options = GameRig.Options(seed: 5, mapSize: 3);
        var game = HeadlessGame.Create(GameRig.Services(), new GameSceneOptions { Sprites = options.Sprites, Seed = 5, MapSize = 3, DiscoverAll = true, WithViews = false });
        Assert.True(game.RunUntilMatchStarted());
        // Some circles must still be hidden here, or the check after the wait would prove nothing.
        Assert.Contains(game.General.circles, c => c.isVisible == 0);

        // Two seconds are 120 frames at 60 a second; one more steps past the limit.
        game.RunFrames(121);
        Assert.All(game.General.circles, c => Assert.Equal(1, c.isVisible));
        Assert.All(game.General.circles, c => Assert.NotEmpty(c.props));
    }

    /// <summary>
    /// A request above the grid's limit is lowered: 40 becomes 18 and gives 18 * 18 = 324 circles,
    /// while 2 and 7 are kept as asked.
    /// </summary>
    [Theory]
    [InlineData(2, 2)]
    [InlineData(7, 7)]
    [InlineData(40, 18)]
    public void TheMapSizeOptionIsKeptInsideTheGrid(int asked, int played)
    {
        var game = GameRig.Started(mapSize: asked);
        Assert.Equal(played, game.General.mapSize);
        Assert.Equal(played * played, game.General.circles.Count);
    }
}
