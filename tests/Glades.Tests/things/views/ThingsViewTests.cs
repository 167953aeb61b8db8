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
    internal static ThingsView ViewOf(HeadlessGame game) =>
        game.Scene.Find(WorldView.ObjectName)!.FindChild(ThingsView.ObjectName)!.GetComponent<ThingsView>()!;

    [Fact]
    public void AStagedFightShowsItsCorpseSplashSparklesAndBarsWithoutChangingTheMatch()
    {
        var game = GameRig.Started(seed: 77, views: true);
        var g = game.General;
        game.RunFrames(150);
        var view = ViewOf(game);
        Assert.True(view.CheckDigest);
        StagedFight.Stage(g);
        game.RunFrames(3);

        var effects = view.Effects!;
        Assert.True(effects.CorpseCount >= 1, "no corpse drawn");
        Assert.True(effects.SplashCount >= 1, "no splash drawn");
        Assert.True(effects.ParticleEffectCount >= 1, "no sparkles drawn");
        game.RunFrames(240);
        var looks = g.allThings.Select(t => t.sceneObject?.GetComponent<ThingPresentation>()).Where(p => p != null).ToList();
        Assert.Contains(looks, p => p!.healthBar.Shown);
        Assert.Contains(looks, p => p!.frames.manualAnimation == ThingFrames.Attacking);
        Assert.Equal(0, effects.SplashCount);
        Assert.Equal(0, view.FramesThatChangedTheMatch);
    }

    [Fact]
    public void AViewThatChangesTheMatchIsCaught()
    {
        var game = GameRig.Started(seed: 77, views: true);
        var view = ViewOf(game);
        var victim = game.General.allThings[0];
        view.IsSelected = t =>
        {
            if (ReferenceEquals(t, victim))
            {
                victim.hp -= 1;
            }

            return false;
        };

        victim.circle!.isVisible = 1;
        Assert.Throws<InvalidOperationException>(view.RefreshAll);
        Assert.Equal(1, view.FramesThatChangedTheMatch);
    }

    [Fact]
    public void WithoutViewsTheSameFightEndsInTheSameMatchState()
    {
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
        var frameOf = new Dictionary<Thing, HashSet<int>>(ReferenceEqualityComparer.Instance);
        for (var i = 0; i < 120; i++)
        {
            game.RunFrames(1);
            foreach (var t in game.General.allThings)
            {
                if (t is { targetThing: null, thingType.isMobile: 1 } && t.IsMoving() == 1
                    && t.sceneObject?.GetComponent<ThingPresentation>() is { frames.manualAnimation: ThingFrames.Moving } look)
                {
                    (frameOf.TryGetValue(t, out var seen) ? seen : frameOf[t] = []).Add(look.frames.manualAnimationFrame);
                }
            }
        }

        Assert.NotEmpty(frameOf);
        Assert.Contains(frameOf.Values, seen => seen.Count >= 3);
    }
}
