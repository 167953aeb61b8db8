using Glades.Platform;

namespace Glades.Tests.Content;

/// <summary>The packaged files, with one file (by name) read as the given text instead.</summary>
internal sealed class SwappingFileSystem(IFileSystem inner, string fileName, string text) : IFileSystem
{
    private bool Swapped(string path) => Path.GetFileName(path) == fileName;

    public bool FileExists(string path) => Swapped(path) || inner.FileExists(path);

    public bool DirectoryExists(string path) => inner.DirectoryExists(path);

    /// <summary>The swapped file is a packaged one, so what stands at its path is the packaged file.</summary>
    public FileEntry Inspect(string path) => inner.Inspect(path);

    public string? ReadAllText(string path) => Swapped(path) ? text : inner.ReadAllText(path);

    public byte[]? ReadAllBytes(string path) => Swapped(path) ? System.Text.Encoding.UTF8.GetBytes(text) : inner.ReadAllBytes(path);

    public byte[]? ReadAllBytes(string path, long limit) => Swapped(path) ? System.Text.Encoding.UTF8.GetBytes(text) : inner.ReadAllBytes(path, limit);

    public bool WriteAllTextAtomic(string path, string text) => false;

    public bool WriteAllBytesAtomic(string path, byte[] bytes) => false;

    public bool AppendAllText(string path, string text) => false;

    public bool Delete(string path) => false;

    public bool Move(string fromPath, string toPath) => false;

    public bool CreateDirectory(string path) => false;

    public IReadOnlyList<string> ListFiles(string directory, string searchPattern = "*") => inner.ListFiles(directory, searchPattern);
}
