/*
 * Checks that what the world view draws agrees with the game state it is drawn from. Each test
 * starts its own headless game with views through GameRig, changes circles, things, props or the
 * camera, runs frames, and then compares scene objects with the model. The order matters: a change
 * to the model is only looked for in the scene after RunFrames. Tests that need distant objects
 * drawn first widen the camera with ShowWholeMap, since what lies outside the camera's view is
 * switched off. The small private helpers find scene objects by name and path, so they rely on the
 * names the views give their children.
 */
using Glades.Interface;
using Glades.Interface.Camera;
using Glades.Platform;
using Glades.Tests.App;
using Glades.Things.Views;
using Glades.World;
using Glades.World.Views;
using Xunit;

namespace Glades.Tests.World.Views;

public class WorldViewTests
{
    private static WorldView ViewOf(Glades.App.HeadlessGame game) => game.Scene.Find(WorldView.ObjectName)!.GetComponent<WorldView>()!;

    private static SpriteRenderer Drawer(CircleView v, string path) => v.GameObject.FindChild(path)!.GetComponent<SpriteRenderer>()!;

    /// <summary>
    /// A path with no child counts as not drawn, the same as a child that is switched off itself or
    /// through one of its parents.
    /// </summary>
    private static bool Drawn(CircleView v, string path) => v.GameObject.FindChild(path) is { ActiveInHierarchy: true };

    [Fact]
    public void EachCircleIsDrawnInItsTerrainAtItsDisplayPoint()
    {
        var game = GameRig.Started(views: true);
        game.RunFrames(1);
        var g = game.General;
        var views = ViewOf(game).CircleViews;
        // Views and circles are paired by index below, so equal counts come first and the Same
        // check then proves the order matches.
        Assert.Equal(g.circles.Count, views.Count);
        for (var i = 0; i < views.Count; i++)
        {
            var c = g.circles[i];
            Assert.Same(c, views[i].circle);
            var (x, y) = GenerateMap.DisplayPoint(c.currentPos.x, c.currentPos.y, g.angleY);
            Assert.Equal((x, y), (views[i].Transform.WorldX, views[i].Transform.WorldY));
            var disc = Drawer(views[i], "VisualCircle");
            // A terrain without a sprite4 falls back to the basic circle sprite shared by the
            // whole game.
            Assert.Same(c.terrainType!.sprite4 ?? g.manageContent.circleBasicSprite, disc.Sprite);
            Assert.Equal(WorldLayers.Terrain, disc.SortingLayerName);
        }
    }

    [Fact]
    public void AHiddenCircleShowsOnlyItsMarkAndAShownOneEverythingButTheMissingBridges()
    {
        var game = GameRig.Started(views: true);
        // Fewer than four connections guarantees at least one missing bridge, so the loop at the
        // end meets a direction that must stay undrawn. First throws if the map holds no such
        // circle.
        var view = ViewOf(game).CircleViews.First(v => v.circle!.isVisible == 0 && v.circle.ConnectionDirections.Count < 4);
        game.RunFrames(1);
        Assert.True(Drawn(view, "NotDiscoveredMark"));
        Assert.All(new[] { "VisualCircle", "VisualBase", "FlagGroup", "CloudsGroup" }, p => Assert.False(Drawn(view, p)));

        view.circle!.isVisible = 1;
        game.RunFrames(1);
        Assert.False(Drawn(view, "NotDiscoveredMark"));
        Assert.All(new[] { "VisualCircle", "VisualBase", "CircleDetail", "FlagGroup", "CloudsGroup", "PropsGroup" }, p => Assert.True(Drawn(view, p)));
        // The direction number is also the index into ConnectionNames, so both must keep the same
        // order of the four directions.
        for (var d = 0; d < 4; d++)
        {
            Assert.Equal(view.circle.ConnectionInDirectionExists(d) == 1, Drawn(view, CircleView.ConnectionNames[d]));
        }
    }

    [Fact]
    public void TheFlagFollowsTheOwnersColour()
    {
        var game = GameRig.Started(views: true);
        var g = game.General;
        var view = ViewOf(game).CircleViews[0];
        var cloth = Drawer(view, "FlagGroup/FlagPole/FlagFlag");
        // No frame has been run by this test yet, so the colour must already be right once the
        // game is started.
        Assert.Equal(PlayerColorTables.playerColorsOpaque[view.circle!.owner!.id], cloth.Color);

        // Needs at least five players, and the next check expects the player at index 4 to use
        // colour 4.
        view.circle.owner = g.players[4];
        game.RunFrames(1);
        Assert.Equal(PlayerColorTables.playerColorsOpaque[4], cloth.Color);
        // The cloth sorts exactly one step above its pole, and must keep doing so after the owner
        // changes.
        Assert.Equal(Drawer(view, "FlagGroup/FlagPole").SortingOrder + 1, cloth.SortingOrder);
    }

