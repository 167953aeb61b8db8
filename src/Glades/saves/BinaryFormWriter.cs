using System.Buffers.Binary;
using System.Text;

namespace Glades.Saves;

/// <summary>
/// Writes an explicit binary file form: fixed-width little-endian numbers, strings as a byte count and
/// their UTF-8 bytes, lists as a count and their items. <see cref="ToFile"/> puts the magic, the form's
/// version, the body's length and its checksum in front, which <see cref="BinaryFormReader"/> checks.
/// </summary>
public sealed class BinaryFormWriter
{
    private byte[] buffer = new byte[4096];

    public int Length { get; private set; }

    public void Int(int value)
    {
        BinaryPrimitives.WriteInt32LittleEndian(Room(4), value);
        Length += 4;
    }

    public void UInt(uint value)
    {
        BinaryPrimitives.WriteUInt32LittleEndian(Room(4), value);
        Length += 4;
    }

    public void Float(float value)
    {
        BinaryPrimitives.WriteSingleLittleEndian(Room(4), value);
        Length += 4;
    }

    public void String(string? value)
    {
        var bytes = Encoding.UTF8.GetBytes(value ?? "");
        Int(bytes.Length);
        bytes.CopyTo(Room(bytes.Length));
        Length += bytes.Length;
    }

    public void IntList(IReadOnlyList<int> values)
    {
        Int(values.Count);
        for (var i = 0; i < values.Count; i++)
        {
            Int(values[i]);
        }
    }

    /// <summary>A count followed by each item as <paramref name="write"/> writes it.</summary>
    public void List<T>(IReadOnlyList<T> items, Action<BinaryFormWriter, T> write)
    {
        Int(items.Count);
        foreach (var item in items)
        {
            write(this, item);
        }
    }

    /// <summary>A byte count followed by the bytes.</summary>
    public void Bytes(byte[] value)
    {
        Int(value.Length);
        value.CopyTo(Room(value.Length));
        Length += value.Length;
    }

    /// <summary>What was written, without a header (a part that another form holds as bytes).</summary>
    public byte[] ToBody() => buffer.AsSpan(0, Length).ToArray();

    /// <summary>The whole file: magic, version, body length, body checksum, body.</summary>
    public byte[] ToFile(uint magic, int version)
    {
        var file = new byte[BinaryFormReader.HeaderLength + Length];
        BinaryPrimitives.WriteUInt32LittleEndian(file.AsSpan(0), magic);
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(4), version);
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(8), Length);
        var body = buffer.AsSpan(0, Length);
        BinaryPrimitives.WriteUInt32LittleEndian(file.AsSpan(12), Crc32.Of(body));
        body.CopyTo(file.AsSpan(BinaryFormReader.HeaderLength));
        return file;
    }

    private Span<byte> Room(int bytes)
    {
        if (Length + bytes > buffer.Length)
        {
            Array.Resize(ref buffer, Math.Max(buffer.Length * 2, Length + bytes));
        }

        return buffer.AsSpan(Length, bytes);
    }
}
