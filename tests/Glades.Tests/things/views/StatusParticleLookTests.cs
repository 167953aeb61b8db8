/*
 * Runs a headless match with views on, stages a fight, changes status fields on a thing and checks
 * what its scene objects then show. The flame and frost tests share one setup that returns the
 * game, a burning thing of the local player and the view; the owner marker test stages its own
 * match. Fields are written directly between calls to RunFrames, and the looks are compared only
 * after at least one frame has run.
 */
using Glades.App;
using Glades.Interface;
using Glades.Platform;
using Glades.Platform.Graphics;
using Glades.Platform.Particles;
using Glades.Tests.App;
using Glades.Things;
using Glades.Things.Views;
using Xunit;

namespace Glades.Tests.Things.Views;

/// <summary>Status particles on a thing and after its death, and the owner marker's redraws, in a running match with views.</summary>
public class StatusParticleLookTests
{
    /// <summary>A staged fight with one drawn thing of the local player set burning, its flames made.</summary>
    private static (HeadlessGame Game, Thing Burning, ThingsView View) BurningThing()
    {
        var game = GameRig.Started(seed: 77, views: true);
        game.RunFrames(150);
        StagedFight.Stage(game.General);
        game.RunFrames(2);
        var view = ThingsViewTests.ViewOf(game);
        // The owner and kind are checked before the look, because Look fails with a null reference
        // on a thing that has no scene object. First throws if the staged fight offers no
        // candidate.
        var thing = game.General.allThings.First(t => ReferenceEquals(t.player, game.General.locallyControlledPlayer)
            && t.thingType is { isMobile: 1, canCreateDeadThing: > 0 } && Look(t).visibleToCamera);
        // The low damage rate and long duration keep the thing alive and burning through the
        // frames the tests run.
        thing.burnDps = 1;
        thing.burnDuration = 60000;
        game.RunFrames(20);
        Assert.NotEmpty(Flames(thing).Particles);
        return (game, thing, view);
    }

    private static ThingPresentation Look(Thing t) => t.sceneObject!.GetComponent<ThingPresentation>()!;

    private static ParticleSystem Flames(Thing t) => t.sceneObject!.FindChild("VisualGroup/BurningParticles")!.GetComponent<ParticleSystem>()!;

    /// <summary>
    /// Copies the numbers out into tuples, so an earlier snapshot doesn't follow the live
    /// particles. Two snapshots are equal only when count, order, positions and ages all match.
    /// </summary>
    private static List<(float X, float Y, float Age)> Snapshot(ParticleSystem s) => s.Particles.Select(p => (p.X, p.Y, p.Age)).ToList();

    [Fact]
    public void FlamesOnAThingStandStillWhileTheMatchIsPaused()
    {
        var (game, thing, _) = BurningThing();
        game.General.isPaused = 1;
        var before = Snapshot(Flames(thing));
        game.RunFrames(30);
        Assert.Equal(before, Snapshot(Flames(thing)));

        // One frame is enough to tell the snapshots apart, since age is part of each tuple. It
        // also shows that the pause held the flames, and that they had not simply stopped.
        game.General.isPaused = 0;
        game.RunFrames(1);
        Assert.NotEqual(before, Snapshot(Flames(thing)));
    }

    [Fact]
    public void FlamesOfAThingThatDiedStayWhereItFellEmitNothingAndGoFiveSecondsLaterEvenWhilePaused()
    {
        var (game, thing, view) = BurningThing();
        var effects = view.Effects!;
        // The position is read while the thing is alive, so the later check compares the dropped
        // flames with the place where it stood.
        var flames = Flames(thing);
        var (x, y) = (flames.Transform.WorldX, flames.Transform.WorldY);
        thing.DestroyDetailed(game.General.players[0], null, 1, 1);
        game.RunFrames(1);

        // The dropped system no longer emits but still holds the particles it had at the moment of
        // death.
        var dropped = Assert.Single(effects.DroppedParticles);
        Assert.Equal(0f, dropped.RatePerSecond);
        Assert.NotEmpty(dropped.Particles);
        Assert.Equal((x, y), (dropped.Transform.WorldX, dropped.Transform.WorldY));

        // The drop is timed by the match's step length also while paused; 5000 ms is about 300 frames.
        game.General.isPaused = 1;
        // Math.Max avoids a division by zero. With a step of 16 ms this gives 312 frames: the drop
        // must still exist 307 frames into the pause and be gone after 317, which leaves room for
        // rounding and for the frame run before pausing.
        var frames = 5000 / Math.Max(1, game.General.dTime);
        game.RunFrames(frames - 5);
        Assert.Single(effects.DroppedParticles);
        game.RunFrames(10);
        Assert.Empty(effects.DroppedParticles);
        Assert.True(GameRig.Guards.TryGetValue(game, out var guard));
        Assert.Empty(guard.Offenders);
    }

