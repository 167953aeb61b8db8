/*
 * Takes typed values off a byte range one after another, moving a single position forward; there
 * is no way back, so callers must ask in exactly the order NetWriter wrote. ReadByte does the
 * bounds check on which the packed, array and record readers rest, while ReadString decodes in
 * bulk and checks Remaining itself. A read that throws may leave the position partway through a
 * value, so a reader is of no further use after a failure.
 */
using System.Text;

namespace Glades.Core;

/// <summary>
/// Reads the values <see cref="NetWriter"/> writes. A message that ends early or holds a byte no
/// writer makes throws <see cref="NetMessageException"/>; array and string lengths are bounded by
/// the bytes that remain, so a forged count never allocates more than the message itself. The
/// reader refuses what the writer refuses, so every message it takes can be written again (relayed).
/// </summary>
public sealed class NetReader(byte[] data, int start, int end)
{
    private int position = start;

    public NetReader(byte[] data)
        : this(data, 0, data.Length)
    {
    }

    public int Remaining => end - position;

    public byte ReadByte()
    {
        if (position >= end)
        {
            throw new NetMessageException("message ends early");
        }

        return data[position++];
    }

    public int ReadUInt16()
    {
        var low = ReadByte();
        return low | (ReadByte() << 8);
    }

    public uint ReadPacked()
    {
        var first = ReadByte();
        if (first <= 240)
        {
            return first;
        }

        if (first <= 248)
        {
            // Two bytes cover 241 to 2287: 241, 10 gives 240 + 0 + 10 = 250.
            return 240u + ((uint)(first - 241) * 256u) + ReadByte();
        }

        if (first == 249)
        {
            // Here the high byte comes first, unlike in ReadUInt16: 249, 0, 212 gives 2288 + 0 +
            // 212 = 2500.
            var high = ReadByte();
            return 2288u + (high * 256u) + ReadByte();
        }

        if (first == 250)
        {
            return ReadLittleEndian(3);
        }

        if (first == 251)
        {
            return ReadLittleEndian(4);
        }

        throw new NetMessageException("packed integer starts with " + first);
    }

    public int ReadInt() => unchecked((int)ReadPacked());

    /// <summary>The low 8 bits of a packed value.</summary>
    public byte ReadPackedByte() => unchecked((byte)ReadPacked());

    public int[] ReadIntArray()
    {
        var count = ReadUInt16();
        // A packed integer takes at least one byte, so a larger count cannot fit. Count 0 gives an
        // empty array, also where the writer had null.
        if (count > Remaining)
        {
            throw new NetMessageException("array of " + count + " integers in " + Remaining + " bytes");
        }

        var values = new int[count];
        for (var i = 0; i < count; i++)
        {
            values[i] = ReadInt();
        }

        return values;
    }

    public string ReadString()
    {
        var count = ReadUInt16();
        if (count >= NetWriter.MaxStringBytes)
        {
            throw new NetMessageException("string of " + count + " bytes, the longest is " + (NetWriter.MaxStringBytes - 1));
        }

        if (count > Remaining)
        {
            throw new NetMessageException("string of " + count + " bytes in " + Remaining + " bytes");
        }

        // The second argument makes invalid bytes throw. Without it the decoder would put in
        // replacement characters, and a relayed text would differ from the one received.
        var text = new UTF8Encoding(false, true);
        try
        {
            var value = text.GetString(data, position, count);
            position += count;
            return value;
        }
        catch (DecoderFallbackException)
        {
            throw new NetMessageException("string is not UTF-8");
        }
    }

    /// <summary>
    /// Initialisers run from top to bottom, so the order of these lines is the wire order of
    /// WriteSettings and must not change alone.
    /// </summary>
    public GameSettings ReadSettings() => new()
    {
        mapSize = ReadInt(),
        difficulty = ReadInt(),
        multiplayerSeedIsFixed = ReadInt(),
        multiplayerSeed = ReadPacked(),
        gameStepsPerLockStepInitial = ReadInt(),
        gameModeId = ReadInt(),
        checkSumDetailLevel = ReadInt(),
        monsterHuntTypeId = ReadInt(),
        victoryCondition = ReadInt(),
        aiStrength = ReadInt(),
        activePlayersNr = ReadInt(),
    };

    /// <summary>
    /// orderType and b are written packed, not raw: 250 takes two bytes, so ReadByte in their place
    /// would shift the fields after them.
    /// </summary>
    public Order ReadOrder() => new()
    {
        stepId = ReadInt(),
        playerNetId = ReadInt(),
        orderType = ReadPackedByte(),
        i1 = ReadInt(),
        i2 = ReadInt(),
        b = ReadPackedByte(),
        xTimesK = ReadInt(),
        yTimesK = ReadInt(),
        ids = ReadIntArray(),
        gamestepItWasReceived = ReadInt(),
        networkAverage = ReadInt(),
        runtimeAverage = ReadInt(),
    };

    public CheckSum[] ReadCheckSums()
    {
        // At most 65535, so count * 3 cannot overflow an int.
        var count = ReadUInt16();

        // Each record takes at least three bytes.
        if (count * 3 > Remaining)
        {
            throw new NetMessageException(count + " checksum records in " + Remaining + " bytes");
        }

        var records = new CheckSum[count];
        for (var i = 0; i < count; i++)
        {
            records[i] = new CheckSum { sum = ReadInt(), str = ReadString(), gameStepId = ReadInt() };
        }

        return records;
    }

    private uint ReadLittleEndian(int bytes)
    {
        uint value = 0;
        for (var i = 0; i < bytes; i++)
        {
            // The low byte comes first: 0x01, 0x00, 0x02 gives 0x020001 = 131073.
            value |= (uint)ReadByte() << (8 * i);
        }

        return value;
    }
}