    [Fact]
    public void AWaterCircleTakesTheWaterFlagPoleAndLosesTheFlagShadow()
    {
        // The seed and map size are chosen together because the map must contain both water and
        // land. FirstOrDefault with the NotNull check reports a map without water as a plain
        // failed assertion.
        var game = GameRig.Started(seed: 5, mapSize: 5, views: true);
        var g = game.General;
        var water = ViewOf(game).CircleViews.FirstOrDefault(v => v.circle!.terrainType!.isWater == 1);
        var land = ViewOf(game).CircleViews.First(v => v.circle!.terrainType!.isWater == 0);
        Assert.NotNull(water);
        water.circle!.isVisible = 1;
        land.circle!.isVisible = 1;
        ShowWholeMap(game);
        game.RunFrames(1);
        Assert.Same(g.manageContent.flagPoleWater, Drawer(water, "FlagGroup/FlagPole").Sprite);
        Assert.False(Drawn(water, "FlagGroup/FlagShadow"));
        Assert.NotSame(g.manageContent.flagPoleWater, Drawer(land, "FlagGroup/FlagPole").Sprite);
        Assert.True(Drawn(land, "FlagGroup/FlagShadow"));
    }

    [Fact]
    public void ThingsAreDrawnInTheirKindsLooksAtTheirPositionsWhileTheirCircleIsShown()
    {
        var game = GameRig.Started(views: true);
        var g = game.General;
        foreach (var t in g.allThings)
        {
            // Half the circles that hold things are shown, as discovery would.
            t.circle!.isVisible = t.circle.id % 2;
        }

        // Without this a thing in a shown circle could still be hidden for lying outside the
        // camera's view, and the check of visibility against isVisible alone would not hold.
        ShowWholeMap(game);
        game.RunFrames(1);
        // The loop below would pass without checking anything if there were no things.
        Assert.NotEmpty(g.allThings);
        foreach (var t in g.allThings)
        {
            var look = t.sceneObject!.GetComponent<ThingPresentation>()!;
            var body = look.Body!;
            Assert.Equal(t.circle!.isVisible == 1, look.visibleToCamera);
            Assert.Equal(look.visibleToCamera, body.IsActiveAndEnabled);
            if (!look.visibleToCamera)
            {
                continue;
            }

            var (x, y) = GenerateMap.DisplayPoint(t.currentPos.x, t.currentPos.y, g.angleY);
            Assert.Equal((x, y), (body.Transform.WorldX, body.Transform.WorldY));
            // The water sprite is used only when the circle is water and the kind has one;
            // otherwise the ordinary sprite stands.
            var still = t.circle.terrainType!.isWater == 1 && t.thingType!.spriteWater != null ? t.thingType.spriteWater : t.thingType!.sprite;
            // If the kind has no moving or attacking sprites, the null carries through the whole
            // chain and frames is null, which leaves the still sprite as the only accepted
            // picture.
            var frames = look.frames.manualAnimation switch
            {
                ThingFrames.Moving => t.thingType.spritesMoving?.Concat(t.thingType.spritesMovingWater).ToList(),
                ThingFrames.Attacking => t.thingType.spritesAttacking?.Concat(t.thingType.spritesAttackingWater).Select(f => f!).ToList(),
                _ => null,
            };
            // A wall on its wall point draws its pieces in place of its body.
            var pieces = t.thingType.isWall > 0 && t.wallPoint != null;
            Assert.True(pieces ? body.Sprite == null : ReferenceEquals(still, body.Sprite) || frames?.Contains(body.Sprite!) == true, t.thingType.name + " shows " + body.Sprite?.Name);
            Assert.Equal(WorldLayers.Mobiles, body.SortingLayerName);
            // The order falls as y rises: with y 2.5 and an offset of 0.1 it is -260, while a
            // thing at y 1 with no offset gets -100 and so sorts above it.
            Assert.Equal(-(int)MathF.Round((y + t.thingType.sortingOrderOffSet) * 100f), body.SortingOrder);
        }

        var shown = g.allThings.First(t => t.circle!.isVisible == 1);
        shown.circle!.isVisible = 0;
        game.RunFrames(1);
        Assert.False(shown.sceneObject!.GetComponent<ThingPresentation>()!.Body!.IsActiveAndEnabled);
    }

