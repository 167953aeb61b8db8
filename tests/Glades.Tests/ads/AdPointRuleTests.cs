/*
 * Checks how a rule text and two random draws become an advert request or none. A rule holds three
 * parts, for banner, interstitial and native, written as a share, a hash and a list of weights.
 * The first draw is compared with the running sum of the shares, the second with the weights of
 * the chosen part. Scripted draws fix the outcome and record which ranges were asked for.
 */
using Glades.Ads;
using Glades.Platform;
using Xunit;

namespace Glades.Tests.Ads;

public sealed class AdPointRuleTests
{
    private const string OnlyBannerAtZero = "0#100,0;0#100,0,0,0,0,0,0,0;0#0,0,0,0,0,0,0,0";
    private const string Mixed = "30#50,50;30#100,0,0,0,0,0,0,0;40#0,100,0,0,0,0,0,0";

    /// <summary>
    /// Shares are compared inclusively, so a share of 0 still wins on draw 0. Weights are compared
    /// strictly: with eight weights of 10, draw 79 is below 80 and takes the eighth interstitial
    /// slot, 3 + 7 = 10. Extra banner weights and a fourth part are ignored.
    /// </summary>
    [Theory]
    [InlineData(OnlyBannerAtZero, 0, 99, AdPointKind.Banner, 1)]
    [InlineData(Mixed, 0, 50, AdPointKind.Banner, 2)]
    [InlineData(Mixed, 30, 49, AdPointKind.Banner, 1)]
    [InlineData(Mixed, 31, 99, AdPointKind.Interstitial, 3)]
    [InlineData(Mixed, 60, 0, AdPointKind.Interstitial, 3)]
    [InlineData(Mixed, 61, 0, AdPointKind.Native, 12)]
    [InlineData(Mixed, 99, 99, AdPointKind.Native, 12)]
    [InlineData("100#0,0;0#0;0#0", 57, 0, AdPointKind.Banner, 2)]
    [InlineData("0#0,0;100#10,10,10,10,10,10,10,10;0#0", 5, 79, AdPointKind.Interstitial, 10)]
    [InlineData("0#0,0;0#0,0,0,0,0,0,0,0;100#0,0,0,0,0,0,0,25", 50, 24, AdPointKind.Native, 18)]
    [InlineData("10#100,0,7,8;0#0;0#0;junk", 10, 99, AdPointKind.Banner, 1)]
    public void The_first_draw_picks_the_kind_and_the_second_the_slot(string rule, int r, int second, AdPointKind kind, int slot)
    {
        var random = new ScriptedRandom(r, second);

        var request = AdPointRule.Draw(rule, random);

        Assert.Equal(new AdPointRequest(kind, slot), request);
        Assert.Equal([(0, 100), (0, 100)], random.Asked);
    }

    /// <summary>
    /// Three shares of 10 reach up to 30, so 33 falls past them and no second draw is made.
    /// </summary>
    [Theory]
    [InlineData(OnlyBannerAtZero, 1)]
    [InlineData(OnlyBannerAtZero, 99)]
    [InlineData("10#0,0;10#0,0,0,0,0,0,0,0;10#0,0,0,0,0,0,0,25", 33)]
    public void A_draw_above_the_three_shares_requests_nothing_and_draws_no_slot(string rule, int r)
    {
        var random = new ScriptedRandom(r);

        Assert.Null(AdPointRule.Draw(rule, random));
        Assert.Single(random.Asked);
    }

    [Theory]
    [InlineData("0#0,0;100#10,10,10,10,10,10,10,10;0#0", 80)]
    [InlineData("0#0,0;0#0,0,0,0,0,0,0,0;100#0,0,0,0,0,0,0,25", 25)]
    public void A_slot_draw_not_below_the_list_s_sum_requests_nothing(string rule, int second) =>
        Assert.Null(AdPointRule.Draw(rule, new ScriptedRandom(50, second)));

    /// <summary>
    /// The three shares are parsed before anything is drawn, so a missing part or a share that is
    /// not a number consumes no random value.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("50#100,0;50#100")]
    [InlineData("x#100,0;0#0;0#0")]
    [InlineData("10#100,0;;0#0")]
    public void A_rule_that_cannot_be_read_requests_nothing_and_draws_nothing(string? rule)
    {
        var random = new ScriptedRandom();

        Assert.Null(AdPointRule.Draw(rule, random));
        Assert.Empty(random.Asked);
    }

    /// <summary>
    /// Weights are read only after the first draw has picked a part. Draw 0 picks the banner in
    /// these four cases, even with share 0 in the third, and the banner needs two numbers.
    /// </summary>
    [Theory]
    [InlineData("100#50;0#0;0#0")]
    [InlineData("100#50,x;0#0;0#0")]
    [InlineData("0#0;100#1,2,3;0#0")]
    [InlineData("100;0#0;0#0")]
    public void A_list_shorter_than_its_branch_reads_or_not_numbers_requests_nothing_after_the_first_draw(string rule)
    {
        var random = new ScriptedRandom(0);

        Assert.Null(AdPointRule.Draw(rule, random));
        Assert.Single(random.Asked);
    }

    [Fact]
    public void Hostile_shares_do_not_wrap_around()
    {
        var rule = "2147483647#100,0;2147483647#100,0,0,0,0,0,0,0;2147483647#0,0,0,0,0,0,0,0";

        Assert.Equal(new AdPointRequest(AdPointKind.Banner, 1), AdPointRule.Draw(rule, new ScriptedRandom(99, 0)));
        // In 32 bits the two negative shares would add up to 0 and draw 0 would match; the true
        // sum stays far below it.
        Assert.Null(AdPointRule.Draw("-2147483648#0,0;-2147483648#0,0,0,0,0,0,0,0;0#0", new ScriptedRandom(0)));
    }

    [Fact]
    public void Over_many_seeded_draws_each_kind_takes_its_share()
    {
        // The fixed seed makes the counts repeatable. A first weight of 100 accepts any second
        // draw up to 99, so a null here comes from the first draw alone.
        var random = new SeededRandomSource(46);
        var counts = new Dictionary<AdPointKind, int>();
        var none = 0;
        for (var i = 0; i < 10_000; i++)
        {
            if (AdPointRule.Draw("19#100,0;29#100,0,0,0,0,0,0,0;19#100,0,0,0,0,0,0,0", random) is { } request)
            {
                counts[request.Kind] = counts.GetValueOrDefault(request.Kind) + 1;
            }
            else
            {
                none++;
            }
        }

        // r ≤ 19 is 20 values, 20..49 is 30, 50..69 is 20, 70..99 (30) request nothing.
        Assert.InRange(counts[AdPointKind.Banner], 1800, 2200);
        Assert.InRange(counts[AdPointKind.Interstitial], 2700, 3300);
        Assert.InRange(counts[AdPointKind.Native], 1800, 2200);
        Assert.InRange(none, 2700, 3300);
    }
}
