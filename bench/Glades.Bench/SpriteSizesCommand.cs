using Glades.Content.Art;
using Glades.Platform;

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

        if (!OutputFile.Check("sprite-sizes", args[0], Console.Error)
            || !OutputFile.Write("sprite-sizes", args[0], Utf8Text.WithoutMark.GetBytes(SizeTableWriter.Write(SpritePlan.Build())), Console.Error))
        {
            return 1;
        }

        Console.WriteLine("wrote " + args[0]);
        return 0;
    }
}
