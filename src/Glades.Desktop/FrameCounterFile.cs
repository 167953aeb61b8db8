using System.IO.MemoryMappedFiles;
using Glades.Platform;

namespace Glades.Desktop;

/// <summary>
/// The count of frames run, kept in a small shared-memory file named by GLADES_FRAME_FILE, so a test
/// that sends real input events can wait until the program has taken them in rather than guess a delay.
/// </summary>
internal sealed class FrameCounterFile : IDisposable
{
    private readonly MemoryMappedFile file;
    private readonly MemoryMappedViewAccessor view;

    private FrameCounterFile(MemoryMappedFile file, MemoryMappedViewAccessor view)
    {
        this.file = file;
        this.view = view;
    }

    /// <summary>The counter at that path, or null (with a warning) when the file cannot be opened.</summary>
    public static FrameCounterFile? Open(string path)
    {
        try
        {
            var file = MemoryMappedFile.CreateFromFile(path, FileMode.OpenOrCreate, null, sizeof(long), MemoryMappedFileAccess.ReadWrite);
            return new FrameCounterFile(file, file.CreateViewAccessor(0, sizeof(long)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Warning($"GLADES_FRAME_FILE: the frame counter '{path}' cannot be opened ({e.Message}); frames are not counted there.");
            return null;
        }
    }

    public void Publish(int frames) => view.Write(0, (long)frames);

    public void Dispose()
    {
        view.Dispose();
        file.Dispose();
    }
}
