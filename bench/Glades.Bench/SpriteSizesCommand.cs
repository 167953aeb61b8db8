using Glades.Content.Art;

namespace Glades.Bench;

/// <summary>Writes the size table from the art plan; run it only to change the table on purpose.</summary>
internal static class SpriteSizesCommand
{
    public static int Run(string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine("usage: sprite-sizes <out.json>");
            return 2;
        }

        File.WriteAllText(args[0], SizeTableWriter.Write(SpritePlan.Build()));
        Console.WriteLine("wrote " + args[0]);
        return 0;
    }
}
