/*
 * Run goes through the generated clips, makes each one's folder, writes the encoded wave file
 * through OutputFile and prints its length, stopping with exit code 1 at the first failure and
 * leaving the files already written in place.
 */
using System.Globalization;
using Glades.Content.Sounds;
using Glades.Host;
using Glades.Platform.Audio;

namespace Glades.Bench;

/// <summary>Writes every generated clip as a wave file under the output folder, keeping the sound folder's layout.</summary>
public static class SoundsCommand
{
    public const string Usage = "sounds <out folder>        every generated clip as a WAV file, with its length";

    public static int Run(string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine("Usage: " + Usage);
            return 2;
        }

        // Caught here so that the user gets one clear message; a folder that does not exist yet is
        // fine, as it is made below.
        if (File.Exists(args[0]))
        {
            Console.Error.WriteLine($"sounds: cannot write into '{args[0]}': it is a file, not a folder");
            return 1;
        }

        var sounds = new GeneratedSounds();
        var total = 0f;
        foreach (var clip in sounds.Clips)
        {
            var path = Path.Combine(args[0], clip.Name + ".wav");
            // The folder comes from the joined path, since a clip's name may contain folders. It
            // must exist before Write, which refuses a path with a missing parent.
            if (!MakeFolder(Path.GetDirectoryName(path)!) || !OutputFile.Write("sounds", path, WaveFile.Encode(clip), Console.Error))
            {
                return 1;
            }

            total += clip.Length;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{clip.Name,-52} {clip.Length,7:0.00} s"));
        }

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{sounds.Clips.Count} clips, {total:0.0} s in all, {GeneratedSounds.SampleRate} Hz mono 16-bit"));
        return 0;
    }

    /// <summary>
    /// Succeeds too when the folder is already there, so clips can share one; only file errors are
    /// reported, others pass through.
    /// </summary>
    private static bool MakeFolder(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            return true;
        }
        catch (Exception e) when (DiskFileSystem.IsFileError(e))
        {
            Console.Error.WriteLine($"sounds: cannot make the folder '{folder}': {e.Message}");
            return false;
        }
    }
}
