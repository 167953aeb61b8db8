/*
 * Pins the wire format byte by byte: packed integers, call identifiers, whole frames and the
 * errors for malformed ones. NetWriter and NetReader are tested alone first, then through
 * NetFrame, which puts a length and a message type before the call and its arguments. Expected
 * bytes are written out as hex, so a change made alike in writer and reader, which a round trip
 * would miss, still fails here.
 */
using Glades.Core;
using Xunit;

namespace Glades.Tests.Core.Net;

public class NetCodecTests
{
    /// <summary>
    /// The rows sit on the edges where the size changes. Up to 240 the byte is the value. F1 to F8
    /// add one byte: 240 + 256 * (first - 241) + second, so F8 FF is 240 + 1792 + 255 = 2287. F9
    /// adds two bytes holding the value less 2288. FA and FB are followed by the plain value in
    /// three or four bytes, low byte first.
    /// </summary>
    public static TheoryData<uint, string> PackedIntegers => new()
    {
        { 0u, "00" },
        { 240u, "F0" },
        { 241u, "F1 01" },
        { 2287u, "F8 FF" },
        { 2288u, "F9 00 00" },
        { 67823u, "F9 FF FF" },
        { 67824u, "FA F0 08 01" },
        { 16777215u, "FA FF FF FF" },
        { 16777216u, "FB 00 00 00 01" },
        { uint.MaxValue, "FB FF FF FF FF" },
    };

    [Theory]
    [MemberData(nameof(PackedIntegers))]
    public void PackedIntegersHaveTheirBytesBothWays(uint value, string bytes)
    {
        var writer = new NetWriter();
        writer.WritePacked(value);
        Assert.Equal(bytes, Hex(writer.ToArray()));

        var reader = new NetReader(Convert.FromHexString(bytes.Replace(" ", "", StringComparison.Ordinal)));
        Assert.Equal(value, reader.ReadPacked());
        // Nothing may be left over, or the next field of a message would be read from the wrong
        // place.
        Assert.Equal(0, reader.Remaining);
    }

    [Fact]
    public void MinusOneTravelsAsItsBitPattern()
    {
        var writer = new NetWriter();
        writer.WriteInt(-1);
        // As an unsigned number -1 is the largest value, so small negative numbers take the full
        // five bytes.
        Assert.Equal("FB FF FF FF FF", Hex(writer.ToArray()));
        Assert.Equal(-1, new NetReader(writer.ToArray()).ReadInt());
    }

    /// <summary>
    /// FC and FF are first bytes beyond FB, the last one in use. The other rows end before the
    /// bytes that their first byte calls for, or have no first byte at all.
    /// </summary>
    [Theory]
    [InlineData("FC")]
    [InlineData("FF 00 00 00 00")]
    [InlineData("F9 00")]
    [InlineData("FB 01 02 03")]
    [InlineData("")]
    public void MalformedPackedIntegersAreRefused(string bytes)
    {
        var reader = new NetReader(Convert.FromHexString(bytes.Replace(" ", "", StringComparison.Ordinal)));
        Assert.Throws<NetMessageException>(() => reader.ReadPacked());
    }

    [Theory]
    [InlineData("Cmd", "CmdSetPlayerReadyToStart", 0x68E96E4Bu)]
    [InlineData("Rpc", "RpcSetPlayerReadyToStart", 0x4B692C35u)]
    [InlineData("Cmd", "CmdSendNewSettings", 0xB6D9D97Fu)]
    [InlineData("Rpc", "RpcSendNewSettings", 0x6BD0CEE9u)]
    [InlineData("Cmd", "CmdSendReadyToStartConfirmation", 0xB9FE13BDu)]
    [InlineData("Cmd", "CmdSendNewSettingsConfirmation", 0x23C67354u)]
    [InlineData("Cmd", "CmdSetPlayerReady", 0xE951B8BCu)]
    [InlineData("Rpc", "RpcSetPlayerReady", 0x94516E12u)]
    [InlineData("Cmd", "CmdSendConfirmation", 0x3485D019u)]
    public void CallIdentifiersAreTheHashesOfTheirNames(string kind, string name, uint id)
    {
        Assert.Equal(id, NetCalls.Identifier(kind, name));
        // An enum value without a member would print as a number, so this also shows that the enum
        // holds the identifier.
        Assert.Equal(name, ((NetCall)id).ToString());
    }

    [Fact]
    public void EveryCallOfTheEnumHasTheHashOfItsName()
    {
        foreach (var call in Enum.GetValues<NetCall>())
        {
            var name = call.ToString();
            // The first three letters of the name are the kind that goes into the hash. A new
            // member therefore has to begin with its kind and carry the hash as its value.
            Assert.Equal((uint)call, NetCalls.Identifier(name[..3], name));
        }
    }

    [Fact]
    public void TheClientsConfirmationOfItsOwnReadyMessageIsTwelveBytes()
    {
        var message = new NetMessage(NetCall.CmdSendConfirmation, 2) { netId = 2, confirmingNetId = 2 };
        // Payload length 8 and type 5 in two bytes each, the packed call identifier in five, then
        // object, player and confirmed player in one byte each: 4 + 5 + 3 = 12.
        Assert.Equal("08 00 05 00 FB 19 D0 85 34 02 02 02", Hex(NetFrame.Encode(message)));
    }

