using Glades.Core;

namespace Glades.Saves;

/// <summary>
/// The replay file's form: the header of <see cref="BinaryFormWriter.ToFile"/>, then the fields of
/// <see cref="Replay"/> in declaration order; an order and a step record field by field in their
/// declaration order (a record's controller reference is never stored). Every count is limited and
/// checked against the bytes left.
/// </summary>
public static class ReplayForm
{
    /// <summary>"GLRP" read as a little-endian number.</summary>
    public const uint Magic = 0x50524C47;
    public const int Version = 1;

    /// <summary>The largest replay file read.</summary>
    public const int MaxFileBytes = 256 << 20;

    public const int MaxOrders = 1 << 22;
    public const int MaxSteps = 1 << 24;
    public const int MaxStringBytes = 4096;
    public const int MaxRaceIds = 64;

    /// <summary>The fewest bytes an order takes: eleven numbers, two bytes stored as numbers, and the id count.</summary>
    private const int MinOrderBytes = 12 * 4;

    /// <summary>The fewest bytes a step record takes: its sum, its text's length and its step.</summary>
    private const int MinCheckSumBytes = 3 * 4;

    public static byte[] Write(Replay r)
    {
        var w = new BinaryFormWriter();
        w.UInt(r.seed);
        w.Int(r.mapSize);
        w.Int(r.difficulty);
        w.Int(r.activeAIStrength);
        w.Int(r.activePlayersNr);
        w.Int(r.victoryCondition);
        w.Int(r.lastGameStep);
        w.List(r.orders, WriteOrder);
        w.List(r.gameStepCheckSums, WriteCheckSum);
        w.Int(r.gameModeId);
        w.Int(r.monsterHuntTypeId);
        w.Int(r.selectedRaceId);
        w.IntList(r.otherPlayerSelectedRaceIds);
        w.Int(r.activeAIDifficultyIndex);
        w.Int(r.gameStepsPerLockstep);
        w.Int(r.isNetworkGame);
        w.Int(r.localNetPlayerId);
        w.Int(r.localPlayerIsComputer);
        w.Int(r.discoverAllAtGameStart);
        w.Int(r.checkSumDetailLevel);
        return w.ToFile(Magic, Version);
    }

    /// <summary>The replay of a file, or <see cref="FileFormException"/> saying what is wrong with it.</summary>
    public static Replay Read(byte[] file)
    {
        var r = BinaryFormReader.Open(file, Magic, Version);
        var seed = r.UInt("seed");
        var mapSize = r.Int("mapSize", 0, 1 << 10);
        var difficulty = r.Int("difficulty");
        var strength = r.Int("activeAIStrength");
        var players = r.Int("activePlayersNr", 1, 8);
        var victory = r.Int("victoryCondition");
        var last = r.Int("lastGameStep", 0, int.MaxValue);
        var orders = r.List("orders", MaxOrders, MinOrderBytes, ReadOrder);
        var checkSums = r.List("gameStepCheckSums", MaxSteps, MinCheckSumBytes, ReadCheckSum);
        var replay = new Replay(seed, mapSize, difficulty, strength, players, victory, last, [.. orders], [.. checkSums])
        {
            gameModeId = r.Int("gameModeId"),
            monsterHuntTypeId = r.Int("monsterHuntTypeId"),
            selectedRaceId = r.Int("selectedRaceId"),
            otherPlayerSelectedRaceIds = [.. r.IntList("otherPlayerSelectedRaceIds", MaxRaceIds)],
            activeAIDifficultyIndex = r.Int("activeAIDifficultyIndex"),
            gameStepsPerLockstep = r.Int("gameStepsPerLockstep", 1, 1 << 16),
            isNetworkGame = r.Int("isNetworkGame", 0, 1),
            localNetPlayerId = r.Int("localNetPlayerId"),
            localPlayerIsComputer = r.Int("localPlayerIsComputer", 0, 1),
            discoverAllAtGameStart = r.Int("discoverAllAtGameStart", 0, 1),
            checkSumDetailLevel = r.Int("checkSumDetailLevel", 0, 3),
        };
        r.ExpectEnd();
        return replay;
    }

    private static void WriteOrder(BinaryFormWriter w, Order o)
    {
        w.Int(o.stepId);
        w.Int(o.playerNetId);
        w.Int(o.orderType);
        w.Int(o.i1);
        w.Int(o.i2);
        w.Int(o.b);
        w.Int(o.xTimesK);
        w.Int(o.yTimesK);

        // An absent id array is a count of -1, so that none and empty stay apart.
        if (o.ids == null)
        {
            w.Int(-1);
        }
        else
        {
            w.IntList(o.ids);
        }

        w.Int(o.gamestepItWasReceived);
        w.Int(o.networkAverage);
        w.Int(o.runtimeAverage);
    }

    private static Order ReadOrder(BinaryFormReader r, int index)
    {
        var o = new Order
        {
            stepId = r.Int("order stepId"),
            playerNetId = r.Int("order playerNetId"),
            orderType = (byte)r.Int("order orderType", 0, byte.MaxValue),
            i1 = r.Int("order i1"),
            i2 = r.Int("order i2"),
            b = (byte)r.Int("order b", 0, byte.MaxValue),
            xTimesK = r.Int("order xTimesK"),
            yTimesK = r.Int("order yTimesK"),
        };
        var idCount = r.Int("order ids count", -1, General.MaxOrderIds);
        if (idCount >= 0)
        {
            if ((long)idCount * 4 > r.Remaining)
            {
                throw new FileFormException("order " + index + " counts " + idCount + " ids, more than the bytes left can hold");
            }

            o.ids = new int[idCount];
            for (var k = 0; k < idCount; k++)
            {
                o.ids[k] = r.Int("order id");
            }
        }

        o.gamestepItWasReceived = r.Int("order gamestepItWasReceived");
        o.networkAverage = r.Int("order networkAverage");
        o.runtimeAverage = r.Int("order runtimeAverage");
        return o;
    }

    private static void WriteCheckSum(BinaryFormWriter w, CheckSum c)
    {
        w.Int(c.sum);
        w.String(c.str);
        w.Int(c.gameStepId);
    }

    private static CheckSum ReadCheckSum(BinaryFormReader r, int index) => new()
    {
        sum = r.Int("checksum sum"),
        str = r.String("checksum str", MaxStringBytes),
        gameStepId = r.Int("checksum gameStepId"),
    };
}
