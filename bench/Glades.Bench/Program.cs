/*
 * Main looks the first argument up in one table of names, usage texts and functions, runs the
 * match and passes its exit code on, or lists the usages and returns 2.
 */
namespace Glades.Bench;

/// <summary>The bench's commands: tools that build, measure or inspect the game headless.</summary>
public static class Program
{
    /// <summary>
    /// A new command needs only a row here. Main takes the first row with an equal name, case
    /// included, and the help prints the rows in this order.
    /// </summary>
    private static readonly (string Name, string Usage, Func<string[], int> Run)[] Commands =
    [
        ("contact-sheet", "contact-sheet <out.png>   every kind and prop with its name", ContactSheetCommand.Run),
        ("sprite-sizes", "sprite-sizes <out.json>   write the size table from the art plan", SpriteSizesCommand.Run),
        ("art-preview", "art-preview <out.png>     two circles with things at true size", ArtPreviewCommand.Run),
        ("map", MapCommand.Usage, MapCommand.Run),
        ("mapgen", MapGenCommand.Usage, MapGenCommand.Run),
        ("match", MatchCommand.Usage, MatchCommand.Run),
        ("save", SaveCommand.Usage, SaveCommand.Run),
        ("replay", ReplayCommand.Usage, ReplayCommand.Run),
        ("netmatch", NetMatchCommand.Usage, NetMatchCommand.Run),
        ("netpeer", NetPeerCommand.Usage, NetPeerCommand.Run),
        ("things", ThingsCommand.Usage, ThingsCommand.Run),
        ("input", InputCommand.Usage, InputCommand.Run),
        ("game", GameCommand.Usage, GameCommand.Run),
        ("sounds", SoundsCommand.Usage, SoundsCommand.Run),
        ("phrases", "phrases export <out.csv> | phrases show   the phrase table for translators; the translated generated texts", PhrasesCommand.Run),
    ];

    /// <summary>
    /// Without arguments the lookup and the "Unknown command" line are skipped and only the list is
    /// printed.
    /// </summary>
    public static int Main(string[] args)
    {
        if (args.Length > 0)
        {
            foreach (var (name, _, run) in Commands)
            {
                if (args[0] == name)
                {
                    // Drops the command's own name, so "phrases export a.csv" reaches
                    // PhrasesCommand.Run as "export", "a.csv".
                    return run(args[1..]);
                }
            }

            Console.Error.WriteLine("Unknown command: " + args[0]);
        }

        Console.Error.WriteLine("Commands:");
        foreach (var (_, usage, _) in Commands)
        {
            Console.Error.WriteLine("  " + usage);
        }

        return 2;
    }
}
