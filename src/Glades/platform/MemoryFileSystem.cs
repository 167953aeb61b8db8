/*
 * Keeps a small file tree in two sorted collections, one from full path to bytes and one of folder
 * paths. Public methods normalize their paths before using them as keys, so different spellings of
 * one path meet at the same entry. Methods that change the tree first pass CanWrite, which is
 * where FailWrites takes effect, and those that store a file then register the folders above it.
 * Text methods go through UTF-8 bytes, so files have one stored form.
 */
namespace Glades.Platform;

/// <summary>
/// Files held in memory, for tests and headless tools. Behaves like the disk: folders are made by
/// writes, listings are sorted ordinally, failures are logged and reported by the return value.
/// <see cref="FailWrites"/> makes every write, append, move and delete fail, to test what callers do then.
/// </summary>
public sealed class MemoryFileSystem : IFileSystem
{
    /// <summary>
    /// The ordinal key order is also the order ListFiles returns, as it collects paths without
    /// sorting them.
    /// </summary>
    private readonly SortedDictionary<string, byte[]> files = new(StringComparer.Ordinal);
    /// <summary>
    /// Folders are only ever added, so one stays after its last file is deleted or moved away.
    /// </summary>
    private readonly SortedSet<string> directories = new(StringComparer.Ordinal);

    public bool FailWrites { get; set; }

    public bool FileExists(string path) => files.ContainsKey(Normalize(path));

    public bool DirectoryExists(string path) => directories.Contains(Normalize(path));

    public FileEntry Inspect(string path)
    {
        var full = Normalize(path);
        if (files.TryGetValue(full, out var bytes))
        {
            return new FileEntry(FileEntryKind.File, bytes.Length);
        }

        return directories.Contains(full) ? new FileEntry(FileEntryKind.Directory) : FileEntry.Missing;
    }

    public string? ReadAllText(string path)
    {
        var bytes = ReadAllBytes(path);
        return bytes == null ? null : Utf8Text.Decode(bytes);
    }

    public byte[]? ReadAllBytes(string path) => ReadAllBytes(path, long.MaxValue);

    public byte[]? ReadAllBytes(string path, long limit)
    {
        if (files.TryGetValue(Normalize(path), out var bytes))
        {
            // The limit is inclusive: 10 bytes pass a limit of 10 and fail a limit of 9.
            if (bytes.Length > limit)
            {
                Log.Warning($"Could not read '{path}': it is larger than {limit} bytes.");
                return null;
            }

            // The caller gets a copy, so changing the returned array cannot alter the stored file.
            return (byte[])bytes.Clone();
        }

        Log.Warning($"Could not read '{path}': no such file.");
        return null;
    }

    public bool WriteAllTextAtomic(string path, string text) => WriteAllBytesAtomic(path, Utf8Text.WithoutMark.GetBytes(text));

    public bool WriteAllBytesAtomic(string path, byte[] bytes)
    {
        if (!CanWrite(path, "write"))
        {
            return false;
        }

        var full = Normalize(path);
        AddDirectories(Parent(full));
        // Stores a copy, so the caller may reuse its array afterwards.
        files[full] = (byte[])bytes.Clone();
        return true;
    }

    public bool AppendAllText(string path, string text)
    {
        if (!CanWrite(path, "append to"))
        {
            return false;
        }

        var full = Normalize(path);
        AddDirectories(Parent(full));
        // Appending to a file that does not exist starts from no bytes and so creates it.
        var old = files.TryGetValue(full, out var existing) ? existing : [];
        files[full] = [.. old, .. Utf8Text.WithoutMark.GetBytes(text)];
        return true;
    }

    public bool Delete(string path)
    {
        if (!CanWrite(path, "delete"))
        {
            return false;
        }

        // Deleting a missing file also succeeds, since the result of Remove is ignored.
        files.Remove(Normalize(path));
        return true;
    }

    public bool Move(string fromPath, string toPath)
    {
        if (!CanWrite(fromPath, "move"))
        {
            return false;
        }

        var from = Normalize(fromPath);
        // Takes the bytes out before storing them under the target, so moving a file onto its own
        // path leaves it in place.
        if (!files.Remove(from, out var bytes))
        {
            Log.Warning($"Could not move '{fromPath}': no such file.");
            return false;
        }

        var to = Normalize(toPath);
        AddDirectories(Parent(to));
        files[to] = bytes;
        return true;
    }

    public bool CreateDirectory(string path)
    {
        if (!CanWrite(path, "create"))
        {
            return false;
        }

        AddDirectories(Normalize(path));
        return true;
    }

    public IReadOnlyList<string> ListFiles(string directory, string searchPattern = "*")
    {
        var dir = Normalize(directory);
        var result = new List<string>();
        foreach (var path in files.Keys)
        {
            // Compares the direct parent, so listing /a finds /a/x.txt but not /a/b/x.txt.
            if (Parent(path) == dir && Matches(Path.GetFileName(path), searchPattern))
            {
                result.Add(path);
            }
        }

        return result;
    }

    private bool CanWrite(string path, string what)
    {
        if (FailWrites)
        {
            Log.Warning($"Could not {what} '{path}': writes are failing.");
            return false;
        }

        return true;
    }

    private void AddDirectories(string? dir)
    {
        // Walks up to the root: /a/b adds /a/b, /a and /, and the root's missing parent ends the
        // loop.
        for (; !string.IsNullOrEmpty(dir); dir = Parent(dir))
        {
            directories.Add(dir);
        }
    }

    /// <summary>
    /// Makes relative paths full and resolves dot segments; dropping the end separator lets /a/b/
    /// and /a/b name the same entry.
    /// </summary>
    private static string Normalize(string path) => Path.TrimEndingDirectorySeparator(Path.GetFullPath(path));

    private static string? Parent(string path) => Path.GetDirectoryName(path);

    /// <summary>File-name patterns as the disk knows them: '*' any run of characters, '?' one character.</summary>
    private static bool Matches(string name, string pattern)
    {
        // starP is the index of the latest '*', or -1 before one is met, and starN is where the
        // run it covers ends.
        int n = 0, p = 0, starP = -1, starN = 0;
        while (n < name.Length)
        {
            if (p < pattern.Length && (pattern[p] == '?' || pattern[p] == name[n]))
            {
                n++;
                p++;
            }
            else if (p < pattern.Length && pattern[p] == '*')
            {
                starP = p++;
                starN = n;
            }
            else if (starP >= 0)
            {
                // On a mismatch the latest '*' takes one more character and the rest of the
                // pattern is tried again. For "a.b.txt" and "*.txt" the first '.' matches but 'b'
                // is not 't', so the run grows from "a" to "a." and then "a.b", after which ".txt"
                // fits.
                p = starP + 1;
                n = ++starN;
            }
            else
            {
                return false;
            }
        }

        // Stars left at the end match an empty run, so "a*" accepts "a"; other leftover characters
        // make the match fail.
        while (p < pattern.Length && pattern[p] == '*')
        {
            p++;
        }

        return p == pattern.Length;
    }
}
