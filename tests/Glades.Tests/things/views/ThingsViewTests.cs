/*
 * Runs whole matches with views and compares what the presentations, effects and projectiles show
 * with the state of the match. Most tests start from the same seed, let the match run, stage a
 * fight and then step frames until the wanted look appears. Others check the opposite direction,
 * that drawing leaves the match state alone, through the guard, the view's digest check and a run
 * without views.
 */
using Glades.App;
using Glades.Tests.App;
using Glades.Things;
using Glades.Things.Views;
using Glades.World.Views;
using Xunit;

namespace Glades.Tests.Things.Views;

/// <summary>The things' and effects' looks over a running match with views: what a fight shows, and the check that views leave the match alone.</summary>
public class ThingsViewTests
{
    /// <summary>
    /// Finds the view by the names of the scene objects. In a game started without views the lookup
    /// has nothing to find and fails.
    /// </summary>
    internal static ThingsView ViewOf(HeadlessGame game) =>
        game.Scene.Find(WorldView.ObjectName)!.FindChild(ThingsView.ObjectName)!.GetComponent<ThingsView>()!;

    [Fact]
    public void AStagedFightShowsItsCorpseSplashSparklesAndBarsWithoutChangingTheMatch()
    {
        var game = GameRig.Started(seed: 77, views: true);
        var g = game.General;
        game.RunFrames(150);
        var view = ViewOf(game);
        Assert.True(GameRig.Guards.TryGetValue(game, out var guard));
        StagedFight.Stage(g);
        // Corpse, splash and sparkles are checked soon after staging because the splash is
        // short-lived: it must be gone 240 frames later, when health bars and attacks are looked
        // for.
        game.RunFrames(3);

        var effects = view.Effects!;
        Assert.True(effects.CorpseCount >= 1, "no corpse drawn");
        Assert.True(effects.SplashCount >= 1, "no splash drawn");
        Assert.True(effects.ParticleEffectCount >= 1, "no sparkles drawn");
        game.RunFrames(240);
        // Things without a scene object or presentation are left out, so the checks below need
        // just one matching look among the rest.
        var looks = g.allThings.Select(t => t.sceneObject?.GetComponent<ThingPresentation>()).Where(p => p != null).ToList();
        Assert.Contains(looks, p => p!.healthBar.Shown);
        Assert.Contains(looks, p => p!.frames.manualAnimation == ThingFrames.Attacking);
        Assert.Equal(0, effects.SplashCount);
        Assert.Empty(guard.Offenders);
    }

    [Fact]
    public void AViewThatChangesTheMatchIsCaught()
    {
        var game = GameRig.Started(seed: 77, views: true);
        var view = ViewOf(game);
        view.CheckDigest = true;
        var victim = game.General.allThings[0];
        // The callback runs while the view refreshes, so lowering the hit points here plays the
        // part of a view that changes the match. Returning false leaves the thing unselected.
        view.IsSelected = t =>
        {
            if (ReferenceEquals(t, victim))
            {
                victim.hp -= 1;
            }

            return false;
        };

        victim.circle!.isVisible = 1;
        // RefreshAll is called directly, without running a frame, so there is exactly one refresh
        // to catch and the count must be 1.
        Assert.Throws<InvalidOperationException>(view.RefreshAll);
        Assert.Equal(1, view.FramesThatChangedTheMatch);
    }

    [Fact]
    public void WithoutViewsTheSameFightEndsInTheSameMatchState()
    {
        // Both runs share seed, staging and frame counts and differ only in having views, so a
        // difference between the digests must come from the views.
        var digests = new[] { true, false }.Select(views =>
        {
            var game = GameRig.Started(seed: 77, views: views);
            game.RunFrames(150);
            StagedFight.Stage(game.General);
            game.RunFrames(200);
            return game.Digest();
        }).ToList();
        Assert.Equal(digests[0], digests[1]);
    }

    [Fact]
    public void AWalkerWithoutATargetShowsItsWalkingFramesInTurn()
    {
        var game = GameRig.Started(seed: 77, views: true);
        game.RunFrames(60);
        // Keys are compared by identity, so each walker collects its own frame numbers.
        var frameOf = new Dictionary<Thing, HashSet<int>>(ReferenceEqualityComparer.Instance);
        for (var i = 0; i < 120; i++)
        {
            game.RunFrames(1);
            foreach (var t in game.General.allThings)
            {
                // Things with a target are skipped, and the walking animation must be the one
                // playing, so frames of an attack don't count as steps.
                if (t is { targetThing: null, thingType.isMobile: 1 } && t.IsMoving() == 1
                    && t.sceneObject?.GetComponent<ThingPresentation>() is { frames.manualAnimation: ThingFrames.Moving } look)
                {
                    (frameOf.TryGetValue(t, out var seen) ? seen : frameOf[t] = []).Add(look.frames.manualAnimationFrame);
                }
            }
        }

        Assert.NotEmpty(frameOf);
        // A single walker has to show three different frames. Single frames of several walkers
        // added together would not do.
        Assert.Contains(frameOf.Values, seen => seen.Count >= 3);
    }

