/*
 * Checks what a newly made thing receives: random timers and a trait, a permanent id, the
 * statistics of its kind, a preferred resource, technology bonuses, and a later clamp of its hit
 * points. Each test sets up a FactoryRig, often adds a kind of its own, and creates things through
 * rig.Create or the factory. Kinds and players must be prepared before the creation, since the
 * results are read from the finished thing. Several tests depend on the exact number and order of
 * random draws, so a draw added, removed or moved during creation changes their outcome.
 */
using Glades.Core;
using Glades.Platform;
using Glades.Tests.World.Factory;
using Glades.Things;
using Xunit;

namespace Glades.Tests.Things;

public class ThingCreationTests
{
    [Fact]
    public void CreationDrawsTimersThenFlipThenTraitInThisOrder()
    {
        var rig = new FactoryRig();
        // The twin has to be taken before the creation, so that it starts from the same random
        // state and can repeat each draw.
        var twin = rig.Twin();

        // A plain object: not mobile, not a building, flips, and may get traits 1, 3, 4, 6, 7, 8.
        var thing = rig.Create(rig.world.soldier, rig.world.Human, rig.world[0]);

        // Every assertion from here to the shuffle advances the twin, so their order is the order
        // of draws under test and they cannot be rearranged.
        Assert.Equal(twin.Range(0, 1000), thing.coolDown);
        Assert.Equal(twin.Range(10, 1000), thing.seekTargetTimer);
        Assert.Equal(twin.Range(1000, 5000), thing.slowTimer);
        Assert.Equal(twin.Range(0, 1000), thing.oneSecTimer);
        Assert.Equal(twin.Range(0, 1000), thing.quickTimer);
        Assert.Equal(twin.Value() < 0.5f ? 1 : 0, thing.spriteFlipX);

        var options = Thing.TraitOptionsFor(rig.world.soldier);
        Assert.Equal([1, 3, 4, 6, 7, 8], options);
        // The whole list is shuffled and its first entry becomes the trait, so the number of
        // options affects the draws as well.
        var chosen = MatchMath.ListShuffledDeterministic(twin, options)[0];
        // Equal counts show that creation drew nothing beyond what the twin has repeated.
        Assert.Equal(twin.drawCount, rig.General.rnd.drawCount);
        Assert.Equal(Thing.TraitValues[chosen], TraitField(thing, chosen));
    }

    [Fact]
    public void MobileThingsAndBuildingsDrawNoFlip()
    {
        var rig = new FactoryRig();
        var walker = rig.Kind("walker", k => k.isMobile = 1);
        var before = rig.General.rnd.drawCount;
        rig.Create(walker, rig.world.Human, rig.world[0]);

        // Five timers and the shuffle of trait 9, the only one a plain walker may get.
        Assert.Equal([9], Thing.TraitOptionsFor(walker));
        // A flip would have made it seven draws.
        Assert.Equal(before + 5 + 1, rig.General.rnd.drawCount);
    }

    [Fact]
    public void PermanentIdsCountOnFromTwoAndRefusalsTakeNone()
    {
        var rig = new FactoryRig();
        var w = rig.world;
        var ids = new List<int>
        {
            rig.Create(w.soldier, w.Human, w[0]).permaId,
            rig.Create(w.worker, w.Computer, w[1]).permaId,
        };
        using (Log.Capture())
        {
            // The missing owner makes the factory refuse. The next thing still gets 4, not 5, so
            // the refusal has used up no id.
            Assert.Null(rig.factory.CreateThing(0, 0, w.soldier, w[0], null, null, 1, 0, 0, 0));
        }

        ids.Add(rig.Create(w.soldier, w.Monsters, w[2]).permaId);
        Assert.Equal([2, 3, 4], ids);
        Assert.Equal(4, rig.General.lastAssignedThingPermaId);
    }

    [Fact]
    public void InitTakesTheKindsStatistics()
    {
        var rig = new FactoryRig();
        var kind = rig.Kind("brute", k =>
        {
            k.hp = 20000;
            k.damage = 3000;
            k.armor = 1;
            k.xpForFrag = 700;
            k.xpToNextLevel = 9000;
            k.resourceAmountTotal = 40;
            k.passiveIncomeCoolDown = 5000;
            k.unSpawnDelay = 3000;
            k.aiUnspawnDelayFactor = 3;
            k.isMobile = 1;
            k.groundWalkingType = 0;
        });

        var human = rig.Create(kind, rig.world.Human, rig.world[0]);
        var computer = rig.Create(kind, rig.world.Computer, rig.world[1]);

        // The last value follows from armour: in these tests armour 0, 1 and 2 give a factor of
        // 1000, 943 and 893, so more armour means less damage taken.
        Assert.Equal((20000, 20000, 3000, 1, 943), (human.hp, human.hpMax, human.damage, human.armor, human.damageTakeFactor));
        Assert.Equal((700, 9000, 0, 40, 5000), (human.xpRewardPool, human.xpMax, human.xp, human.resourceAmountTotal, human.passiveIncomeCoolDown));
        Assert.Equal((1, 0, 4), (human.facingDirection, human.stunDuration, human.currentCircleArea));
        Assert.Equal(3000, human.unSpawnDelay);
        // Only the computer's thing has its delay multiplied by the kind's factor: 3000 * 3 =
        // 9000, while the human's stays at 3000.
        Assert.Equal(9000, computer.unSpawnDelay);
        Assert.Equal(100, human.lateInitDelay);
    }

