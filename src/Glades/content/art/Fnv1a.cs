namespace Glades.Content.Art;

/// <summary>The 32-bit FNV-1a hash of a text's UTF-16 code units: the same value on every machine and run.</summary>
public static class Fnv1a
{
    public static uint Hash(string text)
    {
        var h = 2166136261u;
        foreach (var ch in text)
        {
            h = unchecked((h ^ (byte)ch) * 16777619u);
            h = unchecked((h ^ (byte)(ch >> 8)) * 16777619u);
        }

        return h;
    }
}
