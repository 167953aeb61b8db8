using Glades.Platform;
using Glades.Platform.Input;

namespace Glades.Menus;

/// <summary>
/// The screen resolutions the settings offer: from the display modes of the window's display, every
/// width and height at least <see cref="MinHeight"/> pixels high, once each in the platform's order
/// (modes that differ only in refresh rate give one entry).
/// </summary>
public sealed class ManageResolutions : Component
{
    public const int MinHeight = 800;

    /// <summary>The display modes the platform offers.</summary>
    public ScreenResolution[] resolutions = [];

    /// <summary>The offered width-height pairs.</summary>
    public List<(int Width, int Height)> resolutionsV2 = [];

    protected override void OnCreated() => Take(Services.Screen.Resolutions);

    /// <summary>Takes the platform's list again and rebuilds the offered pairs from it.</summary>
    public void Take(IReadOnlyList<ScreenResolution> modes)
    {
        resolutions = [.. modes];
        resolutionsV2 = Offered(modes);
    }

    /// <summary>The filter: at least 800 pixels high, each pair once, in the platform's order.</summary>
    public static List<(int Width, int Height)> Offered(IEnumerable<ScreenResolution> modes)
    {
        var pairs = new List<(int Width, int Height)>();
        foreach (var mode in modes)
        {
            var pair = (mode.Width, mode.Height);
            if (mode.Height >= MinHeight && !pairs.Contains(pair))
            {
                pairs.Add(pair);
            }
        }

        return pairs;
    }

    /// <summary>How a pair reads in the resolution list: width, "x", height, no spaces.</summary>
    public static string Label((int Width, int Height) pair) => pair.Width.ToString(System.Globalization.CultureInfo.InvariantCulture) + "x" + pair.Height.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