    [Fact]
    public void WorkersPreferFoodUntilTheOwnerHasMoreThanThreeThenSplit()
    {
        var rig = new FactoryRig();
        var w = rig.world;
        var preferred = new List<int>();
        for (var i = 0; i < 7; i++)
        {
            // A new worker is not yet in the count it reads: the fourth sees 3 and still takes
            // food, the fifth sees 4 and goes to the split.
            preferred.Add(rig.Create(w.worker, w.Human, w[0]).preferredResource!.id);
        }

        // Counts of 0 to 3 give food; from the fifth on the uneven split hands out 1, 1, 0.
        Assert.Equal([1, 1, 1, 1, 1, 1, 0], preferred);
    }

    /// <summary>
    /// The test "more than 3 of this kind" reads the owner's count when the thing is made: a kind
    /// with a fixed owner has already joined that count, any other kind joins it afterwards.
    /// </summary>
    [Theory]
    [InlineData(false, 3, 0)]
    [InlineData(false, 4, 1)]
    [InlineData(true, 2, 0)]
    [InlineData(true, 3, 1)]
    public void TheOwnersCountOfTheKindDecidesWhetherTheSplitIsDrawn(bool fixedOwner, int alreadyHeld, int splits)
    {
        var rig = new FactoryRig();
        var w = rig.world;
        var kind = rig.Kind("gatherer", k => k.alwaysForOwner = fixedOwner ? Player.Kingdom : -1);
        var owner = fixedOwner ? w.Kingdom : w.Human;
        for (var i = 0; i < alreadyHeld; i++)
        {
            // Human is passed even for the kind with a fixed owner, yet those things count for
            // Kingdom, as the check below confirms before the measured creation.
            rig.Create(kind, w.Human, w[0]);
        }

        Assert.Equal(alreadyHeld, owner.thingsOfType[kind.id]);
        var g = rig.General;
        // Each split raises one of the two counters, so the growth of their sum tells whether one
        // was drawn, whatever its result.
        var before = g.unEvenZeros + g.unEvenOnes;
        rig.Create(kind, w.Human, w[0]);

        // With 3 already held, an ordinary kind reads 3 and draws nothing, while a kind with a
        // fixed owner has counted the new thing too, reads 4 and draws.
        Assert.Equal(splits, g.unEvenZeros + g.unEvenOnes - before);
    }

    [Fact]
    public void LateInitClampsHitPointsOnceItsDelayHasRunOut()
    {
        var rig = new FactoryRig();
        var thing = rig.Create(rig.world.soldier, rig.world.Human, rig.world[0]);
        thing.hp = unchecked(thing.hpMax + 5000);

        // The delay starts at 100, so 60 leaves 40 and the extra hit points stay; the next 40 use
        // it up and the clamp follows.
        thing.CountDownLateInit(60);
        Assert.Equal(thing.hpMax + 5000, thing.hp);
        thing.CountDownLateInit(40);
        Assert.Equal(thing.hpMax, thing.hp);

        thing.hp = thing.hpMax + 1;
        // The clamp happens once: after the delay has run out, even a long countdown leaves hit
        // points above the maximum alone.
        thing.CountDownLateInit(1000);
        Assert.Equal(thing.hpMax + 1, thing.hp);
    }

    [Fact]
    public void TheFramesRunTheLateInitDelayDownInSinglePlayer()
    {
        var rig = new FactoryRig();
        var thing = rig.Create(rig.world.soldier, rig.world.Human, rig.world[0]);
        (rig.General.isNetworkGame, rig.General.dTime) = (0, 50);
        thing.hp = thing.hpMax + 5000;

        // At 50 ms a frame the delay of 100 lasts two frames. Afterwards it reads -999, which
        // marks it as finished.
        thing.FrameUpdate();
        Assert.Equal(thing.hpMax + 5000, thing.hp);
        thing.FrameUpdate();
        Assert.Equal((thing.hpMax, -999), (thing.hp, thing.lateInitDelay));
    }

