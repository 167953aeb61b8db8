/*
 * Builds the size table as JSON text by hand, walking the plan once and keeping its order, so
 * equal plans give equal text.
 */
using System.Globalization;
using System.Text;

namespace Glades.Content.Art;

/// <summary>Writes the size table text from the plan, one picture, series or folder a line.</summary>
public static class SizeTableWriter
{
    public static string Write(IReadOnlyList<PlannedSprite> plan)
    {
        var sb = new StringBuilder();
        sb.Append("{\n  \"version\": 1,\n  \"pixelsPerUnit\": 100,\n  \"sprites\": [\n");
        for (var i = 0; i < plan.Count; i++)
        {
            var p = plan[i];
            sb.Append("    { \"path\": \"").Append(p.Path).Append('"');
            // A folder writes only its variant sizes, never its own width and height, which the
            // plan leaves at 0. An empty list still counts as a folder.
            if (p.Variants != null)
            {
                sb.Append(", \"variants\": [");
                for (var v = 0; v < p.Variants.Count; v++)
                {
                    sb.Append(v == 0 ? "[" : ", [").Append(I(p.Variants[v].W)).Append(", ").Append(I(p.Variants[v].H)).Append(']');
                }

                sb.Append(']');
            }
            else
            {
                sb.Append(", \"width\": ").Append(I(p.Width)).Append(", \"height\": ").Append(I(p.Height));
                if (p.Frames > 0)
                {
                    sb.Append(", \"frames\": ").Append(I(p.Frames));
                }
            }

            // JSON allows no comma after the last element, so only entries with a successor get
            // one.
            sb.Append(i + 1 < plan.Count ? " },\n" : " }\n");
        }

        sb.Append("  ]\n}\n");
        return sb.ToString();
    }

    private static string I(int v) => v.ToString(CultureInfo.InvariantCulture);
}