    [Fact]
    public void AReadyMessageWithItsOrderAndChecksumsHasItsBytesAndReadsBack()
    {
        var order = new Order(3, 2, Order.ActionButton, -1, 300, 7, 0, 0, null) { networkAverage = 160, runtimeAverage = 16 };
        var message = new NetMessage(NetCall.RpcSetPlayerReady, 2)
        {
            netId = 2,
            turnId = 3,
            order = order,
            checkSums = [new CheckSum { sum = -2, str = "gst: 9\n\n", gameStepId = 9 }],
        };

        var bytes = NetFrame.Encode(message);
        // The length 0x30 is 48: 8 bytes of call and turn, 13 and 9 of order, 18 of checksums. The
        // type is 2 here, where a command has 5.
        const string Expected =
            "30 00 02 00 FB 12 6E 51 94 02 02 03" // header, object 2, network id 2, turn 3
            + " 03 02 04 FB FF FF FF FF F1 3C 07 00 00" // step 3, player 2, type 4, i1 -1, i2 300, b 7, x 0, y 0
            + " 00 00 FB FF FF FF FF A0 10" // no ids, received -1, averages 160 and 16
            + " 01 00 FB FE FF FF FF 08 00 67 73 74 3A 20 39 0A 0A 09"; // one record: sum -2, "gst: 9\n\n", step 9
        Assert.Equal(Expected, Hex(bytes));

        var back = NetFrame.Decode(bytes);
        Assert.Equal(NetCall.RpcSetPlayerReady, back.Call);
        Assert.Equal(-1, back.order!.i1);
        Assert.Equal(300, back.order.i2);
        Assert.Equal(7, back.order.b);
        // The order was sent with null ids. The wire has only a count of 0 for that, so they come
        // back as an empty array.
        Assert.NotNull(back.order.ids);
        Assert.Empty(back.order.ids!);
        Assert.Equal(-2, Assert.Single(back.checkSums).sum);
        Assert.Equal("gst: 9\n\n", back.checkSums[0].str);
    }

    [Fact]
    public void SettingsReadBackField()
    {
        // The seed is above the largest signed integer, so it must travel unsigned. The lockstep
        // of -1 must come through too: the codec carries values as they are and does not check
        // their range.
        var settings = new GameSettings
        {
            mapSize = 6,
            difficulty = 150,
            multiplayerSeedIsFixed = 1,
            multiplayerSeed = 4000000000u,
            gameStepsPerLockStepInitial = -1,
            gameModeId = 3,
            checkSumDetailLevel = 2,
            monsterHuntTypeId = 5,
            victoryCondition = 1,
            aiStrength = 120,
            activePlayersNr = 4,
        };
        var message = new NetMessage(NetCall.RpcSendNewSettings, 1) { netId = 1, settings = settings, raceIds = [1, 2, 3, 4, 5, 6, 7, 8] };
        var back = NetFrame.Decode(NetFrame.Encode(message));
        Assert.Equal(settings, back.settings);
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8], back.raceIds);
    }

    [Fact]
    public void TheWriterRefusesAStringOf32768Bytes()
    {
        var writer = new NetWriter();
        writer.WriteString(new string('a', 32767));
        Assert.Throws<ArgumentException>(() => writer.WriteString(new string('a', 32768)));
    }

    /// <summary>
    /// The rows vary the twelve-byte confirmation. Where a byte is added or arguments are missing,
    /// the length field is set to match, 9 and 6, so that the frame passes the length check and
    /// fails on the fault that the row is about.
    /// </summary>
    [Theory]
    [InlineData("09 00 05 00 FB 19 D0 85 34 02 02 02", "length field")]
    [InlineData("08 00 02 00 FB 19 D0 85 34 02 02 02", "message type")]
    [InlineData("08 00 05 00 FB 00 00 00 01 02 02 02", "unknown call")]
    [InlineData("09 00 05 00 FB 19 D0 85 34 02 02 02 00", "after the arguments")]
    [InlineData("06 00 05 00 FB 19 D0 85 34 02", "ends early")]
    [InlineData("02 00", "ends early")]
    public void MalformedFramesAreRefusedWithTheReason(string bytes, string reason)
    {
        var data = Convert.FromHexString(bytes.Replace(" ", "", StringComparison.Ordinal));
        var error = Assert.Throws<NetMessageException>(() => NetFrame.Decode(data));
        Assert.Contains(reason, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void AForgedArrayCountIsRefusedBeforeAnythingIsMade()
    {
        // A ready message whose order claims 65535 ids in a few bytes.
        var good = NetFrame.Encode(new NetMessage(NetCall.CmdSetPlayerReady, 2) { netId = 2, turnId = 1, order = new Order(1, 2, 0, -1, 0, 0, 0, 0, null) });
        // Counts back from the end of the frame: two averages of 0 take one byte each and the
        // received -1 takes five. Null ids leave no bytes after their count. A field added behind
        // the ids, or another default value, moves this position.
        var idsCountAt = good.Length - 2 - 1 - 1 - 5 - 2; // before: checksum count, the two averages, received -1, the ids count itself
        good[idsCountAt] = 0xFF;
        good[idsCountAt + 1] = 0xFF;
        var error = Assert.Throws<NetMessageException>(() => NetFrame.Decode(good));
        Assert.Contains("65535 integers", error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Upper-case pairs with a space between them, the form of the expected strings.
    /// Convert.FromHexString does not accept spaces, so the tests remove them on the way back.
    /// </summary>
    private static string Hex(byte[] bytes) => string.Join(' ', bytes.Select(b => b.ToString("X2", System.Globalization.CultureInfo.InvariantCulture)));
}
