/*
 * Checks how a downloaded or packaged configuration text becomes a ConfigDyncmicClient record.
 * ConfigDocument.Check either rejects the whole text with a reason or returns a record whose risky
 * numbers and links have been brought into range, with the changes listed in Clamps. The last test
 * covers the step after that, installing a record as the live ConfigDyncmicClient.ins. That record
 * is process-wide, so the test resets it before and after.
 */
using Glades.Ads;
using Xunit;

namespace Glades.Tests.Ads;

[Collection("Adverts")]
public sealed class ConfigDocumentTests
{
    /// <summary>
    /// The Unknown key holds a nested object to show that keys outside the table are ignored,
    /// whatever their shape.
    /// </summary>
    private const string Good = """{"version":"2","weapon1_ad_list1":["ak:0"],"GameDSJ":45,"MoveTime":20,"OrderADReward":["XM"],"FoodNum":300,"AdPoint1":"0#100,0;0#0;0#0","Unknown":{"x":[1]}}""";

    /// <summary>
    /// Each row pairs a text with the start of its expected reason. A known key of the wrong type
    /// rejects everything, with no conversion: "60" and 60.5 are not whole numbers, 3000000000
    /// exceeds the 32-bit maximum of 2147483647, and one null spoils a list of texts.
    /// </summary>
    public static TheoryData<string, string?> Rejected => new()
    {
        { "", "the document is empty" },
        { "[1,2]", "the document is not a JSON object" },
        { "\"text\"", "the document is not a JSON object" },
        { "{\"version\":\"1\",", "the document is not JSON" },
        { """{"GameDSJ":60}""", "the document has no version" },
        { """{"version":""}""", "the document's version is empty" },
        { """{"version":3}""", "the key version is not a text" },
        { """{"version":"1","GameDSJ":"60"}""", "the key GameDSJ is not a 32-bit whole number" },
        { """{"version":"1","GameDSJ":60.5}""", "the key GameDSJ is not a 32-bit whole number" },
        { """{"version":"1","GameDSJ":3000000000}""", "the key GameDSJ is not a 32-bit whole number" },
        { """{"version":"1","EnableADReward":1}""", "the key EnableADReward is not true or false" },
        { """{"version":"1","OrderADReward":"XM"}""", "the key OrderADReward is not a list of texts" },
        { """{"version":"1","OrderADReward":["XM",null]}""", "the key OrderADReward is not a list of texts" },
        { """{"version":"1","AdPos1":null}""", "the key AdPos1 is not a text" },
    };

    [Theory]
    [MemberData(nameof(Rejected))]
    public void A_bad_document_is_rejected_whole_with_its_reason(string text, string? reason)
    {
        var check = ConfigDocument.Check(text);

        Assert.False(check.Accepted);
        // Only the beginning is compared, so a reason may go on with further detail.
        Assert.StartsWith(reason!, check.Reason);
    }

    [Fact]
    public void An_oversized_document_is_rejected_before_it_is_read()
    {
        // The text is valid JSON with a version, so its size is the only ground for rejection: the
        // filler alone reaches MaxBytes and the rest goes over it.
        var huge = "{\"version\":\"1\",\"tip\":\"" + new string('x', ConfigDocument.MaxBytes) + "\"}";

        Assert.StartsWith("the document has", ConfigDocument.Check(huge).Reason);
    }

    [Fact]
    public void A_good_document_maps_by_exact_name_and_absent_keys_hold_zero_values()
    {
        var check = ConfigDocument.Check(Good);

        var record = Assert.IsType<ConfigDyncmicClient>(check.Record);
        Assert.Equal(("2", 45, 300, "0#100,0;0#0;0#0"), (record.version, record.GameDSJ, record.FoodNum, record.AdPoint1));
        Assert.Equal(["XM"], record.OrderADReward);
        // These keys are absent from the text, and absence is not an error: numbers become 0,
        // flags false, texts empty and lists empty. None of this counts as a clamp.
        Assert.False(record.EnableADReward);
        Assert.Equal(0, record.ChaPingTime);
        Assert.Equal("", record.AdPos1);
        Assert.Empty(record.OrderADBanner);
        Assert.Empty(check.Clamps);
    }

