using System.Text;

namespace Glades.Core;

/// <summary>
/// Writes the values of one network message: packed unsigned integers (one byte below 241, up to
/// five above), little-endian 16-bit counts, integer arrays, strings and the match records.
/// </summary>
public sealed class NetWriter
{
    /// <summary>The writer refuses strings whose UTF-8 form is this long or longer.</summary>
    public const int MaxStringBytes = 32768;

    private byte[] buffer = new byte[64];

    public int Length { get; private set; }

    /// <summary>The bytes written so far.</summary>
    public byte[] ToArray() => buffer.AsSpan(0, Length).ToArray();

    public void Clear() => Length = 0;

    public void WriteByte(byte value)
    {
        if (Length == buffer.Length)
        {
            Array.Resize(ref buffer, buffer.Length * 2);
        }

        buffer[Length++] = value;
    }

    public void WriteUInt16(int value)
    {
        if (value is < 0 or > ushort.MaxValue)
        {
            throw new ArgumentOutOfRangeException(nameof(value), value, "does not fit 16 bits");
        }

        WriteByte((byte)value);
        WriteByte((byte)(value >> 8));
    }

    /// <summary>Overwrites two bytes already written, little-endian.</summary>
    public void PatchUInt16(int position, int value)
    {
        buffer[position] = (byte)value;
        buffer[position + 1] = (byte)(value >> 8);
    }

    public void WritePacked(uint value)
    {
        if (value <= 240)
        {
            WriteByte((byte)value);
        }
        else if (value <= 2287)
        {
            var rest = value - 240;
            WriteByte((byte)(241 + (rest / 256)));
            WriteByte((byte)(rest % 256));
        }
        else if (value <= 67823)
        {
            var rest = value - 2288;
            WriteByte(249);
            WriteByte((byte)(rest / 256));
            WriteByte((byte)(rest % 256));
        }
        else if (value <= 16777215)
        {
            WriteByte(250);
            WriteByte((byte)value);
            WriteByte((byte)(value >> 8));
            WriteByte((byte)(value >> 16));
        }
        else
        {
            WriteByte(251);
            WriteByte((byte)value);
            WriteByte((byte)(value >> 8));
            WriteByte((byte)(value >> 16));
            WriteByte((byte)(value >> 24));
        }
    }

    /// <summary>A signed value travels as its two's-complement pattern.</summary>
    public void WriteInt(int value) => WritePacked(unchecked((uint)value));

    /// <summary>The count as 16 bits, then each element packed; an absent array is written as count 0.</summary>
    public void WriteIntArray(IReadOnlyList<int>? values)
    {
        var count = values?.Count ?? 0;
        WriteUInt16(count);
        for (var i = 0; i < count; i++)
        {
            WriteInt(values![i]);
        }
    }

    /// <summary>The UTF-8 byte count as 16 bits, then the bytes; an absent string is written as count 0.</summary>
    public void WriteString(string? value)
    {
        var bytes = Encoding.UTF8.GetBytes(value ?? "");
        if (bytes.Length >= MaxStringBytes)
        {
            throw new ArgumentException("a string of " + bytes.Length + " bytes cannot be sent", nameof(value));
        }

        WriteUInt16(bytes.Length);
        foreach (var b in bytes)
        {
            WriteByte(b);
        }
    }

    public void WriteSettings(GameSettings settings)
    {
        WriteInt(settings.mapSize);
        WriteInt(settings.difficulty);
        WriteInt(settings.multiplayerSeedIsFixed);
        WritePacked(settings.multiplayerSeed);
        WriteInt(settings.gameStepsPerLockStepInitial);
        WriteInt(settings.gameModeId);
        WriteInt(settings.checkSumDetailLevel);
        WriteInt(settings.monsterHuntTypeId);
        WriteInt(settings.victoryCondition);
        WriteInt(settings.aiStrength);
        WriteInt(settings.activePlayersNr);
    }

    public void WriteOrder(Order order)
    {
        WriteInt(order.stepId);
        WriteInt(order.playerNetId);
        WritePacked(order.orderType);
        WriteInt(order.i1);
        WriteInt(order.i2);
        WritePacked(order.b);
        WriteInt(order.xTimesK);
        WriteInt(order.yTimesK);
        WriteIntArray(order.ids);
        WriteInt(order.gamestepItWasReceived);
        WriteInt(order.networkAverage);
        WriteInt(order.runtimeAverage);
    }

    /// <summary>A 16-bit count, then the records; an absent array is written as count 0. Every entry must be present.</summary>
    public void WriteCheckSums(IReadOnlyList<CheckSum?>? records)
    {
        var count = records?.Count ?? 0;
        WriteUInt16(count);
        for (var i = 0; i < count; i++)
        {
            var record = records![i] ?? throw new ArgumentException("checksum record " + i + " is empty", nameof(records));
            WriteInt(record.sum);
            WriteString(record.str);
            WriteInt(record.gameStepId);
        }
    }
}
