using System.Globalization;
using Glades.Core;
using Glades.Scripted;
using Glades.Tests.App;
using Xunit;

namespace Glades.Tests.Core;

/// <summary>
/// The match must not depend on the machine's number format: content loading, the simulation and the
/// state dump all read and write numbers the same way under any culture.
/// </summary>
public class OtherCultureTests
{
    /// <summary>
    /// A number format unlike the invariant one in every way that matters: a Unicode minus (as several
    /// European cultures use), a comma for the decimal point and a point for the thousands. Built from
    /// the invariant culture because the programs run with invariant globalization.
    /// </summary>
    private static CultureInfo OddNumbers()
    {
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        culture.NumberFormat.NegativeSign = "\u2212";
        culture.NumberFormat.NumberDecimalSeparator = ",";
        culture.NumberFormat.NumberGroupSeparator = ".";
        culture.NumberFormat.PositiveSign = "\u002B";
        return culture;
    }

    private static T InCulture<T>(CultureInfo culture, Func<T> run)
    {
        var (current, ui) = (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture);
        CultureInfo.CurrentCulture = culture;
        CultureInfo.CurrentUICulture = culture;
        try
        {
            return run();
        }
        finally
        {
            CultureInfo.CurrentCulture = current;
            CultureInfo.CurrentUICulture = ui;
        }
    }

    // The bench runner (content loaded at once) and the game scene (content start-up stage by stage,
    // phrase table and translation file included).
    private static List<string> RunMatch(string runner) => runner switch
    {
        "bench" => RunBench(),
        _ => RunScene(),
    };

    private static List<string> RunBench()
    {
        var runner = MatchRunner.SetUp(7);
        runner.RunFrames(600);
        return StateDigest.Dump(runner.General);
    }

    private static List<string> RunScene()
    {
        var game = GameRig.Started(seed: 7);
        game.RunFrames(240 - game.Frames);
        return StateDigest.Dump(game.General);
    }

    [Theory]
    [InlineData("bench")]
    [InlineData("scene")]
    public void AMatchUnderAnotherNumberFormatEndsInTheSameState(string runner)
    {
        var plain = InCulture(CultureInfo.InvariantCulture, () => RunMatch(runner));
        var odd = InCulture(OddNumbers(), () => RunMatch(runner));

        var first = DumpDigestSink.FirstDifference(plain, odd);
        Assert.True(first == -1, first < 0 ? "" : "first difference: " + plain.ElementAtOrDefault(first) + " / " + odd.ElementAtOrDefault(first));
    }

    [Fact]
    public void TheStateDumpWritesNegativeNumbersWithAnAsciiMinus()
    {
        var lines = InCulture(OddNumbers(), () =>
        {
            var sink = new DumpDigestSink();
            sink.Add("int", -5);
            sink.Add("long", -6L);
            return sink.Lines;
        });

        Assert.Equal(["int = -5", "long = -6"], lines);
    }
}
