using System.Buffers.Binary;
using System.Text;

namespace Glades.Saves;

/// <summary>Why a file of an explicit binary form was refused; the message says where and what.</summary>
public sealed class FileFormException(string message) : Exception(message);

/// <summary>
/// Reads what <see cref="BinaryFormWriter"/> writes. Every read is checked against the bytes that
/// remain, every count against a limit and against the bytes its items need at least, and a string's
/// bytes must be UTF-8; a failed check throws <see cref="FileFormException"/>, which the form's reader
/// turns into a refusal. Nothing is allocated for a count before it has passed these checks.
/// </summary>
public sealed class BinaryFormReader
{
    public const int HeaderLength = 16;

    private static readonly UTF8Encoding StrictUtf8 = new(false, true);

    private readonly byte[] bytes;
    private readonly int end;
    private int position;

    private BinaryFormReader(byte[] bytes, int start, int end)
    {
        this.bytes = bytes;
        position = start;
        this.end = end;
    }

    public int Remaining => end - position;

    /// <summary>
    /// The reader of the file's body, after its magic, version, length and checksum have been checked:
    /// a file of another form, of a version other than <paramref name="version"/>, shorter or longer
    /// than its header says or whose body does not match its checksum is refused.
    /// </summary>
    public static BinaryFormReader Open(byte[] file, uint magic, int version)
    {
        if (file.Length < HeaderLength)
        {
            throw new FileFormException($"the file is {file.Length} bytes long, shorter than its header");
        }

        if (BinaryPrimitives.ReadUInt32LittleEndian(file) != magic)
        {
            throw new FileFormException("the file does not begin with the form's mark");
        }

        var fileVersion = BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(4));
        if (fileVersion != version)
        {
            throw new FileFormException(fileVersion < version
                ? $"the file's form version is {fileVersion}, an older form than version {version}, which this program reads"
                : $"the file's form version is {fileVersion}, this program reads version {version}");
        }

        var length = BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(8));
        if (length != file.Length - HeaderLength)
        {
            throw new FileFormException($"the header gives {length} bytes of content, the file holds {file.Length - HeaderLength}");
        }

        if (BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(12)) != Crc32.Of(file.AsSpan(HeaderLength)))
        {
            throw new FileFormException("the content does not match its checksum");
        }

        return new BinaryFormReader(file, HeaderLength, file.Length);
    }

    /// <summary>The reader of a part written by <see cref="BinaryFormWriter.ToBody"/>, which has no header of its own.</summary>
    public static BinaryFormReader OfBody(byte[] body) => new(body, 0, body.Length);

    /// <summary>A byte count of at most <paramref name="maxBytes"/> and the bytes.</summary>
    public byte[] Bytes(string what, int maxBytes)
    {
        var length = Int(what + " length", 0, maxBytes);
        return Take(length, what).ToArray();
    }

    public int Int(string what)
    {
        var value = BinaryPrimitives.ReadInt32LittleEndian(Take(4, what));
        return value;
    }

    /// <summary>A number that must lie in [<paramref name="min"/>, <paramref name="max"/>].</summary>
    public int Int(string what, int min, int max)
    {
        var value = Int(what);
        if (value < min || value > max)
        {
            throw new FileFormException($"{what} is {value}, outside {min} to {max}");
        }

        return value;
    }

    public uint UInt(string what) => BinaryPrimitives.ReadUInt32LittleEndian(Take(4, what));

    public float Float(string what)
    {
        var value = BinaryPrimitives.ReadSingleLittleEndian(Take(4, what));
        if (!float.IsFinite(value))
        {
            throw new FileFormException($"{what} is not a finite number");
        }

        return value;
    }

    public string String(string what, int maxBytes)
    {
        var length = Int(what + " length", 0, maxBytes);
        var span = Take(length, what);
        try
        {
            return StrictUtf8.GetString(span);
        }
        catch (DecoderFallbackException)
        {
            throw new FileFormException($"{what} is not UTF-8 text");
        }
    }

    /// <summary>A list count of at most <paramref name="limit"/> items of at least <paramref name="minItemBytes"/> bytes each.</summary>
    public int Count(string what, int limit, int minItemBytes)
    {
        var count = Int(what + " count", 0, limit);
        if ((long)count * minItemBytes > Remaining)
        {
            throw new FileFormException($"{what} counts {count} entries, more than the {Remaining} bytes left can hold");
        }

        return count;
    }

    public List<int> IntList(string what, int limit)
    {
        var count = Count(what, limit, 4);
        var list = new List<int>(count);
        for (var i = 0; i < count; i++)
        {
            list.Add(Int(what));
        }

        return list;
    }

    public List<T> List<T>(string what, int limit, int minItemBytes, Func<BinaryFormReader, int, T> read)
    {
        var count = Count(what, limit, minItemBytes);
        var list = new List<T>(count);
        for (var i = 0; i < count; i++)
        {
            list.Add(read(this, i));
        }

        return list;
    }

    /// <summary>Refuses a file with bytes after its last record.</summary>
    public void ExpectEnd()
    {
        if (Remaining != 0)
        {
            throw new FileFormException($"{Remaining} bytes follow the last record");
        }
    }

    private ReadOnlySpan<byte> Take(int count, string what)
    {
        if (count > Remaining)
        {
            throw new FileFormException($"the file ends inside {what}");
        }

        var span = bytes.AsSpan(position, count);
        position += count;
        return span;
    }
}
