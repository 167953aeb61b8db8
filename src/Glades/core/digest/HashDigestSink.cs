using System.Text;

namespace Glades.Core;

/// <summary>FNV-1a 64 over the values (names are left out, so renaming a field keeps the digest).</summary>
public sealed class HashDigestSink : IDigestSink
{
    private const ulong OffsetBasis = 14695981039346656037UL;
    private const ulong Prime = 1099511628211UL;

    public ulong Hash { get; private set; } = OffsetBasis;

    public string HashText => Hash.ToString("x16");

    public void Add(string name, int value) => AddBytes(unchecked((uint)value), 4);

    public void Add(string name, long value) => AddBytes(unchecked((ulong)value), 8);

    public void Add(string name, string? value)
    {
        if (value is null)
        {
            Add(name, -1);
            return;
        }

        var bytes = Encoding.UTF8.GetBytes(value);
        Add(name, bytes.Length);
        foreach (var b in bytes)
        {
            AddByte(b);
        }
    }

    // Group markers take part in the hash, so moving a field across groups changes the digest.
    public void Begin(string name) => AddByte(0x7B);

    public void End() => AddByte(0x7D);

    private void AddBytes(ulong value, int count)
    {
        for (var i = 0; i < count; i++)
        {
            AddByte((byte)(value >> (8 * i)));
        }
    }

    private void AddByte(byte b) => Hash = unchecked((Hash ^ b) * Prime);
}
