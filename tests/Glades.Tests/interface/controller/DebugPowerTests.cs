/*
 * Checks the debug powers on the digit keys, from the held key through the order to the effect on
 * the match. `Play` runs a whole headless match from a fixed seed, holds the keys for a number of
 * frames and returns what was counted together with a digest of the end state. The first three
 * tests compare such runs with the powers switched on, stored as an option, or off. The last one
 * skips keys and orders and applies the powers directly to one circle, so that no frame runs
 * between an effect and its check.
 */
using Glades.App;
using Glades.Core;
using Glades.Platform;
using Glades.Platform.Input;
using Glades.Tests.App;
using Xunit;

namespace Glades.Tests.Interface.Controller;

public class DebugPowerTests
{
    /// <summary>
    /// Matched against `thingType.id` among the local player's things to count what power 3 makes.
    /// </summary>
    private const int ZombieKind = 5;

    /// <summary>
    /// `Zombies` is the gain since the keys went down, `Projectiles` the highest number seen at one
    /// time, and `Digest` is taken at the very end. The game is kept so that a test can read its
    /// orders or play on.
    /// </summary>
    private sealed record Run(HeadlessGame Game, int Zombies, int Projectiles, string Digest);

    /// <summary>A match that holds the keys for the frames given from its 20th frame on, then runs on.</summary>
    private static Run Play(bool debugSwitch, KeyCode[] keys, int heldFrames, Action<PlatformServices>? before = null)
    {
        var services = GameRig.Services();
        // Has to run before the game is created, so that stored options are already there when the
        // scene is built.
        before?.Invoke(services);
        var plain = GameRig.Options(seed: 99, mapSize: 3);
        var game = HeadlessGame.Create(services, new GameSceneOptions { Sprites = plain.Sprites, Seed = plain.Seed, MapSize = plain.MapSize, WithViews = false, DebugPowers = debugSwitch });
        Assert.True(game.RunUntilMatchStarted());
        var input = (PolledInput)game.Scene.Services.Input;
        game.RunFrames(20);
        var held = new InputSample();
        foreach (var key in keys)
        {
            held.SetHeld(key, true);
        }

        var g = game.General;
        var zombiesBefore = g.locallyControlledPlayer!.things.Count(t => t.thingType?.id == ZombieKind);
        var projectiles = 0;
        // The sample is handed over again before each frame, so a key held for three frames is
        // seen down three times.
        for (var i = 0; i < heldFrames; i++)
        {
            input.BeginFrame(held);
            game.RunFrames(1);
        }

        // With the keys up, six frames give the last orders time to take effect. The projectile
        // count can fall again, so its peak is kept rather than its final value.
        input.BeginFrame(new InputSample());
        for (var i = 0; i < 6; i++)
        {
            game.RunFrames(1);
            projectiles = Math.Max(projectiles, g.arrows.Count);
        }

        // Counted before the long run that follows, in which zombies could die and spoil the
        // number.
        var zombies = g.locallyControlledPlayer.things.Count(t => t.thingType?.id == ZombieKind) - zombiesBefore;
        game.RunFrames(120);
        return new Run(game, zombies, projectiles, game.Digest());
    }

    /// <summary>
    /// Two keys over three frames make six orders, three of them for power 3, hence three times
    /// `ThingsPerPower` zombies. Equal digests show that the powers play out the same from the same
    /// seed and input.
    /// </summary>
    [Fact]
    public void HoldingAPowerKeyOrdersItEachFrameAndTwoRunsEndAlike()
    {
        var first = Play(true, [KeyCode.Alpha3, KeyCode.Alpha5], 3);
        var second = Play(true, [KeyCode.Alpha3, KeyCode.Alpha5], 3);
        var untouched = Play(true, [], 0);

        Assert.Equal(3 * Glades.World.DebugPowers.ThingsPerPower, first.Zombies);
        // A lower bound, because the peak depends on how many projectiles are in flight together.
        Assert.True(first.Projectiles >= 10, first.Projectiles + " projectiles");
        Assert.Equal(6, first.Game.General.orders.Count(o => o.orderType == Order.DebugPower));
        Assert.Equal(first.Digest, second.Digest);
        Assert.NotEqual(untouched.Digest, first.Digest);
    }

    /// <summary>
    /// The switch is off here, so the zombies can only come from the stored option; one held frame
    /// gives one order and one batch.
    /// </summary>
    [Fact]
    public void TheStoredOptionSwitchesThePowersOnLikeTheProgramsSwitch()
    {
        var stored = Play(false, [KeyCode.Alpha3], 1, s => s.Prefs.SetInt(PreferenceKeys.DebugPowers.Name, 1));
        Assert.Equal(Glades.World.DebugPowers.ThingsPerPower, stored.Zombies);
    }

