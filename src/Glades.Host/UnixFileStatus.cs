using System.Runtime.InteropServices;
using Glades.Platform;

namespace Glades.Host;

/// <summary>
/// The file type and size of a path from the C library's stat, which .NET does not expose: a named
/// pipe or a device looks like any file to <see cref="File"/>, and opening one to read can block for
/// ever or never end.
/// </summary>
internal static partial class UnixFileStatus
{
    private const uint TypeMask = 0xF000;
    private const uint TypeDirectory = 0x4000;
    private const uint TypeRegular = 0x8000;
    private const uint OwnerWrite = 0x80;

    // Large enough for struct stat on every 64-bit Linux; st_mode and st_size sit at fixed offsets.
    private const int BufferSize = 256;
    private const int SizeOffset = 48;

    private static readonly int ModeOffset = RuntimeInformation.ProcessArchitecture == Architecture.X64 ? 24 : 16;
    private static readonly int OldStatVersion = RuntimeInformation.ProcessArchitecture == Architecture.X64 ? 1 : 0;

    /// <summary>The kind, size and owner-write bit of what the path names (links followed); null when nothing is there or stat is not available.</summary>
    public static (FileEntryKind Kind, long Length, bool OwnerCanWrite)? Stat(string path) => Stat(path, oldEntry: false);

    /// <summary>Same as <see cref="Stat(string)"/>; with <paramref name="oldEntry"/> through the entry point older C libraries have.</summary>
    internal static (FileEntryKind Kind, long Length, bool OwnerCanWrite)? Stat(string path, bool oldEntry)
    {
        var buffer = new byte[BufferSize];
        int result;
        try
        {
            result = oldEntry ? OldStatNative(OldStatVersion, path, buffer) : StatNative(path, buffer);
        }
        catch (EntryPointNotFoundException) when (!oldEntry)
        {
            // C libraries before glibc 2.33 export stat only as __xstat with a version number.
            return Stat(path, oldEntry: true);
        }
        catch (EntryPointNotFoundException)
        {
            return Fallback(path);
        }
        catch (DllNotFoundException)
        {
            return Fallback(path);
        }

        if (result != 0)
        {
            return null;
        }

        var mode = BitConverter.ToUInt32(buffer, ModeOffset);
        var kind = (mode & TypeMask) switch
        {
            TypeRegular => FileEntryKind.File,
            TypeDirectory => FileEntryKind.Directory,
            _ => FileEntryKind.Other,
        };
        return (kind, BitConverter.ToInt64(buffer, SizeOffset), (mode & OwnerWrite) != 0);
    }

    /// <summary>Without the C library's stat: folders and files only, as .NET sees them.</summary>
    private static (FileEntryKind Kind, long Length, bool OwnerCanWrite)? Fallback(string path)
    {
        if (Directory.Exists(path))
        {
            return (FileEntryKind.Directory, 0, true);
        }

        var info = new FileInfo(path);
        return info.Exists ? (FileEntryKind.File, info.Length, !info.IsReadOnly) : null;
    }

    [LibraryImport("libc.so.6", EntryPoint = "stat", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int StatNative(string path, [Out] byte[] buffer);

    [LibraryImport("libc.so.6", EntryPoint = "__xstat", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int OldStatNative(int version, string path, [Out] byte[] buffer);
}