    /// <summary>
    /// Both intervals have a floor of 10, which also applies when the key is absent: 0 and -5
    /// become 10, while 11 stays. FoodNum is held between 0 and 10000, so -1 gives 0 and 2000000
    /// gives 10000. The https link is kept; the file and javascript links become empty.
    /// </summary>
    [Theory]
    [InlineData("""{"version":"1"}""", 10, 10, 0, "")]
    [InlineData("""{"version":"1","GameDSJ":0,"MoveTime":-5,"FoodNum":-1,"url":"file:///etc/passwd"}""", 10, 10, 0, "")]
    [InlineData("""{"version":"1","GameDSJ":11,"MoveTime":10,"FoodNum":2000000,"url":"https://example.org/x"}""", 11, 10, 10000, "https://example.org/x")]
    [InlineData("""{"version":"1","GameDSJ":60,"MoveTime":20,"FoodNum":300,"url":"javascript:alert(1)"}""", 60, 20, 300, "")]
    public void Intervals_gifts_and_links_are_brought_into_a_safe_range(string text, int gameDsj, int moveTime, int food, string url)
    {
        var record = ConfigDocument.Check(text).Record!;

        Assert.Equal((gameDsj, moveTime, food, url), (record.GameDSJ, record.MoveTime, record.FoodNum, record.url));
    }

    [Fact]
    public void The_packaged_copy_is_accepted_as_it_stands_and_names_a_provider_and_every_ad_point_rule()
    {
        var text = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", RunForever.PackagedFileName));

        var check = ConfigDocument.Check(text);

        var record = Assert.IsType<ConfigDyncmicClient>(check.Record);
        // The shipped file must need no correction, so a value outside the ranges fails here
        // rather than being silently changed at run time.
        Assert.Empty(check.Clamps);
        Assert.NotEmpty(record.weapon1_ad_list1);
        Assert.Equal("XM", record.OrderADReward[0]);
        Assert.True(record.EnableADReward);
        // Each of the 15 ad point rules must split at semicolons into exactly three parts, such as
        // "0#100,0;0#0;0#0".
        Assert.All(Enumerable.Range(1, 15), n => Assert.Equal(3, record.AdPoint(n).Split(';').Length));
        Assert.All(Enumerable.Range(1, 18), n => Assert.NotEqual("", record.AdPos(n)));
        Assert.Equal(ConfigKeys.All.Count, ConfigKeys.All.Select(k => k.Name).Distinct().Count());
        // Pins the size of the key table, so adding or removing a key means changing this number
        // too.
        Assert.Equal(122, ConfigKeys.All.Count);
    }

    [Fact]
    public void Installing_appends_the_fixed_entry_and_a_document_record_has_no_allowances()
    {
        ConfigDyncmicClient.ResetLive();
        try
        {
            // With nothing installed, the live record holds built-in defaults, including a period
            // of 60.
            Assert.Equal(60, ConfigDyncmicClient.ins.GameDSJ);
            Assert.False(ConfigDyncmicClient.ins.WillWatchAD("ak"));
            var record = ConfigDocument.Check("""{"version":"1","weapon1_ad_list1":["ak:3","bad","m:-1"]}""").Record!;

            // The setter extends the list of the very record it is given, which is why the same
            // object is read back with a fourth entry. Malformed entries such as "bad" are kept as
            // they are.
            ConfigDyncmicClient.ins = record;

            Assert.Same(record, ConfigDyncmicClient.ins);
            Assert.Equal(["ak:3", "bad", "m:-1", "RK-44:0"], record.weapon1_ad_list1);
            Assert.True(record.WillWatchAD("ak"));
            // The 3 in "ak:3" is not used as the limit: a listed key of a document record gets
            // 999, and an empty key gets 0.
            Assert.Equal(999, record.GetLimitTimes("ak"));
            Assert.Equal(0, record.GetLimitTimes(""));
        }
        finally
        {
            ConfigDyncmicClient.ResetLive();
        }
    }
}