    [Fact]
    public void EveryPropIsDrawnAtItsPointOnItsKindsLayer()
    {
        var game = GameRig.Started(views: true);
        var g = game.General;
        g.DiscoverAll();
        ShowWholeMap(game);
        game.RunFrames(1);
        var props = 0;
        foreach (var view in ViewOf(game).CircleViews)
        {
            var c = view.circle!;
            var group = view.GameObject.FindChild("PropsGroup")!;
            Assert.Equal(c.props.Count, group.Children.Count);
            for (var i = 0; i < c.props.Count; i++)
            {
                var prop = c.props[i];
                var drawer = group.Children[i].GetComponent<SpriteRenderer>()!;
                var (x, y) = GenerateMap.DisplayPoint(prop.currentPos.x, prop.currentPos.y, g.angleY);
                // Swaying and bobbing props move a few hundredths around their point.
                Assert.Equal(x, drawer.Transform.WorldX, 0.03);
                Assert.Equal(y, drawer.Transform.WorldY, 0.03);
                Assert.Same(prop.propType!.sprites[prop.spriteIndex], drawer.Sprite);
                Assert.Equal(prop.propType.sortingLayerName, drawer.SortingLayerName);
                // Terrain props all share order 0. Others subtract their height from the kind's
                // base order, so a base of 5 at y 1.2 gives 5 - 120 = -115.
                var expected = prop.propType.sortingLayerName == WorldLayers.Terrain ? 0 : prop.propType.sortingOrder - (int)MathF.Round(y * 100f);
                Assert.Equal(expected, drawer.SortingOrder);
                props++;
            }
        }

        // Guards against a map with few or no props, on which the loops above would prove little.
        Assert.True(props > 50, $"only {props} props");
    }

    [Fact]
    public void APropWithoutAPictureIsLeftOutWithAWarning()
    {
        var game = GameRig.Started(views: true);
        var view = ViewOf(game).CircleViews[0];
        var kind = game.General.manageContent.propTypes.First(k => k.sprites.Count > 0);
        // An index equal to the sprite count is one past the last picture. The valid prop is added
        // after it, to show that drawing goes on past the bad one.
        view.circle!.props.Add(new Glades.Things.Prop { propType = kind, spriteIndex = kind.sprites.Count, circle = view.circle });
        view.circle.props.Add(new Glades.Things.Prop { propType = kind, spriteIndex = 0, circle = view.circle });
        // Capturing has to start before the frame that draws the props, or the warning would be
        // missed.
        using var log = Log.Capture();

        game.RunFrames(1);

        Assert.Contains(log.Warnings, w => w.Contains("a prop without a picture is not drawn", StringComparison.Ordinal));
        var group = view.GameObject.FindChild("PropsGroup")!;
        // Only the bad prop is missing, so the last child must be the valid one added after it.
        Assert.Equal(view.circle.props.Count - 1, group.Children.Count);
        Assert.Same(kind.sprites[0], group.Children[^1].GetComponent<SpriteRenderer>()!.Sprite);
    }

    [Fact]
    public void ANewMatchReplacesTheCircleViews()
    {
        var game = GameRig.Started(views: true);
        var g = game.General;
        // ToList keeps the old views in a list of their own, so they can still be examined after
        // the new match has replaced them.
        var old = ViewOf(game).CircleViews.ToList();
        g.mapSize = 3;
        g.StartGame(1);
        game.RunFrames(2);
        var views = ViewOf(game).CircleViews;
        // A map size of 3 gives 3 x 3 = 9 circles.
        Assert.Equal(9, views.Count);
        Assert.Equal(g.circles, views.Select(v => v.circle!));
        Assert.All(old, v => Assert.True(v.GameObject.IsDestroyed));
    }

