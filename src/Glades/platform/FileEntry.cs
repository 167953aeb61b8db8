namespace Glades.Platform;

/// <summary>What kind of thing stands at a path, seen through symbolic links.</summary>
public enum FileEntryKind
{
    /// <summary>Nothing, or a symbolic link whose target does not exist.</summary>
    Missing,

    /// <summary>A regular file.</summary>
    File,

    Directory,

    /// <summary>A named pipe, a device or a socket: nothing the game reads or replaces.</summary>
    Other,
}

/// <summary>What stands at a path: its kind and size (through links), whether the path itself is a link, and whether the file is read-only.</summary>
public readonly record struct FileEntry(FileEntryKind Kind, long Length = 0, bool IsLink = false, bool IsReadOnly = false)
{
    public static readonly FileEntry Missing = new(FileEntryKind.Missing);

    /// <summary>True when the name is in use, even by a link to nothing.</summary>
    public bool IsTaken => Kind != FileEntryKind.Missing || IsLink;

    /// <summary>The kind in words, for messages.</summary>
    public string Describe() => Kind switch
    {
        FileEntryKind.File => "a file",
        FileEntryKind.Directory => "a folder",
        FileEntryKind.Other => "a named pipe, device or socket",
        _ => IsLink ? "a link to nothing" : "missing",
    };
}
