namespace Glades.Platform;

/// <summary>
/// Reads the files the game ships (data tables, the translation) with a size limit far above the
/// largest of them (some 100 KB) and far below what would cost the machine its memory: a table
/// parsed takes many times its size.
/// </summary>
public static class ShippedFile
{
    /// <summary>The largest shipped table read.</summary>
    public const long MaxTableBytes = 4L * 1024 * 1024;

    /// <summary>The table's text, or null (with the reason logged by the file system) when it is missing, unreadable or larger than <see cref="MaxTableBytes"/>.</summary>
    public static string? ReadTable(IFileSystem files, string path) =>
        files.ReadAllBytes(path, MaxTableBytes) is { } bytes ? Utf8Text.Decode(bytes) : null;
}