    /// <summary>
    /// Covers three ways in: held keys make no order, asking for one returns null, and an order
    /// handed in ready-made is dropped with a warning.
    /// </summary>
    [Fact]
    public void WithoutDebugPowersTheKeysOrderNothingAndAPowerOrderFromOutsideIsIgnored()
    {
        var held = Play(false, [KeyCode.Alpha3, KeyCode.Alpha5], 3);
        var untouched = Play(false, [], 0);
        Assert.Equal(0, held.Zombies);
        Assert.Equal(untouched.Projectiles, held.Projectiles);
        Assert.DoesNotContain(held.Game.General.orders, o => o.orderType == Order.DebugPower);

        var g = held.Game.General;
        var local = g.locallyControlledPlayer!;
        using var log = Log.Capture();
        Assert.Null(g.AddOrderDebugPower(3, new V2Int(0, 0), 0, local));
        var before = g.allThings.Count;
        // Built by hand for the next lockstep, which goes round the refusal just tested; the three
        // frames after it let that step come.
        g.AcceptOrder(new Order(g.currentLockStepId + 1, local.netPlayerNetid, Order.DebugPower, 3, 0, 0, 0, 0, null), "a replay");
        held.Game.RunFrames(3);
        // An upper bound instead of equality, since the running match may make or lose things of
        // its own in these frames.
        Assert.True(g.allThings.Count < before + Glades.World.DebugPowers.ThingsPerPower);
        Assert.Contains(log.Warnings, w => w.Contains("Debug power order ignored", StringComparison.Ordinal));
    }

    [Fact]
    public void ThePowersOfTheCircleMakeTreesHandOverItsThingsAndChangeItsTerrain()
    {
        var game = GameRig.Started(seed: 99, mapSize: 3);
        var g = game.General;
        var local = g.locallyControlledPlayer!;
        // The circle needs an ordinary thing of another player and a harvestable one; otherwise
        // the checks on what is handed over and what is not would have nothing to look at.
        var circle = g.circles.First(c => c.things.Exists(t => !ReferenceEquals(t.player, local) && t.thingType is { isHarvestable: < 1, isDummy: < 1 })
            && c.things.Exists(t => t.thingType is { isHarvestable: 1 }));
        var resources = circle.things.FindAll(t => t.thingType is { isHarvestable: 1 }).ConvertAll(t => (t, t.player));
        // The list is copied because comparing the circle's live list with itself would prove
        // nothing.
        var (owner, things) = (circle.owner, circle.things.ToList());
        var powers = g.services.debugPowers;
        var draws = new Glades.Tests.Things.Death.DrawTrace(g.rnd);

        powers.Apply(local, 4, circle.currentPos, circle.id);
        // Ownership is kept on both sides, so the thing's `player` and the new owner's `things`
        // must agree.
        Assert.All(circle.things.FindAll(t => t.thingType is { isHarvestable: < 1, isDummy: < 1 }), t =>
        {
            Assert.Same(local, t.player);
            Assert.Contains(t, local.things);
        });
        Assert.All(resources, r => Assert.Same(r.player, r.t.player));

        // Only the owners of the things change: no draw, the same circle owner, the circle's list as it was.
        Assert.Empty(draws.draws);
        Assert.Same(owner, circle.owner);
        Assert.Equal(things, circle.things);

        var trees = g.allThings.Count(t => t.thingType?.id == 1);
        powers.Apply(local, 2, circle.currentPos, circle.id);
        // Skipping the old count finds the new trees because things are added at the end of
        // `allThings` and no frame has run to remove any.
        var madeTrees = g.allThings.FindAll(t => t.thingType?.id == 1).Skip(trees).ToList();
        Assert.Equal(Glades.World.DebugPowers.ThingsPerPower, madeTrees.Count);
        Assert.All(madeTrees, t => Assert.Equal(g.monstersId, t.player!.id));

        powers.Apply(local, 8, circle.currentPos, circle.id);
        Assert.Same(g.manageContent.terrainTypes[1], circle.terrainType);

        // Every projectile power launches its projectiles, each with a picture.
        using var log = Log.Capture();
        var arrows = g.arrows.Count;
        foreach (var power in new[] { 1, 5, 6, 7, 9, 0 })
        {
            powers.Apply(local, power, circle.currentPos, circle.id);
        }

        // The six terms match the six powers of the loop in number and come to 52; the check is on
        // the total.
        Assert.Equal(1 + 10 + 10 + 10 + 20 + 1, g.arrows.Count - arrows);
        Assert.Empty(log.Errors);
        Assert.DoesNotContain(log.Warnings, w => w.Contains("arrowsprite null", StringComparison.Ordinal));
    }
}
