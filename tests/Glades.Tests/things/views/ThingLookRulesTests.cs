/*
 * Checks the drawing rules as plain calculations, with no match or scene: which tint a thing gets,
 * when its health and experience bars show, and in what order its parts are drawn. Only the health
 * bar keeps state between calls, so its cases feed in a series of hit points; the other rules
 * depend on their arguments alone.
 */
using Glades.Platform.Graphics;
using Glades.Things.Views;
using Xunit;

namespace Glades.Tests.Things.Views;

/// <summary>The rules the thing views draw by: tint priority, the health bar's hysteresis and the drawing orders.</summary>
public class ThingLookRulesTests
{
    public enum Tint
    {
        Unseen,
        Poisoned,
        Frozen,
        Plain,
    }

    /// <summary>
    /// The first row has both durations running, so being unseen beats either tint. Negative
    /// durations count as none.
    /// </summary>
    [Theory]
    [InlineData(false, 500, 500, Tint.Unseen)]
    [InlineData(true, 500, 500, Tint.Poisoned)]
    [InlineData(true, 500, 0, Tint.Poisoned)]
    [InlineData(true, 0, 500, Tint.Frozen)]
    [InlineData(true, 0, 0, Tint.Plain)]
    [InlineData(true, -5, -5, Tint.Plain)]
    public void PoisonWinsOverFrostAndAnUnseenThingIsBlack(bool drawn, int poison, int frost, Tint expected)
    {
        var colour = expected switch
        {
            Tint.Unseen => new ColorF(0f, 0f, 0f),
            Tint.Poisoned => ThingTint.Poisoned,
            Tint.Frozen => ThingTint.Frozen,
            _ => ColorF.White,
        };
        Assert.Equal(colour, ThingTint.For(drawn, poison, frost));
    }

    [Fact]
    public void TheTintsAreTheirOwnColours()
    {
        Assert.NotEqual(ThingTint.Poisoned, ThingTint.Frozen);
        Assert.Equal(0x7f / 255f, ThingTint.Poisoned.R, 3);
        Assert.Equal(0xEB / 255f, ThingTint.Frozen.G, 3);
    }

    /// <summary>
    /// The bar appears below 9700 and goes at 10000 or at 0. From 9700 to 9999 it keeps both its
    /// state and its last scale: 9800 after 5000 still gives 0.25, which is half of 5000 / 10000,
    /// while 9900 after a full 10000 stays hidden.
    /// </summary>
    public static TheoryData<int[], bool, float> HealthBarCases => new()
    {
        // hit points in turn (max 10000), bar shown after the last, its front scale
        { new[] { 9800 }, false, 0f },
        { new[] { 9699 }, true, 0.5f * 9699 / 10000 },
        { new[] { 5000, 9800 }, true, 0.25f },
        { new[] { 5000, 10000 }, false, 0f },
        { new[] { 5000, 9700 }, true, 0.25f },
        { new[] { 5000, 0 }, false, 0f },
        { new[] { 5000, 10000, 9900 }, false, 0f },
        { new[] { 5000, 2500 }, true, 0.125f },
    };

    [Theory]
    [MemberData(nameof(HealthBarCases))]
    public void TheHealthBarKeepsItsStateWithinThreeHundredThousandthsOfFull(int[] hps, bool shown, float scale)
    {
        var bar = new HealthBarLook();
        foreach (var hp in hps)
        {
            bar.Update(hp, 10000);
        }

        Assert.Equal(shown, bar.Shown);
        // The scale of a hidden bar isn't compared, so the zeros in those rows are only fillers.
        if (shown)
        {
            Assert.Equal(scale, bar.FrontScale, 4);
        }
    }

    /// <summary>
    /// Half is included: 50 of 100 shows the bar and 49 doesn't. A maximum of zero shows nothing,
    /// although 0 is also half of 0.
    /// </summary>
    [Theory]
    [InlineData(true, 50, 100, true)]
    [InlineData(true, 49, 100, false)]
    [InlineData(false, 99, 100, false)]
    [InlineData(true, 0, 0, false)]
    public void TheExperienceBarShowsOnSelectedThingsHalfwayToTheirNextLevel(bool selected, int xp, int xpMax, bool shown) =>
        Assert.Equal(shown, XpBarLook.Shown(selected, xp, xpMax));

    /// <summary>
    /// The order is -100 times the sum of height and offset, so 3.5 with 0.2 gives -370. Things
    /// lower on the screen get higher orders and cover those above.
    /// </summary>
    [Theory]
    [InlineData(3.5f, 0f, -350)]
    [InlineData(3.5f, 0.2f, -370)]
    [InlineData(-1.0f, 0f, 100)]
    public void TheBodyOrderFallsWithTheDrawnHeight(float y, float offset, int expected) =>
        Assert.Equal(expected, ThingSorting.Body(y, offset));

    /// <summary>
    /// Opposite sides share their offsets. With the body at -500, side 0 gives -850, -528 and -116.
    /// </summary>
    [Theory]
    [InlineData(0, -350, -28, 384)]
    [InlineData(2, -350, -28, 384)]
    [InlineData(1, 2, 0, 2)]
    [InlineData(3, 2, 0, 2)]
    public void WallPiecesKeepTheirSidesOffsetsFromTheBody(int side, int first, int gate, int last)
    {
        const int body = -500;
        Assert.Equal((body + first, body + gate, body + last), ThingSorting.WallPieces(side, body));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(4)]
    public void AnUnknownSideOrdersNoPiece(int side) => Assert.Null(ThingSorting.WallPieces(side, 0));

    [Fact]
    public void ACarriedThingIsDrawnJustInFrontOfItsCarrierWhateverItsOwnHeight()
    {
        var carrier = ThingSorting.Body(2.0f, 0f);
        var carried = ThingSorting.Carried(carrier);
        Assert.Equal(carrier + 1, carried);
        // The carrier at 2.0 has order -200 and its load -199. A body at 2.005 comes to about
        // -200.5, so the load stays in front whichever way that is rounded.
        Assert.True(carried > ThingSorting.Body(2.005f, 0f));
    }
}