    /// <summary>
    /// The cases vary both zoom and window shape, from 4:3 to a very wide 7.5:1, so culling is
    /// tested across and up the view separately.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 5f)]
    [InlineData(800, 600, 2f)]
    [InlineData(3000, 400, 3f)]
    public void OnlyWhatIsNearTheCamerasViewIsDrawn(int width, int height, float distance)
    {
        var game = GameRig.Started(seed: 11, mapSize: 7, views: true);
        var g = game.General;
        g.DiscoverAll();
        var camera = game.Scene.Services.Camera;
        (camera.ViewportWidth, camera.ViewportHeight) = (width, height);
        var moves = CameraOf(game);
        moves.cameraDistanceTarget = -1f;
        g.cameraDistance = distance;
        // Aims at the middle circle of the list, index 24 of 49, so that the map extends beyond
        // the view.
        moves.ToV2Int(g.circles[g.circles.Count / 2].currentPos);
        game.RunFrames(2);

        var view = moves.visibleRectWorld;
        var circles = ViewOf(game).CircleViews;
        var drawnCircles = circles.Count(v => v.GameObject.ActiveInHierarchy);
        // At least one circle must be drawn and at least one left out, otherwise the loop would
        // test only one outcome.
        Assert.InRange(drawnCircles, 1, circles.Count - 1);
        foreach (var v in circles)
        {
            var p = v.circle!.currentPos;
            // Heights on screen are world heights scaled by angleY / 1000, so the same reach on
            // screen spans more world units in y. With a reach of 600 and an angleY of 500 it
            // becomes 1200.
            var reachY = WorldView.CircleReach * 1000 / g.angleY;
            // True when the box around the circle's centre overlaps or just touches the view,
            // edges included.
            var near = p.x + WorldView.CircleReach >= view.x && p.x - WorldView.CircleReach <= view.xMax
                && p.y + reachY >= view.y && p.y - reachY <= view.yMax;
            Assert.Equal(near, v.GameObject.ActiveInHierarchy);
        }

        var things = g.allThings.Where(t => !t.IsDestroyed).ToList();
        var drawnThings = things.Count(t => t.sceneObject!.GetComponent<ThingPresentation>()!.visibleToCamera);
        Assert.InRange(drawnThings, 1, things.Count - 1);
        // Things are judged by their position alone, with no reach added as there is for circles.
        // All circles are discovered here, so only the camera decides.
        Assert.All(things, t => Assert.Equal(view.Contains(t.currentPos) == 1, t.sceneObject!.GetComponent<ThingPresentation>()!.Body!.IsActiveAndEnabled));

        // Every drawn part lies within its circle's reach of a circle centre within reach of the padded view.
        var renderers = new List<Renderer>();
        game.Scene.CollectRenderers(renderers);
        // Twice the circle's reach, once for a centre lying outside the view and once for a part
        // lying away from its centre, plus one display unit of slack. A reach of 600 gives 2.2.
        var reach = (2f * WorldView.CircleReach / 1000f) + 1f;
        // World units become display units by dividing by 1000, and y is then also scaled by
        // angleY / 1000: a view.y of 2000 with an angleY of 500 becomes 1 before the reach is
        // taken off.
        var (left, bottom) = ((view.x / 1000f) - reach, (view.y / 1000f * g.angleY / 1000f) - reach);
        var (right, top) = ((view.xMax / 1000f) + reach, (view.yMax / 1000f * g.angleY / 1000f) + reach);
        foreach (var r in renderers.OfType<SpriteRenderer>().Where(r => r.Sprite != null))
        {
            var (x0, y0, x1, y1) = Rect(r);
            // Overlap is enough, so a large sprite may stick out as long as some of it touches the
            // widened view.
            Assert.True(x1 >= left && x0 <= right && y1 >= bottom && y0 <= top, $"{r.GameObject.Name} at ({x0}, {y0})-({x1}, {y1}) is drawn far off screen, view ({left}, {bottom})-({right}, {top})");
        }
    }

    /// <summary>Zooms the camera out until the whole map of the test is in its view.</summary>
    internal static void ShowWholeMap(Glades.App.HeadlessGame game)
    {
        var moves = CameraOf(game);
        moves.cameraDistanceTarget = -1f;
        game.General.cameraDistance = moves.cameraDistanceMax;
        // Recomputes the visible rectangles at once, so callers have the wide view in place before
        // their next frame.
        moves.UpdateVisibleRects();
    }

    private static CameraMoves CameraOf(Glades.App.HeadlessGame game) => game.Scene.Find(CameraMoves.ObjectName)!.GetComponent<CameraMoves>()!;

    /// <summary>
    /// Finds the sprite's edges in display units from its pixel size, scale and pivot, the pivot
    /// being a fraction of the size. A sprite 200 pixels wide at 100 pixels per unit and scale 0.5
    /// is 1 wide; with pivot 0.25 at x 3 it runs from 2.75 to 3.75. Abs keeps the size positive
    /// under a negative scale, so X0 never exceeds X1. The sprite must not be null, which the
    /// caller filters for.
    /// </summary>
    private static (float X0, float Y0, float X1, float Y1) Rect(SpriteRenderer r)
    {
        var s = r.Sprite!;
        r.Transform.GetWorld(out var x, out var y, out var sx, out var sy, out _);
        var w = s.Width / s.PixelsPerUnit * Math.Abs(sx);
        var h = s.Height / s.PixelsPerUnit * Math.Abs(sy);
        return (x - (s.PivotX * w), y - (s.PivotY * h), x + ((1f - s.PivotX) * w), y + ((1f - s.PivotY) * h));
    }
}