    [Fact]
    public void DroppedFlamesGoAtOnceWhenTheirCircleIsNoLongerSeen()
    {
        var (game, thing, view) = BurningThing();
        // The circle is kept from before the death, because the test needs it after the thing is
        // gone.
        var circle = thing.circle!;
        thing.DestroyDetailed(game.General.players[0], null, 1, 1);
        game.RunFrames(1);
        Assert.Single(view.Effects!.DroppedParticles);

        // Only one more frame runs, far fewer than the five-second timer needs, so it must be the
        // hidden circle that removes the flames.
        circle.isVisible = 0;
        game.RunFrames(1);
        Assert.Empty(view.Effects!.DroppedParticles);
    }

    [Fact]
    public void AFrozenThingShowsTheFrostAnimatingAboveItsBodyUntilTheFrostEnds()
    {
        var (game, thing, view) = BurningThing();
        var frost = thing.sceneObject!.FindChild("VisualGroup/VisualFreeze")!.GetComponent<SpriteRenderer>()!;
        var flames = thing.sceneObject!.FindChild("VisualGroup/FlameSprite")!.GetComponent<SpriteRenderer>()!;
        var body = thing.sceneObject!.FindChild("VisualGroup/Visual")!.GetComponent<SpriteRenderer>()!;
        // The thing burns but isn't frozen yet, so the frost renderer starts empty while the flame
        // renderer already shows one of the flame pictures.
        Assert.Null(frost.Sprite);
        Assert.Contains(flames.Sprite, view.Looks.flame!);

        thing.freezeDuration = 60000;
        // Collects the different frost pictures seen, so that a frost stuck on one picture fails
        // the count below.
        var seen = new HashSet<Sprite>();
        for (var i = 0; i < 40; i++)
        {
            game.RunFrames(1);
            Assert.Contains(frost.Sprite, view.Looks.freeze!);
            seen.Add(frost.Sprite!);
        }

        Assert.True(seen.Count >= 3, $"the frost showed {seen.Count} frames in 40");
        // A higher order is drawn in front, so the frost lies over the body.
        Assert.Equal(body.SortingOrder + 3, frost.SortingOrder);

        game.General.isPaused = 1;
        var held = frost.Sprite;
        game.RunFrames(20);
        Assert.Same(held, frost.Sprite);

        game.General.isPaused = 0;
        thing.freezeDuration = 0;
        game.RunFrames(1);
        Assert.Null(frost.Sprite);
    }

    [Fact]
    public void TheOwnerMarkerChangesOnlyWhenTheThingAsksForItToBeRedrawn()
    {
        var game = GameRig.Started(seed: 77, views: true);
        game.RunFrames(150);
        StagedFight.Stage(game.General);
        game.RunFrames(2);
        var g = game.General;
        var foe = g.allThings.First(t => t.player != null && !ReferenceEquals(t.player, g.locallyControlledPlayer)
            && t.thingType is { canBeAttacked: not 0 } && Look(t).visibleToCamera);
        var marker = foe.sceneObject!.FindChild("VisualGroup/OwnerSprite")!.GetComponent<SpriteRenderer>()!;
        var before = marker.Color;
        // The new owner's colour must differ from the marker's present one, or the test could not
        // tell a stale marker from a redrawn one.
        var other = g.players.First(p => p.id != foe.player!.id && !ReferenceEquals(p, g.locallyControlledPlayer)
            && PlayerColorTables.Opaque(p.id) != before);

        // Changing the owner field alone leaves the marker in its old colour, even over several
        // frames. The redraw has to be asked for, and then shows after the next frame.
        foe.player = other;
        game.RunFrames(3);
        Assert.Equal(before, marker.Color);

        foe.RefreshOwnerSprite();
        game.RunFrames(1);
        Assert.Equal(PlayerColorTables.Opaque(other.id), marker.Color);
    }
}