    /// <summary>
    /// Frames go on while a network match's turn gate holds the steps back, so there the clamp counts game
    /// steps: both machines clamp at the same step.
    /// </summary>
    [Fact]
    public void ANetworkMatchRunsTheLateInitDelayDownByGameSteps()
    {
        var rig = new FactoryRig();
        var thing = rig.Create(rig.world.soldier, rig.world.Human, rig.world[0]);
        (rig.General.isNetworkGame, rig.General.dTime) = (1, 50);
        thing.hp = thing.hpMax + 5000;

        // Five frames add up to 250 ms, more than the delay of 100, so the clamp would already
        // have happened if frames counted here.
        for (var frame = 0; frame < 5; frame++)
        {
            thing.FrameUpdate();
        }

        Assert.Equal(thing.hpMax + 5000, thing.hp);
        var world = new Glades.World.MatchWorld(rig.General);
        // The first step takes 50 of the 100 and the second the rest, so the clamp falls exactly
        // on the second step.
        world.StepThings(1);
        Assert.True(thing.hp > thing.hpMax);
        world.StepThings(1);
        Assert.Equal((thing.hpMax, -999), (thing.hp, thing.lateInitDelay));
    }

    [Fact]
    public void TheFirstThingOfAKindUnlocksTheKindsThatNeedIt()
    {
        var rig = new FactoryRig();
        var w = rig.world;
        var barracks = rig.Kind("barracks", k => k.unlockRequirements.AddRange([w.soldier, w.worker]));
        w.content.thingTypesInUiOrder.AddRange(w.content.thingTypes);
        w.Human.thingTypeIsLocked[barracks.id] = 1;

        // The barracks need both kinds, so the soldier alone must leave them locked; the worker
        // completes the list.
        rig.Create(w.soldier, w.Human, w[0]);
        Assert.Equal(1, w.Human.thingTypeIsLocked[barracks.id]);
        rig.Create(w.worker, w.Human, w[0]);
        Assert.Equal(0, w.Human.thingTypeIsLocked[barracks.id]);
        Assert.Equal(1, w.Human.thingTypeHasBeenBuilt[w.worker.id]);
    }

    [Fact]
    public void ResearchedTechnologiesOfTheKindRaiseDamageAndArmour()
    {
        var rig = new FactoryRig();
        var w = rig.world;
        var sharp = new Glades.Content.TechType(0, "sharp", "", null, Glades.Content.TechType.DamageBonus, 0, 0, 1500, 1000, 1000, 1000, 1000, 1000, 0);
        var plate = new Glades.Content.TechType(1, "plate", "", null, Glades.Content.TechType.ArmorBonus, 0, 2, 1000, 1000, 1000, 1000, 1000, 1000, 1);
        w.content.techTypes.AddRange([sharp, plate]);
        var kind = rig.Kind("knight", k =>
        {
            k.damage = 5001;
            k.isMobile = 1;
            k.groundWalkingType = 0;
            k.applicableTechs.AddRange([sharp, plate]);
        });
        // The entries follow the order of the technologies, sharp then plate. Both players have
        // the same applicable technologies, so only these flags make their knights differ.
        w.Human.techTypeIsResearched.AddRange([1, 1]);
        w.Computer.techTypeIsResearched.AddRange([0, 0]);

        var researched = rig.Create(kind, w.Human, w[0]);
        var plain = rig.Create(kind, w.Computer, w[1]);

        // 5001 * 1500 / 1000 is 7501.5 and the fraction is dropped; the odd base damage makes that
        // rounding visible.
        Assert.Equal((7501, 2, 893), (researched.damage, researched.armor, researched.damageTakeFactor));
        Assert.Equal((5001, 0, 1000), (plain.damage, plain.armor, plain.damageTakeFactor));
    }

    /// <summary>
    /// Reads back the field that a trait option sets, so a test can compare it with
    /// Thing.TraitValues for the option drawn. The numbers must stay in step with that table; an
    /// option not listed gives -1 instead of throwing.
    /// </summary>
    internal static int TraitField(Thing t, int option) => option switch
    {
        1 => t.traitHpMaxFactor,
        2 => t.traitXpMaxFactor,
        3 => t.traitDamageFactor,
        4 => t.traitRegenFactor,
        5 => t.traitProfitFactor,
        6 => t.traitFireDamageFactor,
        7 => t.traitFreezeFactorFactor,
        8 => t.traitPoisonDamageFactor,
        9 => t.traitTerrainPenaltyFactor,
        _ => -1,
    };
}