    [Fact]
    public void ProjectilesAreDrawnInFlightWithTheirKindsPictureAndLeaveStuckOnesThatFade()
    {
        var game = GameRig.Started(seed: 77, views: true);
        var g = game.General;
        game.RunFrames(150);
        StagedFight.Stage(g);
        var projectiles = ViewOf(game).Effects!.Projectiles;
        var sawFlying = false;
        // Stops as soon as both a flying and a stuck projectile have been seen, and gives up after
        // 300 frames.
        for (var i = 0; i < 300 && !(sawFlying && projectiles.StuckCount > 0); i++)
        {
            game.RunFrames(1);
            foreach (var arrow in g.arrows)
            {
                // Only projectiles that have a look and are in a visible circle are checked, as
                // others need not be drawn.
                if (projectiles.LookOf(arrow) is { } flying && arrow.circle is { isVisible: >= 1 })
                {
                    Assert.Same(arrow.thingType!.arrowSprite, flying.Sprite);
                    Assert.True(flying.GameObject.ActiveInHierarchy);
                    sawFlying = true;
                }
            }
        }

        Assert.True(sawFlying, "no projectile in flight was drawn");
        Assert.True(projectiles.StuckCount > 0, "no stuck projectile was drawn");
        Assert.All(g.arrows, a => Assert.NotNull(projectiles.LookOf(a)));

        // Once the fight is over, every stuck projectile fades out and its look goes.
        var (stuck, look) = projectiles.Stuck.First();
        var alpha = look.Color.A;
        // Waits at most 660 frames for the look to be removed. Opacity may stay level from one
        // frame to the next but must never rise.
        for (var i = 0; i < 60 * 11 && !look.GameObject.IsDestroyRequested && !look.GameObject.IsDestroyed; i++)
        {
            game.RunFrames(1);
            Assert.True(look.Color.A <= alpha);
            alpha = look.Color.A;
        }

        Assert.True(stuck.isDestroyed > 0);
        Assert.DoesNotContain(projectiles.Stuck, s => ReferenceEquals(s.Stuck, stuck));
    }

    [Fact]
    public void AWorkerShowsTheLoadItCarriesInThePictureOfItsNodeAndNoneOnceItIsEmptied()
    {
        var game = GameRig.Started(seed: 77, views: true);
        var g = game.General;
        game.RunFrames(150);
        StagedFight.Stage(g);
        var carried = new List<(Thing Worker, Glades.Content.ThingType Node)>();
        for (var i = 0; i < 1200 && carried.Count == 0; i++)
        {
            game.RunFrames(1);
            // The list is rebuilt after each frame, so when the loop ends it describes the match
            // as it stands and not an earlier load.
            carried = g.allThings.Where(t => t.carringResourceThingType != null).Select(t => (t, t.carringResourceThingType!)).ToList();
        }

        Assert.NotEmpty(carried);
        var (worker, node) = carried[0];
        Assert.Same(node.sprite, worker.sceneObject!.GetComponent<ThingPresentation>()!.CarriedLoad!.Sprite);

        // A delivery empties the load as the drop-off does.
        (worker.carringResourceType, worker.carringResourceThingType, worker.carringResourceAmount) = (null, null, 0);
        // Called after the load fields are cleared. The renderer stays in place, and only its
        // sprite is gone after the next frame.
        worker.HideCarringResource();
        game.RunFrames(1);

        Assert.Null(worker.sceneObject!.GetComponent<ThingPresentation>()!.CarriedLoad!.Sprite);
    }

    [Fact]
    public void AThingFlippedAtItsCreationIsDrawnMirrored()
    {
        var game = GameRig.Started(seed: 77, views: true);
        game.RunFrames(2);
        var plain = game.General.allThings.Where(t => t.thingType is { isMobile: not 1, isBuilding: not 1 }).ToList();

        // Both directions must occur among the things that are neither mobile nor buildings, or
        // the comparison below would test only one of them.
        Assert.Contains(plain, t => t.spriteFlipX == 1);
        Assert.Contains(plain, t => t.spriteFlipX == 0);
        Assert.All(plain, t => Assert.Equal(t.spriteFlipX == 1, t.sceneObject!.GetComponent<ThingPresentation>()!.mirrored));
        // Checks that the flag reaches the renderer too, at least for one thing.
        Assert.Contains(plain, t => t.sceneObject!.GetComponent<ThingPresentation>()!.Body!.FlipX);
    }
}
