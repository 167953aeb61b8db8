/*
 * Pins the state a ThingType has straight after construction, since content that leaves a field
 * alone relies on that value. Scalar defaults are read by field name through ThingTypeSnapshot,
 * while lists, sprites and pivots are checked directly on one shared instance. The other tests
 * build their own kinds to show what the constructor takes from ThingTypeDefaults and how the
 * walking durations are replaced.
 */
using System.Numerics;
using Glades.Content;
using Glades.Platform.Graphics;
using Glades.Tests.Catalogue;
using Xunit;

namespace Glades.Tests.Content.Kinds;

public class ThingTypeTests
{
    /// <summary>
    /// Shared by the test cases that check defaults, so they must only read it; a test that changes
    /// a kind has to create its own.
    /// </summary>
    private static readonly ThingType Untouched = new(7, ThingTypeDefaults.WithoutLooks);

    /// <summary>
    /// Expected values are boxed, so a float field needs a float literal: 0f for uiOrder, not 0.
    /// </summary>
    [Theory]
    [InlineData("name", "A thing")]
    [InlineData("technicalName", "a_thing")]
    [InlineData("harvestSoundList", "chopSounds")]
    [InlineData("nonMobileAnimation", "plant_waving")]
    [InlineData("mobileAnimation", "Static")]
    [InlineData("description", "")]
    [InlineData("armorMaterial", -1)]
    [InlineData("actualAttackFrame", 2)]
    [InlineData("aiValue", -1)]
    [InlineData("waterWalkingType", 1)]
    [InlineData("groundWalkingType", 2)]
    [InlineData("speed", 30)]
    [InlineData("canBeDeconstructed", 1)]
    [InlineData("multiBuild", 1)]
    [InlineData("resourceAmountTotal", 150)]
    [InlineData("hp", 1000)]
    [InlineData("naturalRegen", 500)]
    [InlineData("damage", 5000)]
    [InlineData("knockBackDistance", 150)]
    [InlineData("coolDown", 600)]
    [InlineData("nonFightActivityCoolDown", 2000)]
    [InlineData("noTargetWorkCooldown", -1)]
    [InlineData("range", 1200)]
    [InlineData("accuracyLack", 55)]
    [InlineData("arrowSpeed", 200)]
    [InlineData("iterateTimerMax", 5)]
    [InlineData("xpToNextLevel", 100000)]
    [InlineData("noTargetSpawnCountMaxPerCircle", 5)]
    [InlineData("mysteryBoxRarity", 1000)]
    [InlineData("ownsButtonGroup", -1)]
    [InlineData("canCreateDeadThing", 1)]
    [InlineData("reSpawnDelay", -1)]
    [InlineData("activeAIRecommendedMaxNrOfThis", 99999)]
    [InlineData("placementRadius", -1)]
    [InlineData("arrowFadeoutDuration", 100)]
    [InlineData("arrowAngleMultiplier", 500000)]
    [InlineData("effectScaleSlowDown", 5)]
    [InlineData("canSpawnInPlayerStartCircle", 1)]
    [InlineData("seasonalReqruitEndDay", -1)]
    [InlineData("stunChance", 1000)]
    [InlineData("magicGatherFactor", -1)]
    [InlineData("magicTravelSpeedCap", 50)]
    [InlineData("gravityFactor", 1000)]
    [InlineData("arrowRotateSpeed", -1f)]
    [InlineData("colliderRadius", 0.5f)]
    [InlineData("uiOrder", 0f)]
    public void UntouchedSlotKeepsTheDefault(string field, object expected)
    {
        var actual = ThingTypeSnapshot.Value(Untouched, field);
        Assert.Equal(expected, actual);
    }

    [Fact]
    public void UntouchedSlotHasItsListsAsMadeByTheConstructor()
    {
        Assert.Equal(7, Untouched.id);
        Assert.True(Untouched.IsEmptySlot);
        // The two duration lists differ in length: 19 entries for attacking, 20 for walking.
        Assert.Equal(Enumerable.Repeat(1000, 19), Untouched.attackAnimationFrameDurations);
        Assert.Equal(Enumerable.Repeat(90, 20), Untouched.movingAnimationFramDurations);
        // The list is not empty at the start: it already holds group 0, so code that adds a group
        // ends up with both.
        Assert.Equal([0], Untouched.inButtonGroups);
        Assert.Empty(Untouched.prices);
        Assert.Empty(Untouched.loots);
        Assert.Empty(Untouched.lootChances);
        Assert.Empty(Untouched.passiveIncomes);
        // The land attack and moving lists start as null, while the water attack list already
        // exists, so code reading the first two must allow for null.
        Assert.Null(Untouched.spritesAttacking);
        Assert.Null(Untouched.spritesMoving);
        Assert.NotNull(Untouched.spritesAttackingWater);
        Assert.Null(Untouched.nextLevelThingType);
        Assert.Null(Untouched.resourceType);
        Assert.Equal(new Vector2(0.5f, 0f), Untouched.pivot);
        Assert.Equal(new Vector2(0.5f, 0.5f), Untouched.pivotSideGate);
        Assert.Equal(Vector2.Zero, Untouched.carringResourceGroupOffSet);
    }

    [Fact]
    public void RecordHasEveryFieldOfTheKind()
    {
        // Adding or removing a snapshot field changes this count, so the number must be updated
        // along with it.
        Assert.Equal(205, ThingTypeSnapshot.Fields.Length);
    }

    /// <summary>
    /// The amount is five per multiplier step: 2 gives 10 and 3 gives 15.
    /// </summary>
    [Theory]
    [InlineData(2, 10)]
    [InlineData(3, 15)]
    public void HarvestAmountFollowsTheHarvestingMultiplier(int multiplier, int expected)
    {
        // The with expression makes a changed copy, so the shared WithoutLooks defaults stay as
        // they are for the other tests.
        var kind = new ThingType(0, ThingTypeDefaults.WithoutLooks with { harvestingMultiplier = multiplier });
        Assert.Equal(expected, kind.resourceAmountPerHarvest);
    }

    [Fact]
    public void DefaultLooksComeFromTheDefaults()
    {
        // Three separate objects let the reference checks catch swapped constructor arguments, and
        // show that the kind keeps the given sprites themselves.
        var owner = new Sprite("circle100", 10, 10);
        var ownerWater = new Sprite("circle100Water", 10, 10);
        var shadow = new Sprite("shadowUnit", 10, 10);
        var kind = new ThingType(1, new ThingTypeDefaults(2, owner, ownerWater, shadow));
        Assert.Same(owner, kind.ownerSprite);
        Assert.Same(ownerWater, kind.ownerSpriteWater);
        Assert.Same(shadow, kind.shadowSprite);
    }

    [Fact]
    public void SettingWalkingFramesTwiceKeepsTwentyEntries()
    {
        var kind = new ThingType(0, ThingTypeDefaults.WithoutLooks);
        // The constructor has already put in 20 entries of 90. Each call must replace the list,
        // because appending would leave 60 entries after the second call, with the old durations
        // first.
        kind.SetMovingAnimationFrameDurations(60);
        kind.SetMovingAnimationFrameDurations(70);
        Assert.Equal(Enumerable.Repeat(70, 20), kind.movingAnimationFramDurations);
    }
}
